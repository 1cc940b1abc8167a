namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A mono mix being rendered: voices add into it at times given in seconds.</summary>
internal sealed class SampleBuffer
{
    public readonly int rate;
    public readonly float[] samples;

    public SampleBuffer(int rate, int length)
    {
        this.rate = rate;
        samples = new float[length];
    }

    public static SampleBuffer OfSeconds(int rate, double seconds) => new(rate, (int)Math.Ceiling(seconds * rate));

    public int length => samples.Length;

    public int Index(double seconds) => (int)Math.Round(seconds * rate);

    /// <summary>How many samples a voice starting at <paramref name="start"/> may write, at most <paramref name="seconds"/> long.</summary>
    public int Room(int start, double seconds)
    {
        double wanted = Math.Min(seconds * rate, samples.Length);
        return Math.Max(0, Math.Min((int)Math.Ceiling(wanted), samples.Length - start));
    }

    public SampleBuffer Slice(int start, int count)
    {
        var slice = new SampleBuffer(rate, count);
        Array.Copy(samples, start, slice.samples, 0, count);
        return slice;
    }
}
