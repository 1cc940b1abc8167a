/*
 * Defines two particle templates, each a name with a factory that assembles game objects in code.
 * Both factories get their emitters from Effect, which sets the sprite, the particle cap and the
 * common fade, and then tune emission, speed and size themselves. The fireworks loop on one shared
 * cycle, with a flash and a spray of sparks for each entry of Shells. The experience spark has a
 * duration of 0.7 s and removes its own object when it stops.
 */
using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>
/// The particle effects of the alerts and the experience bar: fireworks that keep bursting around an alert while
/// it shows, and the spark that flies from the bet to the experience star.
/// </summary>
public static class AlertEffects
{
    /// <summary>
    /// Particles stay opaque for the first 60% of their life and then fade to clear: one that lives
    /// 1 s starts fading at 0.6 s.
    /// </summary>
    static readonly ParticleGradient Fade = new(new GradientKey(0f, Color.white), new GradientKey(0.6f, Color.white),
        new GradientKey(1f, Color.white.WithAlpha(0f)));

    /// <summary>Where the shells burst around the board, when in each 2.4 s cycle, and in which colour.</summary>
    static readonly (Vector2 at, float time, uint colour)[] Shells =
    [
        (new(-640f, 280f), 0.05f, 0xFFD34D), (new(660f, 240f), 0.45f, 0xFF5A8A), (new(-600f, -200f), 0.9f, 0x6AD8FF),
        (new(620f, -230f), 1.3f, 0xFFE890), (new(-780f, 40f), 1.7f, 0xB98AFF), (new(790f, 10f), 2.05f, 0x7CFF9A),
    ];

    /// <summary>
    /// The twinkles, flashes and sparks all loop over this length, which keeps the shells in step
    /// with each other. A burst time in Shells has to lie below it; the latest is 2.05.
    /// </summary>
    const float Cycle = 2.4f;

    public static readonly Template Fireworks = new("fireworks", () =>
    {
        var go = new GameObject("Fireworks");
        var twinkles = Effect(go, "shared/alert_firework_twinkle");
        twinkles.main.loop = true;
        twinkles.main.duration = Cycle;
        twinkles.emission.rateOverTime = 14f;
        twinkles.main.startLifetime = new MinMax(0.8f, 1.6f);
        twinkles.main.startSpeed = new MinMax(10f, 40f);
        twinkles.main.startSize = new MinMax(18f, 40f);
        twinkles.main.startRotation = new MinMax(0f, 90f);
        twinkles.main.startColor = Color.FromHex(0xFFF2C0);
        twinkles.shape.type = ParticleShapeType.Circle;
        twinkles.shape.radius = 620f;
        twinkles.sizeOverLifetime = new LinearCurve(0.3f, 1f);
        foreach (var (at, time, colour) in Shells)
        {
            var shell = new GameObject("Shell", go);
            shell.rectTransform.localPosition = new Vector3(at, 0f);
            var tint = Color.FromHex(colour);
            var flash = Effect(shell, "shared/alert_firework_burst");
            flash.main.loop = true;
            flash.main.duration = Cycle;
            flash.main.startLifetime = 0.9f;
            // With no speed and a zero radius the flash stays on the shell's centre, and only its
            // size changes, from 0.3 of the full size up to all of it.
            flash.main.startSpeed = 0f;
            flash.main.startSize = new MinMax(300f, 420f);
            flash.main.startRotation = new MinMax(0f, 360f);
            flash.main.startColor = tint;
            flash.shape.type = ParticleShapeType.Circle;
            flash.shape.radius = 0f;
            flash.emission.bursts.Add(new ParticleBurst(time, 1));
            flash.sizeOverLifetime = new LinearCurve(0.3f, 1f);
            var sparks = Effect(new GameObject("Sparks", shell), "shared/alert_firework_spark");
            sparks.main.loop = true;
            sparks.main.duration = Cycle;
            sparks.main.startLifetime = new MinMax(0.8f, 1.3f);
            sparks.main.startSpeed = new MinMax(120f, 340f);
            sparks.main.startSize = new MinMax(16f, 30f);
            sparks.main.startColor = tint;
            sparks.main.gravity = 220f;
            sparks.shape.type = ParticleShapeType.Circle;
            sparks.shape.radius = 12f;
            // Fires at the same moment as the shell's flash, so the sparks seem to fly out of it.
            sparks.emission.bursts.Add(new ParticleBurst(time, 36));
            sparks.sizeOverLifetime = new LinearCurve(1f, 0.3f);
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
        // The cap lies above what these effects can have alive at once: 36 sparks per shell, which
        // die within 1.3 s of a 2.4 s cycle; about 23 twinkles (14 a second for up to 1.6 s);
        // about 41 for the experience spark (70 a second for up to 0.5 s, plus the burst of 6). A
        // denser effect may need a higher one.
        e.main.maxParticles = 120;
        e.colorOverLifetime = Fade;
        return e;
    }
}
