/*
 * Checks that a growing wild is in place before the paylines are priced, first in the machines'
 * data and then in play. The data test loads a definition for each JSON file in the data folder
 * beside the test binaries. The play test switches growing on, spins, and prices each grid itself
 * before and after the wilds grow.
 */
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.State;

namespace Spinhall.Tests.Machines;

public class ExpandWildTests
{
    public static TheoryData<string> Machines()
    {
        var data = new TheoryData<string>();
        // File names serve as machine names, so a new file is tested by itself, and each JSON file
        // in this folder must load as a machine definition.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "data"), "*.json"))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    /// <summary>The column turns wild at 70% of the growing animation, and the evaluation waits 1 s at most.</summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_growing_animation_turns_the_column_wild_before_the_evaluation(string machine)
    {
        var definition = MachineDefinition.Load(machine);

        // A growing animation may therefore last up to about 1.43 s, since 0.7 × 1.43 is just over
        // 1.
        Assert.True(0.7f * definition.wildExpand.duration <= 1f, $"{machine}: 0.7 × {definition.wildExpand.duration} s is over 1 s");
        Assert.True(definition.wildExpand.frames > 0);
    }

    [Fact]
    public void With_the_switch_on_a_landed_wild_covers_its_column_before_the_paylines_are_read()
    {
        using var table = new SlotTable(seed: 5, bank: 100_000f);
        PXGameManager.instance!.expandWild = true;
        var changedByWilds = 0;
        // Goes on until growing has changed the pay of two spins, within 80 spins; a wild that
        // changes nothing would not show which grid was priced.
        for (var spin = 0; spin < 80 && changedByWilds < 2; spin++)
        {
            table.SpinOnce();
            var landed = table.grid;
            var wildColumns = Enumerable.Range(0, 5).Where(c => Enumerable.Range(0, 3).Any(r => landed.Kind(c, r) == PXSymbolType.SymbolWild)).ToArray();
            // Priced before time moves on, while the wilds still cover only their own cells.
            var unexpanded = HandEvaluation.Evaluate(landed, table.machine);
            table.host.Step(2f);
            if (wildColumns.Length == 0) continue;

            var grid = table.grid;
            foreach (var column in wildColumns)
            {
                var top = table.reels.CellToSymbol(new PXCell(column, 2));
                for (var row = 0; row < 3; row++)
                {
                    var covered = table.reels.CellToSymbol(new PXCell(column, row));
                    Assert.Equal(PXSymbolType.SymbolWild, covered.type);
                    // The three cells of a column all point to the symbol in its top row, row 2,
                    // which draws the tall picture for them.
                    Assert.Same(top, covered.replacement);
                }
                Assert.StartsWith("sevenslots/wild_tall#", top.image.sprite!.name);
            }
            var expected = HandEvaluation.Evaluate(grid, table.machine);
            Assert.Equal(expected.multipliers * (table.panel.totalBet / table.machine.paylines.Length), table.panel.win);
            Assert.Equal(expected.presented, table.presentedLines);
            if (expected.multipliers != unexpanded.multipliers) changedByWilds++;
        }
        Assert.Equal(2, changedByWilds);
    }
}
