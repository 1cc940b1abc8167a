namespace Spinhall.Platform;

/// <summary>
/// The clock of one engine: scaled game time and unscaled real time, advanced once per frame. Totals are kept
/// in double precision so that long sessions do not drift; the game reads them as floats.
/// </summary>
public sealed class TimeState
{
    /// <summary>Longest real time one frame may account for.</summary>
    public const double MaximumDeltaTime = 0.1;

    internal double exactDeltaTime { get; private set; }
    internal double exactUnscaledDeltaTime { get; private set; }
    internal double exactTime { get; private set; }
    internal double exactUnscaledTime { get; private set; }

    public float deltaTime => (float)exactDeltaTime;
    public float unscaledDeltaTime => (float)exactUnscaledDeltaTime;
    public float time => (float)exactTime;
    public float unscaledTime => (float)exactUnscaledTime;
    float _timeScale = 1f;

    /// <summary>How fast game time runs against real time; never below 0.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    public int frameCount { get; private set; }
    public int targetFrameRate { get; set; } = 60;

    internal void Advance(double elapsedSeconds)
    {
        exactUnscaledDeltaTime = Math.Clamp(elapsedSeconds, 0.0, MaximumDeltaTime);
        exactDeltaTime = exactUnscaledDeltaTime * timeScale;
        exactUnscaledTime += exactUnscaledDeltaTime;
        exactTime += exactDeltaTime;
        frameCount++;
    }
}

/// <summary>The time of the engine running on this thread.</summary>
public static class Time
{
    static TimeState state => GameEngine.current.time;
    public static float deltaTime => state.deltaTime;
    public static float unscaledDeltaTime => state.unscaledDeltaTime;
    public static float time => state.time;
    public static float unscaledTime => state.unscaledTime;
    public static int frameCount => state.frameCount;

    public static float timeScale
    {
        get => state.timeScale;
        set => state.timeScale = value;
    }

    public static int targetFrameRate
    {
        get => state.targetFrameRate;
        set => state.targetFrameRate = value;
    }
}
