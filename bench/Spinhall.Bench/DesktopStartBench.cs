using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Spinhall.Bench;

/// <summary>
/// The whole desktop process from its start through its first drawn frame (it draws one frame, saves it and
/// quits), with the art cache warm and cold; a cold run also waits for its cache files to be written. It needs
/// the desktop build (dotnet build -c Release src/Spinhall.Desktop) and a display; without DISPLAY a private
/// Xvfb is started. The game's log also reports each start ("First frame ... ms after the process started").
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10)]
public class DesktopStartBench
{
    string _desktop = null!;
    string _warmData = null!;
    string _scratch = null!;
    Process? _xvfb;
    string? _display;

    [GlobalSetup]
    public void SetUp()
    {
        _desktop = DesktopDll();
        _scratch = Path.Combine(Path.GetTempPath(), $"spinhall-bench-{Guid.NewGuid():N}");
        _warmData = Path.Combine(_scratch, "warm");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) StartXvfb();
        RunGame(_warmData);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        if (_xvfb is { HasExited: false }) _xvfb.Kill();
        _xvfb?.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    [Benchmark]
    public void StartUpToFirstFrameWarmCache() => RunGame(_warmData);

    [Benchmark]
    public void StartUpToFirstFrameColdCache() => RunGame(Path.Combine(_scratch, Guid.NewGuid().ToString("N")));

    void RunGame(string dataFolder)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { _desktop, "--screenshot", Path.Combine(_scratch, "frame.png"), "--frames", "1", "--data-dir", dataFolder })
            info.ArgumentList.Add(a);
        if (_display != null) info.Environment["DISPLAY"] = _display;
        using var game = Process.Start(info)!;
        var output = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        if (game.ExitCode != 0) throw new InvalidOperationException($"The game failed ({game.ExitCode}): {output.Result}");
    }

    void StartXvfb()
    {
        for (var n = 90; n < 110 && _xvfb == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock")) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            _xvfb = Process.Start(info);
            _display = $":{n}";
        }
        // The server takes a moment before it accepts windows.
        for (var i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{_display![1..]}"); i++) Thread.Sleep(20);
    }

    static string DesktopDll()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Spinhall.slnx"))) root = root.Parent;
        var dll = Path.Combine(root?.FullName ?? ".", "src", "Spinhall.Desktop", "bin", "Release", "net10.0", "Spinhall.Desktop.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"Build the desktop host first (dotnet build -c Release src/Spinhall.Desktop): {dll}");
    }
}
