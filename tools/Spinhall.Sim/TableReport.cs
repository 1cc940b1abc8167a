/*
 * Lays a machine report out as one string: scene heading, facts, a table with notes per section,
 * and the timings last. The facts and sections come ready-made from ReportSections, so only
 * spacing and alignment are decided here. Nothing is printed; the caller gets the string.
 */
using System.Text;
using Spinhall.Machines.Odds;

namespace Spinhall.Sim;

/// <summary>The plain-text report for a terminal, with the run's timings.</summary>
public static class TableReport
{
    public static string Write(MachineReport r)
    {
        var text = new StringBuilder();
        text.AppendLine($"=== {r.scene} ===");
        foreach (var fact in ReportSections.Facts(r)) text.AppendLine(fact);
        foreach (var section in ReportSections.Of(r))
        {
            text.AppendLine().AppendLine(section.title);
            // Each column is as wide as its longest cell or header. Appending the header length
            // also keeps Max from throwing when a section has no rows.
            var widths = section.headers.Select((h, i) => section.rows.Select(row => row[i].Length).Append(h.Length).Max()).ToArray();
            // The first textColumns columns align left, the rest right.
            string Line(string[] cells) => string.Join("  ", cells.Select((c, i) => i < section.textColumns ? c.PadRight(widths[i]) : c.PadLeft(widths[i]))).TrimEnd();
            text.AppendLine(Line(section.headers));
            foreach (var row in section.rows) text.AppendLine(Line(row));
            foreach (var note in section.notes) text.AppendLine("  " + note);
        }
        text.AppendLine().AppendLine(Timings(r)).AppendLine();
        return text.ToString();
    }

    public static string Timings(MachineReport r)
    {
        var exact = $"Exact calculation: {Text.Number(r.exactSeconds * 1000, "0.00")} ms.";
        // Without a simulation only the exact timing is reported.
        if (r.simulated is not { } sim) return exact;
        // For example, 12,000,000 spins/s on 8 threads gives 12 M, or 1.5 M per thread.
        return exact + $" Simulation: {Text.Number(sim.seconds, "0.00")} s on {sim.threads} threads, " +
            $"{Text.Number(sim.spinsPerSecond / 1e6, "0.00")} M paid spins/s ({Text.Number(sim.spinsPerSecond / 1e6 / sim.threads, "0.00")} M per thread), " +
            $"{Text.Number(sim.gridsPerSecond / 1e6, "0.00")} M grids/s with free spins.";
    }
}
