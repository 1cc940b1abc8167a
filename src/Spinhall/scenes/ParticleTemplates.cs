/*
 * Holds the machines' four particle effects as recipes in code, keyed by name. Each entry of the
 * table wraps a builder, and that builder calls Effect, which makes the game object, gives it the
 * settings common to them all and then lets the entry's own lambda tune it. Callers come in
 * through Get with one of the name constants. A new effect needs a constant and a table entry.
 */
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>
/// The named particle effects of the machines: "sparks", "stars" and "coins" burst from a winning symbol, and
/// "flyingCoins" streams into the coin bank. Each removes itself once it has played out.
/// </summary>
public static class ParticleTemplates
{
    public const string Sparks = "sparks";
    public const string Stars = "stars";
    public const string Coins = "coins";
    public const string FlyingCoins = "flyingCoins";

    /// <summary>
    /// Only the sparks and the stars take a start colour; the two coin effects set none.
    /// </summary>
    static readonly Color Gold = Color.FromHex(0xFFD34D);
    static readonly Color WarmWhite = Color.FromHex(0xFFF6D8);
    /// <summary>
    /// The keys are white throughout, so only the alpha changes: a particle that lives 1 s stays
    /// opaque for 0.7 s and fades out over the last 0.3 s.
    /// </summary>
    static readonly ParticleGradient FadeOut = new(new GradientKey(0f, Color.white), new GradientKey(0.7f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));

    /// <summary>
    /// Ordinal comparison makes the names case-sensitive: "sparks" is found, "Sparks" is not.
    /// </summary>
    static readonly Dictionary<string, Template> All = new(StringComparer.Ordinal)
    {
        [Sparks] = new Template(Sparks, () => Effect(Sparks, "shared/spark", e =>
        {
            e.main.duration = 0.6f;
            e.main.startLifetime = new MinMax(0.5f, 0.9f);
            e.main.startSpeed = new MinMax(160f, 420f);
            e.main.startSize = new MinMax(18f, 34f);
            e.main.startColor = Gold;
            e.main.gravity = 220f;
            e.shape.type = ParticleShapeType.Circle;
            e.shape.radius = 60f;
            // All 24 sparks start at time 0 and the longest-lived is gone after 0.9 s, later than
            // the 0.6 s duration.
            e.emission.bursts.Add(new ParticleBurst(0f, 24));
            e.sizeOverLifetime = new LinearCurve(1f, 0.3f);
        })),
        [Stars] = new Template(Stars, () => Effect(Stars, "shared/star_particle", e =>
        {
            e.main.duration = 0.6f;
            e.main.startLifetime = new MinMax(0.6f, 1f);
            e.main.startSpeed = new MinMax(80f, 260f);
            e.main.startSize = new MinMax(22f, 42f);
            e.main.startRotation = new MinMax(0f, 360f);
            e.main.startColor = WarmWhite;
            e.shape.type = ParticleShapeType.Circle;
            e.shape.radius = 70f;
            e.emission.bursts.Add(new ParticleBurst(0f, 16));
            e.rotationOverLifetime = new MinMax(-180f, 180f);
            e.sizeOverLifetime = new LinearCurve(1f, 0.5f);
        })),
        [Coins] = new Template(Coins, () => Effect(Coins, "shared/coin_particle", e =>
        {
            e.main.duration = 0.6f;
            e.main.startLifetime = new MinMax(0.7f, 1.1f);
            e.main.startSpeed = new MinMax(220f, 460f);
            e.main.startSize = new MinMax(26f, 40f);
            e.main.startRotation = new MinMax(0f, 360f);
            e.main.gravity = 900f;
            e.shape.type = ParticleShapeType.Cone;
            e.shape.angle = 50f;
            e.shape.radius = 40f;
            e.emission.bursts.Add(new ParticleBurst(0f, 14));
            e.rotationOverLifetime = new MinMax(-360f, 360f);
        })),
        // Emitted in world space while the effect travels to the coin icon, so the coins leave a stream behind.
        [FlyingCoins] = new Template(FlyingCoins, () => Effect(FlyingCoins, "shared/coin_particle", e =>
        {
            e.main.duration = 1.2f;
            e.main.startLifetime = new MinMax(0.35f, 0.6f);
            e.main.startSpeed = new MinMax(20f, 90f);
            e.main.startSize = new MinMax(30f, 46f);
            e.main.startRotation = new MinMax(0f, 360f);
            e.main.simulationSpace = ParticleSpace.World;
            e.shape.type = ParticleShapeType.Circle;
            e.shape.radius = 30f;
            // Over the 1.2 s duration this gives 40 × 1.2 = 48 coins, and the burst adds 10, so 58
            // in all stay under the cap of 96 set in Effect.
            e.emission.rateOverTime = 40f;
            e.emission.bursts.Add(new ParticleBurst(0f, 10));
            e.rotationOverLifetime = new MinMax(-270f, 270f);
        })),
    };

    public static IReadOnlyCollection<string> names => All.Keys;

    /// <summary>The template of that name; an unknown name is an authoring error.</summary>
    public static Template Get(string name) =>
        All.TryGetValue(name, out var template)
            ? template
            : throw new InvalidDataException($"No particle effect named \"{name}\" (known: {string.Join(", ", All.Keys)}).");

    /// <summary>
    /// Looks the sprite up while the builder runs, so the sprite service must be ready by then, not
    /// when this class is first touched.
    /// </summary>
    static GameObject Effect(string name, string sprite, Action<ParticleEffect> configure)
    {
        var go = new GameObject(name);
        var effect = go.AddComponent<ParticleEffect>();
        effect.sprite = Services.sprites.Get(sprite);
        // A burst or rate raised in an entry has to stay within this cap, or the entry must raise
        // the cap as well.
        effect.main.maxParticles = 96;
        // This is what clears a finished effect out of the scene; nothing else here destroys it.
        effect.main.stopAction = ParticleStopAction.Destroy;
        effect.colorOverLifetime = FadeOut;
        // Runs last, so an entry can override any of the settings above.
        configure(effect);
        return go;
    }
}
