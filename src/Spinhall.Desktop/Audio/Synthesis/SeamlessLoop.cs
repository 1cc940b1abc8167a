namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// Loops whose end joins their start. Every source of the recipe repeats with the period and starts at
/// time zero; the recipe renders a settling time plus one period, and only that last period is kept:
/// by then filters and ringing are in their steady state, so the sample after its last one would be
/// exactly its first.
/// </summary>
internal static class SeamlessLoop
{
    /// <param name="settling">
    /// Samples longer than any filter's or struck voice's memory in the recipe; a whole number of the
    /// recipe's beats, so its events keep their place relative to the start of the loop.
    /// </param>
    public static SampleBuffer Render(int rate, int period, int settling, Action<SampleBuffer> recipe)
    {
        var mix = new SampleBuffer(rate, settling + period);
        recipe(mix);
        return mix.Slice(settling, period);
    }

    /// <summary>The nearest frequency that completes a whole number of cycles in the period.</summary>
    public static double Fit(double frequency, int rate, int period)
    {
        double seconds = period / (double)rate;
        return Math.Max(1, Math.Round(frequency * seconds)) / seconds;
    }
}
