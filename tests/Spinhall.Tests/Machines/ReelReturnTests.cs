using Spinhall.Engine;
using Spinhall.Machines.Odds;

namespace Spinhall.Tests.Machines;

/// <summary>The reels of a machine as the game builds them return what its exact figures say.</summary>
public class ReelReturnTests
{
    const int Spins = 300_000;

    /// <summary>
    /// Spins on a machine's own reels: each reel's three visible symbols take the draws its spin gives them, in the
    /// order a spin makes them, and the reels' evaluation prices the paylines (scatters apart, as the figures keep
    /// them apart too). The mean line pay lies within 3.5 standard errors of the exact one.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_reels_pay_the_exact_line_return(string machine)
    {
        using var table = new SlotTable(machine, seed: 17);
        var reels = table.reels;
        var exact = ExactCalculator.Compute(new MachineRules(table.machine)).lineMultiple;
        var paylines = new List<PXPayline>();
        var pool = new PaylinePool();
        double sum = 0, squares = 0;
        for (var spin = 0; spin < Spins; spin++)
        {
            foreach (var reel in reels.reels)
                for (var row = 0; row < PXReels.VisibleRows; row++) reel[row].SetType(reel.reelRandom.SmartRandomSymbol());
            PXFindMatchManager.instance!.GetPayLines(reels.lines, reels.CellToSymbol, freeGame: true, paylines, pool);
            double multiple = PXFindMatchManager.instance.WinAmountForPaylines(paylines, 1f);
            sum += multiple;
            squares += multiple * multiple;
        }

        var mean = sum / Spins;
        var error = Math.Sqrt((squares / Spins - mean * mean) / Spins);
        Assert.InRange(mean, exact - 3.5 * error, exact + 3.5 * error);
    }
}
