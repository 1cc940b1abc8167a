using System.Numerics;

namespace Spinhall.Platform;

/// <summary>One live particle as the renderer draws it, in the effect's <see cref="ParticleMain.simulationSpace"/>.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    /// <summary>Width and height in reference pixels (before the effect's scale in local space).</summary>
    public float size;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float rotation;
    public Color color;
    public float age;
    public float lifetime;

    internal float startSize;
    internal Color startColor;
    internal float angularVelocity;

    public readonly float normalizedAge => lifetime > 0f ? Math.Min(1f, age / lifetime) : 1f;
}
