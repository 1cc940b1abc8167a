namespace Spinhall.Platform;

/// <summary>A named factory that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string name, Func<GameObject> create)
{
    public string name { get; } = name;

    /// <summary>Builds the tree as a root; <see cref="GameObject.Instantiate"/> parents and wakes it.</summary>
    internal GameObject Create() => create();

    public override string ToString() => name;
}
