using System.Numerics;

namespace Spinhall.Platform;

/// <summary>A picture by name with its native size in reference pixels; hosts attach what they draw it with.</summary>
public sealed class Sprite(string name, Vector2 nativeSize)
{
    public string name { get; } = name;
    public Vector2 nativeSize { get; } = nativeSize;

    public override string ToString() => name;
}

public interface ISpriteSource
{
    /// <summary>The sprite of that name; an unknown name is an authoring error and throws, naming it.</summary>
    Sprite Get(string name);
    bool Has(string name);
}
