using System.Runtime.ExceptionServices;

namespace Spinhall.Platform;

/// <summary>
/// Runs a file's writes in the order they were posted, on a worker of its own so that no frame waits for the disk,
/// or at once on the caller's thread where the host wants every write in step with its frames (headless runs). A
/// job posted while an earlier one still waits is merged into it, so a slow disk costs fewer writes, not a backlog.
/// A write that throws is not lost in the worker: the exception comes out of the next <see cref="Post"/> or
/// <see cref="Flush"/>.
/// </summary>
public sealed class WriteQueue<TJob> : IThreadPoolWorkItem where TJob : class
{
    readonly Action<TJob> _write;
    readonly Func<TJob, TJob, TJob> _merge;
    readonly bool _background;
    readonly object _gate = new();
    TJob? _waiting;
    bool _running;
    ExceptionDispatchInfo? _failure;

    /// <param name="merge">The one job that does what the waiting job and a newer one would do, in that order.</param>
    public WriteQueue(Action<TJob> write, Func<TJob, TJob, TJob> merge, bool background)
    {
        _write = write;
        _merge = merge;
        _background = background;
    }

    public void Post(TJob job)
    {
        if (!_background)
        {
            _write(job);
            return;
        }
        lock (_gate)
        {
            ThrowFailure();
            _waiting = _waiting == null ? job : _merge(_waiting, job);
            if (_running) return;
            _running = true;
        }
        // The queue is its own work item: a write posted each spin makes no callback object for the pool.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until every posted job is written, as quitting must.</summary>
    public void Flush()
    {
        if (!_background) return;
        lock (_gate)
        {
            while (_running) Monitor.Wait(_gate);
            ThrowFailure();
        }
    }

    void IThreadPoolWorkItem.Execute() => Drain();

    void Drain()
    {
        while (true)
        {
            TJob job;
            lock (_gate)
            {
                if (_waiting == null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                job = _waiting;
                _waiting = null;
            }
            try
            {
                _write(job);
            }
            catch (Exception e)
            {
                // Handed to the poster's thread rather than ending the worker's, where nobody would hear of it.
                lock (_gate) _failure ??= ExceptionDispatchInfo.Capture(e);
            }
        }
    }

    void ThrowFailure()
    {
        if (_failure is not { } failure) return;
        _failure = null;
        failure.Throw();
    }
}
