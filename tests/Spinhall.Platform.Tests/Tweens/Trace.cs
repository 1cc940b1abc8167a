namespace Spinhall.Platform.Tests.Tweens;

/// <summary>What a tween did and when: each update with its frame, and its completions.</summary>
sealed class Trace
{
    public List<(int frame, float value)> updates { get; } = new();
    public int completions { get; private set; }
    public int completedAt { get; private set; } = -1;

    public TweenHandle Watch(TweenHandle tween) => tween
        .OnUpdate(v => updates.Add((Time.frameCount, v)))
        .OnComplete(() =>
        {
            completions++;
            completedAt = Time.frameCount;
        });

    public float last => updates[^1].value;
    public int lastFrame => updates.Count == 0 ? -1 : updates[^1].frame;
    public float At(int frame) => updates.Single(u => u.frame == frame).value;
}
