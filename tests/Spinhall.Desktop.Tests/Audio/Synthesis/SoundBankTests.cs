/*
 * Checks the synthesized sounds as plain sample data: names and loop flags against GameSounds,
 * then level, edges, loop seams, length at other sample rates and repeatability. Bank makes the
 * set once, on first use, and the tests share it through Sound; the sample-rate and repeatability
 * tests synthesize again and compare with it. The theory names come from GameSounds and not from
 * the bank, so a sound missing there fails its own cases too.
 */
using Spinhall.Desktop.Audio.Synthesis;
using Spinhall.State;

namespace Spinhall.Desktop.Tests.Audio.Synthesis;

public class SoundBankTests
{
    private const double FullScale = 32768;

    private static readonly string[] NamesTheGamePlays = GameSounds.names.ToArray();

    private static readonly string[] NamesTheGameStops = GameSounds.all.Where(e => e.loop).Select(e => e.name).ToArray();

    private static readonly Lazy<IReadOnlyList<SynthesizedSound>> Bank = new(() => SoundBank.CreateAll());

    public static TheoryData<string> AllNames => new(NamesTheGamePlays);

    public static TheoryData<string> LoopNames => new(NamesTheGameStops);

    public static TheoryData<string> OneShotNames => new(NamesTheGamePlays.Except(NamesTheGameStops));

    [Fact]
    public void Every_name_the_game_plays_is_there_exactly_once()
    {
        // Both sides are sorted, so the bank's order is free, but a missing, extra or doubled name
        // still fails.
        var names = Bank.Value.Select(s => s.name).Order(StringComparer.Ordinal);
        Assert.Equal(NamesTheGamePlays.Order(StringComparer.Ordinal), names);
    }

    [Fact]
    public void Only_the_sounds_the_game_stops_itself_loop()
    {
        var looping = Bank.Value.Where(s => s.loop).Select(s => s.name).Order(StringComparer.Ordinal);
        Assert.Equal(NamesTheGameStops.Order(StringComparer.Ordinal), looping);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Peaks_near_minus_one_dBFS_without_clipping_or_offset(string name)
    {
        short[] samples = Sound(name).samples;
        // Widened to int first, because Math.Abs of short.MinValue as a short overflows and
        // throws.
        int peak = samples.Max(s => Math.Abs((int)s));
        double peakDb = 20 * Math.Log10(peak / FullScale);
        // In samples, the range is a peak from about 28213 to 30231 of 32768.
        Assert.InRange(peakDb, -1.3, -0.7);
        Assert.DoesNotContain(samples, s => s is short.MaxValue or short.MinValue);
        Assert.InRange(samples.Average(s => (double)s) / FullScale, -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void One_shots_fade_in_and_out_so_they_start_and_stop_without_a_click(string name)
    {
        short[] samples = Sound(name).samples;
        Assert.InRange((int)samples[0], -30, 30);
        Assert.InRange((int)samples[^1], -30, 30);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_their_end_to_their_start_like_any_other_pair_of_samples(string name)
    {
        short[] samples = Sound(name).samples;
        var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
        // The step at nine tenths of the sorted list: 1000 samples give 999 steps, and index 899
        // is taken.
        int typicalStep = steps[(int)(0.9 * steps.Length)];
        int seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typicalStep, $"the seam jumps {seam}, while 90% of steps are at most {typicalStep}");
    }

    [Theory]
    [InlineData(22050)]
    [InlineData(48000)]
    public void Another_sample_rate_keeps_every_sound_about_as_long(int rate)
    {
        // Not exact: quiet tails are trimmed at a level, and the partials a lower rate cannot carry are left out.
        foreach (var sound in SoundBank.CreateAll(rate))
        {
            // The default-rate sound is the yardstick: one of 2 seconds may last 1.8 to 2.2 at
            // another rate.
            double seconds = Sound(sound.name).seconds;
            Assert.Equal(rate, sound.sampleRate);
            Assert.InRange(sound.seconds, seconds * 0.9, seconds * 1.1);
        }
    }

    [Fact]
    public void The_same_sounds_come_out_on_every_start()
    {
        var again = SoundBank.CreateAll();
        foreach (var sound in again)
            Assert.True(Sound(sound.name).samples.AsSpan().SequenceEqual(sound.samples), sound.name);
    }

    /// <summary>
    /// Single throws when the name is missing or there twice, which fails the calling test.
    /// </summary>
    private static SynthesizedSound Sound(string name) => Bank.Value.Single(s => s.name == name);
}
