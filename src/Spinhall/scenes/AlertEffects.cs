using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>
/// The particle effects of the alerts and the experience bar: fireworks that keep bursting around an alert while
/// it shows, and the spark that flies from the bet to the experience star.
/// </summary>
public static class AlertEffects
{
    static readonly ParticleGradient Fade = new(new GradientKey(0f, Color.white), new GradientKey(0.6f, Color.white),
        new GradientKey(1f, Color.white.WithAlpha(0f)));

    /// <summary>Where the shells burst around the board, when in each 2.4 s cycle, and in which colour.</summary>
    static readonly (Vector2 at, float time, uint colour)[] Shells =
    [
        (new(-620f, 300f), 0.05f, 0xFFD34D), (new(640f, 260f), 0.45f, 0xFF5A8A), (new(-520f, -180f), 0.9f, 0x6AD8FF),
        (new(560f, -220f), 1.3f, 0xFFE890), (new(-760f, 60f), 1.7f, 0xB98AFF), (new(760f, 40f), 2.05f, 0x7CFF9A),
    ];

    const float Cycle = 2.4f;

    public static readonly Template Fireworks = new("fireworks", () =>
    {
        var go = new GameObject("Fireworks");
        var main = Effect(go, "shared/star_particle");
        main.main.loop = true;
        main.main.duration = Cycle;
        main.emission.rateOverTime = 10f;
        main.main.startLifetime = new MinMax(1f, 1.8f);
        main.main.startSpeed = new MinMax(30f, 90f);
        main.main.startSize = new MinMax(14f, 30f);
        main.main.startRotation = new MinMax(0f, 360f);
        main.main.startColor = Color.FromHex(0xFFF2C0);
        main.main.gravity = -20f;
        main.shape.type = ParticleShapeType.Circle;
        main.shape.radius = 560f;
        main.rotationOverLifetime = new MinMax(-120f, 120f);
        main.sizeOverLifetime = new LinearCurve(0.4f, 1f);
        foreach (var (at, time, colour) in Shells)
        {
            var shell = new GameObject("Shell", go);
            shell.rectTransform.localPosition = new Vector3(at, 0f);
            var e = Effect(shell, "shared/spark");
            e.main.loop = true;
            e.main.duration = Cycle;
            e.main.startLifetime = new MinMax(0.8f, 1.3f);
            e.main.startSpeed = new MinMax(140f, 380f);
            e.main.startSize = new MinMax(20f, 40f);
            e.main.startColor = Color.FromHex(colour);
            e.main.gravity = 260f;
            e.shape.type = ParticleShapeType.Circle;
            e.shape.radius = 8f;
            e.emission.bursts.Add(new ParticleBurst(time, 46));
            e.sizeOverLifetime = new LinearCurve(1f, 0.25f);
        }
        return go;
    });

    /// <summary>A bright spark with a trail of glitter, left behind in the world as it flies.</summary>
    public static readonly Template ExperienceSpark = new("experienceSpark", () =>
    {
        var go = new GameObject("ExperienceSpark");
        var e = Effect(go, "shared/spark");
        e.main.duration = 0.7f;
        e.main.startLifetime = new MinMax(0.25f, 0.5f);
        e.main.startSpeed = new MinMax(10f, 60f);
        e.main.startSize = new MinMax(22f, 40f);
        e.main.startColor = Color.FromHex(0x9AF0FF);
        e.main.simulationSpace = ParticleSpace.World;
        e.main.stopAction = ParticleStopAction.Destroy;
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 10f;
        e.emission.rateOverTime = 70f;
        e.emission.bursts.Add(new ParticleBurst(0f, 6));
        e.sizeOverLifetime = new LinearCurve(1f, 0.2f);
        return go;
    });

    static ParticleEffect Effect(GameObject go, string sprite)
    {
        var e = go.AddComponent<ParticleEffect>();
        e.sprite = Services.sprites.Get(sprite);
        e.main.maxParticles = 120;
        e.colorOverLifetime = Fade;
        return e;
    }
}
