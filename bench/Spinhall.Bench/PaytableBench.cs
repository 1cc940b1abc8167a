using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Desktop.Audio.Synthesis;
using Spinhall.Machines;
using Spinhall.Machines.Odds;

namespace Spinhall.Bench;

/// <summary>
/// What a paytable costs the first time it opens: the exact hit rate, walked over the grid cell by cell, on top of
/// the exact return the par sheets time already.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 6)]
public class PaytableBench
{
    [Params("SevenSlots", "DelapanSlots", "DivavUvad", "Rozevaduzo")]
    public string machine = "";

    MachineRules _rules = null!;

    [GlobalSetup]
    public void SetUp() => _rules = new MachineRules(MachineDefinition.Load(machine));

    [Benchmark]
    public double ExactHitRate() => HitOdds.Of(_rules);

    /// <summary>What the STATS page's bands cost the first time it opens: every pair of paylines followed together.</summary>
    [Benchmark]
    public double ExactPayMoments() => PayMoments.Of(_rules, _rules.bonus.growsWilds).square;
}

/// <summary>Every effect and music loop synthesized, as the desktop does on its audio worker at start-up.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class SoundBankBench
{
    [Benchmark]
    public int EveryEffectAndMusic() => SoundBank.CreateAll().Count;
}
