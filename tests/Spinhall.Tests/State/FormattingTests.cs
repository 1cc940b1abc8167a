/*
 * Pins the texts PXUtilities makes for coins and countdowns, and the timing of its frame
 * animation. The constructor sets the invariant culture before each test and Dispose puts the old
 * one back, so a test may switch cultures freely without affecting later ones. The animation test
 * relies on Play, which runs a headless host frame by frame until the tween ends and records which
 * sprite was showing at each moment.
 */
using System.Globalization;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;

namespace Spinhall.Tests.State;

/// <summary>Coin and countdown texts, under the invariant culture ("," groups, "." decimals) unless a case names one.</summary>
public sealed class FormattingTests : IDisposable
{
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public FormattingTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// The suffix is chosen before rounding: 999,999 is below a million, so it becomes 999.999
    /// thousand and rounds to 1,000.00K rather than 1M. Whole results drop their decimals, and
    /// negative amounts are not shortened.
    /// </summary>
    [Theory]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1K")]
    [InlineData(1500f, "1.50K")]
    [InlineData(2_500_000f, "2.50M")]
    [InlineData(1_000_000f, "1M")]
    [InlineData(999_999f, "1,000.00K")]
    [InlineData(999.5f, "999.50")]
    [InlineData(12_345_678f, "12.35M")]
    [InlineData(3e12f, "3T")]
    // Case matters: q and Q, s and S are different powers.
    [InlineData(5e15f, "5q")]
    [InlineData(5e18f, "5Q")]
    [InlineData(5e21f, "5s")]
    [InlineData(5e24f, "5S")]
    [InlineData(5e36f, "5U")]
    [InlineData(0f, "0")]
    [InlineData(-5f, "-5")]
    [InlineData(-1500f, "-1,500")]
    // Halves round away from zero, also where the float nearest the amount lies a hair below the half.
    [InlineData(12.5f, "13")]
    [InlineData(13.5f, "14")]
    [InlineData(0.5f, "1")]
    [InlineData(-2.5f, "-3")]
    [InlineData(1125f, "1.13K")]
    [InlineData(2675f, "2.68K")]
    [InlineData(1005f, "1.01K")]
    [InlineData(16_777_216f, "16.78M")]
    public void Coin_amounts_above_999_shorten_by_thousands(float value, string text) =>
        Assert.Equal(text, PXUtilities.FormatNumber(value));

    /// <summary>Coins are play money: the player's grouping and decimal separator, never the locale's currency sign.</summary>
    [Theory]
    [InlineData("en-US", 2375f, "2.38K")]
    [InlineData("en-US", 999f, "999")]
    [InlineData("de-DE", 2375f, "2,38K")]
    [InlineData("de-DE", 999_999f, "1.000,00K")]
    [InlineData("de-DE", 999.5f, "999,50")]
    [InlineData("ja-JP", 2500f, "2.50K")]
    [InlineData("ja-JP", 500f, "500")]
    [InlineData("hi-IN", -1_234_567f, "-12,34,567")]
    public void Coin_amounts_take_the_players_number_format_and_no_currency_sign(string culture, float value, string text)
    {
        var player = CultureInfo.GetCultureInfo(culture);
        // FormatNumber takes no culture argument, so the player's format has to be set as the
        // current one.
        CultureInfo.CurrentCulture = player;

        var shown = PXUtilities.FormatNumber(value);

        Assert.Equal(text, shown);
        Assert.DoesNotContain(player.NumberFormat.CurrencySymbol, shown);
    }

    /// <summary>
    /// Infinity divided by 1000 is still infinity, so shortening must stop when the suffixes run
    /// out and not only when the amount is small enough.
    /// </summary>
    [Fact]
    public void An_endless_amount_ends_with_the_last_suffix_instead_of_dividing_for_ever() =>
        Assert.EndsWith("inf", PXUtilities.FormatNumber(float.PositiveInfinity));

    /// <summary>
    /// The parts are flags: 1 for hours, 2 for minutes and 4 for seconds, so 5 shows hours and
    /// seconds. 3725.9 s is 1 h, 2 min and 5 s with the fraction dropped. Hours do not wrap at 24,
    /// and negative times show as zero.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, 7, "01:02:05")]
    [InlineData(90_000f, 7, "25:00:00")]
    [InlineData(-5f, 7, "00:00:00")]
    [InlineData(3725.9f, 6, "02:05")]
    [InlineData(3725.9f, 5, "01:05")]
    [InlineData(3725.9f, 1, "01")]
    [InlineData(3725.9f, 0, "")]
    [InlineData(450_000f, 7, "125:00:00")]
    [InlineData(1799.5f, 7, "00:29:59")]
    public void Countdowns_show_the_chosen_parts_each_with_two_digits_at_least(float seconds, int parts, string text) =>
        Assert.Equal(text, PXUtilities.TimeFormat(seconds, (PXTimeProperty)parts));

    /// <summary>The frame an image shows over a 1-second animation of 5 frames, sampled every headless frame.</summary>
    static List<(double time, int frame)> Play(bool reverse)
    {
        using var host = new HeadlessHost(new SceneCatalog());
        var frames = Enumerable.Range(0, 5).Select(k => new Sprite($"frame {k}", new(10, 10))).ToArray();
        var image = host.engine.Build(() => new GameObject("Picture").AddComponent<Image>());
        // The duration of 0.5 s and the factor 2 together give a run of one second.
        var tween = PXUtilities.AnimateWithFrames(image, new PXAnimationData { frames = frames, duration = 0.5f }, 2f, reverse);
        // The first sample is taken before any frame runs, so it shows the sprite the call itself
        // has set.
        var shown = new List<(double, int)> { (0, Array.IndexOf(frames, image.sprite)) };
        for (var m = 1; tween.isAlive; m++)
        {
            host.Frame();
            shown.Add((m * (double)HeadlessHost.FrameSeconds, Array.IndexOf(frames, image.sprite)));
        }
        return shown;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_animation_holds_each_frame_a_quarter_and_shows_the_last_only_at_the_end(bool reverse)
    {
        var shown = Play(reverse);

        // The tolerance is a little more than one headless frame, since the end can be seen only
        // on a frame.
        Assert.Equal(1.0, shown[^1].time, 0.02);
        Assert.Equal(reverse ? 0 : 4, shown[^1].frame);
        Assert.Equal(reverse ? 4 : 0, shown[0].frame);
        foreach (var (time, frame) in shown.Skip(1).SkipLast(1))
        {
            // Five frames have four steps between them, so each step lasts 0.25 s.
            var quarter = time / 0.25;
            if (Math.Abs(quarter - Math.Round(quarter)) < 0.01) continue; // the boundary frame may fall either side
            var k = (int)quarter;
            // At 0.6 s, k is 2: frame 2 going forward and frame 1 in reverse. In reverse, frame 4
            // therefore shows only at time zero, and frame 3 fills the first quarter.
            Assert.Equal(reverse ? 3 - k : k, frame);
        }
    }
}
