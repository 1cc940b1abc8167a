using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Spinhall.Bench.Floor;
using Spinhall.Machines;
using Spinhall.Machines.Odds;
using Spinhall.Sim;

namespace Spinhall.Bench;

/// <summary>
/// The simulator's paid spin (draw, evaluation, bonus and tally, as <see cref="MonteCarlo"/> runs it) on each
/// machine, beside the floor's tight loop on SevenSlots in the same run: on one thread, and on every core through
/// the simulator's own chunked run. The columns give spins per second, per core, and the share of the floor's
/// speed that the simulator reaches in the same run; the machines are shared, so only that share is comparable
/// between runs.
/// </summary>
[Config(typeof(Columns))]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class SimulatorBench
{
    const string OneThread = "one thread";
    const string AllCores = "all cores";
    const int Spins = MonteCarlo.ChunkSpins;
    /// <summary>Chunks per core in the all-cores run, so that a slow start on one thread evens out.</summary>
    const int ChunksPerCore = 4;
    static readonly int Cores = Environment.ProcessorCount;

    [ParamsSource(nameof(Machines))]
    public string machine = "";

    public static IEnumerable<string> Machines => Sim.Simulator.AllMachines().Select(m => m.scene);

    MachineRules _rules = null!;
    SpinGrid _grid = null!;
    double[] _linePerBet = [];
    double[] _coinPerBet = [];
    FloorSpin _floor = null!;
    static string FloorData => MachineDefinition.PathOf(Scenes.SceneNames.SevenSlots);

    [GlobalSetup]
    public void SetUp()
    {
        _rules = new MachineRules(MachineDefinition.Load(machine));
        _grid = new SpinGrid(_rules);
        _grid.Reseed(1, 0);
        var steps = _rules.steps.ToArray();
        _linePerBet = steps.Select(s => (double)_rules.LineBet(s) / _rules.TotalBet(s)).ToArray();
        _coinPerBet = steps.Select(s => 1.0 / _rules.TotalBet(s)).ToArray();
        _floor = new FloorSpin(FloorData, 42);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Spins), BenchmarkCategory(OneThread)]
    public long Floor()
    {
        var tally = new FloorTally();
        for (var i = 0; i < Spins; i++) _floor.Spin(ref tally);
        return tally.hits;
    }

    [Benchmark(OperationsPerInvoke = Spins), BenchmarkCategory(OneThread)]
    public long Simulator()
    {
        var tally = new SpinTally(_linePerBet, _coinPerBet);
        for (var i = 0; i < Spins; i++) tally.Add(_grid.Spin(_rules.bonus));
        return tally.spins;
    }

    /// <summary>
    /// The floor's loop on a thread per core, each with its own generator, as the floor's own run does. An operation
    /// is one spin on each core, here and in <see cref="SimulatorOnEveryCore"/>.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Spins * ChunksPerCore), BenchmarkCategory(AllCores)]
    public long FloorOnEveryCore()
    {
        var hits = new long[Cores];
        var threads = Enumerable.Range(0, Cores).Select(core => new Thread(() =>
        {
            var floor = new FloorSpin(FloorData, (ulong)core);
            var tally = new FloorTally();
            for (var i = 0; i < Spins * ChunksPerCore; i++) floor.Spin(ref tally);
            hits[core] = tally.hits;
        })).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        return hits.Sum();
    }

    [Benchmark(OperationsPerInvoke = Spins * ChunksPerCore), BenchmarkCategory(AllCores)]
    public long SimulatorOnEveryCore() => MonteCarlo.Run(_rules, (long)Spins * ChunksPerCore * Cores, 1, Cores).spins;

    /// <summary>Spins per second, per core, and the share of the floor's speed in the same group.</summary>
    sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(new MeasuredColumn("M spins/s", "Million paid spins per second on the whole run's threads",
                (summary, c) => Rate(summary, c) is { } rate ? $"{rate / 1e6:F2}" : null));
            AddColumn(new MeasuredColumn("per core", "Million paid spins per second and thread",
                (summary, c) => Rate(summary, c) is { } rate ? $"{rate / 1e6 / ThreadsOf(c):F2}" : null));
            AddColumn(new MeasuredColumn("of floor", "Spins per second as a share of the floor's in the same run and group",
                (summary, c) => Rate(summary, c) is { } rate && Floor(summary, c) is { } floor ? $"{rate / floor:F2}" : null));
        }

        static int ThreadsOf(BenchmarkCase c) => c.Descriptor.Categories.Contains(AllCores) ? Cores : 1;

        /// <summary>Spins per second: a benchmark case's operations are one core's spins, so all cores do that many each.</summary>
        static double? Rate(Summary summary, BenchmarkCase c) =>
            summary[c]?.ResultStatistics is { } stats ? ThreadsOf(c) * 1e9 / stats.Mean : null;

        static double? Floor(Summary summary, BenchmarkCase c)
        {
            var floor = summary.BenchmarksCases.FirstOrDefault(b => b.Descriptor.Baseline &&
                b.Descriptor.Categories.SequenceEqual(c.Descriptor.Categories) && b.Parameters.DisplayInfo == c.Parameters.DisplayInfo);
            return floor == null ? null : Rate(summary, floor);
        }
    }
}
