using Spinhall.Engine;

namespace Spinhall.Machines.Odds;

/// <summary>The mean and mean square of one spin's payline pay, in line bets.</summary>
public readonly record struct Moments(double mean, double square)
{
    public double variance => Math.Max(0, square - mean * mean);
}

/// <summary>
/// The exact mean and mean square of a spin's payline pay. The square needs every pair of paylines together,
/// since two lines that read the same cell are not independent: each pair is followed column by column through
/// the evaluation's run rules (those of <see cref="RunOdds.AddLine"/>), the two lines sharing a draw where they
/// read the same row and drawing apart where they do not.
/// </summary>
public static class PayMoments
{
    // A line's state as it reads its cells: k leading wilds (0 .. Columns), a run of a kind and length, or ended.
    const int Ended = 7;
    const int RunBase = 8;
    const int States = RunBase + 16 * 8;

    static int Run(int kind, int length) => RunBase + kind * 8 + length;

    public static Moments Of(MachineRules machine, bool grownWilds = false)
    {
        var reels = ReelOdds.Of(machine.definition);
        var pays = Pays(machine);
        var columns = Columns(reels, grownWilds);
        var lines = Lines(machine);

        var work = (new double[States, States], new double[States, States]);
        double mean = 0, square = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            mean += Pair(lines[i], lines[i], columns, pays, single: true, work);
            for (var j = i; j < lines.Length; j++)
                square += (i == j ? 1 : 2) * Pair(lines[i], lines[j], columns, pays, single: false, work);
        }
        return new Moments(mean, square);
    }

    /// <summary>
    /// For each number n of scatters on the grid, E[X · 1{n scatters}] for the spin's payline pay X in line bets: what
    /// the lines pay on the spins that start each bonus. A scatter ends a run, so it is not X̄ times the chance of n.
    /// </summary>
    public static double[] ByScatters(MachineRules machine)
    {
        var reels = ReelOdds.Of(machine.definition);
        var pays = Pays(machine);
        var columns = Columns(reels, grownWilds: false);
        var byScatters = new double[MachineDefinition.Columns * MachineDefinition.VisibleRows + 1];
        foreach (var line in Lines(machine))
        {
            // The cells the line does not read draw their scatters apart from it.
            var others = ScatterOdds.Of(Enumerable.Range(0, MachineDefinition.Columns).SelectMany(column => Enumerable.Repeat(
                reels[column, PXSymbolType.SymbolScatter], MachineDefinition.VisibleRows - line.Count(cell => cell.column == column))));
            var onLine = LineByScatters(line, columns, pays);
            for (var k = 0; k < onLine.Length; k++)
            for (var m = 0; m < others.Length; m++)
                byScatters[k + m] += onLine[k] * others[m];
        }
        return byScatters;
    }

    static double[,] Pays(MachineRules machine)
    {
        var pays = new double[ReelOdds.KindCount, MachineDefinition.Columns + 1];
        foreach (var symbol in machine.definition.symbols)
            for (var length = 1; length <= MachineDefinition.Columns; length++)
                pays[(int)symbol.type, length] = machine.RuleOf(symbol.type).Win(length);
        return pays;
    }

    static ColumnDraws[] Columns(ReelOdds reels, bool grownWilds) =>
        Enumerable.Range(0, MachineDefinition.Columns).Select(c => new ColumnDraws(reels, c, grownWilds)).ToArray();

    static (int column, int row)[][] Lines(MachineRules machine) =>
        machine.lines.Select(l => l.line!.Select(cell => (cell.column, cell.row)).ToArray()).ToArray();

    /// <summary>E[pay of the line · 1{k of its cells are scatters}] for each k, followed as <see cref="Pair"/> follows one line.</summary>
    static double[] LineByScatters((int column, int row)[] line, ColumnDraws[] columns, double[,] pays)
    {
        var scatter = (int)PXSymbolType.SymbolScatter;
        var now = new double[States, line.Length + 1];
        now[0, 0] = 1;
        for (var position = 0; position < line.Length; position++)
        {
            var next = new double[States, line.Length + 1];
            foreach (var (kind, _, chance) in columns[line[position].column].shared)
                for (var state = 0; state < States; state++)
                for (var k = 0; k <= position; k++)
                {
                    var value = now[state, k];
                    if (value == 0) continue;
                    var (reached, pay) = Step(state, kind, position, pays);
                    // An ended line carries its pay in the value, as in a pair.
                    next[reached, kind == scatter ? k + 1 : k] += state != Ended && reached == Ended ? value * chance * pay : value * chance;
                }
            now = next;
        }
        var byScatters = new double[line.Length + 1];
        for (var state = 0; state < States; state++)
        for (var k = 0; k <= line.Length; k++)
            if (now[state, k] != 0) byScatters[k] += now[state, k] * (state == Ended ? 1 : Final(state, pays));
        return byScatters;
    }

    /// <summary>The draws of one column for two lines: one shared cell, or two cells of different rows.</summary>
    sealed class ColumnDraws
    {
        public readonly (int a, int b, double chance)[] shared;
        public readonly (int a, int b, double chance)[] apart;

        public ColumnDraws(ReelOdds reels, int column, bool grownWilds)
        {
            var wild = (int)PXSymbolType.SymbolWild;
            var odds = Enumerable.Range(0, ReelOdds.KindCount).Select(k => reels[column, (PXSymbolType)k]).ToArray();
            if (!grownWilds)
            {
                var drawn = odds.Select((p, k) => (k, p)).Where(d => d.p > 0).ToArray();
                shared = drawn.Select(d => (d.k, d.k, d.p)).ToArray();
                apart = (from a in drawn from b in drawn select (a.k, b.k, a.p * b.p)).ToArray();
                return;
            }
            // A wild anywhere in the column grows over all three cells; otherwise each cell drew a kind other than wild.
            var noWild = 1 - odds[wild];
            var columnWild = 1 - noWild * noWild * noWild;
            var others = odds.Select((p, k) => (k, p: k == wild ? 0 : p * noWild * noWild)).Where(d => d.p > 0).ToArray();
            shared = [.. others.Select(d => (d.k, d.k, d.p)), (wild, wild, columnWild)];
            // Two cells with no wild in the column: (1 − w)³ times each one's odds given no wild, p/(1 − w).
            var cube = noWild * noWild * noWild;
            var apartDraws = (from a in others from b in others select (a.k, b.k, a.p * b.p / cube)).ToList();
            apartDraws.Add((wild, wild, columnWild));
            apart = [.. apartDraws.Where(d => d.Item3 > 0)];
        }
    }

    /// <summary>Where a line goes on reading <paramref name="kind"/> at <paramref name="position"/>, and what it pays if its run ends there.</summary>
    static (int state, double pay) Step(int state, int kind, int position, double[,] pays)
    {
        if (state == Ended) return (Ended, 0);
        var wild = (int)PXSymbolType.SymbolWild;
        var scatter = (int)PXSymbolType.SymbolScatter;
        if (state < Ended)
        {
            if (kind == wild) return (state + 1, 0);
            if (kind == scatter || kind < (int)PXSymbolType.Symbol_3) return (Ended, state > 0 ? pays[wild, state] : 0);
            return (Run(kind, position + 1), 0);
        }
        var runKind = (state - RunBase) / 8;
        var length = (state - RunBase) % 8;
        return kind == runKind || kind == wild ? (Run(runKind, length + 1), 0) : (Ended, pays[runKind, length]);
    }

    /// <summary>What a line still reading pays when its last position is read.</summary>
    static double Final(int state, double[,] pays) => state switch
    {
        Ended => 0,
        < Ended => pays[(int)PXSymbolType.SymbolWild, state],
        _ => pays[(state - RunBase) / 8, (state - RunBase) % 8],
    };

    /// <summary>
    /// E[pay of a × pay of b] (or E[pay of a] when <paramref name="single"/>). A pair of states holds the chance of
    /// getting there while both lines read on; once one has ended it holds that chance times the ended line's pay.
    /// </summary>
    static double Pair((int column, int row)[] a, (int column, int row)[] b, ColumnDraws[] columns, double[,] pays, bool single,
        (double[,] now, double[,] next) work)
    {
        var (now, next) = work;
        Array.Clear(now);
        now[0, 0] = 1;
        var total = 0.0;
        for (var position = 0; position < a.Length; position++)
        {
            Array.Clear(next);
            var column = columns[a[position].column];
            var draws = a[position].row == b[position].row ? column.shared : column.apart;
            for (var sa = 0; sa < States; sa++)
            for (var sb = 0; sb < States; sb++)
            {
                var value = now[sa, sb];
                if (value == 0) continue;
                foreach (var (ka, kb, chance) in draws)
                {
                    var (na, pa) = Step(sa, ka, position, pays);
                    var (nb, pb) = Step(sb, kb, position, pays);
                    var v = value * chance;
                    // A line that ended before now carries its pay in the value already; one ending now multiplies it in.
                    if (sa != Ended && na == Ended) v *= pa;
                    if (!single && sb != Ended && nb == Ended) v *= pb;
                    if (single ? na == Ended : na == Ended && nb == Ended) total += v;
                    else next[na, nb] += v;
                }
            }
            (now, next) = (next, now);
        }
        for (var sa = 0; sa < States; sa++)
        for (var sb = 0; sb < States; sb++)
        {
            var value = now[sa, sb];
            if (value == 0) continue;
            total += value * (sa == Ended ? 1 : Final(sa, pays)) * (single || sb == Ended ? 1 : Final(sb, pays));
        }
        return total;
    }
}
