namespace Spinhall.Desktop.Art;

/// <summary>
/// Threads that produce the pictures a frame needs at once side by side with the main thread, which takes its share
/// of them too. They wait for the next batch rather than being borrowed from the pool, so that a batch makes no
/// tasks or closures on the main thread, as a parallel loop would each time.
/// </summary>
sealed class FrameHelpers : IDisposable
{
    readonly Thread[] _threads;
    readonly SemaphoreSlim _wake = new(0);
    // Set once every helper woken for the batch has left it, so that the next batch can reuse the list.
    readonly ManualResetEventSlim _left = new(true);
    List<RasterJob> _batch = [];
    int _next;
    int _inBatch;
    volatile bool _stopping;

    public FrameHelpers(int helpers)
    {
        _threads = new Thread[helpers];
        for (var i = 0; i < helpers; i++) (_threads[i] = new Thread(Work) { IsBackground = true, Name = $"frame art {i}" }).Start();
    }

    /// <summary>Runs every job of <paramref name="jobs"/> not claimed by another thread yet, returning once none is left to start (main thread).</summary>
    public void RunAll(List<RasterJob> jobs)
    {
        var helpers = Math.Min(_threads.Length, jobs.Count - 1);
        _batch = jobs;
        _next = -1;
        if (helpers > 0)
        {
            _inBatch = helpers;
            _left.Reset();
            _wake.Release(helpers);
        }
        Drain();
        if (helpers > 0) _left.Wait();
    }

    void Drain()
    {
        var batch = _batch;
        for (int i; (i = Interlocked.Increment(ref _next)) < batch.Count;) batch[i].RunIfUnclaimed();
    }

    void Work()
    {
        while (true)
        {
            _wake.Wait();
            if (_stopping) return;
            Drain();
            if (Interlocked.Decrement(ref _inBatch) == 0) _left.Set();
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _wake.Release(_threads.Length);
    }
}
