namespace Spinhall.Desktop.Art;

/// <summary>
/// Threads that produce pictures in order of need: pictures a scene has named, then the rest of its folders,
/// then generated animation frames; within each, larger before smaller (the large ones take longest), then
/// first asked before later. They take half the cores: the rest are for the main thread, which produces what a
/// frame needs and nobody has started, and for the bands that large pictures are drawn in. Once they have had
/// nothing to do for a moment, one of them runs the quiet callback.
/// </summary>
sealed class ArtWorkers : IDisposable
{
    public const int Named = 0;
    public const int InFolder = 1;
    public const int AnimationFrame = 2;

    readonly PriorityQueue<RasterJob, (int priority, long area, long order)> _queue = new();
    readonly SemaphoreSlim _ready = new(0);
    /// <summary>How long the workers wait with nothing to do before the quiet callback runs.</summary>
    static readonly TimeSpan Quiet = TimeSpan.FromSeconds(0.5);

    readonly Action<RasterJob> _run;
    readonly Action _quiet;
    readonly Thread[] _threads;
    long _order;
    volatile bool _stopping;

    public ArtWorkers(Action<RasterJob> run, Action quiet)
    {
        _run = run;
        _quiet = quiet;
        _threads = Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount / 2))
            .Select(i => new Thread(Work) { IsBackground = true, Name = $"art {i}" })
            .ToArray();
        foreach (var t in _threads) t.Start();
    }

    /// <summary>Queues jobs; one queued more than once runs at its most urgent place and is skipped after.</summary>
    public void Enqueue(IReadOnlyCollection<RasterJob> jobs, int priority)
    {
        if (jobs.Count == 0) return;
        // All at once, so that the order of the whole batch decides what the workers take first.
        lock (_queue)
            foreach (var job in jobs)
                _queue.Enqueue(job, (job.isGenerated ? AnimationFrame : priority, -job.area, _order++));
        _ready.Release(jobs.Count);
    }

    [ThreadStatic] static bool _onWorker;

    /// <summary>Whether the calling thread is one of the workers (whose drawing can wait; a frame's cannot).</summary>
    public static bool onWorker => _onWorker;

    void Work()
    {
        _onWorker = true;
        while (true)
        {
            if (!_ready.Wait(Quiet))
            {
                _quiet();
                _ready.Wait();
            }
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
