using System.Buffers.Binary;

namespace Spinhall.Platform.Headless;

/// <summary>
/// A clock that tests set; the headless host moves it on with every frame, as a device clock would. Setting
/// <see cref="now"/> by hand moves the wall clock alone, as a player setting the computer's clock does; a
/// daylight-saving change moves <see cref="utcOffset"/> and <see cref="now"/> together.
/// </summary>
public sealed class ManualClock(DateTime start, TimeSpan sinceBoot = default, TimeSpan utcOffset = default) : IClock
{
    public DateTime now = start;
    public TimeSpan sinceBoot = sinceBoot;
    public TimeSpan utcOffset = utcOffset;
    public DateTime Now => now;
    public TimeSpan SinceBoot => sinceBoot;
    public TimeSpan UtcOffset => utcOffset;

    /// <summary>Time passes: both the wall clock and the device's running time move on.</summary>
    public void Advance(TimeSpan span)
    {
        now += span;
        sinceBoot += span;
    }
}

/// <summary>A seeded generator: the same seed gives the same game.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    // 2^24 + 1 outcomes over [0, 1] make both ends reachable with a float's full resolution.
    const int FloatSteps = 1 << 24;
    // The random service itself: the one place a generator is made, from the seed it is given.
#pragma warning disable RS0030
    readonly Random _random = new(seed);
#pragma warning restore RS0030

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * (_random.Next(FloatSteps + 1) / (float)FloatSteps);

    public ulong NextUInt64()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        _random.NextBytes(bytes);
        return BinaryPrimitives.ReadUInt64LittleEndian(bytes);
    }

    /// <summary>The effects' stream of a game seeded with <paramref name="seed"/>: as fixed as the game's, and apart from it.</summary>
    public static SeededRandom ForEffects(int seed) => new(unchecked(seed * -1640531535 + 0x2545F491));
}

public sealed class RecordingLog : IDebugLog
{
    public List<string> lines { get; } = new();

    public void Write(string line) => lines.Add(line);
}

public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> opened { get; } = new();

    public void Open(string url) => opened.Add(url);
}

/// <summary>
/// Audio that records what it was asked; a source plays until it is stopped. Given <paramref name="playOn"/>, every
/// source also plays there, as the game would play it on a device (a mix rendered offline hears the run).
/// </summary>
public sealed class HeadlessAudio(IReadOnlyCollection<string>? clips = null, IAudioService? playOn = null) : IAudioService
{
    public float masterVolume { get; set; } = 1f;
    public List<HeadlessAudioSource> sources { get; } = new();

    /// <summary>Every Play call in order, as clip names.</summary>
    public List<string> played { get; } = new();

    public bool HasClip(string clipName) => clips == null || clips.Contains(clipName);

    public IAudioSource CreateSource(string clipName)
    {
        var source = new HeadlessAudioSource(clipName, this, playOn?.CreateSource(clipName));
        sources.Add(source);
        return source;
    }

    public HeadlessAudioSource? Source(string clip) => sources.FirstOrDefault(s => s.clip == clip);
}

public sealed class HeadlessAudioSource(string clip, HeadlessAudio audio, IAudioSource? twin = null) : IAudioSource
{
    float _volume = 1f;
    bool _loop;

    public string clip { get; } = clip;
    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }
    public int playCount { get; private set; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (twin != null) twin.volume = value;
        }
    }

    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (twin != null) twin.loop = value;
        }
    }

    public void Play()
    {
        isPlaying = true;
        isPaused = false;
        playCount++;
        audio.played.Add(clip);
        twin?.Play();
    }

    public void Stop()
    {
        isPlaying = false;
        isPaused = false;
        twin?.Stop();
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = true;
        twin?.Pause();
    }

    public void UnPause()
    {
        if (!isPaused) return;
        isPaused = false;
        isPlaying = true;
        twin?.UnPause();
    }
}

/// <summary>Work that a simulated service finishes on a later frame, never inside the call that asked for it.</summary>
public abstract class DeferredService
{
    readonly Queue<Action> _pending = new();

    protected void Later(Action action) => _pending.Enqueue(action);

    /// <summary>Runs what was asked before this call (the host calls it once per frame).</summary>
    public void Pump()
    {
        for (var n = _pending.Count; n > 0; n--) _pending.Dequeue()();
    }
}

