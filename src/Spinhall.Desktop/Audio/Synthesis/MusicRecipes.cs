using static Spinhall.Desktop.Audio.Synthesis.Instruments;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// The music of each theme, a loop of eight to sixteen bars written out note by note. Each is mixed to sit under
/// the effects: no voice is sharp or loud in the middle of the range where the effects speak.
/// </summary>
internal static class MusicRecipes
{
    /// <summary>The lobby: a slow lounge in C, electric piano over a walking bass and brushes, a vibraphone tune on top.</summary>
    public static SampleBuffer Lobby(int rate)
    {
        // Roots and voicings, one chord a bar; the seventh bar turns round in two halves.
        (int root, int[] chord, double beats)[] changes =
        [
            (36, [60, 64, 67, 71], 4), (45, [57, 60, 64, 67], 4), (38, [57, 60, 62, 65], 4), (43, [55, 59, 62, 65], 4),
            (36, [60, 64, 67, 71], 4), (45, [57, 61, 64, 67], 4), (38, [57, 60, 62, 65], 2), (43, [55, 59, 62, 65], 2),
            (36, [55, 60, 64, 71], 4),
        ];
        (double beat, int note, double beats)[] tune =
        [
            (0.5, 76, 1), (1.5, 79, 1), (2.5, 81, 1.5), (6, 79, 1), (7, 76, 1),
            (8.5, 74, 1), (9.5, 77, 1), (10.5, 81, 1.5), (14, 79, 2),
            (16.5, 76, 1), (17.5, 79, 1), (18.5, 84, 1.5), (22, 81, 1), (23, 79, 1),
            (24.5, 77, 1), (25.5, 76, 1), (26.5, 74, 1), (28, 72, 3),
        ];
        var score = new Score(rate, 92, 32);
        return score.Render(bars =>
        {
            var beat = 0.0;
            foreach (var (root, chord, beats) in changes)
            {
                foreach (var note in chord)
                {
                    ElectricPiano(bars.mix, bars.At(beat), note, 0.10f);
                    if (beats == 4) ElectricPiano(bars.mix, bars.At(beat + 2.5), note, 0.06f);
                }
                // Walking: root, third or fifth, fifth, and a step towards the next root.
                int[] walk = beats == 4 ? [root, root + 4, root + 7, root + 9] : [root, root + 7];
                for (var k = 0; k < walk.Length; k++) Bass(bars.mix, bars.At(beat + k), walk[k], bars.Length(0.9), 0.34f);
                beat += beats;
            }
            for (var b = 0; b < 32; b++)
            {
                Brush(bars.mix, bars.At(b), bars.Length(0.5), 0.05f, 100 + b);
                // A swung upbeat tap.
                HiHat(bars.mix, bars.At(b + 0.66), 0.03f, 200 + b);
            }
            foreach (var (at, note, _) in tune) Bars(bars.mix, bars.At(at), note, decay: 2.2, gain: 0.16f);
        }, reverbSeconds: 1.4, reverbWet: 0.3f);
    }

    /// <summary>The classic machines: a bright, bouncy tune in C, glockenspiel arpeggios over a two-beat bass and claps.</summary>
    public static SampleBuffer Classic(int rate)
    {
        (int root, int[] chord)[] changes =
        [
            (36, [60, 64, 67]), (45, [57, 60, 64]), (41, [53, 57, 60]), (43, [55, 59, 62]),
            (36, [60, 64, 67]), (45, [57, 60, 64]), (41, [53, 57, 60]), (43, [55, 59, 62, 65]),
        ];
        (double beat, int note)[] hook =
        [
            (16, 79), (16.5, 81), (17, 79), (18, 76), (19, 72),
            (20, 76), (20.5, 77), (21, 76), (22, 72), (23, 69),
            (24, 72), (24.5, 74), (25, 77), (26, 81), (27, 79),
            (28, 79), (28.5, 77), (29, 74), (30, 71), (31, 74),
        ];
        var score = new Score(rate, 116, 32);
        return score.Render(bars =>
        {
            for (var bar = 0; bar < changes.Length; bar++)
            {
                var (root, chord) = changes[bar];
                var beat = bar * 4.0;
                // Oom-pah: the root on the strong beats, the fifth between.
                for (var k = 0; k < 4; k++) Bass(bars.mix, bars.At(beat + k), k % 2 == 0 ? root : root + 7, bars.Length(0.45), 0.3f);
                // Arpeggio up the chord and an octave above, in eighths.
                for (var e = 0; e < 8; e++)
                {
                    var note = chord[e % chord.Length] + 12 * (1 + e / chord.Length % 2);
                    Bars(bars.mix, bars.At(beat + e * 0.5), note, decay: 0.5, gain: e % 2 == 0 ? 0.10f : 0.07f);
                }
                Pad(bars.mix, bars.At(beat), chord, bars.Length(3.8), 0.16f);
                for (var k = 0; k < 4; k++)
                {
                    if (k % 2 == 0) Kick(bars.mix, bars.At(beat + k), 0.38f);
                    else Snare(bars.mix, bars.At(beat + k), 0.14f, 300 + bar * 4 + k);
                    HiHat(bars.mix, bars.At(beat + k + 0.5), 0.05f, 400 + bar * 4 + k);
                }
            }
            foreach (var (at, note) in hook) Bars(bars.mix, bars.At(at), note, decay: 0.9, gain: 0.17f);
        }, reverbSeconds: 0.9, reverbWet: 0.22f);
    }

