using System.Diagnostics;

namespace Spinhall.Sim;

/// <summary>
/// Runs numbered chunks of work on dedicated threads, each with a worker of its own built on that thread.
/// Results come back in chunk order, so a chunk seeded by its number gives the same result whatever thread runs
/// it and however many there are. Long runs report their progress on stderr.
/// </summary>
public static class ChunkRunner
{
    public static T[] Run<TWorker, T>(string label, int chunks, int threads, Func<TWorker> createWorker, Func<TWorker, int, T> runChunk)
    {
        var results = new T[chunks];
        var next = -1;
        var done = 0;
        Exception? failure = null;
        var workers = Enumerable.Range(0, Math.Clamp(threads, 1, Math.Max(1, chunks))).Select(i => new Thread(() =>
        {
            try
            {
                var worker = createWorker();
                for (var chunk = Interlocked.Increment(ref next); chunk < chunks && failure == null; chunk = Interlocked.Increment(ref next))
                {
                    results[chunk] = runChunk(worker, chunk);
                    Interlocked.Increment(ref done);
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        })
        {
            Name = $"{label} worker {i}",
            IsBackground = true,
        }).ToList();
        foreach (var t in workers) t.Start();
        var clock = Stopwatch.StartNew();
        var lastReport = TimeSpan.Zero;
        foreach (var t in workers)
        {
            while (!t.Join(200))
            {
                // Quiet for short runs; a line a second (or every five when stderr is a file) for long ones.
                var every = Console.IsErrorRedirected ? TimeSpan.FromSeconds(5) : TimeSpan.FromSeconds(1);
                if (clock.Elapsed - lastReport < every) continue;
                lastReport = clock.Elapsed;
                var line = $"{label}: {100.0 * Volatile.Read(ref done) / chunks,5:0.0}% after {clock.Elapsed.TotalSeconds:0}s";
                if (Console.IsErrorRedirected) Console.Error.WriteLine(line);
                else Console.Error.Write("\r" + line);
            }
        }
        if (lastReport > TimeSpan.Zero && !Console.IsErrorRedirected) Console.Error.WriteLine();
        if (failure != null) throw new InvalidOperationException($"{label}: a worker failed: {failure.Message}", failure);
        return results;
    }
}
