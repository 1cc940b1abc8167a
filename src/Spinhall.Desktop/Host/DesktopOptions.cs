using System.Globalization;

namespace Spinhall.Desktop.Host;

/// <summary>The desktop services that can be told to fail, so that the game's failure paths run for real.</summary>
[Flags]
public enum FailingService
{
    /// <summary>
    /// Each service has its own bit, so several can fail at once: "store,share" gives 1 | 4 = 5,
    /// and the host tests each with HasFlag.
    /// </summary>
    None = 0,
    Store = 1,
    Ads = 2,
    Share = 4,
}

/// <summary>What the command line (and the environment) asked of this run.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// ParseSize rejects anything smaller, and the host also sets these as the window's minimum
    /// size, so resizing keeps to the same limit.
    /// </summary>
    public const int MinimumWidth = 480;
    public const int MinimumHeight = 270;

    public string? dataDir { get; init; }
    /// <summary>
    /// When null, the host seeds from Environment.TickCount, so runs differ unless a seed is given.
    /// </summary>
    public int? seed { get; init; }
    public string? scene { get; init; }
    /// <summary>
    /// When set, the host steps a fixed 1/60 s per frame instead of real time, and exits after
    /// saving the picture.
    /// </summary>
    public string? screenshot { get; init; }
    public int frames { get; init; } = 90;
    public string? font { get; init; }
    public FailingService failing { get; init; }
    public bool help { get; init; }
    public int windowWidth { get; init; } = 1280;
    public int windowHeight { get; init; } = 720;
    public bool showFps { get; init; }
    /// <summary>A calm screen for this run, whatever the game's setting says.</summary>
    public bool reducedMotion { get; init; }

    /// <summary>How frames are drawn; benchmarks compare the ways, the command line always takes the default.</summary>
    public RenderChoices render { get; init; } = new();

    public const string Usage = """
        Usage: Spinhall.Desktop [options]
           or: dotnet run --project src/Spinhall.Desktop -- [options]   (the -- hands the options to the game)

          --data-dir DIR     keep the save, the log and the art cache in DIR
                             (default: ~/.local/share/Spinhall, or the local application-data folder)
          --seed N           seed the random draws (default: from the clock)
          --scene NAME       start in the named scene instead of the first one, or open a
                             preview of one part or overlay (both listed below)
          --screenshot FILE  draw --frames frames, save the window as a PNG in FILE and quit
          --frames N         frames to draw before the screenshot (default 90)
          --font PATH        a TTF font to draw text with (also SPINHALL_FONT)
          --size WxH         open the window at this size (default 1280x720)
          --fps              show the frame rate
          --reduced-motion   calm the screen for this run: no flashing or fireworks, few
                             particles, shorter animations (the results stay the same)
          --plain-frame      draw the whole window every frame, every label glyph by glyph
                             and every picture, hidden or not (slower; to compare with the
                             usual frame)
          --fail LIST        make services fail: any of store, ads, share, comma-separated
                             (also SPINHALL_FAIL)
          --help             show this text

        Keys: the arrows and Tab move the focus, Enter presses it, Space spins, - and + bet,
        M bets the most, I shows the paytable, Escape goes back, F11 toggles full screen.
        A gamepad works too: d-pad or stick, A presses, B goes back, X spins.
        """;

    /// <summary>Reads the arguments; a bad one throws <see cref="OptionsException"/> with a message for the player.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var options = new DesktopOptions
        {
            font = NonEmpty(environment("SPINHALL_FONT")),
            failing = ParseFailing(environment("SPINHALL_FAIL") ?? "", "SPINHALL_FAIL"),
        };
        var framesGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionsException($"{arg} needs a value.");
                return args[++i];
            }
            options = arg switch
            {
                "--help" or "-h" => options with { help = true },
                "--data-dir" => options with { dataDir = Value() },
                "--seed" => options with { seed = ParseInt(arg, Value(), int.MinValue) },
                "--scene" => options with { scene = Value() },
                "--screenshot" => options with { screenshot = Value() },
                "--frames" => options with { frames = ParseInt(arg, Value(), 1) },
                "--font" => options with { font = Value() },
                "--fail" => options with { failing = ParseFailing(Value(), arg) },
                "--size" => ParseSize(options, arg, Value()),
                "--fps" => options with { showFps = true },
                "--reduced-motion" => options with { reducedMotion = true },
                "--plain-frame" => options with { render = options.render with { cacheLabels = false, skipCovered = false, redrawChangesOnly = false } },
                _ => throw new OptionsException($"Unknown option \"{arg}\"."),
            };
            if (arg == "--frames") framesGiven = true;
        }
        if (framesGiven && options.screenshot == null) throw new OptionsException("--frames goes with --screenshot.");
        return options;
    }

    static int ParseInt(string option, string text, int minimum)
    {
        // Text that overflows an int fails TryParse and gets the same message as a non-number. The
        // range is named only for a positive minimum, so --seed, with int.MinValue, doesn't
        // mention one.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < minimum)
            throw new OptionsException($"{option} takes a whole number{(minimum > 0 ? $" from {minimum} up" : "")}, not \"{text}\".");
        return value;
    }

    static DesktopOptions ParseSize(DesktopOptions options, string option, string text)
    {
        // "1920x1080" splits into two parts; "1920x" leaves an empty second part that fails to
        // parse. NumberStyles.None admits digits only, so signs and spaces are refused too.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w >= MinimumWidth && h >= MinimumHeight && w <= 16384 && h <= 16384)
            return options with { windowWidth = w, windowHeight = h };
        throw new OptionsException($"{option} takes a width and height from {MinimumWidth}x{MinimumHeight} up, like 1920x1080, not \"{text}\".");
    }

    static FailingService ParseFailing(string list, string source)
    {
        var failing = FailingService.None;
        // Empty entries are dropped, so an unset variable, passed as "", gives None, and
        // "store,,ads" gives 1 | 2 = 3.
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            failing |= part.ToLowerInvariant() switch
            {
                "store" => FailingService.Store,
                "ads" => FailingService.Ads,
                "share" => FailingService.Share,
                _ => throw new OptionsException($"{source}: \"{part}\" is not one of store, ads, share."),
            };
        }
        return failing;
    }

    /// <summary>
    /// A blank variable counts as unset; otherwise the host would look for a font at a blank path
    /// and warn about it.
    /// </summary>
    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}

/// <summary>The ways of drawing a frame that can be turned off, so a benchmark can set the lighter frame beside the plain one.</summary>
public sealed record RenderChoices
{
    /// <summary>Labels keep their laid-out and outlined glyphs until their text or size changes.</summary>
    public bool cacheLabels { get; init; } = true;

    /// <summary>Pictures hidden under an opaque picture drawn later are not drawn.</summary>
    public bool skipCovered { get; init; } = true;

    /// <summary>Only what changed since the frame before is drawn again, and small changes alone are shown at an ambient rate.</summary>
    public bool redrawChangesOnly { get; init; } = true;

    /// <summary>
    /// Under a software rasterizer that can show a part of the window at a time, changes are drawn straight into the
    /// window's back buffer and only they are sent, instead of into a canvas copied whole to the window.
    /// </summary>
    public bool drawInPlace { get; init; } = true;

    /// <summary>Art is rasterized for the window's pixels; without it, at the fixed scale given.</summary>
    public float? fixedArtScale { get; init; }
}

/// <summary>
/// The message is complete in itself, naming the option or variable at fault, so it can be shown as
/// it stands.
/// </summary>
public sealed class OptionsException(string message) : Exception(message);
