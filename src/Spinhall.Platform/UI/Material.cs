namespace Spinhall.Platform;

/// <summary>A named shader with float parameters that the host hands to the GPU ("_ShineLocation").</summary>
public sealed class Material(string shader)
{
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public string shader { get; } = shader;
    public IReadOnlyDictionary<string, float> floats => _floats;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
}
