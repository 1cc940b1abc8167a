/*
 * Checks how DesktopOptions.Parse turns arguments and environment variables into options, and that
 * it refuses bad input with an OptionsException. The environment is passed in as a lookup
 * function, so results do not depend on the variables of the machine running the tests.
 */
using Spinhall.Desktop.Host;

namespace Spinhall.Desktop.Tests.Host;

public class DesktopOptionsTests
{
    static DesktopOptions Parse(params string[] args) => DesktopOptions.Parse(args, _ => null);

    [Fact]
    public void Every_option_is_read()
    {
        var o = Parse("--data-dir", "/tmp/x", "--seed", "-7", "--scene", "SevenSlots", "--screenshot", "a.png", "--frames", "12",
            "--font", "f.ttf", "--fail", "store, ADS", "--size", "1920x1080", "--fps", "--reduced-motion");
        Assert.Equal(("/tmp/x", -7, "SevenSlots", "a.png", 12, "f.ttf"), (o.dataDir, o.seed, o.scene, o.screenshot, o.frames, o.font));
        Assert.Equal((1920, 1080, true, true), (o.windowWidth, o.windowHeight, o.showFps, o.reducedMotion));
        // The input "store, ADS" shows that case and the space after the comma do not matter, and
        // that the names combine as flags.
        Assert.Equal(FailingService.Store | FailingService.Ads, o.failing);
        Assert.False(o.help);
    }

    /// <summary>
    /// An option may not serve as another's value, as in "--data-dir" "--seed", and "--frames" is
    /// refused without "--screenshot".
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed", "seven")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames", "5")]
    [InlineData("--fail", "store,bank")]
    [InlineData("--data-dir", "--seed", "1")]
    [InlineData("--size", "1920")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "-1920x1080")]
    public void A_bad_command_line_is_refused_with_a_reason(params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void The_environment_supplies_the_font_and_the_failures_and_the_command_line_wins()
    {
        var env = new Dictionary<string, string> { ["SPINHALL_FONT"] = "env.ttf", ["SPINHALL_FAIL"] = "share" };
        var fromEnv = DesktopOptions.Parse([], env.GetValueOrDefault);
        Assert.Equal(("env.ttf", FailingService.Share), (fromEnv.font, fromEnv.failing));
        // The command line replaces the environment's failures rather than adding to them: only
        // Ads is left, without Share.
        var overridden = DesktopOptions.Parse(["--font", "cli.ttf", "--fail", "ads"], env.GetValueOrDefault);
        Assert.Equal(("cli.ttf", FailingService.Ads), (overridden.font, overridden.failing));
    }
}
