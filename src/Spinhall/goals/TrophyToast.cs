using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Goals;

/// <summary>
/// The note that a trophy's tier was earned: it slides down from under the top bar, stays a moment and goes. It lies
/// on the top bar's layer, beneath every bonus, alert and screen, waits while a screen freezes the game, and takes
/// no press: play goes on under it. Tiers earned together show one after another.
/// </summary>
public sealed class TrophyToast : Component
{
    public const float SlideSeconds = 0.4f;
    public const float StaySeconds = 2.6f;

    public GameObject plate = null!;
    public Image badge = null!;
    public Label title = null!;
    public Label text = null!;
    public Vector3 shownAt;
    public Vector3 hiddenAt;

    readonly Queue<(TrophySpec trophy, int tier)> _waiting = new();
    bool _showing;

    public bool showing => _showing;

    protected override void OnEnable() => PlayerGoals.instance?.earned.AddListener(Enqueue);

    protected override void OnDisable() => PlayerGoals.instance?.earned.RemoveListener(Enqueue);

    public void Enqueue((TrophySpec trophy, int tier) earned) => _waiting.Enqueue(earned);

    protected override void Update()
    {
        if (_showing || _waiting.Count == 0 || GamePause.isPaused) return;
        var (trophy, tier) = _waiting.Dequeue();
        badge.SetSprite($"shared/trophy_{trophy.id}_{TrophyTable.TierNames[tier].ToLowerInvariant()}");
        title.text = "TROPHY EARNED: " + trophy.name;
        text.text = TrophyTable.TierNames[tier] + " · OPEN THE MISSIONS TO COLLECT";
        _showing = true;
        plate.SetActive(true);
        plate.rectTransform.localPosition = hiddenAt;
        Tween.MoveLocal(plate, shownAt, SlideSeconds).SetEase(Ease.OutCubic).OnComplete(() =>
            Tween.DelayedCall(plate, StaySeconds, () =>
                Tween.MoveLocal(plate, hiddenAt, SlideSeconds).SetEase(Ease.InSine).OnComplete(() =>
                {
                    plate.SetActive(false);
                    _showing = false;
                })));
    }
}
