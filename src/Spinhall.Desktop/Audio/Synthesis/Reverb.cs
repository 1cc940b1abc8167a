/*
 * Apply rewrites the buffer in place, one sample at a time: the dry sample feeds each comb, their
 * outputs are averaged, and that average passes through the all-passes in turn before being mixed
 * back in. Delay lines and filter states are created per call, so nothing carries over between
 * buffers. The buffer is never lengthened, so echoes past its end are lost.
 */
using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A small room: damped feedback combs in parallel, then two all-passes to blur their echoes.</summary>
internal static class Reverb
{
    private static readonly double[] CombMilliseconds = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllPassMilliseconds = [5.0, 1.7];
    private const double AllPassGain = 0.6;
    private const double DampingCutoff = 4500;

    /// <summary>Adds the room's answer to what the buffer holds; leave room at the end for the tail.</summary>
    [MethodImpl(HotLoop.Optimize)]
    public static void Apply(SampleBuffer buffer, double t60, float wet)
    {
        var combs = CombMilliseconds.Select(ms => new Comb(buffer.rate, ms / 1000, t60)).ToArray();
        var allPasses = AllPassMilliseconds.Select(ms => new AllPass(buffer.rate, ms / 1000)).ToArray();
        float[] samples = buffer.samples;
        for (int i = 0; i < samples.Length; i++)
        {
            double dry = samples[i];
            double room = 0;
            foreach (var comb in combs)
                room += comb.Process(dry);
            room /= combs.Length;
            foreach (var allPass in allPasses)
                room = allPass.Process(room);
            samples[i] = (float)(dry + wet * room);
        }
    }

    private sealed class Comb(int rate, double delay, double t60)
    {
        /// <summary>
        /// At least one slot, since a delay under one sample would truncate to an empty line.
        /// </summary>
        private readonly double[] _line = new double[Math.Max(1, (int)(delay * rate))];
        /// <summary>
        /// Each trip loses 60 * delay / t60 dB, so combs of different lengths fade together: 29.7
        /// ms with a t60 of 1 s gives about 0.81.
        /// </summary>
        private readonly double _feedback = Math.Pow(10, -3 * delay / t60);
        private readonly OnePole _damping = new(rate, DampingCutoff);
        private int _position;

        [MethodImpl(HotLoop.Inline)]
        public double Process(double input)
        {
            double delayed = _line[_position];
            // Damping sits inside the loop, so highs fade faster with each trip.
            _line[_position] = input + _feedback * _damping.LowPass(delayed);
            if (++_position == _line.Length)
                _position = 0;
            return delayed;
        }
    }

    private sealed class AllPass(int rate, double delay)
    {
        private readonly double[] _line = new double[Math.Max(1, (int)(delay * rate))];
        private int _position;

        [MethodImpl(HotLoop.Inline)]
        public double Process(double input)
        {
            double delayed = _line[_position];
            double output = delayed - AllPassGain * input;
            // Storing input plus scaled output keeps the gain equal at all frequencies; only
            // timing is smeared.
            _line[_position] = input + AllPassGain * output;
            if (++_position == _line.Length)
                _position = 0;
            return output;
        }
    }
}