/// <summary>
/// A store that sells every product it was initialized with, unless told to fail or to have the player cancel.
/// It answers a frame after each request, and records what it was asked and what the game finished.
/// </summary>
public sealed class SimulatedPurchases : DeferredService, IPurchaseService, IStoreController, IStoreExtensions
{
    readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    IPurchaseListener? _listener;
    public bool failInitialize;
    public bool failPurchases;
    public bool cancelPurchases;
    /// <summary>Ids the store lists but will not sell.</summary>
    public HashSet<string> unavailable { get; } = new(StringComparer.Ordinal);
    public int initializeCount { get; private set; }
    public List<ProductDefinition> definitions { get; } = new();
    public List<string> purchased { get; } = new();
    /// <summary>Purchases the game answered complete, which the store then finished.</summary>
    public List<string> finished { get; } = new();
    public int restoreCount { get; private set; }

    public void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener)
    {
        initializeCount++;
        _listener = listener;
        Later(() =>
        {
            if (failInitialize)
            {
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                return;
            }
            foreach (var product in products)
            {
                definitions.Add(product);
                _products[product.id] = new StoreProduct(product, $"${_products.Count + 1}.99")
                {
                    title = product.id + " title", description = product.id + " description",
                    availableToPurchase = !unavailable.Contains(product.id),
                };
            }
            listener.OnInitialized(this, this);
        });
    }

    public StoreProduct? Product(string id) => _products.GetValueOrDefault(id);

    public void InitiatePurchase(StoreProduct product) => Later(() =>
    {
        if (failPurchases) _listener!.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
        else if (cancelPurchases) _listener!.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        else Deliver(product);
    });

    /// <summary>Hands the game a completed purchase now, as a store does with one an earlier run left unfinished.</summary>
    public void Deliver(StoreProduct product)
    {
        purchased.Add(product.definition.id);
        if (_listener!.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete)
            finished.Add(product.definition.id);
    }

    public void RestoreTransactions(Action<bool> done)
    {
        restoreCount++;
        Later(() => done(!failPurchases));
    }
}

/// <summary>
/// Advertisements that load a frame after they are asked for and play for a frame; they can be told to fail their
/// loads or to be closed before the end. Every advertisement made is kept, for tests to read.
/// </summary>
public sealed class SimulatedAds : DeferredService, IAdService
{
    public const string FailureMessage = "No fill.";

    public bool failInterstitial;
    public bool failRewardedVideo;
    public bool closeEarly;

    public bool failLoads
    {
        set => failInterstitial = failRewardedVideo = value;
    }
    public string? appId { get; private set; }
    public List<SimulatedAdvert> interstitials { get; } = new();
    public SimulatedAdvert rewardedVideo { get; }

    public SimulatedAds() => rewardedVideo = Make(AdKind.RewardedVideo, "");

    IRewardedVideoAd IAdService.rewardedVideo => rewardedVideo;

    public void Initialize(string appId) => this.appId = appId;

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = Make(AdKind.Interstitial, unitId);
        interstitials.Add(ad);
        return ad;
    }

    /// <summary>The advertisements shown so far, in order.</summary>
    public List<AdKind> shown { get; } = new();

    SimulatedAdvert Make(AdKind kind, string unitId) => new(kind, unitId, Later,
        () => (kind == AdKind.Interstitial ? failInterstitial : failRewardedVideo) ? FailureMessage : null,
        (ad, done) =>
        {
            shown.Add(ad.kind);
            Later(() => done(!closeEarly));
        });
}

public sealed class RecordingSharing : DeferredService, IShareService
{
    public bool fail;
    public List<(string title, string text, byte[]? screenshot)> shared { get; } = new();

    public void Share(string title, string text, byte[]? screenshotPng, Action<bool> done)
    {
        shared.Add((title, text, screenshotPng));
        Later(() => done(!fail));
    }
}

/// <summary>Headless frames have no pixels; a screenshot is a fixed one-pixel picture.</summary>
public sealed class PlaceholderScreenshots : IScreenshotService
{
    static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    public int captures { get; private set; }

    public byte[]? Capture()
    {
        captures++;
        return OnePixelPng;
    }
}
