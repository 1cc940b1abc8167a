using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Effects;

/// <summary>
/// The fireworks of an alert: shells that burst in turn around the board, each a flash with its sparks, over
/// twinkles all across the screen, for as long as the alert shows.
/// </summary>
public static class Fireworks
{
    /// <summary>Where the shells burst around the board, when in each cycle, and in which colour.</summary>
    static readonly (Vector2 at, float time, uint colour)[] Shells =
    [
        (new(-640f, 280f), 0.05f, 0xFFD34D), (new(660f, 240f), 0.45f, 0xFF5A8A), (new(-600f, -200f), 0.9f, 0x6AD8FF),
        (new(620f, -230f), 1.3f, 0xFFE890), (new(-780f, 40f), 1.7f, 0xB98AFF), (new(790f, 10f), 2.05f, 0x7CFF9A),
    ];

    public static readonly Template template = new("fireworks", () =>
    {
        var go = new GameObject("Fireworks");
        ParticlePresets.FireworkTwinkles.AddTo(go);
        foreach (var (at, time, colour) in Shells)
        {
            var shell = new GameObject("Shell", go);
            shell.rectTransform.localPosition = new Vector3(at, 0f);
            Shell(ParticlePresets.FireworkFlash.AddTo(shell), time, colour);
            Shell(ParticlePresets.FireworkSparks.AddTo(new GameObject("Sparks", shell)), time, colour);
        }
        return go;
    });

    static void Shell(ParticleEffect effect, float time, uint colour)
    {
        effect.main.startColor = Color.FromHex(colour);
        var count = effect.emission.bursts[0].count;
        effect.emission.bursts[0] = new ParticleBurst(time, count);
    }
}
