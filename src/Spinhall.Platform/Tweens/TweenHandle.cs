namespace Spinhall.Platform;

/// <summary>
/// One running tween or delayed call. Handles are never reused: a kept handle always speaks of its own tween.
/// Settings are meant to be chained right after creation, before the tween's first frame.
/// </summary>
public sealed class TweenHandle
{
    internal readonly GameObject? owner;
    internal readonly float from;
    internal readonly float to;
    internal readonly float duration;
    internal readonly int createdFrame;
    internal Action<float>? apply;
    internal Action<float>? onUpdate;
    internal Action? onComplete;
    internal Action? onStart;
    internal float delay;
    internal double elapsed;
    internal Ease ease = Ease.Linear;
    internal int passes = 1;
    internal bool pingPong;
    internal bool ignoreTimeScale;
    internal bool started;
    bool _cancelled;
    // Frame times are sums of 1/60 s; a tween of exactly k frames must end on frame k, not k + 1.
    const double Epsilon = 1e-6;
    bool _completed;

    internal TweenHandle(int id, GameObject? owner, float from, float to, float duration, int createdFrame)
    {
        this.id = id;
        this.owner = owner;
        this.from = from;
        this.to = to;
        this.duration = Math.Max(0f, duration);
        this.createdFrame = createdFrame;
    }

    public int id { get; }
    /// <summary>False once cancelled, completed, or its owner is destroyed (from the Destroy call on).</summary>
    public bool isAlive => !_cancelled && !_completed && owner?.isDestroyPending != true;
    public bool isCancelled => _cancelled;
    public bool isCompleted => _completed;

    public TweenHandle SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public TweenHandle SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Called with the eased value on every frame of the tween, the last call with the exact end value.</summary>
    public TweenHandle OnUpdate(Action<float> callback)
    {
        onUpdate += callback;
        return this;
    }

    public TweenHandle OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Called once when the delay has passed, before the first update.</summary>
    public TweenHandle OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    /// <summary>Plays the tween <paramref name="count"/> times in all; −1 repeats without end.</summary>
    public TweenHandle SetRepeat(int count)
    {
        passes = count < 0 ? -1 : Math.Max(1, count);
        return this;
    }

    /// <summary>Every other pass runs backwards.</summary>
    public TweenHandle SetPingPong(bool value = true)
    {
        pingPong = value;
        return this;
    }

    public TweenHandle SetIgnoreTimeScale(bool value = true)
    {
        ignoreTimeScale = value;
        return this;
    }

    /// <summary>Stops the tween; its completion never runs.</summary>
    public void Cancel() => _cancelled = true;

    internal void MarkCompleted() => _completed = true;

    /// <summary>Advances by <paramref name="dt"/>; returns true when the tween has finished and must be dropped.</summary>
    internal bool Advance(double dt)
    {
        elapsed += dt;
        if (elapsed < delay - Epsilon) return false;
        if (!started)
        {
            started = true;
            onStart?.Invoke();
            if (!isAlive) return true;
        }
        var active = elapsed - delay;
        var finished = passes > 0 && (duration <= 0f || active >= (double)duration * passes - Epsilon);
        if (finished)
        {
            var endsAtStart = pingPong && passes % 2 == 0;
            Emit(endsAtStart ? from : to);
            return true;
        }
        var pass = duration <= 0f ? 0 : (int)(active / duration);
        var fraction = duration <= 0f ? 1f : (float)Math.Max(0.0, active / duration - pass);
        if (pingPong && pass % 2 == 1) fraction = 1f - fraction;
        Emit(from + (to - from) * Easing.Apply(ease, fraction));
        return false;
    }

    void Emit(float value)
    {
        apply?.Invoke(value);
        if (isAlive) onUpdate?.Invoke(value);
    }
}
