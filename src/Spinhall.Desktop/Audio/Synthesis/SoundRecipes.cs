namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>One recipe per effect, each rendering an unmastered mix at the given sample rate.</summary>
internal static class SoundRecipes
{
    private static readonly double[] Mellow = [1, 0.35, 0.15];
    private static readonly double[] MotorHarmonics = [1, 0.6, 0.35, 0.2, 0.1];

    /// <summary>A soft UI tick: a small wooden click over a short low knock.</summary>
    public static SampleBuffer Move(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 0.08);
        ModalStrike.Add(mix, 0.001, 2300, decay: 0.03, gain: 0.5f, Timbre.Wood, attack: 0.0006);
        Tone.Add(mix, 0.001, new Glide(900, 600, 0.015), Envelope.Hit(0.001, 0.035), 0.35f);
        FilteredNoise.Add(mix, 0.001, Envelope.Hit(0.0004, 0.006), FilterSweep.BandPass(4000, 1), 0.3f, new Noise(1));
        return mix;
    }

    /// <summary>A lever clunk, then a whoosh rising as the reels take off.</summary>
    public static SampleBuffer SpinStart(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 0.75);
        Knock(mix, 0.002, bodyHz: 80, clackHz: 1100, seed: 2);
        var swell = new Envelope(attack: 0.38, decay: 0.22);
        var rising = new FilterSweep(FilterKind.BandPass, new Glide(300, 4000, 0.45), 1.6);
        FilteredNoise.Add(mix, 0.06, swell, rising, 0.9f, new Noise(3));
        Tone.Add(mix, 0.06, new Glide(160, 640, 0.45), swell, 0.12f, Mellow);
        return mix;
    }

    /// <summary>A mechanical reel whir: a ratchet clicking at a steady rate over a rumble and a fluttering drone.</summary>
    public static SampleBuffer ReelSpin(int rate)
    {
        int clickPeriod = (int)Math.Round(rate / 20.0);
        const int clicks = 24;
        int period = clickPeriod * clicks;
        return SeamlessLoop.Render(rate, period, settling: 4 * clickPeriod, mix =>
        {
            var flutter = new Tremolo(rate / (double)clickPeriod, 0.6);
            FilteredNoise.Add(mix, 0, Envelope.Steady, FilterSweep.LowPass(220), 0.5f, new Noise(4, period));
            FilteredNoise.Add(mix, 0, Envelope.Steady, FilterSweep.BandPass(850, 2), 0.35f, new Noise(5, period), flutter);
            Tone.Add(mix, 0, Glide.Steady(SeamlessLoop.Fit(110, rate, period)), Envelope.Steady, 0.05f, MotorHarmonics);
            // Soft teeth: sharp ones would mask the reel stops, whose clack sits in the same band.
            Ratchet(mix, clickPeriod, clicks, seed: 6, tooth: (at, noise) =>
            {
                ModalStrike.Add(mix, at, 1700 * noise.Range(0.97, 1.03), decay: 0.02, gain: (float)noise.Range(0.1, 0.14), Timbre.Wood,
                    attack: 0.002);
                FilteredNoise.Add(mix, at, Envelope.Hit(0.0015, 0.005), FilterSweep.BandPass(3200, 1.2), 0.1f, noise);
            });
        });
    }

    /// <summary>A solid thud with a clack as a reel locks into place.</summary>
    public static SampleBuffer ReelStop(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 0.4);
        Knock(mix, 0.002, bodyHz: 95, clackHz: 1400, seed: 7);
        Reverb.Apply(mix, t60: 0.25, wet: 0.12f);
        return mix;
    }

    /// <summary>A short two-note bell chime as everything settles.</summary>
    public static SampleBuffer SpinStop(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 1.0);
        Arpeggio(mix, [79, 84], step: 0.09, decay: 0.6, Timbre.Bell, gain: 0.6f);
        Reverb.Apply(mix, t60: 0.8, wet: 0.25f);
        return mix;
    }

    /// <summary>A brass fanfare: three quick hits, two passing chords, then a held tonic with a cymbal wash.</summary>
    public static SampleBuffer Fanfare(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 2.4);
        int[] tonic = [55, 60, 64, 67];
        foreach (double at in new[] { 0.0, 0.14, 0.28 })
            Chord(mix, at, 0.10, tonic);
        Chord(mix, 0.42, 0.28, [53, 57, 60, 65]);
        Chord(mix, 0.74, 0.26, [55, 59, 62, 67]);
        Chord(mix, 1.02, 0.75, [48, 55, 60, 64, 67, 72]);
        FilteredNoise.Add(mix, 1.02, Envelope.Hit(0.002, 1.0), FilterSweep.HighPass(6000), 0.08f, new Noise(8));
        Reverb.Apply(mix, t60: 1.0, wet: 0.25f);
        return mix;
    }

    /// <summary>A magical rise: a chorus of gliding tones and an opening whoosh, sprinkled with glassy sparkles.</summary>
    public static SampleBuffer LevelUp(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 1.8);
        var swell = Envelope.Held(attack: 0.6, gate: 0.9, release: 0.4);
        var shimmer = new Tremolo(7, 0.3);
        foreach (double cents in new[] { -8.0, 0, 8 })
        {
            double detune = Math.Pow(2, cents / 1200);
            Tone.Add(mix, 0, new Glide(220 * detune, 1760 * detune, 1.1), swell, 0.12f, Mellow, shimmer);
        }
        var opening = new FilterSweep(FilterKind.BandPass, new Glide(500, 6000, 1.1), 1.2);
        FilteredNoise.Add(mix, 0, new Envelope(attack: 0.9, decay: 0.5), opening, 0.25f, new Noise(9));
        Sparkles(mix, count: 30, until: 1.3, new Noise(10));
        Arpeggio(mix, [96, 103], step: 0.05, decay: 0.7, Timbre.Bar, gain: 0.25f, start: 1.05);
        Reverb.Apply(mix, t60: 1.0, wet: 0.3f);
        return mix;
    }

    /// <summary>A cascade of coins: many clinks, dense at first, some bouncing once.</summary>
    public static SampleBuffer SlotCoins(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 1.35);
        var noise = new Noise(11);
        for (int i = 0; i < 45; i++)
        {
            double at = 0.005 + Math.Pow(noise.Range(0, 1), 1.7);
            double pitch = noise.Range(2200, 4800);
            double decay = noise.Range(0.08, 0.3);
            float gain = (float)(noise.Range(0.3, 1.0) * (1 - 0.5 * at));
            Clink(mix, at, pitch, decay, gain, noise);
            if (noise.Range(0, 1) < 0.3)
                Clink(mix, at + noise.Range(0.03, 0.06), pitch, decay * 0.6, gain * 0.4f, noise);
        }
        Reverb.Apply(mix, t60: 0.5, wet: 0.15f);
        return mix;
    }

    /// <summary>A freewheel ticking: a steel pawl clicking on the teeth at a steady rate, over a faint hub hiss.</summary>
    public static SampleBuffer BicycleWheel(int rate)
    {
        int clickPeriod = (int)Math.Round(rate / 14.0);
        const int clicks = 16;
        int period = clickPeriod * clicks;
        return SeamlessLoop.Render(rate, period, settling: 4 * clickPeriod, mix =>
        {
            var turn = new Tremolo(rate / (double)period, 0.3);
            FilteredNoise.Add(mix, 0, Envelope.Steady, FilterSweep.BandPass(6000, 0.7), 0.03f, new Noise(12, period), turn);
            Ratchet(mix, clickPeriod, clicks, seed: 13, tooth: (at, noise) =>
            {
                float gain = (float)noise.Range(0.7, 1.0);
                ModalStrike.Add(mix, at, 3200 * noise.Range(0.98, 1.02), decay: 0.025, gain * 0.5f, Timbre.Pawl);
                ModalStrike.Add(mix, at, 700, decay: 0.05, gain * 0.3f, [new Partial(1, 1, 1)]);
                FilteredNoise.Add(mix, at, Envelope.Hit(0.0002, 0.003), FilterSweep.HighPass(2500), gain * 0.6f, noise);
            });
        });
    }

    /// <summary>A card flicked through the air and slapped onto the table.</summary>
    public static SampleBuffer CardPlace(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 0.22);
        var flick = new FilterSweep(FilterKind.BandPass, new Glide(2500, 6000, 0.03), 1);
        FilteredNoise.Add(mix, 0, new Envelope(attack: 0.03, decay: 0.03), flick, 0.25f, new Noise(14));
        var slap = new FilterSweep(FilterKind.LowPass, new Glide(7000, 1500, 0.04));
        FilteredNoise.Add(mix, 0.035, Envelope.Hit(0.0005, 0.04), slap, 1.0f, new Noise(15));
        Tone.Add(mix, 0.035, new Glide(220, 140, 0.03), Envelope.Hit(0.001, 0.06), 0.35f);
        return mix;
    }

    /// <summary>The picked card snapped over: a quick flick of air and a crisp paper crack.</summary>
    public static SampleBuffer CardTurn(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 0.25);
        var flick = new FilterSweep(FilterKind.BandPass, new Glide(1800, 7000, 0.05), 1.2);
        FilteredNoise.Add(mix, 0, new Envelope(attack: 0.05, decay: 0.02), flick, 0.35f, new Noise(16));
        FilteredNoise.Add(mix, 0.055, Envelope.Hit(0.0004, 0.02), FilterSweep.HighPass(2500), 0.8f, new Noise(17));
        ModalStrike.Add(mix, 0.055, 1900, decay: 0.03, gain: 0.25f, Timbre.Wood);
        return mix;
    }

    /// <summary>A round won and the stake doubled: a bell jumps up an octave, then a shower of sparkles.</summary>
    public static SampleBuffer GambleDouble(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 1.3);
        Arpeggio(mix, [76, 83, 88], step: 0.08, decay: 0.6, Timbre.Bar, gain: 0.5f);
        Arpeggio(mix, [88, 100], step: 0.001, decay: 0.9, Timbre.Bell, gain: 0.35f, start: 0.24);
        Sparkles(mix, count: 14, until: 0.8, new Noise(18));
        Reverb.Apply(mix, t60: 0.8, wet: 0.22f);
        return mix;
    }

    /// <summary>A round lost: two soft tones sighing downwards over a muffled thump, regretful rather than harsh.</summary>
    public static SampleBuffer GambleLose(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 1.1);
        Tone.Add(mix, 0.002, new Glide(110, 70, 0.12), Envelope.Hit(0.004, 0.2), 0.5f);
        Tone.Add(mix, 0.02, new Glide(Frequency(67), Frequency(66), 0.3), Envelope.Held(0.02, 0.28, 0.1), 0.25f, Mellow);
        Tone.Add(mix, 0.34, new Glide(Frequency(63), Frequency(60), 0.45), Envelope.Held(0.02, 0.45, 0.25), 0.25f, Mellow,
            new Tremolo(5, 0.25));
        Reverb.Apply(mix, t60: 0.7, wet: 0.2f);
        return mix;
    }

    /// <summary>The stake gathered in: a handful of coins scooped up, then a register's bright ding.</summary>
    public static SampleBuffer GambleCollect(int rate)
    {
        var mix = SampleBuffer.OfSeconds(rate, 1.0);
        var noise = new Noise(19);
        for (int i = 0; i < 12; i++)
            Clink(mix, 0.005 + i * 0.018 + noise.Range(0, 0.01), noise.Range(2600, 4400), noise.Range(0.06, 0.15), (float)noise.Range(0.3, 0.6), noise);
        Arpeggio(mix, [84, 91], step: 0.06, decay: 0.55, Timbre.Bell, gain: 0.45f, start: 0.24);
        Reverb.Apply(mix, t60: 0.6, wet: 0.18f);
        return mix;
    }

    // A hard object hitting another: a low body dropping in pitch, a clack of wood and a burst of grit.
    private static void Knock(SampleBuffer mix, double at, double bodyHz, double clackHz, int seed)
    {
        Tone.Add(mix, at, new Glide(bodyHz * 1.8, bodyHz, 0.03), Envelope.Hit(0.001, 0.18), 0.9f);
        ModalStrike.Add(mix, at, clackHz, decay: 0.05, gain: 0.5f, Timbre.Wood);
        var grit = new FilterSweep(FilterKind.BandPass, new Glide(3000, 1200, 0.02), 0.8);
        FilteredNoise.Add(mix, at, Envelope.Hit(0.0005, 0.03), grit, 0.6f, new Noise(seed));
    }

    // Evenly spaced struck notes, given as MIDI note numbers.
    private static void Arpeggio(SampleBuffer mix, int[] notes, double step, double decay, Partial[] timbre,
        float gain, double start = 0.002)
    {
        for (int i = 0; i < notes.Length; i++)
            ModalStrike.Add(mix, start + i * step, Frequency(notes[i]), decay, gain, timbre, attack: 0.001);
    }

    private static void Chord(SampleBuffer mix, double at, double length, int[] notes)
    {
        foreach (int note in notes)
            BrassNote.Add(mix, at, Frequency(note), length, 0.3f);
    }

    // Ratchet teeth half a period off the loop's edges, so the join falls between clicks; each tooth
    // varies a little, the same way on every turn.
    private static void Ratchet(SampleBuffer mix, int clickPeriod, int clicks, int seed, Action<double, Noise> tooth)
    {
        for (int k = 0; k * clickPeriod < mix.length; k++)
        {
            double at = (k * clickPeriod + clickPeriod / 2) / (double)mix.rate;
            tooth(at, new Noise(seed * 1000 + k % clicks));
        }
    }

    // Glassy pings growing denser and higher towards the end, on a pentatonic scale.
    private static void Sparkles(SampleBuffer mix, int count, double until, Noise noise)
    {
        int[] pentatonic = [0, 2, 4, 7, 9];
        for (int i = 0; i < count; i++)
        {
            double progress = Math.Sqrt(noise.Range(0, 1));
            int step = (int)(progress * 8 + noise.Range(0, 4));
            int note = 84 + 12 * (step / pentatonic.Length) + pentatonic[step % pentatonic.Length];
            ModalStrike.Add(mix, progress * until, Frequency(note), noise.Range(0.15, 0.35), (float)noise.Range(0.1, 0.25),
                Timbre.Glass, attack: 0.0005);
        }
    }

    // A coin touching another: its plate modes, slightly detuned per coin, over a tiny contact tick.
    private static void Clink(SampleBuffer mix, double at, double pitch, double decay, float gain, Noise noise)
    {
        ModalStrike.Add(mix, at, pitch * noise.Range(0.99, 1.01), decay, gain, Timbre.Coin);
        FilteredNoise.Add(mix, at, Envelope.Hit(0.0002, 0.004), FilterSweep.HighPass(5000), gain * 0.5f, noise);
    }

    private static double Frequency(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);
}
