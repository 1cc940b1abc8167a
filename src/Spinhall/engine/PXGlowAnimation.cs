using Spinhall.Platform;
using Spinhall.State.Options;

namespace Spinhall.Engine;

/// <summary>
/// A shine that sweeps across a picture through its material's "_ShineLocation": each sweep waits still for
/// <see cref="duration"/>, then crosses in <see cref="duration"/>.
/// </summary>
public sealed class PXGlowAnimation : Component
{
    public const string ShineParameter = "_ShineLocation";
    /// <summary>The shader of the material made for a picture that has none.</summary>
    public const string ShineShader = "Shine";
    const float WakeDelay = 1f;

    public float location;
    /// <summary>Shine width as authored; the shader draws its own band.</summary>
    public float width;
    public float duration = 1f;
    public bool animateOnWake;
    /// <summary>Number of sweeps; −1 sweeps without end.</summary>
    public int repeat = -1;
    public bool ignoreTimeScale;

    Material? _material;
    TweenHandle? _actionId;
    bool _enable;

    protected override void Start()
    {
        var image = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs an Image.");
        _material = image.material ??= new Material(ShineShader);
        if (!animateOnWake) return;
        Tween.DelayedCall(gameObject, WakeDelay, () =>
        {
            if (_enable) return;
            _enable = true;
            Sweep();
        });
    }

    public bool enable
    {
        get => _enable;
        set
        {
            if (value == _enable) return;
            _enable = value;
            if (value) Sweep();
            else Still();
        }
    }

    protected override void OnDestroy()
    {
        if (!_enable) return;
        _enable = false;
        Still();
    }

    void Sweep()
    {
        _actionId?.Cancel();
        _actionId = Tween.Value(gameObject, -duration, 1f, 2f * duration)
            .SetRepeat(repeat)
            .SetIgnoreTimeScale(ignoreTimeScale)
            .OnUpdate(v =>
            {
                // A calm screen keeps its shine still, however long the sweep runs.
                if (GameOptions.instance?.calm == true) _material?.SetFloat(ShineParameter, 0f);
                else if (v > 0f && v <= 1f) _material?.SetFloat(ShineParameter, location + v);
            });
    }

    void Still()
    {
        _material?.SetFloat(ShineParameter, 0f);
        _actionId?.Cancel();
    }
}
