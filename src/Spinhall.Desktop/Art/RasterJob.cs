using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Producing one sprite's pixels: from the art cache when it has them, else by drawing them
/// (and then keeping the result in the cache). It runs once, on whichever thread claims it first: a worker, or
/// the main thread when it needs the picture before a worker got to it. A worker getting a picture ready ahead of
/// need only makes sure the cache has it, and reads no pixels that are there already. A job that knows its cache key
/// (from an earlier look at the same picture) neither reads the SVG nor hashes it again.
/// </summary>
sealed class RasterJob(string name, string file, SpriteFrame frame, Vector2 nativeSize, int width, int height, float scale, ArtCache cache,
    Func<RasterJob, RasterImage> draw, string? key = null)
{
    readonly TaskCompletionSource<RasterImage?> _result = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int _claimed;

    public string name { get; } = name;
    public string file { get; } = file;
    public SpriteFrame frame { get; } = frame;
    public Vector2 nativeSize { get; } = nativeSize;
    public int width { get; } = width;
    public int height { get; } = height;
    /// <summary>The picture's entry in the art cache, once the job has run (or when it was known from the start).</summary>
    public string? key { get; private set; } = key;
    /// <summary>The art scale the pixels are made for.</summary>
    public float scale { get; } = scale;
    public bool isGenerated => frame.isGenerated;
    public long area => (long)width * height;
    public bool isDone => _result.Task.IsCompleted;
    /// <summary>Whether the picture hides what is under it (known once done).</summary>
    public bool opaque { get; private set; }
    /// <summary>The transparent middle that need not be drawn, when the picture has one (known once done).</summary>
    public (float u0, float v0, float u1, float v1)? hole { get; private set; }
    /// <summary>The part outside of which the picture is clear, when that leaves something out (known once done).</summary>
    public (float u0, float v0, float u1, float v1)? visible { get; private set; }
    public bool isFaulted => _result.Task.IsFaulted;
    public Exception? failure => _result.Task.Exception?.InnerException;

    /// <summary>Finished when the cache has been written (or was not needed).</summary>
    public Task stored { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Produces the pixels, unless another thread has claimed the job; with <paramref name="pixelsWanted"/> false a
    /// picture the cache has already is left there, and the job ends with no pixels.
    /// </summary>
    public void RunIfUnclaimed(bool pixelsWanted = true)
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0) return;
        try
        {
            var key = this.key ??= ArtCache.Key(File.ReadAllBytes(file), width, height, frame);
            if (!pixelsWanted && cache.Contains(key, width, height))
            {
                _result.SetResult(null);
                return;
            }
            var cached = cache.TryLoad(key, width, height);
            if (cached != null)
            {
                Measure(cached);
                _result.SetResult(cached);
                return;
            }
            var image = draw(this);
            Measure(image);
            // Whoever waits for the picture goes on at once; the cache is written on the side, from its own share.
            var forCache = image.Share()!;
            stored = Task.Run(() =>
            {
                using (forCache) cache.Store(key, forCache);
            });
            _result.SetResult(image);
        }
        catch (Exception e) when (!_result.Task.IsCompleted)
        {
            _result.SetException(e);
        }
    }

    void Measure(RasterImage image)
    {
        opaque = image.IsOpaque();
        hole = opaque ? null : image.TransparentMiddle();
        visible = opaque ? null : image.VisibleBounds();
    }

    /// <summary>The pixels, waiting for them (and producing them here if nobody has started); null when they were left in the cache.</summary>
    public RasterImage? Wait()
    {
        RunIfUnclaimed();
        return _result.Task.GetAwaiter().GetResult();
    }

    int _taken;

    /// <summary>The pixels for the one who uploads them and then disposes them; null for anyone after, or when they were left in the cache.</summary>
    public RasterImage? Take()
    {
        var image = Wait();
        return Interlocked.Exchange(ref _taken, 1) == 0 ? image : null;
    }

    /// <summary>Lets go of pixels nobody will upload (a job for an older scale, or one no longer wanted).</summary>
    public void Discard()
    {
        if (isDone && !isFaulted) Take()?.Dispose();
    }

    /// <summary>A job to produce the same picture again, once this one's cache write is done (its pixels were let go).</summary>
    public RasterJob Again()
    {
        // Read again before it is written, it would be drawn again; a failed write has said so in the log.
        Task.WaitAny(stored);
        return new RasterJob(name, file, frame, nativeSize, width, height, scale, cache, draw, key);
    }
}
