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

    static string Row(string[] cells) => "| " + string.Join(" | ", cells.Select(c => c.Replace("|", "\\|"))) + " |";
}
