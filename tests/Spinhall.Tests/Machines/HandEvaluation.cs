using Spinhall.Engine;
using Spinhall.Machines;

namespace Spinhall.Tests.Machines;

/// <summary>
/// Reads a grid the way a player checks a pay table: along each payline from the left, wilds standing in for
/// the first other kind, a scatter ending the line; three or more scatters anywhere form the scatter payline.
/// </summary>
static class HandEvaluation
{
    public sealed record Result(int[] lines, float multipliers, bool scatterLine)
    {
        /// <summary>Line numbers in presentation order, the scatter payline first as 0.</summary>
        public int[] presented => scatterLine ? [0, .. lines] : lines;
    }

    public static Result Evaluate(Grid grid, MachineDefinition machine, bool freeGame = false)
    {
        var won = new List<int>();
        var sum = 0f;
        for (var i = 0; i < machine.paylines.Length; i++)
        {
            var rows = machine.paylines[i];
            var kind = PXSymbolType.SymbolWild;
            var run = 0;
            for (var column = 0; column < rows.Length; column++)
            {
                var k = grid.Kind(column, rows[column]);
                if (k == PXSymbolType.SymbolScatter) break;
                if (k != PXSymbolType.SymbolWild && kind != PXSymbolType.SymbolWild && k != kind) break;
                if (k != PXSymbolType.SymbolWild) kind = k;
                run++;
            }
            if (run == 0) continue;
            var payer = Enumerable.Range(0, run).First(c => grid.Kind(c, rows[c]) == kind);
            var reward = machine.Symbol(grid.Drawn(payer, rows[payer])).reward;
            var pay = reward.Length == 0 ? 0f : reward[Math.Min(run, reward.Length) - 1];
            if (pay <= 0f) continue;
            won.Add(i + 1);
            sum += pay;
        }
        return new Result(won.ToArray(), sum, !freeGame && grid.scatters >= 3);
    }
}
