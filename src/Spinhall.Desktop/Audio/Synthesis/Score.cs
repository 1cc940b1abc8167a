namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// A piece of music written in beats that loops without a seam. It is played through twice and only the second
/// time is kept, so every ring, release and echo that runs past the loop's end is already there at its start,
/// as it is when the loop comes round again. Beats fall on whole samples, so the loop's length is exact.
/// </summary>
internal sealed class Score
{
    private readonly int _beatSamples;
    private readonly int _beats;

    public Score(int rate, double beatsPerMinute, int beats)
    {
        this.rate = rate;
        _beatSamples = (int)Math.Round(rate * 60 / beatsPerMinute);
        _beats = beats;
    }

    public int rate { get; }

    public double beatSeconds => _beatSamples / (double)rate;

    private int period => _beatSamples * _beats;

    /// <summary>
    /// Renders <paramref name="play"/>, which writes one time through the piece at a given start, into a loop;
    /// the room's reverb is added to the whole before the loop is cut out.
    /// </summary>
    public SampleBuffer Render(Action<Bars> play, double reverbSeconds, float reverbWet) =>
        SeamlessLoop.Render(rate, period, settling: period, mix =>
        {
            play(new Bars(mix, 0, beatSeconds));
            play(new Bars(mix, period / (double)rate, beatSeconds));
            Reverb.Apply(mix, reverbSeconds, reverbWet);
        });
}

/// <summary>One time through a piece: places events by beat from its start.</summary>
internal readonly record struct Bars(SampleBuffer mix, double start, double beatSeconds)
{
    /// <summary>Seconds from the buffer's start of a beat (0 is the first beat; fractions are allowed).</summary>
    public double At(double beat) => start + beat * beatSeconds;

    public double Length(double beats) => beats * beatSeconds;
}
