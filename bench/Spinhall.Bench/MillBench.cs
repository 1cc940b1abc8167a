using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Machines;
using Spinhall.Machines.Odds;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Sim;

namespace Spinhall.Bench;

/// <summary>
/// Divav Uvad's mill bonus as the simulator prices and plays it: the exact calculation of the whole machine (the
/// chain over mill spins, arrows and grown wilds included), and one played mill of three scatters through the
/// game's winners rule and reward table, its free spins paying a fixed amount so the mill alone is timed.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class MillBench
{
    MachineRules _machine = null!;
    readonly FixedFreeSpins _player = new();

    sealed class FixedFreeSpins : IBonusPlayer
    {
        public IRandomSource random { get; } = new SimRandom(11);
        public double FreeSpin(bool expandWild = false) => expandWild ? 3 : 1;
    }

    [GlobalSetup]
    public void SetUp() => _machine = new MachineRules(MachineDefinition.Load(SceneNames.DivavUvad));

    [Benchmark]
    public double ExactReturnOfTheMachine() => ExactCalculator.Compute(_machine).steps[0].total;

    [Benchmark]
    public double OnePlayedMill() => _machine.bonus.Play(3, _player).coins;
}
