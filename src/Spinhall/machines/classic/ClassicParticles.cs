using Spinhall.Platform;
using Spinhall.Scenes.Effects;

namespace Spinhall.Machines.Classic;

/// <summary>The effects the classic machines' own themes burst with, by the names their data gives.</summary>
public static class ClassicParticles
{
    /// <summary>Four Seasons: petals and leaves that drift down as they turn.</summary>
    public static readonly ParticlePreset Petals = ParticlePresets.Stars.Variant("petals", e =>
    {
        e.main.startLifetime = new MinMax(0.9f, 1.4f);
        e.main.startSpeed = new MinMax(60f, 200f);
        e.main.startColor = Color.white;
        e.main.gravity = 140f;
        e.emission.bursts.Clear();
        e.emission.bursts.Add(new ParticleBurst(0f, 18));
    }, "empatslots/petal");

    /// <summary>Seven Seas: bubbles that rise and shrink away.</summary>
    public static readonly ParticlePreset Bubbles = ParticlePresets.Sparks.Variant("bubbles", e =>
    {
        e.main.startLifetime = new MinMax(0.8f, 1.3f);
        e.main.startSpeed = new MinMax(40f, 160f);
        e.main.startSize = new MinMax(14f, 34f);
        e.main.startColor = Color.white;
        e.main.gravity = -320f;
        e.sizeOverLifetime = new LinearCurve(1f, 0.6f);
    }, "tujuhslots/bubble");

    /// <summary>Five Elements: embers that float up from the stone.</summary>
    public static readonly ParticlePreset Embers = ParticlePresets.Sparks.Variant("embers", e =>
    {
        e.main.startLifetime = new MinMax(0.7f, 1.2f);
        e.main.startSpeed = new MinMax(60f, 220f);
        e.main.startColor = Color.FromHex(0xFF9A40);
        e.main.gravity = -260f;
    });

    /// <summary>Six Gems: glints in the stones' own violet.</summary>
    public static readonly ParticlePreset Glints = ParticlePresets.Stars.Variant("glints", e => e.main.startColor = Color.FromHex(0xF0C8FF));

    public static readonly IReadOnlyList<ParticlePreset> all = [Petals, Bubbles, Embers, Glints];
}
