using System.Collections.Concurrent;
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Catalogue;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Options;

namespace Spinhall.Bench;

/// <summary>
/// What paid spins cost the disk and the frame: SevenSlots spun to its result again and again on a real data
/// folder, counting the writes of "settings.dat" and "options.json" per paid spin and timing every frame, with the
/// files written on the frame itself (inline, where the main thread waits for the disk as every save once did)
/// beside writes off the main thread (background, as the desktop game does).
/// </summary>
[Config(typeof(Columns))]
public class SpinSaveBench
{
    const int SpinsPerInvoke = 8;
    const int MostFramesPerSpin = 60 * 30;

    static readonly ConcurrentDictionary<bool, Figures> Measured = new();

    [Params(false, true)]
    public bool background;

    HeadlessHost _host = null!;
    PXReels _reels = null!;
    Figures _figures = null!;

    sealed class Figures
    {
        public int paidSpins, settingsWrites, optionsWrites, frames;
        public double frameMs, longestFrameMs;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { seed = 3, writeInBackground = background });
        _host.LoadScene(SceneNames.SevenSlots);
        _host.Step(1f);
        var scene = _host.Find<MachineScene>();
        _reels = scene.reels;
        scene.topBar.coins.panel.bank = 10_000_000f;
        _figures = Measured.GetOrAdd(background, _ => new Figures());
        _host.dataFolder.interruption = (step, name) =>
        {
            if (step != ReplaceStep.WriteTemporary) return;
            if (name == PXGameSettings.FileName) Interlocked.Increment(ref _figures.settingsWrites);
            if (name == GameOptions.FileName) Interlocked.Increment(ref _figures.optionsWrites);
        };
        _reels.spinStarted.AddListener(r => { if (!r.freeGame) _figures.paidSpins++; });
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = SpinsPerInvoke)]
    public void PaidSpin()
    {
        for (var spin = 0; spin < SpinsPerInvoke; spin++)
        {
            for (var frame = 0; frame < MostFramesPerSpin && !(_reels.enable && !_reels.freeGame); frame++) TimedFrame();
            _reels.Spin();
            TimedFrame();
        }
    }

    void TimedFrame()
    {
        var started = Stopwatch.GetTimestamp();
        _host.Frame();
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        _figures.frames++;
        _figures.frameMs += ms;
        _figures.longestFrameMs = Math.Max(_figures.longestFrameMs, ms);
    }

    sealed class Columns : ManualConfig
    {
        // In this process, so that the columns can read what the runs counted.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(6)
                .WithInvocationCount(1).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(Column("settings.dat/spin", "Writes of settings.dat per paid spin", f => $"{(double)f.settingsWrites / f.paidSpins:0.00}"));
            AddColumn(Column("options.json/spin", "Writes of options.json per paid spin", f => $"{(double)f.optionsWrites / f.paidSpins:0.00}"));
            AddColumn(Column("Mean frame", "Mean time of a frame on the main thread", f => $"{f.frameMs / f.frames:0.000} ms"));
            AddColumn(Column("Longest frame", "Longest time of a frame on the main thread", f => $"{f.longestFrameMs:0.00} ms"));
        }

        static MeasuredColumn Column(string name, string legend, Func<Figures, string> show) => new(name, legend, c =>
            Measured.TryGetValue((bool)c.Parameters[nameof(background)], out var f) && f.paidSpins > 0 ? show(f) : null);
    }
}
