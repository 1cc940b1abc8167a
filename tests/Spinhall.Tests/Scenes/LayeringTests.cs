namespace Spinhall.Tests.Scenes;

/// <summary>
/// The game's folders depend one way: the floor imports no room and not the roof above them, and no machine family
/// imports another, so a piece two families share lives under machines/ where both can reach it.
/// </summary>
public class LayeringTests
{
    static readonly string[] Families = ["Classic", "DivavUvad", "Rozevaduzo"];

    public static TheoryData<string, string[]> Rules()
    {
        var rules = new TheoryData<string, string[]>
        {
            { "scenes", ["Spinhall.Catalogue", "Spinhall.Machines", "Spinhall.Title", "Spinhall.Gamble"] },
        };
        foreach (var family in Families)
            rules.Add(Path.Combine("machines", family.ToLowerInvariant()),
                ["Spinhall.Catalogue", .. Families.Where(f => f != family).Select(f => "Spinhall.Machines." + f)]);
        return rules;
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_folder_imports_none_of_what_stands_above_or_beside_it(string folder, string[] forbidden)
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Spinhall", folder);
        var imports = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file)
                .Where(line => line.StartsWith("using ", StringComparison.Ordinal))
                .Select(line => (file: Path.GetRelativePath(root, file), name: line["using ".Length..].TrimEnd(';'))))
            .Where(use => forbidden.Any(f => use.name == f || use.name.StartsWith(f + ".", StringComparison.Ordinal)))
            .Select(use => $"{use.file}: {use.name}");
        Assert.Empty(imports);
    }

    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Spinhall.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException($"No Spinhall.slnx above {AppContext.BaseDirectory}.");
    }
}
