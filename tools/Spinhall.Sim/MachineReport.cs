using Spinhall.Machines.Odds;
namespace Spinhall.Sim;

/// <summary>Everything the simulator found out about one machine.</summary>
public sealed record MachineReport(
    string scene,
    int minBet,
    int maxStep,
    int lines,
    string bonus,
    ExactFigures exact,
    double exactSeconds,
    SimulatedFigures? simulated,
    SurvivalFigures? survival,
    GambleFigures? gamble,
    LevelFigures levels)
{
    /// <summary>How many standard errors the simulated return of a step lies from the exact one.</summary>
    public double Deviation(int stepIndex)
    {
        var sim = simulated!.steps[stepIndex];
        return sim.standardError > 0 ? (sim.rtp - exact.steps[stepIndex].total) / sim.standardError : 0;
    }
}
