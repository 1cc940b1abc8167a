namespace Spinhall.Desktop.Art;

/// <summary>
/// Threads that produce pictures in order of need: pictures before generated animation frames, larger before
/// smaller (the large ones take longest), first asked before later. One core is left to the main thread.
/// </summary>
sealed class ArtWorkers : IDisposable
{
    public const int Picture = 0;
    public const int AnimationFrame = 1;

    readonly PriorityQueue<RasterJob, (int priority, long area, long order)> _queue = new();
    readonly SemaphoreSlim _ready = new(0);
    readonly Action<RasterJob> _run;
    readonly Thread[] _threads;
    long _order;
    volatile bool _stopping;

    public ArtWorkers(Action<RasterJob> run)
    {
        _run = run;
        _threads = Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount - 1))
            .Select(i => new Thread(Work) { IsBackground = true, Name = $"art {i}" })
            .ToArray();
        foreach (var t in _threads) t.Start();
    }

    public void Enqueue(RasterJob job)
    {
        lock (_queue) _queue.Enqueue(job, (job.isGenerated ? AnimationFrame : Picture, -job.area, _order++));
        _ready.Release();
    }

    void Work()
    {
        while (true)
        {
            _ready.Wait();
            if (_stopping) return;
            RasterJob? job;
            lock (_queue)
                if (!_queue.TryDequeue(out job, out _)) continue;
            _run(job);
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _ready.Release(_threads.Length);
    }
}
