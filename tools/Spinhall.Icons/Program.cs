using Spinhall.Desktop.Art;

// Writes the game's icon files for a package: PNGs of every icon-theme size, a Windows .ico and a macOS .icns.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("Usage: Spinhall.Icons OUTPUT-FOLDER [ASSETS-FOLDER]");
    return 2;
}
var output = args[0];
var assets = args.Length > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "assets");
foreach (var size in GameIcon.ThemeSizes)
{
    var folder = Path.Combine(output, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "spinhall.png"), GameIcon.Png(assets, size));
}
File.WriteAllBytes(Path.Combine(output, "spinhall.ico"), GameIcon.Ico(assets));
File.WriteAllBytes(Path.Combine(output, "spinhall.icns"), GameIcon.Icns(assets));
Console.WriteLine($"Icons written to {Path.GetFullPath(output)}.");
return 0;
