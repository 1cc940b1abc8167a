using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// Loudness over a note's life: a smooth attack, an exponential decay towards the sustain level and,
/// once the gate closes, an exponential release. Decay and release are the times to fall by 60 dB.
/// </summary>
internal readonly record struct Envelope(
    double attack, double decay, double sustain = 0, double gate = double.PositiveInfinity, double release = 0.05)
{
    internal const double Ln1000 = 6.907755278982137;
    private const double To80Db = 4.0 / 3.0;

    /// <summary>A struck sound: up in <paramref name="attack"/> seconds, then dying away.</summary>
    public static Envelope Hit(double attack, double decay) => new(attack, decay);

    /// <summary>A sound that stays at full level until the gate closes.</summary>
    public static Envelope Held(double attack, double gate, double release) => new(attack, 1, 1, gate, release);

    /// <summary>Full level for as long as there is room.</summary>
    public static Envelope Steady => new(0, 1, 1);

    /// <summary>Seconds after which the level stays below -80 dB (infinite for a steady sound).</summary>
    public double duration
    {
        get
        {
            double released = gate + release * To80Db;
            return sustain > 0 ? released : Math.Min(released, attack + decay * To80Db);
        }
    }

    public EnvelopeCursor Start(int rate) => new(this, rate);

    /// <summary>An S-shaped rise from 0 at x = 0 to 1 at x = 1, for attacks and fades without a corner.</summary>
    [MethodImpl(HotLoop.Inline)]
    public static double SmoothStep(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}

/// <summary>Walks an envelope sample by sample; its exponential parts cost one multiplication each.</summary>
internal struct EnvelopeCursor
{
    private readonly double _sustain;
    private readonly double _decayFactor;
    private readonly double _releaseFactor;
    private readonly int _attackSamples;
    private readonly int _gateSample;
    private double _aboveSustain;
    private double _level;
    private int _position;

    internal EnvelopeCursor(Envelope envelope, int rate)
    {
        _sustain = envelope.sustain;
        _decayFactor = Math.Exp(-Envelope.Ln1000 / (envelope.decay * rate));
        _releaseFactor = Math.Exp(-Envelope.Ln1000 / (envelope.release * rate));
        _attackSamples = (int)(envelope.attack * rate);
        _gateSample = (int)Math.Min(envelope.gate * rate, int.MaxValue);
        _aboveSustain = 1 - envelope.sustain;
    }

    [MethodImpl(HotLoop.Inline)]
    public double Next()
    {
        if (_position >= _gateSample)
            _level *= _releaseFactor;
        else if (_position < _attackSamples)
            _level = Envelope.SmoothStep(_position / (double)_attackSamples);
        else
        {
            _level = _sustain + _aboveSustain;
            _aboveSustain *= _decayFactor;
        }
        _position++;
        return _level;
    }
}
