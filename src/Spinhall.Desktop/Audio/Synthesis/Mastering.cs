/*
 * Takes a rendered buffer through two stages, offset removal and scaling to 16 bits. Loops keep
 * their exact length and get no fades, since either change would break the join. One-shots are
 * filtered, trimmed and faded. Scaling comes last, so the peak is measured on the signal as it
 * will be stored.
 */
using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>Turns a rendered mix into the finished clip: no DC, soft edges on one-shots, peak at -1 dBFS, 16 bits.</summary>
internal static class Mastering
{
    private const double PeakLevel = 0.8912509381337456;
    private const double DcCutoff = 12;
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.015;
    // Below -70 dB under the peak a tail is inaudible; cutting there keeps clips short.
    private const double SilenceBelowPeak = 0.0003;

    public static short[] Finish(SampleBuffer mix, bool loop)
    {
        double[] signal = loop ? Centred(mix.samples) : OneShot(mix);
        return Quantize(signal);
    }

    // A loop must stay periodic, so its offset is removed as a constant rather than by a filter.
    [MethodImpl(HotLoop.Optimize)]
    private static double[] Centred(float[] samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += sample;
        double mean = sum / samples.Length;
        var signal = new double[samples.Length];
        for (int i = 0; i < signal.Length; i++)
            signal[i] = samples[i] - mean;
        return signal;
    }

    [MethodImpl(HotLoop.Optimize)]
    private static double[] OneShot(SampleBuffer mix)
    {
        var dcBlocker = new OnePole(mix.rate, DcCutoff);
        var signal = new double[mix.length];
        for (int i = 0; i < signal.Length; i++)
            signal[i] = dcBlocker.HighPass(mix.samples[i]);
        int fadeOut = (int)(FadeOutSeconds * mix.rate);
        // Keeps the last audible sample plus room for the fade, 661 samples at 44100 Hz, so the
        // fade falls on the inaudible tail; when the buffer ends sooner, it reaches into audible
        // sound.
        int length = Math.Min(signal.Length, LastAudible(signal) + 1 + fadeOut);
        Array.Resize(ref signal, length);
        // At least 1, because it divides below.
        int fadeIn = Math.Max(1, (int)(FadeInSeconds * mix.rate));
        for (int i = 0; i < Math.Min(fadeIn, length); i++)
            signal[i] *= Envelope.SmoothStep(i / (double)fadeIn);
        // Counts back from the trimmed end, so the final sample is multiplied by 0.
        for (int i = 0; i < Math.Min(fadeOut, length); i++)
            signal[length - 1 - i] *= Envelope.SmoothStep(i / (double)fadeOut);
        return signal;
    }

    private static int LastAudible(double[] signal)
    {
        // Relative to this signal's own peak. In pure silence the threshold is 0 and nothing is
        // below it, so the full length stays; an empty signal gives -1.
        double threshold = SilenceBelowPeak * Peak(signal);
        int last = signal.Length - 1;
        while (last > 0 && Math.Abs(signal[last]) < threshold)
            last--;
        return last;
    }

    [MethodImpl(HotLoop.Optimize)]
    private static short[] Quantize(double[] signal)
    {
        double peak = Peak(signal);
        // A silent signal gets scale 0 instead of a division by zero; otherwise the loudest sample
        // lands on 29204 of 32767, whatever gain the recipe used.
        double scale = peak > 0 ? PeakLevel * short.MaxValue / peak : 0;
        var pcm = new short[signal.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(signal[i] * scale), short.MinValue, short.MaxValue);
        return pcm;
    }

    private static double Peak(double[] signal)
    {
        double peak = 0;
        foreach (double sample in signal)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
