using Spinhall.Engine;

namespace Spinhall.Machines.Odds;

/// <summary>
/// The chance that a paid spin wins anything: some payline pays or enough scatters start the bonus. Unlike the
/// return, this is not a sum over paylines, because the paylines share cells; so the grid is walked cell by cell,
/// column after column, carrying the state of every payline's run (and the scatters seen) as it goes. States
/// that have already won leave the walk, lines that ended without a pay forget their kind, and kinds that no
/// running line can take are drawn as one, so the number of states stays small.
/// </summary>
public static class HitOdds
{
    /// <summary>A line's run as the walk carries it: its kind (the wild while only wilds were seen) and length, or none.</summary>
    const char Ended = '\0';

    public static double Of(MachineRules machine) => Of(machine, ReelOdds.Of(machine.definition));

    public static double Of(MachineRules machine, ReelOdds reels)
    {
        var lines = machine.lines.Select(l => l.line!.Select(cell => (cell.column, cell.row)).ToArray()).ToArray();
        var pays = Pays(machine);
        // Per cell, the lines that read it.
        var readers = new List<int>[MachineDefinition.Columns, MachineDefinition.VisibleRows];
        for (var c = 0; c < MachineDefinition.Columns; c++)
            for (var r = 0; r < MachineDefinition.VisibleRows; r++) readers[c, r] = [];
        for (var l = 0; l < lines.Length; l++)
            foreach (var (column, row) in lines[l]) readers[column, row].Add(l);

        // A state: per line its run, then the scatters seen so far; lines that have not started yet read as wild of length 0.
        var start = new string([.. Enumerable.Repeat(Run(PXSymbolType.SymbolWild, 0), lines.Length), (char)0]);
        var states = new Dictionary<string, double> { [start] = 1.0 };
        var hit = 0.0;
        var kinds = Enum.GetValues<PXSymbolType>().Where(k => k != PXSymbolType.SymbolNone).ToArray();

        for (var column = 0; column < MachineDefinition.Columns; column++)
        for (var row = 0; row < MachineDefinition.VisibleRows; row++)
        {
            var next = new Dictionary<string, double>();
            var through = readers[column, row];
            foreach (var (state, chance) in states)
            {
                foreach (var (kind, p) in Draws(kinds, reels, column, state, through))
                {
                    var after = Step(state, through, kind, pays, out var won);
                    if (won) hit += chance * p;
                    else next[after] = next.GetValueOrDefault(after) + chance * p;
                }
            }
            states = next;
        }
        // Runs still going at the last reel end there.
        foreach (var (state, chance) in states)
            if (Enumerable.Range(0, lines.Length).Any(l => EndPays(state[l], pays))) hit += chance;
        return hit;
    }

    static char Run(PXSymbolType kind, int length) => (char)(1 + (int)kind * 8 + length);

    static (PXSymbolType kind, int length) Read(char run) => ((PXSymbolType)((run - 1) / 8), (run - 1) % 8);

    /// <summary>[kind, length]: whether a run of that kind pays at that length and at every longer one.</summary>
    static bool[,] Pays(MachineRules machine)
    {
        var pays = new bool[ReelOdds.KindCount, MachineDefinition.Columns + 2];
        foreach (var symbol in machine.definition.symbols)
        {
            var rule = machine.RuleOf(symbol.type);
            var all = true;
            for (var length = MachineDefinition.Columns; length >= 1; length--)
            {
                all &= rule.Win(length) > 0f;
                pays[(int)symbol.type, length] = all;
            }
        }
        return pays;
    }

    static bool EndPays(char run, bool[,] pays)
    {
        if (run == Ended) return false;
        var (kind, length) = Read(run);
        return length > 0 && PaysAt(kind, length, pays);
    }

    static bool PaysAt(PXSymbolType kind, int length, bool[,] pays) => pays[(int)kind, length];

    /// <summary>
    /// The kinds one cell can draw, with their chances, merging those that act alike on every running line through
    /// it: a kind no such line has taken ends them all, unless a line of wilds alone would take it as its own.
    /// </summary>
    static IEnumerable<(PXSymbolType kind, double p)> Draws(PXSymbolType[] kinds, ReelOdds reels, int column, string state, List<int> through)
    {
        var open = false;
        var held = new HashSet<PXSymbolType>();
        foreach (var l in through)
        {
            if (state[l] == Ended) continue;
            var (kind, _) = Read(state[l]);
            if (kind == PXSymbolType.SymbolWild) open = true;
            else held.Add(kind);
        }
        var other = 0.0;
        var otherKind = PXSymbolType.SymbolNone;
        foreach (var kind in kinds)
        {
            var p = reels[column, kind];
            if (p == 0) continue;
            if (open || kind is PXSymbolType.SymbolWild or PXSymbolType.SymbolScatter || held.Contains(kind))
            {
                yield return (kind, p);
                continue;
            }
            other += p;
            otherKind = kind;
        }
        if (other > 0) yield return (otherKind, other);
    }

    /// <summary>The state after one cell drew <paramref name="kind"/>; <paramref name="won"/> when the spin has won for certain.</summary>
    static string Step(string state, List<int> through, PXSymbolType kind, bool[,] pays, out bool won)
    {
        won = false;
        var next = state.ToCharArray();
        if (kind == PXSymbolType.SymbolScatter)
        {
            var scatters = next[^1] + 1;
            if (scatters >= PXFindMatchManager.MinimumScatters)
            {
                won = true;
                return state;
            }
            next[^1] = (char)scatters;
        }
        foreach (var l in through)
        {
            if (next[l] == Ended) continue;
            var (runKind, length) = Read(next[l]);
            if (kind == PXSymbolType.SymbolScatter || (runKind != PXSymbolType.SymbolWild && kind != runKind && kind != PXSymbolType.SymbolWild))
            {
                if (EndPays(next[l], pays))
                {
                    won = true;
                    return state;
                }
                next[l] = Ended;
                continue;
            }
            var taken = runKind == PXSymbolType.SymbolWild ? kind : runKind;
            if (PaysAt(taken, length + 1, pays) && taken != PXSymbolType.SymbolWild)
            {
                won = true;
                return state;
            }
            next[l] = Run(taken, length + 1);
        }
        return new string(next);
    }
}