    /// <summary>Divav Uvad's countryside: a folk waltz in G, accordion on the off-beats, a music box singing the tune.</summary>
    public static SampleBuffer Mill(int rate)
    {
        // One chord a bar of three beats: the root, then two accordion stabs.
        (int root, int[] chord)[] changes =
        [
            (43, [59, 62, 67]), (43, [59, 62, 67]), (48, [60, 64, 67]), (43, [59, 62, 67]),
            (50, [57, 62, 66]), (50, [57, 60, 66]), (43, [59, 62, 67]), (43, [59, 62, 67]),
            (48, [60, 64, 67]), (48, [60, 64, 67]), (43, [59, 62, 67]), (40, [59, 64, 67]),
            (45, [57, 60, 64]), (50, [57, 60, 66]), (43, [59, 62, 67]), (43, [55, 59, 62]),
        ];
        // The tune, in beats: a rising phrase answered by a falling one.
        (double beat, int note)[] tune =
        [
            (0, 74), (1, 79), (2, 81), (3, 83), (5, 81), (6, 79), (7, 76), (8, 74),
            (9, 72), (10, 76), (11, 79), (12, 84), (14, 83), (15, 81), (16, 78), (18, 74),
            (24, 76), (25, 79), (26, 84), (27, 83), (28, 81), (29, 79), (30, 79), (31, 83), (32, 86),
            (36, 84), (37, 81), (38, 79), (39, 78), (40, 74), (41, 78), (42, 79), (45, 74),
        ];
        var score = new Score(rate, 138, 48);
        return score.Render(bars =>
        {
            for (var bar = 0; bar < changes.Length; bar++)
            {
                var (root, chord) = changes[bar];
                var beat = bar * 3.0;
                Bass(bars.mix, bars.At(beat), root, bars.Length(0.8), 0.36f);
                Accordion(bars.mix, bars.At(beat + 1), chord, bars.Length(0.55), 0.2f);
                Accordion(bars.mix, bars.At(beat + 2), chord, bars.Length(0.55), 0.17f);
                WoodBlock(bars.mix, bars.At(beat), 900, 0.1f);
            }
            foreach (var (at, note) in tune) MusicBox(bars.mix, bars.At(at), note, 0.2f);
        }, reverbSeconds: 1.0, reverbWet: 0.25f);
    }

    /// <summary>Rozevaduzo's graveyard: a playful spooky minor, organ and harpsichord over a creeping pizzicato, a theremin gliding above.</summary>
    public static SampleBuffer Graves(int rate)
    {
        (int root, int[] chord)[] changes =
        [
            (38, [62, 65, 69]), (38, [62, 65, 69]), (46, [58, 62, 65]), (45, [57, 61, 64]),
            (38, [62, 65, 69]), (43, [55, 58, 62]), (45, [57, 61, 64]), (45, [57, 61, 64, 67]),
        ];
        (double beat, int note, double beats)[] ghost =
        [
            (16, 69, 1.5), (18, 74, 1.5), (20, 72, 1), (21, 70, 2.5), (24, 69, 2), (26, 73, 1.5), (28, 76, 3),
        ];
        var score = new Score(rate, 84, 32);
        return score.Render(bars =>
        {
            for (var bar = 0; bar < changes.Length; bar++)
            {
                var (root, chord) = changes[bar];
                var beat = bar * 4.0;
                Organ(bars.mix, bars.At(beat), chord.Select(n => n - 12).ToArray(), bars.Length(3.9), 0.22f);
                // Creeping up to the fifth and back by half steps.
                int[] creep = [root, root + 3, root + 7, root + 6];
                for (var k = 0; k < 4; k++) Pluck(bars.mix, bars.At(beat + k), creep[k], decay: 0.35, gain: 0.28f);
                for (var e = 0; e < 8; e++)
                {
                    var note = chord[(e * 2) % chord.Length] + (e >= 4 ? 12 : 0);
                    Pluck(bars.mix, bars.At(beat + e * 0.5), note, decay: 0.4, gain: 0.08f);
                }
                // A clock ticking in the dark: tick on the beats, a lower tock between.
                for (var k = 0; k < 4; k++) WoodBlock(bars.mix, bars.At(beat + k), k % 2 == 0 ? 1400 : 1050, 0.06f);
            }
            var previous = ghost[^1].note;
            foreach (var (at, note, beats) in ghost)
            {
                Theremin(bars.mix, bars.At(at), previous, note, bars.Length(beats), 0.14f);
                previous = note;
            }
        }, reverbSeconds: 1.8, reverbWet: 0.35f);
    }
}
