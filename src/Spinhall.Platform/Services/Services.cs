namespace Spinhall.Platform;

/// <summary>The platform services of the running engine, as the game reaches them.</summary>
public sealed class ServiceSet
{
    public required IClock clock { get; init; }
    public required IRandomSource random { get; init; }
    /// <summary>
    /// The randomness of what is only shown (particles, the blur of turning reels), apart from <see cref="random"/>
    /// so that showing more or less of it never moves an outcome.
    /// </summary>
    public required IRandomSource effectsRandom { get; init; }
    public required IDataFolder data { get; init; }
    public required IDebugLog log { get; init; }
    public required ILinkOpener links { get; init; }
    public required IAudioService audio { get; init; }
    public required IPurchaseService purchases { get; init; }
    public required IAdService ads { get; init; }
    public required IShareService sharing { get; init; }
    public required IScreenshotService screenshots { get; init; }
    public required ISpriteSource sprites { get; init; }
    public ITextMeasurer text { get; init; } = new FixedWidthTextMeasurer();
    /// <summary>Files are written off the main thread (see <see cref="WriteQueue{TJob}"/>); headless runs write in step with their frames.</summary>
    public bool writeInBackground { get; init; }
    /// <summary>Work too long for a frame runs on a worker (see <see cref="BackgroundWork"/>); headless runs do it in step with their frames.</summary>
    public bool computeInBackground { get; init; }
}

/// <summary>Shortcuts to the services of the engine running on this thread.</summary>
public static class Services
{
    static ServiceSet set => GameEngine.current.services;
    public static IClock clock => set.clock;
    public static IRandomSource random => set.random;
    public static IRandomSource effectsRandom => set.effectsRandom;
    public static IDataFolder data => set.data;
    public static IDebugLog log => set.log;
    public static ILinkOpener links => set.links;
    public static IAudioService audio => set.audio;
    public static IPurchaseService purchases => set.purchases;
    public static IAdService ads => set.ads;
    public static IShareService sharing => set.sharing;
    public static IScreenshotService screenshots => set.screenshots;
    public static ISpriteSource sprites => set.sprites;
    public static ITextMeasurer text => set.text;
    public static bool writeInBackground => set.writeInBackground;
    public static bool computeInBackground => set.computeInBackground;
}
