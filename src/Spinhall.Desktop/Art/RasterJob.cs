using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Producing one sprite's pixels (with their mipmaps): from the art cache when it has them, else by drawing them
/// (and then keeping the result in the cache). It runs once, on whichever thread claims it first: a worker, or
/// the main thread when it needs the picture before a worker got to it.
/// </summary>
sealed class RasterJob(string name, string file, SpriteFrame frame, int width, int height, ArtCache cache, Func<RasterImage> draw)
{
    readonly TaskCompletionSource<RasterImage> _result = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int _claimed;

    public string name { get; } = name;
    public string file { get; } = file;
    public bool isGenerated => frame.isGenerated;
    public long area => (long)width * height;
    public bool isDone => _result.Task.IsCompleted;
    public bool isFaulted => _result.Task.IsFaulted;
    public Exception? failure => _result.Task.Exception?.InnerException;

    /// <summary>Finished when the cache has been written (or was not needed).</summary>
    public Task stored { get; private set; } = Task.CompletedTask;

    public void RunIfUnclaimed()
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0) return;
        try
        {
            var key = ArtCache.Key(File.ReadAllBytes(file), width, height, frame);
            var cached = cache.TryLoad(key, width, height);
            if (cached != null)
            {
                _result.SetResult(cached.WithMipmaps());
                return;
            }
            var image = draw();
            // Whoever waits for the picture goes on at once; the cache is written on the side.
            stored = Task.Run(() => cache.Store(key, image));
            _result.SetResult(image.WithMipmaps());
        }
        catch (Exception e) when (!_result.Task.IsCompleted)
        {
            _result.SetException(e);
        }
    }

    /// <summary>The pixels, waiting for them (and producing them here if nobody has started).</summary>
    public RasterImage Wait()
    {
        RunIfUnclaimed();
        return _result.Task.GetAwaiter().GetResult();
    }
}
