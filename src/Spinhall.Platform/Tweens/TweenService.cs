namespace Spinhall.Platform;

/// <summary>
/// Runs the tweens and delayed calls of one engine once per frame. A tween created during a frame first moves in
/// the next one; an inactive owner pauses its tweens; a destroyed owner drops them without their completions.
/// Completions run from the frame loop, never inside the call that created the tween.
/// </summary>
public sealed class TweenService
{
    readonly GameEngine _engine;
    readonly List<TweenHandle> _tweens = new();
    readonly List<TweenHandle> _added = new();
    int _nextId = 1;

    internal TweenService(GameEngine engine) => _engine = engine;

    /// <summary>Tweens alive now, including those that start moving next frame.</summary>
    public int count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.isAlive) n++;
            foreach (var t in _added) if (t.isAlive) n++;
            return n;
        }
    }

    public TweenHandle Value(GameObject? owner, float from, float to, float duration)
    {
        var handle = new TweenHandle(_nextId++, owner, from, to, duration, _engine.time.frameCount);
        _added.Add(handle);
        return handle;
    }

    public TweenHandle DelayedCall(GameObject? owner, float delay, Action action) =>
        Value(owner, 0f, 1f, 0f).SetDelay(delay).OnComplete(action);

    public bool IsTweening(GameObject owner)
    {
        foreach (var t in _tweens) if (t.isAlive && t.owner == owner) return true;
        foreach (var t in _added) if (t.isAlive && t.owner == owner) return true;
        return false;
    }

    public void Cancel(int id)
    {
        foreach (var t in _tweens) if (t.id == id) t.Cancel();
        foreach (var t in _added) if (t.id == id) t.Cancel();
    }

    /// <summary>Cancels every tween and delayed call owned by the object (not by its children).</summary>
    public void CancelOwner(GameObject owner)
    {
        foreach (var t in _tweens) if (t.owner == owner) t.Cancel();
        foreach (var t in _added) if (t.owner == owner) t.Cancel();
    }

    internal void CancelAll()
    {
        foreach (var t in _tweens) t.Cancel();
        foreach (var t in _added) t.Cancel();
        _tweens.Clear();
        _added.Clear();
    }

    internal void Step()
    {
        var time = _engine.time;
        var frame = time.frameCount;
        // Tweens created before this frame's walk join it; those created during the walk wait for the next frame.
        _tweens.AddRange(_added);
        _added.Clear();
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            // A destroyed owner's tweens are no longer alive; an inactive owner's wait.
            if (!t.isAlive || t.createdFrame >= frame || t.owner is { activeInHierarchy: false }) continue;
            var dt = t.ignoreTimeScale ? time.exactUnscaledDeltaTime : time.exactDeltaTime;
            try
            {
                // Its own last update may have cancelled it or destroyed its owner.
                if (!t.Advance(dt) || !t.isAlive) continue;
                t.MarkCompleted();
                t.onComplete?.Invoke();
            }
            catch (Exception e) when (_engine.hookFailed != null)
            {
                t.Cancel(); // a failing callback would fail again every frame
                _engine.hookFailed(e);
            }
        }
        _tweens.RemoveAll(t => !t.isAlive);
    }
}
