using Spinhall.State;
using static Spinhall.Desktop.Audio.Synthesis.Instruments;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// The win sounds: one figure per size of win, played by each theme's own voice. A small win is a two-note nod, a
/// line win a bright run, and the big-win tiers climb into chords that grow longer and fuller with each tier, so a
/// player hears how much came back before reading it. Every jingle waits a moment before its first note, so the
/// last reel's stop, which lands in the same instant, is heard first.
/// </summary>
internal static class WinJingles
{
    private const double FirstNote = 0.09;

    public static SampleBuffer Render(int rate, WinSize size, SoundTheme theme)
    {
        var voice = Voice(theme);
        var figure = Figures[(int)size];
        var mix = SampleBuffer.OfSeconds(rate, figure.seconds);
        double at = FirstNote;
        for (int i = 0; i < figure.run; i++, at += figure.step)
            voice.note(mix, at, voice.Degree(figure.firstDegree + i), figure.noteGain);
        for (int hit = 0; hit < figure.chordHits; hit++)
        {
            // The hits climb through the subdominant and dominant before landing on the tonic.
            int[] chord = hit == figure.chordHits - 1 ? voice.tonicChord : hit % 2 == 0 ? voice.subdominant : voice.dominant;
            double length = hit == figure.chordHits - 1 ? figure.heldSeconds : 0.22;
            voice.chord(mix, at, [.. chord.Select(n => voice.tonic - 12 + n)], length, 0.55f);
            voice.note(mix, at, voice.tonic + 12 + chord[^1], figure.noteGain);
            at += hit == figure.chordHits - 1 ? 0 : 0.26;
        }
        if (figure.chordHits > 0) voice.accent(mix, at, 0.5f);
        Reverb.Apply(mix, voice.reverbSeconds, voice.reverbWet);
        return mix;
    }

    /// <summary>How a size of win goes: a run of notes up the scale, then chord hits ending on a held tonic.</summary>
    private readonly record struct Figure(double seconds, int firstDegree, int run, double step, float noteGain,
        int chordHits, double heldSeconds);

    private static readonly Figure[] Figures =
    [
        new(0.7, firstDegree: 2, run: 2, step: 0.1, noteGain: 0.5f, chordHits: 0, heldSeconds: 0),
        new(1.1, firstDegree: 0, run: 4, step: 0.075, noteGain: 0.6f, chordHits: 0, heldSeconds: 0),
        new(2.2, firstDegree: 0, run: 6, step: 0.07, noteGain: 0.55f, chordHits: 1, heldSeconds: 0.7),
        new(2.9, firstDegree: 0, run: 8, step: 0.06, noteGain: 0.5f, chordHits: 2, heldSeconds: 0.9),
        new(3.8, firstDegree: 0, run: 10, step: 0.055, noteGain: 0.5f, chordHits: 3, heldSeconds: 1.3),
    ];

    /// <summary>
    /// A theme's voice: its key (a tonic and a five-note scale), the instrument that plays the runs, the one that
    /// holds the chords, the accent under the last chord and the room it plays in.
    /// </summary>
    private sealed record WinVoice(int tonic, int[] scale, int[] tonicChord, int[] subdominant, int[] dominant,
        Action<SampleBuffer, double, int, float> note, Action<SampleBuffer, double, int[], double, float> chord,
        Action<SampleBuffer, double, float> accent, double reverbSeconds, float reverbWet)
    {
        public int Degree(int degree) => tonic + 12 * (degree / scale.Length) + scale[degree % scale.Length];
    }

    private static WinVoice Voice(SoundTheme theme) => theme switch
    {
        SoundTheme.Mill => Mill,
        SoundTheme.Graves => Graves,
        _ => Classic,
    };

    private static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];

    /// <summary>The classic machines: glockenspiel runs in C over a brass chord, a cymbal wash on the landing.</summary>
    private static readonly WinVoice Classic = new(72, MajorPentatonic, [0, 4, 7, 12], [5, 9, 12], [7, 11, 14],
        note: (mix, at, n, gain) => Bars(mix, at, n, decay: 0.5, gain),
        chord: (mix, at, notes, length, gain) =>
        {
            foreach (int n in notes) BrassNote.Add(mix, at, Frequency(n), length, gain / notes.Length * 1.6f);
        },
        accent: (mix, at, gain) =>
            FilteredNoise.Add(mix, at, Envelope.Hit(0.002, 1.0), FilterSweep.HighPass(6000), gain * 0.2f, new Noise(41)),
        reverbSeconds: 0.8, reverbWet: 0.22f);

    /// <summary>Divav Uvad's countryside: a music box runs up in G over accordion chords, a wood block knocks the landing.</summary>
    private static readonly WinVoice Mill = new(79, MajorPentatonic, [0, 4, 7, 12], [5, 9, 12], [7, 11, 14],
        note: (mix, at, n, gain) => MusicBox(mix, at, n, gain),
        chord: (mix, at, notes, length, gain) => Accordion(mix, at, notes, length, gain),
        accent: (mix, at, gain) =>
        {
            WoodBlock(mix, at, 900, gain);
            WoodBlock(mix, at + 0.11, 1200, gain * 0.7f);
        },
        reverbSeconds: 1.0, reverbWet: 0.25f);

    /// <summary>Rozevaduzo's graveyard: a harpsichord creeps up a minor scale over the chapel organ, a low bell tolls the landing.</summary>
    private static readonly WinVoice Graves = new(74, [0, 3, 5, 7, 10], [0, 3, 7, 12], [5, 8, 12], [7, 11, 14],
        note: (mix, at, n, gain) => Pluck(mix, at, n, decay: 0.45, gain),
        chord: (mix, at, notes, length, gain) => Organ(mix, at, notes, length, gain),
        accent: (mix, at, gain) => ModalStrike.Add(mix, at, Frequency(50), decay: 1.4, gain * 0.6f, Timbre.Bell, attack: 0.002),
        reverbSeconds: 1.8, reverbWet: 0.35f);
}
