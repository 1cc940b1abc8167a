using SkiaSharp;
using Spinhall.Desktop.Host;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Keeps what rasterizing leaves behind from piling up. Drawing an SVG parses it into a document that lives as long
/// as the drawing, long enough to outlive young collections, so a burst of drawing (a cold cache) fills the old
/// generation, which only a full collection empties: a full collection every few megabytes of drawing keeps the
/// burst's peak down, and once the drawing is over what it let go of goes back to the system. A start from a warm
/// cache draws nothing and is left alone.
/// </summary>
sealed class DrawingMemory(ArtCache cache)
{
    /// <summary>Managed allocation, by every thread, between two full collections while pictures are rasterized.</summary>
    const long CollectEvery = 24L << 20;

    long _collectedAt = GC.GetTotalAllocatedBytes();
    int _rasterizedWhenQuiet;

    /// <summary>After a picture was rasterized (any thread): a full collection once enough was allocated since the last.</summary>
    public void AfterRasterizing()
    {
        var last = Volatile.Read(ref _collectedAt);
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - last < CollectEvery || Interlocked.CompareExchange(ref _collectedAt, allocated, last) != last) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>
    /// When the drawing has fallen quiet, if anything was rasterized since last time: the parsed documents, Skia's
    /// caches and the C heap's free pages go back to the system.
    /// </summary>
    public void WhenQuiet()
    {
        var rasterized = cache.misses;
        if (Interlocked.Exchange(ref _rasterizedWhenQuiet, rasterized) == rasterized) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Volatile.Write(ref _collectedAt, GC.GetTotalAllocatedBytes());
        SKGraphics.PurgeAllCaches();
        NativeHeap.GiveBackFree();
    }
}
