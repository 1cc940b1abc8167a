namespace Spinhall.Platform;

/// <summary>
/// A scene the game can switch to: its builder, the art folders it draws from, and a check that says why it
/// cannot be built now (damaged data, missing art), or null when it can.
/// </summary>
public sealed record SceneEntry(string name, Action build, IReadOnlyList<string> assetFolders, Func<string?>? check = null);

/// <summary>Maps scene names to the builders that create their objects.</summary>
public sealed class SceneCatalog
{
    readonly Dictionary<string, SceneEntry> _entries = new(StringComparer.Ordinal);
    readonly List<string> _order = new();

    public SceneCatalog Add(string name, Action build, params string[] assetFolders) => Add(new SceneEntry(name, build, assetFolders));

    public SceneCatalog Add(SceneEntry entry)
    {
        if (!_entries.ContainsKey(entry.name)) _order.Add(entry.name);
        _entries[entry.name] = entry;
        return this;
    }

    public bool Contains(string name) => _entries.ContainsKey(name);

    public SceneEntry this[string name] => _entries[name];

    /// <summary>Scene names in the order they were added; the first is the start scene.</summary>
    public IReadOnlyList<string> names => _order;

    /// <summary>Build index of a scene, or −1.</summary>
    public int IndexOf(string name) => _order.IndexOf(name);
}
