namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>One mode of a struck object: its frequency and loudness relative to the fundamental, and how much sooner (below 1) or later it dies.</summary>
internal readonly record struct Partial(double ratio, double gain, double decayScale);
