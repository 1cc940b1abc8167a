using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>The reward a zombie hand holds up: its kind, set in its template, and its fade in and out.</summary>
public class PXZLBGReward : Component
{
    public const float FadeSeconds = 1f;

    public PXZLBGRewardTypes type;

    bool _animate;

    /// <summary>True fades the reward in, false out, from wherever the last fade left it.</summary>
    public bool animate
    {
        get => _animate;
        set
        {
            if (value == _animate) return;
            _animate = value;
            Tween.Cancel(gameObject);
            Tween.Alpha(gameObject, value ? 1f : 0f, FadeSeconds);
        }
    }
}
