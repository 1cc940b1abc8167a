using System.Collections;

namespace Spinhall.Platform;

/// <summary>Yield this from a routine to resume after the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Yield this from a routine to resume after the given seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>
/// A wait-and-resume routine owned by a component. Yield null for the next frame, a wait object for a pause,
/// another enumerator to run it to its end first, or a started routine to resume in the frame after it ends.
/// It stops with its owner's deactivation or destruction.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _stack = new();
    internal readonly Component owner;
    internal double wakeAt;
    internal bool realtime;
    internal int waitFrame;
    Routine? _awaited;
    int _endedFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        _stack.Push(body);
    }

    public bool isRunning { get; private set; } = true;

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        _endedFrame = owner.gameObject.engine.time.frameCount;
    }

    /// <summary>Runs until the next yield; returns false when the routine has ended.</summary>
    internal bool MoveNext(TimeState time)
    {
        while (isRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            _awaited = null;
            switch (top.Current)
            {
                case WaitForSeconds w:
                    realtime = false;
                    wakeAt = time.exactTime + w.seconds;
                    waitFrame = time.frameCount;
                    return true;
                case WaitForSecondsRealtime w:
                    realtime = true;
                    wakeAt = time.exactUnscaledTime + w.seconds;
                    waitFrame = time.frameCount;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _awaited = other;
                    waitFrame = time.frameCount;
                    return true;
                default:
                    realtime = false;
                    wakeAt = double.NegativeInfinity;
                    waitFrame = time.frameCount;
                    return true;
            }
        }
        Stop();
        return false;
    }

    internal bool IsDue(TimeState time)
    {
        if (time.frameCount <= waitFrame) return false;
        if (_awaited != null) return !_awaited.isRunning && time.frameCount > _awaited._endedFrame;
        return (realtime ? time.exactUnscaledTime : time.exactTime) >= wakeAt - Epsilon;
    }

    // Frame times are sums of 1/60 s; a wait of exactly k frames must not slip by one through rounding.
    const double Epsilon = 1e-6;
}

/// <summary>Resumes the routines of one engine once per frame.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> _routines = new();

    public int count => _routines.Count(r => r.isRunning);

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        var go = owner.gameObject;
        if (!go.activeInHierarchy || owner.isDestroyed || go.isDestroyPending)
        {
            go.engine.services.log.Write($"Routine not started: {go.path} is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so that stopping its owner from inside that step stops it too.
        _routines.Add(routine);
        routine.MoveNext(go.engine.time);
        return routine;
    }

    public void StopOwner(Component owner)
    {
        foreach (var r in _routines)
            if (r.owner == owner) r.Stop();
    }

    /// <summary>Resumes the routines that are due; one that throws is stopped and reported to <paramref name="failed"/>.</summary>
    public void Step(TimeState time, Action<Exception>? failed)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.isRunning) continue;
            if (r.owner.isDestroyed || r.owner.gameObject.isDestroyPending)
            {
                r.Stop();
                continue;
            }
            if (!r.IsDue(time)) continue;
            try
            {
                r.MoveNext(time);
            }
            catch (Exception e) when (failed != null)
            {
                r.Stop();
                failed(e);
            }
        }
        _routines.RemoveAll(r => !r.isRunning);
    }
}
