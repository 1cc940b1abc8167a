/*
 * Starts the built game as a separate process and judges it from outside: by exit code, printed
 * output, screenshot, log and the caches in its data folder. Game finds the executable, points it
 * at a test display and collects its output; ShotAndFigure adds a screenshot and one number from
 * the log. Several tests run the game repeatedly on one data folder, because what an earlier run
 * left there is what the later one is tested on, so the order of those runs matters. The tests
 * share the class's WindowDisplay, while each has a folder of its own.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;
using Spinhall.TestDisplay;

namespace Spinhall.Desktop.Tests.Host;

/// <summary>
/// Runs the built game as a player would, in a real window: on the present display, or on a virtual one of the
/// tests' own.
/// </summary>
public sealed class WindowSmokeTests : IDisposable, IClassFixture<WindowDisplay>
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a fresh folder and starts with
    /// empty caches and no log.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), $"spinhall-smoke-{Guid.NewGuid():N}");
    readonly Game _game;

    public WindowSmokeTests(WindowDisplay display)
    {
        _game = new Game(display);
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_title_draws_a_full_window_and_quits_with_a_screenshot()
    {
        var png = Path.Combine(_folder, "tmp.png");
        var data = Path.Combine(_folder, "data");
        var run = _game.Run(["--screenshot", png, "--frames", "90", "--data-dir", data, "--seed", "3"], inWindow: true);
        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.output}");

        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        // The size may lie about 10% either side of 1280 by 720, so the exact window size is not
        // pinned.
        Assert.InRange(bitmap.Width, 1150, 1410);
        Assert.InRange(bitmap.Height, 648, 792);
        // Every seventh pixel each way is enough to tell a picture from a blank: 1280 by 720 gives
        // 183 × 103 = 18849 samples.
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 7)
            for (var x = 0; x < bitmap.Width; x += 7)
                colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 500, $"the screenshot has only {colours.Count} colours: blank or nearly so");

        var log = File.ReadAllLines(Path.Combine(data, "logs", "spinhall.log"));
        var audio = Assert.Single(log, l => l.Contains("Audio:", StringComparison.Ordinal));
        // A run this short may end before its sounds are made, which it says as well.
        if (!Directory.Exists("/dev/snd")) Assert.Matches("runs silent|ran silent", audio);
        Assert.Contains(log, l => l.Contains("First frame", StringComparison.Ordinal));
    }

    [Fact]
    public void The_lighter_frame_looks_like_the_plain_one()
    {
        // The same seed and whole 60 fps steps give the same scene; only how it is drawn differs.
        string Shot(string name, params string[] extra)
        {
            var png = Path.Combine(_folder, name);
            // The extra options come last, so the two runs differ only in them and in the
            // screenshot's name.
            var run = _game.Run(["--scene", "SevenSlots", "--screenshot", png, "--frames", "60", "--data-dir", Path.Combine(_folder, "data"), "--seed", "5", .. extra],
                inWindow: true);
            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.output}");
            return png;
        }
        using var lighter = SKBitmap.Decode(Shot("lighter.png"));
        using var plain = SKBitmap.Decode(Shot("plain.png", "--plain-frame"));
        // Checked before the pixels, since the loops below take their bounds from the plain
        // picture and read both at the same place.
        Assert.Equal((plain.Width, plain.Height), (lighter.Width, lighter.Height));
        long difference = 0, far = 0, samples = 0;
        for (var y = 0; y < plain.Height; y += 2)
            for (var x = 0; x < plain.Width; x += 2)
            {
                var (a, b) = (plain.GetPixel(x, y), lighter.GetPixel(x, y));
                // The sum over three channels runs from 0 to 765. Channels off by 30, 40 and 30
                // make 100, which counts as far; 30 in each makes 90, which does not.
                var d = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                difference += d;
                if (d > 96) far++;
                samples++;
            }
        // Baked text is resampled once more, so its edges may differ a little; nothing may be missing or moved.
        Assert.True(difference / (double)samples < 2.0, $"mean difference {difference / (double)samples:0.00} per pixel");
        // Fewer than one sample in 500 may be far off: 1280 by 720 read at every second pixel
        // gives 230400 samples, so the count must stay below 460. This catches a small missing
        // piece that the mean would hide.
        Assert.True(far < samples / 500, $"{far} of {samples} pixels differ plainly");
    }

    [Fact]
    public void A_start_after_one_killed_while_it_drew_the_art_finds_a_clean_cache()
    {
        var data = Path.Combine(_folder, "data");
        var art = Path.Combine(data, "cache", "art");
        // Start is used instead of Run because the test needs the live process to kill. The 600
        // frames keep it from quitting by itself too early.
        using (var first = _game.Start(["--scene", "SevenSlots", "--screenshot", Path.Combine(_folder, "a.png"), "--frames", "600", "--data-dir", data]))
        {
            // Killed while the first start is still drawing and keeping pictures.
            var until = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < until && (!Directory.Exists(art) || Directory.GetFiles(art).Length < 20)) Thread.Sleep(5);
            // The wait above ends at 20 files or after 60 seconds, and the kill follows either
            // way. WaitForExit has the process gone before the leftovers are planted in its
            // folder.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
        // What a killed write and a full disk leave, whether or not this kill caught one.
        File.WriteAllBytes(Path.Combine(art, $"{new string('a', 64)}.rgba.{int.MaxValue}-9.tmp"), new byte[100]);
        File.WriteAllBytes(Path.Combine(art, $"{new string('b', 64)}.rgba"), []);

        var run = _game.Run(["--scene", "SevenSlots", "--screenshot", Path.Combine(_folder, "b.png"), "--frames", "1", "--data-dir", data], inWindow: true);

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.output}");
        // A file counts as left over by its ending or by a length of 16 bytes or less: the planted
        // 100-byte .tmp is caught by the first, the empty .rgba by the second. An .rgba written
        // anew with a real picture passes.
        var left = Directory.GetFiles(art).Where(f => !f.EndsWith(".rgba", StringComparison.Ordinal) || new FileInfo(f).Length <= 16)
            .Select(f => $"{Path.GetFileName(f)} ({new FileInfo(f).Length} bytes)").ToList();
        Assert.True(left.Count == 0, $"left in the cache: {string.Join(", ", left)}\n{run.output}");
    }

    [Fact]
    public void A_machine_holds_textures_only_for_what_it_drew_and_shows_the_same_picture_from_the_cache()
    {
        var data = Path.Combine(_folder, "data");
        SKBitmap Shot(string name)
        {
            var png = Path.Combine(_folder, name);
            var run = _game.Run(["--scene", "SevenSlots", "--screenshot", png, "--frames", "60", "--data-dir", data, "--seed", "5"], inWindow: true);
            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.output}");
            return SKBitmap.Decode(png);
        }
        // The order matters: the first run starts with an empty data folder and fills the art
        // cache, and the second finds it filled.
        using var rasterized = Shot("cold.png");
        using var fromCache = Shot("warm.png");

        // Exact equality is fair here, as seed, frame count and drawing options are the same and
        // only the source of the pictures differs.
        Assert.Equal(rasterized.Bytes, fromCache.Bytes);
        var log = File.ReadAllLines(Path.Combine(data, "logs", "spinhall.log"));
        // Last picks the line of the later run, the one that drew from the cache. If the wording
        // of the log line changes, the group is empty and int.Parse throws.
        var held = int.Parse(Regex.Match(log.Last(l => l.Contains("Peak memory", StringComparison.Ordinal)), @"(\d+) textures held").Groups[1].Value);
        // The pictures of the machine's panels, celebrations and animations wait in the cache until they show.
        var ready = Directory.GetFiles(Path.Combine(data, "cache", "art"), "*.rgba").Length;
        // Less than a third may be held: with 100 pictures in the cache, at most 33 textures.
        Assert.True(held * 3 < ready, $"{held} textures held at the end, {ready} pictures in the cache");
    }

    [Fact]
    public void A_machine_opened_again_behind_its_loading_screen_finds_its_pictures_uploaded_and_looks_the_same()
    {
        var data = Path.Combine(_folder, "data");
        // From the loading screen on into the machine, well past the machine's opening.
        (SKBitmap shot, int readThen) Enter(string name) =>
            ShotAndFigure(name, ["--scene", "SevenSlotsLoading", "--frames", "330", "--data-dir", data], "Scene \"SevenSlots\" first drawn", @"(\d+) read for it then");
        // The art cache warm for both: only what the last opening drew differs.
        Enter("cold.png").shot.Dispose();
        // Takes away only the record of what the opening drew and leaves the art cache warm. The
        // next run therefore opens without a record and writes one, which the run after it finds.
        // Delete throws if the first run left no such folder.
        Directory.Delete(Path.Combine(data, "cache", "openings"), recursive: true);
        var (unknown, read) = Enter("unknown.png");
        var (known, none) = Enter("known.png");
        using (unknown)
        using (known)
        {
            // Shows that there was something to read ahead; without this, the zero below would
            // prove nothing.
            Assert.True(read > 10, $"{read} pictures read on the machine's first frame without a record");
            Assert.Equal(0, none);
            Assert.Equal(unknown.Bytes, known.Bytes);
        }
    }

    [Fact]
    public void A_first_frame_whose_labels_come_from_the_label_cache_is_the_one_that_baked_them()
    {
        var data = Path.Combine(_folder, "data");
        (SKBitmap shot, int kept) FirstFrame(string name) =>
            ShotAndFigure(name, ["--scene", "SevenSlots", "--frames", "1", "--data-dir", data], "First frame", @"(\d+) labels from the label cache");
        // The first run has an empty label cache and must bake, the second starts on what it kept;
        // swapping them would swap the figures.
        var (baked, none) = FirstFrame("baked.png");
        var (kept, found) = FirstFrame("kept.png");
        using (baked)
        using (kept)
        {
            Assert.Equal(0, none);
            Assert.True(found > 10, $"{found} labels from the cache");
            Assert.Equal(baked.Bytes, kept.Bytes);
        }
    }

    /// <summary>A screenshot run with seed 5, and the figure its log's last line saying <paramref name="line"/> gives by <paramref name="figure"/>.</summary>
    (SKBitmap shot, int figure) ShotAndFigure(string name, string[] args, string line, string figure)
    {
        var png = Path.Combine(_folder, name);
        var run = _game.Run([.. args, "--screenshot", png, "--seed", "5"], inWindow: true);
        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.output}");
        // The log lies under the data folder named in the arguments, so callers must pass
        // --data-dir followed by its value.
        var data = args[Array.IndexOf(args, "--data-dir") + 1];
        // The log can hold lines of earlier runs on the same folder, so the last match is taken;
        // with no match, Last throws and the test fails.
        var report = File.ReadAllLines(Path.Combine(data, "logs", "spinhall.log")).Last(l => l.Contains(line, StringComparison.Ordinal));
        return (SKBitmap.Decode(png), int.Parse(Regex.Match(report, figure).Groups[1].Value));
    }

    [Fact]
    public void Games_started_together_on_displays_started_together_each_draw_on_their_own()
    {
        // Made in parallel on purpose, so that displays choosing their names at the same moment
        // would show a clash.
        var displays = Enumerable.Range(0, 3).AsParallel().Select(_ => new WindowDisplay()).ToList();
        try
        {
            // Names must differ only where the tests made the displays themselves; on the present
            // display all three share one name.
            if (displays[0].isPrivate) Assert.Equal(displays.Count, displays.Select(d => d.name).Distinct().Count());
            // Each game has its own data folder and screenshot, which leaves the display as the
            // thing they could get in each other's way over.
            var runs = displays.AsParallel().Select((display, i) => new Game(display).Run(
                ["--screenshot", Path.Combine(_folder, $"together{i}.png"), "--frames", "1", "--data-dir", Path.Combine(_folder, $"data{i}")], inWindow: true)).ToList();
            Assert.All(runs, run => Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.output}"));
        }
        finally
        {
            foreach (var display in displays) display.Dispose();
        }
    }

    [Fact]
    public void Help_prints_the_options_and_a_wrong_option_is_refused()
    {
        var help = _game.Run(["--help"], inWindow: false);
        Assert.Equal(0, help.exitCode);
        Assert.Contains("--screenshot", help.output);

        var wrong = _game.Run(["--frobnicate"], inWindow: false);
        Assert.Equal(2, wrong.exitCode);
        Assert.Contains("--frobnicate", wrong.output);
        Assert.Contains("Usage", wrong.output);
    }

    /// <summary>
    /// Each row holds a label, the arguments, the exit code and a piece of the expected message. An
    /// entry starting with DISPLAY= goes to the environment instead of the command line, and {file}
    /// becomes the path of an existing file. Display failures exit with 1, refused arguments with
    /// 2.
    /// </summary>
    public static TheoryData<string, string[], int, string> Failures => new()
    {
        { "no display", [], 1, "needs a display" },
        { "a display that is not there", ["DISPLAY=:8391"], 1, "cannot be reached" },
        { "a data folder that is a file", ["--data-dir", "{file}"], 2, "is a file" },
        { "a data folder that cannot be made", ["--data-dir", "{file}/inside"], 2, "cannot be made" },
        { "no such scene", ["--scene", "NoSuchScene"], 2, "No scene named \"NoSuchScene\"" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_to_start_says_so_in_one_line_with_its_exit_code(string failure, string[] args, int exitCode, string says)
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");
        var data = Path.Combine(_folder, "data");
        // A null takes the variable away from the child, so by default these runs have neither an
        // X nor a Wayland display, even when the tests do.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var arguments = new List<string>();
        foreach (var a in args)
        {
            // "DISPLAY=:8391" sets the variable to ":8391", replacing the null above.
            if (a.StartsWith("DISPLAY=", StringComparison.Ordinal)) environment["DISPLAY"] = a["DISPLAY=".Length..];
            else arguments.Add(a.Replace("{file}", file));
        }
        // A run that gets past its checks finds a display of its own.
        var inWindow = failure == "no such scene";
        if (!arguments.Contains("--data-dir")) arguments.AddRange(["--data-dir", data]);
        // The nulls would be applied after the test display's name and remove it again, so they
        // are dropped for the run that needs a window.
        if (inWindow) environment.Clear();

        var run = _game.Run(arguments, inWindow, environment);

        Assert.Equal(exitCode, run.exitCode);
        // Trimming strips the indentation of stack trace lines, which lets the check for a leading
        // "at " find them.
        var lines = run.output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.Contains(says, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
        // Nothing was started that the failure did not need: no sound, no window.
        Assert.DoesNotContain(lines, l => l.Contains("Audio:", StringComparison.Ordinal) || l.Contains("First frame", StringComparison.Ordinal));
    }

    /// <summary>The desktop executable as the build left it beside the sources, its windows on the tests' display.</summary>
    sealed class Game(WindowDisplay display)
    {
        public (int exitCode, string output) Run(IReadOnlyList<string> args, bool inWindow, IReadOnlyDictionary<string, string?>? environment = null)
        {
            using var process = Start(args, inWindow, environment);
            // Both streams are read while the game runs; left unread, a full pipe would block the
            // game and it would never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("The game did not quit within two minutes.");
            }
            // Result waits for each stream to end. The error text follows all of the standard
            // output, so the order between the two is not kept.
            return (process.ExitCode, stdout.Result + stderr.Result);
        }

        /// <summary>The game started, its output to be read by the caller; <paramref name="environment"/> may take the display away.</summary>
        public Process Start(IReadOnlyList<string> args, bool inWindow = true, IReadOnlyDictionary<string, string?>? environment = null)
        {
            // Redirected output and a changed environment both require UseShellExecute to be off.
            var info = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // The dll must be the first argument, as dotnet hands what follows it to the game.
            info.ArgumentList.Add(Dll());
            foreach (var a in args) info.ArgumentList.Add(a);
            if (inWindow) info.Environment["DISPLAY"] = display.name;
            // Applied after the display's name, so a caller's value or null for DISPLAY wins.
            foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) info.Environment[name] = value;
            return Process.Start(info)!;
        }

        static string Dll()
        {
            // The tests run from tests/Spinhall.Desktop.Tests/bin/<configuration>/<framework>/.
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            // The last two folders of the test's own path give the build to look for:
            // bin/Debug/<framework> yields Debug and that framework, so the tests run the game
            // built the same way as they were.
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Spinhall.slnx"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException($"No Spinhall.slnx above {AppContext.BaseDirectory}.");
            var dll = Path.Combine(root.FullName, "src", "Spinhall.Desktop", "bin", configuration, framework, "Spinhall.Desktop.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException($"Build the game first: {dll} is missing.");
        }

        /// <summary>
        /// Prefers the dotnet already running the tests, then the first on PATH. The bare name is
        /// the last resort and leaves the search to the system.
        /// </summary>
        static string DotnetHost() => Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet"
            ? p
            : FindOnPath("dotnet") ?? "dotnet";

        /// <summary>
        /// Gives the first match in PATH order, or null when no folder there has the program or
        /// PATH is unset.
        /// </summary>
        static string? FindOnPath(string program) =>
            (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, program))
            .FirstOrDefault(File.Exists);
    }
}
