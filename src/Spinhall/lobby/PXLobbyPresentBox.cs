using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>
/// The gift box: it hops in from the left, grows to full size and then pulses until tapped; a tap starts the
/// present's countdown and fades the box out, where it stays, invisible.
/// </summary>
public sealed class PXLobbyPresentBox : Component
{
    /// <summary>The hall is laid out in reference pixels; the box's moves are authored in world units of this many.</summary>
    public const float WorldUnit = 100f;
    public const float EntranceSeconds = 1f;
    public const float PulseSeconds = 1f;
    public const float PulseScale = 0.8f;
    public const float FadeSeconds = 0.2f;

    static readonly Vector3 EntranceOffset = new(-2f * WorldUnit, 0.5f * WorldUnit, 0f);
    const float JumpHeight = 1f * WorldUnit;
    const int Jumps = 1;

    protected override void Awake() => rectTransform.localScale = Vector3.Zero;

    protected override void Start()
    {
        var start = rectTransform.position;
        rectTransform.position = start + EntranceOffset;
        Jump(start, JumpHeight, Jumps, EntranceSeconds);
        Tween.Scale(gameObject, Vector3.One, EntranceSeconds).SetEase(Ease.OutSine).OnComplete(() =>
            Tween.Scale(gameObject, new Vector3(PulseScale, PulseScale, 1f), PulseSeconds).SetEase(Ease.InSine).SetPingPong().SetRepeat(-1));
    }

    /// <summary>Each of <paramref name="jumps"/> hops is a parabola of <paramref name="height"/>; the depth stays.</summary>
    void Jump(Vector3 target, float height, int jumps, float duration)
    {
        var from = rectTransform.position;
        var delta = target - from;
        Tween.Value(gameObject, 0f, 1f, duration).SetEase(Ease.OutSine).OnUpdate(t =>
        {
            var a = jumps * t % 1f;
            rectTransform.position = from + new Vector3(delta.X * t, delta.Y * t + 4f * height * a * (1f - a), 0f);
        });
    }

    public void OnPresent()
    {
        PXTimerManager.instance?.CreatePresentTimer(PXLobbyPresent.WaitMinutes);
        Tween.Cancel(gameObject);
        Tween.Alpha(gameObject, 0f, FadeSeconds);
    }
}
