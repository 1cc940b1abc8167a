using System.Text;

namespace Spinhall.Sim;

/// <summary>The par sheet in markdown, written into the repository. It leaves out timings so that it only changes when the figures do.</summary>
public static class ParSheet
{
    /// <summary>docs/par-sheets of the repository that holds the working folder, or of the working folder itself.</summary>
    public static string DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Spinhall.slnx"))) return Path.Combine(dir.FullName, "docs", "par-sheets");
        return Path.Combine(Directory.GetCurrentDirectory(), "docs", "par-sheets");
    }

    public static string Write(MachineReport r, SimOptions options)
    {
        var md = new StringBuilder();
        md.AppendLine($"# {r.scene} par sheet").AppendLine();
        md.AppendLine($"Written by `dotnet run -c Release --project tools/Spinhall.Sim -- --machine {r.scene} --spins {options.spins} --seed {options.seed} --players {options.players} --format md`;")
            .AppendLine($"the figures follow from `data/{r.scene.ToLowerInvariant()}.json` and the game's rules, so rerun it after changing either.").AppendLine();
        foreach (var fact in ReportSections.Facts(r)) md.AppendLine("- " + fact);
        foreach (var section in ReportSections.Of(r))
        {
            md.AppendLine().AppendLine($"## {section.title}").AppendLine();
            md.AppendLine(Row(section.headers));
            md.AppendLine(Row(section.headers.Select((_, i) => i < section.textColumns ? "---" : "---:").ToArray()));
            foreach (var row in section.rows) md.AppendLine(Row(row));
            foreach (var note in section.notes) md.AppendLine().AppendLine(note);
        }
        return md.ToString();
    }

    /// <summary>
    /// What a sheet fails to state of a report's exact figures (a report made without simulation): its facts, tables
    /// and notes, line by line, with a mixed table's simulated columns left out of the comparison. Empty when the
    /// sheet is current, so that a check of it costs no simulation.
    /// </summary>
    public static IReadOnlyList<string> MissingExactLines(MachineReport exact, string sheet)
    {
        var lines = sheet.Split('\n').Select(l => l.TrimEnd('\r')).ToHashSet(StringComparer.Ordinal);
        var tableRows = lines.Where(l => l.StartsWith("| ", StringComparison.Ordinal) && l.EndsWith(" |", StringComparison.Ordinal)).Select(Cells).ToList();
        var missing = new List<string>();
        void Expect(string line)
        {
            if (!lines.Contains(line)) missing.Add(line);
        }
        foreach (var fact in ReportSections.Facts(exact)) Expect("- " + fact);
        foreach (var section in ReportSections.Of(exact))
        {
            Expect("## " + section.title);
            var simulated = section.headers.Index()
                .Where(h => h.Item.Contains("Simulated", StringComparison.OrdinalIgnoreCase)).Select(h => h.Index).ToHashSet();
            foreach (var row in section.rows)
            {
                bool Same(string[] cells) => cells.Length == row.Length &&
                    cells.Index().All(c => simulated.Contains(c.Index) || c.Item == row[c.Index].Replace("|", "\\|"));
                if (!tableRows.Any(Same)) missing.Add(Row(row));
            }
            foreach (var note in section.notes) Expect(note);
        }
        return missing;
    }

    static string[] Cells(string tableLine) => tableLine[2..^2].Split(" | ");

    static string Row(string[] cells) => "| " + string.Join(" | ", cells.Select(c => c.Replace("|", "\\|"))) + " |";
}
