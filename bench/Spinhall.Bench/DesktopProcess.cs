using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.TestDisplay;

namespace Spinhall.Bench;

/// <summary>
/// Runs the built desktop game as its own process, in a display: the present one, or a private Xvfb started for
/// the benchmark (1920×1080, so every window size fits). It needs the Release build of the desktop host.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    readonly string _dll;
    readonly WindowDisplay _display = new();

    /// <summary>The game as built, or the one in <paramref name="dll"/> (another build's, or a published game's executable).</summary>
    public DesktopProcess(string? dll = null) => _dll = dll ?? DesktopDll();

    /// <summary>
    /// Names another build's Spinhall.Desktop.dll (built in Release, such as a main checkout's), so that a benchmark
    /// runs each case on it too: before and after in one run.
    /// </summary>
    public const string BaselineVariable = "SPINHALL_BASELINE";

    /// <summary>"this", and "baseline" when <see cref="BaselineVariable"/> names a build.</summary>
    public static IEnumerable<string> Builds =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(BaselineVariable)) ? ["this"] : ["this", "baseline"];

    /// <summary>The built dll of a build of <see cref="Builds"/>; null for this one.</summary>
    public static string? DllOf(string build) => build == "baseline" ? Environment.GetEnvironmentVariable(BaselineVariable) : null;

    /// <summary>
    /// Publishes the desktop game of a build of <see cref="Builds"/> as a player gets it (Release, self-contained for
    /// this machine, compiled ahead of time, as the packages are) into <paramref name="folder"/>; returns its executable.
    /// </summary>
    public static string Publish(string folder, string build = "this")
    {
        var root = DllOf(build) is { } dll ? RootAbove(Path.GetDirectoryName(Path.GetFullPath(dll))!) : Root();
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", Path.Combine(root, "src", "Spinhall.Desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "-o", folder })
            info.ArgumentList.Add(a);
        using var publish = Process.Start(info)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException($"dotnet publish failed: {output.Result}");
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "Spinhall.Desktop.exe" : "Spinhall.Desktop");
    }

    /// <summary>Runs the game with the arguments until it quits; a failure throws with its output.</summary>
    public void Run(IEnumerable<string> args)
    {
        // A built dll runs on the installed runtime, a published game on its own.
        var published = !_dll.EndsWith(".dll", StringComparison.Ordinal);
        var info = new ProcessStartInfo(published ? _dll : "dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (!published) info.ArgumentList.Add(_dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = _display.name;
        using var game = Process.Start(info)!;
        var output = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        if (game.ExitCode != 0) throw new InvalidOperationException($"The game failed ({game.ExitCode}): {output.Result}");
    }

    /// <summary>
    /// The job of a benchmark whose every iteration is one whole run of the game: in this process, so that its
    /// columns can read what the runs reported.
    /// </summary>
    public static Job RunsOfTheGame(int warmups, int iterations) =>
        Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(warmups).WithIterationCount(iterations)
            .WithToolchain(InProcessEmitToolchain.Instance);

    static string Root() => RootAbove(AppContext.BaseDirectory);

    static string RootAbove(string folder)
    {
        var root = new DirectoryInfo(folder);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Spinhall.slnx"))) root = root.Parent;
        return root?.FullName ?? ".";
    }

    static string DesktopDll()
    {
        var dll = Path.Combine(Root(), "src", "Spinhall.Desktop", "bin", "Release", "net10.0", "Spinhall.Desktop.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"Build the desktop host first (dotnet build -c Release src/Spinhall.Desktop): {dll}");
    }

    public void Dispose() => _display.Dispose();
}
