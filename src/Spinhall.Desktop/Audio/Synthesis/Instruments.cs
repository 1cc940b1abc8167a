namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>The voices the music is played on, each a note at a time from the synthesis kit; pitches are MIDI note numbers.</summary>
internal static class Instruments
{
    /// <summary>An electric piano's tine: nearly pure, with a little bell in the attack.</summary>
    private static readonly Partial[] Tine = [new(1, 1, 1), new(2, 0.22, 0.45), new(3, 0.08, 0.3), new(7.1, 0.05, 0.08)];

    /// <summary>A plucked string: whole-number overtones that die sooner the higher they are.</summary>
    private static readonly Partial[] String =
        [new(1, 1, 1), new(2, 0.55, 0.7), new(3, 0.4, 0.5), new(4, 0.28, 0.4), new(5, 0.18, 0.3), new(6, 0.1, 0.25)];

    private static readonly double[] Round = [1, 0.45, 0.2, 0.08];
    private static readonly double[] Reed = [1, 0.75, 0.55, 0.4, 0.3, 0.2, 0.12];
    private static readonly double[] Pipe = [1, 0.55, 0.0, 0.3, 0.0, 0.18, 0.0, 0.1];
    private static readonly double[] Flute = [1, 0.12, 0.05];

    public static double Frequency(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    public static void ElectricPiano(SampleBuffer mix, double at, int note, float gain) =>
        ModalStrike.Add(mix, at, Frequency(note), decay: 1.6, gain, Tine, attack: 0.004);

    /// <summary>A struck metal bar, as a vibraphone or a glockenspiel: <paramref name="decay"/> says which.</summary>
    public static void Bars(SampleBuffer mix, double at, int note, double decay, float gain) =>
        ModalStrike.Add(mix, at, Frequency(note), decay, gain, Timbre.Bar, attack: 0.002);

    public static void MusicBox(SampleBuffer mix, double at, int note, float gain) =>
        ModalStrike.Add(mix, at, Frequency(note), decay: 0.9, gain, Timbre.Glass, attack: 0.001);

    /// <summary>A plucked string, as a harpsichord (short) or a pizzicato (shorter and lower).</summary>
    public static void Pluck(SampleBuffer mix, double at, int note, double decay, float gain) =>
        ModalStrike.Add(mix, at, Frequency(note), decay, gain, String, attack: 0.0015);

    /// <summary>A round bass note that rings down to a held level until it is let go.</summary>
    public static void Bass(SampleBuffer mix, double at, int note, double length, float gain) =>
        Tone.Add(mix, at, Glide.Steady(Frequency(note)), new Envelope(attack: 0.006, decay: 0.5, sustain: 0.35, gate: length, release: 0.08),
            gain, Round);

    /// <summary>A soft sustained chord whose notes swell in and fade out.</summary>
    public static void Pad(SampleBuffer mix, double at, int[] notes, double length, float gain)
    {
        foreach (var note in notes)
            Tone.Add(mix, at, Glide.Steady(Frequency(note)), Envelope.Held(0.25, length, 0.5), gain / notes.Length, Flute,
                new Tremolo(4.2, 0.12));
    }

    /// <summary>An accordion chord: two reeds a few cents apart per note, beating gently.</summary>
    public static void Accordion(SampleBuffer mix, double at, int[] notes, double length, float gain)
    {
        foreach (var note in notes)
        foreach (var cents in new[] { -7.0, 7.0 })
            Tone.Add(mix, at, Glide.Steady(Frequency(note) * Math.Pow(2, cents / 1200)), Envelope.Held(0.02, length, 0.07),
                gain / (2 * notes.Length), Reed);
    }

    /// <summary>A chapel organ chord, its pipes breathing with a slow tremolo.</summary>
    public static void Organ(SampleBuffer mix, double at, int[] notes, double length, float gain)
    {
        foreach (var note in notes)
            Tone.Add(mix, at, Glide.Steady(Frequency(note)), Envelope.Held(0.12, length, 0.35), gain / notes.Length, Pipe,
                new Tremolo(5.2, 0.22));
    }

    /// <summary>An eerie singing lead that slides into each note from the one before.</summary>
    public static void Theremin(SampleBuffer mix, double at, int from, int note, double length, float gain) =>
        Tone.Add(mix, at, new Glide(Frequency(from), Frequency(note), 0.12), Envelope.Held(0.08, length, 0.25), gain, Flute,
            new Tremolo(6, 0.3));

    public static void Kick(SampleBuffer mix, double at, float gain) =>
        Tone.Add(mix, at, new Glide(130, 48, 0.06), Envelope.Hit(0.002, 0.22), gain);

    public static void Snare(SampleBuffer mix, double at, float gain, int seed) =>
        FilteredNoise.Add(mix, at, Envelope.Hit(0.001, 0.14), FilterSweep.BandPass(1900, 0.9), gain, new Noise(seed));

    public static void HiHat(SampleBuffer mix, double at, float gain, int seed) =>
        FilteredNoise.Add(mix, at, Envelope.Hit(0.0008, 0.05), FilterSweep.HighPass(7500), gain, new Noise(seed));

    /// <summary>A soft brush swept over a snare.</summary>
    public static void Brush(SampleBuffer mix, double at, double length, float gain, int seed) =>
        FilteredNoise.Add(mix, at, new Envelope(attack: length * 0.6, decay: length), FilterSweep.BandPass(5200, 0.7), gain, new Noise(seed));

    public static void WoodBlock(SampleBuffer mix, double at, double frequency, float gain) =>
        ModalStrike.Add(mix, at, frequency, decay: 0.08, gain, Timbre.Wood, attack: 0.001);
}
