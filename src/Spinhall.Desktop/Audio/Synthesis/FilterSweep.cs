/*
 * Describes a filter without running it: Create tunes a Biquad to the glide's starting frequency,
 * and its user must walk the glide and call Tune, as FilteredNoise does, for the sweep to happen.
 */
namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A filter shape whose corner or centre frequency may glide.</summary>
internal readonly record struct FilterSweep(FilterKind kind, Glide frequency, double q = 0.707)
{
    public static FilterSweep LowPass(double frequency, double q = 0.707) => new(FilterKind.LowPass, Glide.Steady(frequency), q);

    public static FilterSweep HighPass(double frequency, double q = 0.707) => new(FilterKind.HighPass, Glide.Steady(frequency), q);

    public static FilterSweep BandPass(double frequency, double q) => new(FilterKind.BandPass, Glide.Steady(frequency), q);

    public Biquad Create(int rate) => new(rate, kind, frequency.from, q);
}
