using System.Numerics;

namespace Spinhall.Platform;

public enum ParticleStopAction { None, Destroy }

/// <summary>Where particle positions live: relative to the effect (they travel with it) or in world space (trails).</summary>
public enum ParticleSpace { Local, World }

/// <summary>The effect's timing and the start values of its particles. Sizes and speeds are in reference pixels.</summary>
public sealed class ParticleMain
{
    /// <summary>Seconds of emission per cycle.</summary>
    public float duration = 1f;
    public bool loop;
    public MinMax startLifetime = 1f;
    public MinMax startSpeed = 100f;
    public MinMax startSize = 32f;
    /// <summary>Degrees, counter-clockwise.</summary>
    public MinMax startRotation = 0f;
    public Color startColor = Color.white;
    /// <summary>Downward acceleration in reference pixels per second squared.</summary>
    public float gravity;
    public int maxParticles = 200;
    public bool playOnAwake = true;
    /// <summary>What happens once the effect and the effects inside it have played out.</summary>
    public ParticleStopAction stopAction = ParticleStopAction.None;
    public ParticleSpace simulationSpace = ParticleSpace.Local;
}

/// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);

public sealed class ParticleEmission
{
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime;
    public List<ParticleBurst> bursts { get; } = new();
}

public enum ParticleShapeType
{
    /// <summary>From the centre in every direction.</summary>
    Point,
    /// <summary>From anywhere inside <see cref="ParticleShape.radius"/>, outwards from the centre.</summary>
    Circle,
    /// <summary>
    /// Within <see cref="ParticleShape.angle"/> degrees either side of <see cref="ParticleShape.direction"/>, from a base
    /// line of half-length <see cref="ParticleShape.radius"/> across it.
    /// </summary>
    Cone,
}

public sealed class ParticleShape
{
    public ParticleShapeType type = ParticleShapeType.Cone;
    public float radius;
    /// <summary>Half the opening of the cone in degrees.</summary>
    public float angle = 25f;
    /// <summary>The cone's axis in degrees, counter-clockwise from +x: 90 points up.</summary>
    public float direction = 90f;

    /// <summary>A start position relative to the effect and a unit direction of travel.</summary>
    internal (Vector2 position, Vector2 direction) Sample(IRandomSource random)
    {
        switch (type)
        {
            case ParticleShapeType.Point:
                return (Vector2.Zero, Unit(random.Range(0f, 360f)));
            case ParticleShapeType.Circle:
            {
                var outwards = Unit(random.Range(0f, 360f));
                // The square root spreads start points evenly over the disc instead of crowding the centre.
                return (outwards * (radius * MathF.Sqrt(random.Range(0f, 1f))), outwards);
            }
            default:
            {
                var axis = Unit(direction);
                var across = new Vector2(-axis.Y, axis.X) * (radius > 0f ? random.Range(-radius, radius) : 0f);
                return (across, Unit(direction + random.Range(-angle, angle)));
            }
        }
    }

    static Vector2 Unit(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}

public readonly record struct GradientKey(float time, Color color);

/// <summary>Colour and alpha over a particle's life (0 at birth, 1 at death), blended linearly between keys.</summary>
public sealed class ParticleGradient
{
    readonly GradientKey[] _keys;

    public ParticleGradient(params GradientKey[] keys) => _keys = keys.OrderBy(k => k.time).ToArray();

    public IReadOnlyList<GradientKey> keys => _keys;

    public Color Evaluate(float t)
    {
        if (_keys.Length == 0) return Color.white;
        if (t <= _keys[0].time) return _keys[0].color;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (a, b) = (_keys[i - 1], _keys[i]);
            if (t <= b.time) return Color.Lerp(a.color, b.color, b.time > a.time ? (t - a.time) / (b.time - a.time) : 1f);
        }
        return _keys[^1].color;
    }
}

/// <summary>A multiplier that runs linearly from <see cref="start"/> at birth to <see cref="end"/> at death.</summary>
public readonly record struct LinearCurve(float start, float end)
{
    public static LinearCurve one => new(1f, 1f);

    public float Evaluate(float t) => start + (end - start) * t;
}
