using Spinhall.Machines;
using Spinhall.Sim;

namespace Spinhall.Tests.Sim;

/// <summary>
/// Each machine's par sheet in docs/par-sheets states what the machine's data and rules give now, so a change to
/// either that is not followed by rewriting the sheet fails here. Only the exact figures are checked: no spin is
/// simulated.
/// </summary>
public class ParSheetTests
{
    public static TheoryData<string> Machines => MachineMathTests.Machines;

    static MachineReport Exact(string scene) =>
        Simulator.Analyze(MachineDefinition.Load(scene), new SimOptions { spins = 0, players = 0, threads = 1 });

    static string SheetOf(string scene) => File.ReadAllText(Path.Combine(ParSheet.DefaultFolder(), scene + ".md"));

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_sheet_states_the_current_exact_figures(string scene)
    {
        var missing = ParSheet.MissingExactLines(Exact(scene), SheetOf(scene));
        Assert.True(missing.Count == 0,
            $"docs/par-sheets/{scene}.md is out of date; rewrite it with the simulator's --format md. It lacks:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void A_sheet_with_one_figure_changed_is_found_out()
    {
        var report = Exact("SevenSlots");
        var sheet = SheetOf("SevenSlots");
        var firstStep = sheet.Split('\n').First(l => l.StartsWith("| 1 | 40 | ", StringComparison.Ordinal));
        var changed = sheet.Replace(firstStep, firstStep[..^2] + "0 |");

        Assert.Empty(ParSheet.MissingExactLines(report, sheet));
        Assert.Equal([firstStep], ParSheet.MissingExactLines(report, changed));
    }
}
