using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Spinhall.Desktop.Rendering;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// The GPU textures of the sprites. Pictures are produced on worker threads (from the art cache, or rasterized)
/// and uploaded on the main thread: a few per frame as they finish, or at once when a frame needs one that is
/// not there yet. Only pictures a frame has drawn are uploaded: the rest of a scene (its panels, celebrations and
/// animation frames, most of its art) is made ready in the art cache and read from there when first drawn, since
/// a texture holds the process's memory as long as it lives (a software rasterizer keeps every one in it).
/// Textures of folders no scene uses can be let go; they come back from the cache when needed.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    readonly SvgSpriteLibrary _library;
    readonly ArtCache _cache;
    float _quality;
    readonly ConcurrentDictionary<string, RasterJob> _jobs = new(StringComparer.Ordinal);
    // Resting pictures that animation frames are made from, kept while their folder is in use.
    readonly ConcurrentDictionary<string, RasterJob> _rests = new(StringComparer.Ordinal);
    readonly ArtWorkers _workers;
    readonly DrawingMemory _memory;
    readonly ConcurrentQueue<RasterJob> _finished = new();
    readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    // Sprites a frame has asked for: their pictures are uploaded as they arrive.
    readonly ConcurrentDictionary<string, byte> _drawn = new(StringComparer.Ordinal);
    // Sprites no frame has drawn yet whose pictures, at this scale, the cache has (under the key given, for the scale
    // given): nothing more to get ready, and the frame that first draws one reads it without hashing its SVG again.
    readonly ConcurrentDictionary<string, (string key, float scale)> _readyInCache = new(StringComparer.Ordinal);
    // Made once, so that looking up a job or producing a picture allocates no delegate each time.
    readonly Func<string, Vector2, RasterJob> _newJob;
    readonly Func<RasterJob, RasterImage> _rasterize;
    readonly Func<RasterJob, RasterImage> _composeFrame;
    // The pictures a frame needs that are not uploaded yet.
    readonly List<RasterJob> _missing = new();
    readonly ParallelOptions _sideBySide = new() { MaxDegreeOfParallelism = 4 };
    static readonly Action<RasterJob> RunJob = job => job.RunIfUnclaimed();
    readonly List<Task> _writes = new();
    // Textures drawn at a smaller scale than the window now needs, shown until their sharper pictures arrive.
    readonly HashSet<string> _stale = new(StringComparer.Ordinal);
    readonly HashSet<string> _opaque = new(StringComparer.Ordinal);
    // Sprites drawn blank because their pictures could not be had in time.
    readonly HashSet<string> _standIns = new(StringComparer.Ordinal);
    readonly Dictionary<string, (float u0, float v0, float u1, float v1)> _holes = new(StringComparer.Ordinal);
    readonly Dictionary<string, (float u0, float v0, float u1, float v1)> _visible = new(StringComparer.Ordinal);
    Texture2D _white;

    public SpriteTextures(SvgSpriteLibrary library, ArtCache cache, float quality)
    {
        _library = library;
        _cache = cache;
        _quality = quality;
        _memory = new DrawingMemory(cache);
        _workers = new ArtWorkers(Run, _memory.WhenQuiet);
        _newJob = NewJob;
        _rasterize = Rasterize;
        _composeFrame = job => ComposeFrame(job.frame, job.nativeSize);
    }

    public float quality => _quality;

    /// <summary>
    /// Counts the times a picture that may be on screen changed its look: a sharper one replaced it, it was given
    /// mipmaps, or it came after a blank stand-in. A frame drawn before may then no longer show what is there (main
    /// thread). A picture uploaded for the first time, or let go, changes nothing already drawn: whatever draws it
    /// anew is a change of its own.
    /// </summary>
    public int changes { get; private set; }
    public int textureCount => _textures.Count;

    /// <summary>A 1×1 white texture for images without a sprite.</summary>
    public Texture2D white
    {
        get
        {
            if (_white.Id == 0) _white = GpuUpload.Texture([255, 255, 255, 255], 1, 1, 1, PixelFormat.UncompressedR8G8B8A8);
            return _white;
        }
    }

    public static string FolderOf(string spriteName)
    {
        var slash = spriteName.IndexOf('/');
        return slash < 0 ? "" : spriteName[..slash];
    }

    /// <summary>Starts producing a sprite's picture in the background (the library calls it when a sprite is first named).</summary>
    public void Track(Sprite sprite)
    {
        var job = PreparationFor(sprite.name, sprite.nativeSize);
        if (job != null) _workers.Enqueue(new[] { job }, ArtWorkers.Named);
    }

    /// <summary>
    /// Starts producing the pictures of sprites a frame is about to draw, kept for upload rather than left in the
    /// cache (any thread).
    /// </summary>
    public void PrepareToDraw(IEnumerable<Sprite> sprites)
    {
        var jobs = new List<RasterJob>();
        foreach (var sprite in sprites)
        {
            _drawn.TryAdd(sprite.name, 0);
            if (JobFor(sprite.name, sprite.nativeSize) is { isDone: false } job) jobs.Add(job);
        }
        _workers.Enqueue(jobs, ArtWorkers.Named);
    }

    /// <summary>Starts producing every picture of the folders in the background, largest first.</summary>
    public IReadOnlyList<RasterJobHandle> PrepareFolders(IEnumerable<string> folders)
    {
        var wanted = folders.ToHashSet(StringComparer.Ordinal);
        // Sizes come from the files, not from the library's sprites, whose creation would queue each on its own.
        var jobs = _library.names
            .Where(n => wanted.Contains(FolderOf(n)))
            .Select(n => PreparationFor(n, SvgSpriteLibrary.ReadSize(_library.FileOf(n))))
            .ToList();
        _workers.Enqueue(jobs.OfType<RasterJob>().Where(j => !j.isDone).ToList(), ArtWorkers.InFolder);
        return jobs.Select(j => new RasterJobHandle(j)).ToList();
    }

    void Run(RasterJob job)
    {
        // Ahead of need a picture goes no further than the cache; a frame that draws it reads it from there. A cache
        // that keeps nothing leaves the picture to be uploaded now.
        var ahead = _cache.keeps && !_drawn.ContainsKey(job.name);
        job.RunIfUnclaimed(pixelsWanted: !ahead);
        if (ahead && !job.isFaulted && !_drawn.ContainsKey(job.name))
        {
            job.Discard();
            if (job.scale == _quality && job.key is { } key) _readyInCache[job.name] = (key, job.scale);
            _jobs.TryRemove(new KeyValuePair<string, RasterJob>(job.name, job));
            return;
        }
        _finished.Enqueue(job);
    }

    /// <summary>The job that gets a sprite's picture ready, or null when its texture is uploaded or the cache has it.</summary>
    RasterJob? PreparationFor(string name, Vector2 nativeSize) => _readyInCache.ContainsKey(name) ? null : JobFor(name, nativeSize);

    /// <summary>The job for a sprite a frame draws, whose texture is not uploaded yet (main thread).</summary>
    RasterJob JobToDraw(Sprite sprite)
    {
        _drawn.TryAdd(sprite.name, 0);
        return JobFor(sprite.name, sprite.nativeSize)!;
    }

    /// <summary>The job for a sprite whose texture is not uploaded yet, or null when it is.</summary>
    RasterJob? JobFor(string name, Vector2 nativeSize)
    {
        lock (_textures)
            if (_textures.ContainsKey(name) && !_stale.Contains(name)) return null;
        return _jobs.TryGetValue(name, out var job) ? job : _jobs.GetOrAdd(name, _newJob, nativeSize);
    }

    RasterJob NewJob(string name, Vector2 nativeSize)
    {
        var frame = SpriteFrame.Parse(name);
        var (w, h) = SvgRasterizer.PixelSize(nativeSize, _quality);
        var known = _readyInCache.TryGetValue(name, out var ready) && ready.scale == _quality ? ready.key : null;
        return new RasterJob(name, _library.FileOf(frame.baseName), frame, nativeSize, w, h, _quality, _cache,
            frame.isGenerated ? _composeFrame : _rasterize, known);
    }

    RasterImage Rasterize(RasterJob job)
    {
        var image = SvgRasterizer.Rasterize(job.file, job.nativeSize, job.width, job.height);
        _memory.AfterRasterizing();
        return image;
    }

    /// <summary>
    /// A frame drawn from its picture at rest. The resting pixels are kept (apart from the sprite's own, which go
    /// once uploaded) while the frames of their folder are wanted; each frame holds a share while it draws.
    /// </summary>
    RasterImage ComposeFrame(SpriteFrame frame, Vector2 nativeSize)
    {
        while (true)
        {
            var job = _rests.GetOrAdd(frame.baseName, _newJob, nativeSize);
            using var rest = job.Wait()?.Share();
            if (rest != null) return FrameStyles.Compose(rest, nativeSize, frame);
            // Let go of just now (its folder was released): made again.
            _rests.TryRemove(new KeyValuePair<string, RasterJob>(frame.baseName, job));
        }
    }

    /// <summary>The sprite's texture, produced and uploaded now if it is not ready (main thread).</summary>
    public Texture2D TextureOf(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.name, out var texture)) return texture;
        return Install(JobToDraw(sprite));
    }

    /// <summary>Whether the sprite's uploaded picture hides whatever is drawn under it (main thread).</summary>
    public bool IsOpaque(Sprite sprite) => _opaque.Contains(sprite.name);

    /// <summary>The sprite's transparent middle, which drawing may leave out (main thread; none once it has mipmaps, whose levels blur it).</summary>
    public bool TryGetHole(Sprite sprite, out (float u0, float v0, float u1, float v1) hole)
    {
        hole = default;
        return _textures.TryGetValue(sprite.name, out var texture) && texture.Mipmaps <= 1 && _holes.TryGetValue(sprite.name, out hole);
    }

    /// <summary>
    /// The part of the sprite outside of which it is clear, which is all that drawing need cover (main thread; none
    /// once it has mipmaps, whose levels spread it).
    /// </summary>
    public bool TryGetVisible(Sprite sprite, out (float u0, float v0, float u1, float v1) visible)
    {
        visible = default;
        return _textures.TryGetValue(sprite.name, out var texture) && texture.Mipmaps <= 1 && _visible.TryGetValue(sprite.name, out visible);
    }

    /// <summary>
    /// The texture for drawing <paramref name="drawnWidth"/> window pixels wide: one drawn at well under half its
    /// width gets mipmaps (once), so that it does not shimmer (main thread).
    /// </summary>
    public Texture2D TextureOf(Sprite sprite, float drawnWidth)
    {
        var texture = TextureOf(sprite);
        if (texture.Mipmaps > 1 || drawnWidth >= texture.Width * 0.45f) return texture;
        GpuUpload.AddMipmaps(ref texture);
        changes++;
        lock (_textures) _textures[sprite.name] = texture;
        return texture;
    }

    /// <summary>
    /// Gets every one of the sprites onto the GPU before a frame draws them: those still missing are produced
    /// side by side (this thread helping), instead of one after another as the drawing reaches each (main thread).
    /// Returns how many were missing.
    /// </summary>
    public int EnsureUploaded(HashSet<Sprite> sprites)
    {
        foreach (var s in sprites)
            if (!_textures.ContainsKey(s.name)) _missing.Add(JobToDraw(s));
        try
        {
            if (_missing.Count > 1) Parallel.ForEach(_missing, _sideBySide, RunJob);
            foreach (var job in _missing) Install(job);
            return _missing.Count;
        }
        finally
        {
            _missing.Clear();
        }
    }

    /// <summary>
    /// Whether the sprite's picture is on its way to the GPU and not there yet (main thread): false once uploaded,
    /// and for one nobody is getting ready, which a frame that draws it reads then.
    /// </summary>
    public bool Awaits(Sprite sprite)
    {
        if (_textures.ContainsKey(sprite.name) && !_stale.Contains(sprite.name)) return false;
        return _jobs.TryGetValue(sprite.name, out var job) && job.scale == _quality && !job.isFaulted && _drawn.ContainsKey(sprite.name);
    }

    /// <summary>Uploads pictures that workers have finished, for up to <paramref name="budgetMs"/> (main thread).</summary>
    public void UploadFinished(double budgetMs)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs && _finished.TryDequeue(out var job))
        {
            if (job.isFaulted) continue;
            if (job.scale != _quality || (_textures.ContainsKey(job.name) && !_stale.Contains(job.name))) job.Discard();
            else Install(job);
        }
    }

    /// <summary>Stops start-up or play with the first picture that could not be produced, naming its file.</summary>
    public void ThrowIfFailed()
    {
        if (_jobs.IsEmpty) return;
        foreach (var job in _jobs.Values)
            if (job.isFaulted)
                throw new InvalidDataException(job.failure?.Message.Contains(job.file, StringComparison.Ordinal) == true
                    ? job.failure.Message
                    : $"The picture {job.file} could not be drawn: {job.failure?.Message}", job.failure);
    }

    Texture2D Install(RasterJob job)
    {
        var image = job.Take();
        if (image == null)
        {
            if (_textures.TryGetValue(job.name, out var installed)) return installed;
            // A worker let its pixels go, the cache having them, just as a frame came to draw it: read again.
            job = _jobs[job.name] = job.Again();
            job.RunIfUnclaimed();
            image = job.Take();
            if (image == null)
            {
                _standIns.Add(job.name);
                return white;
            }
        }
        Texture2D texture;
        using (image) texture = GpuUpload.Texture(image.pixels.span, image.width, image.height, 1, PixelFormat.UncompressedR8G8B8A8);
        if (_standIns.Remove(job.name)) changes++;
        lock (_textures)
        {
            if (_textures.Remove(job.name, out var older))
            {
                Raylib.UnloadTexture(older);
                changes++;
            }
            _textures[job.name] = texture;
            _stale.Remove(job.name);
            if (job.opaque) _opaque.Add(job.name);
            else _opaque.Remove(job.name);
            if (job.hole is { } hole) _holes[job.name] = hole;
            else _holes.Remove(job.name);
            if (job.visible is { } visible) _visible[job.name] = visible;
            else _visible.Remove(job.name);
        }
        _jobs.TryRemove(new KeyValuePair<string, RasterJob>(job.name, job));
        lock (_writes)
        {
            _writes.RemoveAll(t => t.IsCompleted);
            if (!job.stored.IsCompleted) _writes.Add(job.stored);
        }
        return texture;
    }

    /// <summary>
    /// Draws the art again at a larger scale when the window has grown past the one it was made for (main thread);
    /// textures stay as they are until their sharper pictures arrive.
    /// </summary>
    public bool ScaleAtLeast(float scale)
    {
        if (scale <= _quality) return false;
        _quality = scale;
        _jobs.Clear();
        _readyInCache.Clear();
        DropRests(_ => true);
        string[] stale;
        lock (_textures)
        {
            _stale.UnionWith(_textures.Keys);
            stale = _stale.ToArray();
        }
        var jobs = stale.Select(n => JobFor(n, SvgSpriteLibrary.ReadSize(_library.FileOf(SpriteFrame.Parse(n).baseName)))).OfType<RasterJob>().ToList();
        _workers.Enqueue(jobs, ArtWorkers.Named);
        return true;
    }

    /// <summary>Lets go of the textures of folders that <paramref name="keepFolder"/> does not keep (main thread).</summary>
    public int Release(Func<string, bool> keepFolder)
    {
        var released = 0;
        DropRests(name => !keepFolder(FolderOf(name)));
        lock (_textures)
        {
            foreach (var name in _textures.Keys.ToArray())
            {
                if (keepFolder(FolderOf(name))) continue;
                Raylib.UnloadTexture(_textures[name]);
                _textures.Remove(name);
                _drawn.TryRemove(name, out _);
                _stale.Remove(name);
                released++;
            }
        }
        return released;
    }

    void DropRests(Func<string, bool> drop)
    {
        foreach (var name in _rests.Keys)
            if (drop(name) && _rests.TryRemove(name, out var rest)) rest.Discard();
    }

    /// <summary>Waits a little for cache files still being written, so that the next start finds them.</summary>
    public void FinishWrites(TimeSpan patience)
    {
        Task[] writes;
        lock (_writes) writes = _writes.ToArray();
        // A write that failed has said so in the log; only waiting matters here.
        Task.WhenAll(writes).ContinueWith(_ => { }, TaskScheduler.Default).Wait(patience);
    }

    public void Dispose()
    {
        _workers.Dispose();
        Release(_ => false);
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        _white = default;
    }
}

/// <summary>How a scene's preparation sees one picture: done or not yet.</summary>
public readonly struct RasterJobHandle
{
    readonly RasterJob? _job;

    internal RasterJobHandle(RasterJob? job) => _job = job;

    /// <summary>True once the pixels exist (or the texture was already uploaded before).</summary>
    public bool isDone => _job == null || _job.isDone;
}
