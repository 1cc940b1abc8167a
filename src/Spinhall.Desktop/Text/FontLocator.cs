using System.Diagnostics;

namespace Spinhall.Desktop.Text;

/// <summary>Where the game's font files are: a configured file, else the fonts packed beside the game, else a system font that has the game's letters.</summary>
public static class FontLocator
{
    const string Regular = "DejaVuSans.ttf";
    const string Bold = "DejaVuSans-Bold.ttf";

    /// <summary>A packaged game's own fonts come first, so it looks the same on every desktop.</summary>
    static readonly string[] Folders =
    [
        Path.Combine(AppContext.BaseDirectory, "fonts"),
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        "/System/Library/Fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    ];

    /// <summary>The regular and bold font files; either is null when nothing suitable exists.</summary>
    public static (string? regular, string? bold) Find(string? configured)
    {
        if (configured != null)
        {
            if (!File.Exists(configured)) return (null, null);
            var sibling = Path.Combine(Path.GetDirectoryName(configured) ?? "", Path.GetFileNameWithoutExtension(configured) + "-Bold.ttf");
            return (configured, File.Exists(sibling) ? sibling : configured);
        }
        var regular = Search(Regular) ?? FontConfigMatch("DejaVu Sans");
        if (regular == null) return (null, null);
        var bold = Path.Combine(Path.GetDirectoryName(regular)!, Bold);
        return (regular, File.Exists(bold) ? bold : FontConfigMatch("DejaVu Sans:bold") ?? regular);
    }

    static string? Search(string fileName)
    {
        foreach (var folder in Folders)
        {
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) continue;
            var direct = Path.Combine(folder, "truetype", "dejavu", fileName);
            if (File.Exists(direct)) return direct;
            try
            {
                var found = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (found != null) return found;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder holds nothing we can use.
            }
        }
        return null;
    }

    /// <summary>Asks fontconfig, where it exists, for a file of the family; only a .ttf answer is used.</summary>
    static string? FontConfigMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add("--format=%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
