/*
 * Turns the linear progress of one tween pass into eased progress, which TweenHandle.Advance then
 * scales between its from and to values; an undefined Ease value falls back to linear.
 */
namespace Spinhall.Platform;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
    InBack,
    InOutCubic,
    OutCubic,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 and OutBack peak at about 1.1 near t = 0.58.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>Maps progress 0..1 to eased progress; the back curves leave the range on purpose.</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.OutBack => 1f + (Overshoot + 1f) * MathF.Pow(t - 1f, 3) + Overshoot * MathF.Pow(t - 1f, 2),
        Ease.InBack => (Overshoot + 1f) * t * t * t - Overshoot * t * t,
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3) / 2f,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3),
        _ => t,
    };
}
