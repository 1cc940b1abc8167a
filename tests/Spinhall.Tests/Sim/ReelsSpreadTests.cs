using Spinhall.Machines;
using Spinhall.Machines.Odds;
using Spinhall.Sim;

namespace Spinhall.Tests.Sim;

/// <summary>How far a paid spin's reels' pay strays, as the STATS page's bands use it, against spins played by the game's own draw.</summary>
public class ReelsSpreadTests
{
    const long Spins = 400_000;

    public static TheoryData<string> Machines => new(Simulator.AllMachines().Select(m => m.scene));

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_exact_spread_agrees_with_played_spins_and_its_mean_with_the_paytable(string scene)
    {
        var machine = new MachineRules(MachineDefinition.Load(scene));
        var odds = MachineOdds.Of(machine.definition);
        var exact = odds.exact;
        // The two sum the same runs in another order.
        Assert.Equal(1, PayMoments.Of(machine).mean / exact.lineMultiple, 6);
        if (machine.bonus.growsWilds) Assert.Equal(exact.bonus.lineMultiple > 0, PayMoments.Of(machine, grownWilds: true).mean > exact.lineMultiple);

        var grid = new SpinGrid(machine);
        grid.Reseed(20270101, 0);
        double sum = 0, squares = 0;
        for (var i = 0; i < Spins; i++)
        {
            var spin = grid.Spin(machine.bonus);
            var pay = spin.lineMultiple + spin.bonus.lineMultiple;
            sum += pay;
            squares += pay * pay;
        }
        var mean = sum / Spins;
        var played = Math.Sqrt(squares / Spins - mean * mean);
        var step = exact.steps[0];
        var spread = odds.ReelsSpreadAt(step.totalBet) * step.totalBet / step.lineBet;
        // A spread is itself noisy where rare large wins carry it; a tenth is well outside a wrong pairing of lines.
        // The mill and the graves vary their free spins and multiplier, which the band takes at their means: a little narrower.
        var fixedAwards = machine.bonus is ClassicBonusRules;
        Assert.InRange(spread, played * (fixedAwards ? 0.9 : 0.8), played * 1.1);
    }
}
