using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A frequency moving evenly in pitch from one value to another, then staying there.</summary>
internal readonly record struct Glide(double from, double to, double seconds)
{
    public static Glide Steady(double frequency) => new(frequency, frequency, 0);

    public GlideCursor Start(int rate) => new(this, rate);
}

/// <summary>Walks a glide sample by sample: a multiplication per sample instead of a power.</summary>
internal struct GlideCursor
{
    private readonly double _ratio;
    private readonly double _target;
    private double _frequency;
    private int _remaining;

    internal GlideCursor(Glide glide, int rate)
    {
        _remaining = (int)(glide.seconds * rate);
        _frequency = _remaining > 0 ? glide.from : glide.to;
        _target = glide.to;
        _ratio = _remaining > 0 ? Math.Pow(glide.to / glide.from, 1.0 / _remaining) : 1;
    }

    public bool moving => _remaining > 0;

    [MethodImpl(HotLoop.Inline)]
    public double Next()
    {
        double frequency = _frequency;
        if (_remaining > 0)
            _frequency = --_remaining == 0 ? _target : _frequency * _ratio;
        return frequency;
    }
}
