using Spinhall.Platform;

namespace Spinhall.Scenes.Effects;

/// <summary>
/// A named particle effect: a sprite and the settings it starts from. <see cref="Variant"/> derives another
/// preset that applies its own changes over these, so a family of effects shares one base.
/// </summary>
public sealed class ParticlePreset
{
    readonly string _sprite;
    readonly Action<ParticleEffect> _configure;

    ParticlePreset(string name, string sprite, Action<ParticleEffect> configure)
    {
        this.name = name;
        _sprite = sprite;
        _configure = configure;
        template = new Template(name, () => Create(name));
    }

    public string name { get; }

    /// <summary>Builds a free-standing effect, as a winning symbol or the coin bank instantiates it.</summary>
    public Template template { get; }

    /// <summary>
    /// A one-shot effect that removes itself once it has played out; <paramref name="configure"/> starts from
    /// at most 96 particles that fade out at the end of their life.
    /// </summary>
    public static ParticlePreset OneShot(string name, string sprite, Action<ParticleEffect> configure) =>
        new(name, sprite, e =>
        {
            e.main.maxParticles = 96;
            e.main.stopAction = ParticleStopAction.Destroy;
            e.colorOverLifetime = ParticlePresets.FadeOut;
            configure(e);
        });

    /// <summary>An effect that plays for as long as its object lives.</summary>
    public static ParticlePreset Looping(string name, string sprite, Action<ParticleEffect> configure) =>
        new(name, sprite, e =>
        {
            e.main.loop = true;
            configure(e);
        });

    /// <summary>This preset with <paramref name="change"/> applied over it, under another name and optionally another sprite.</summary>
    public ParticlePreset Variant(string variantName, Action<ParticleEffect> change, string? sprite = null) =>
        new(variantName, sprite ?? _sprite, e =>
        {
            _configure(e);
            change(e);
        });

    /// <summary>Adds the effect to an object of a scene, where it plays in place.</summary>
    public ParticleEffect AddTo(GameObject go)
    {
        var effect = go.AddComponent<ParticleEffect>();
        effect.sprite = Services.sprites.Get(_sprite);
        _configure(effect);
        return effect;
    }

    GameObject Create(string objectName)
    {
        var go = new GameObject(objectName);
        AddTo(go);
        return go;
    }
}

/// <summary>
/// Every particle effect of the game. "sparks", "stars" and "coins" burst from a winning symbol and
/// "paylineFrame" lights up round it (machine data names them), "flyingCoins" streams into the coin bank, and the title screen's fountain and twinkles loop.
/// </summary>
public static class ParticlePresets
{
    internal static readonly ParticleGradient FadeOut = new(new GradientKey(0f, Color.white), new GradientKey(0.7f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));
    static readonly ParticleGradient FadeAway = new(new GradientKey(0f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));
    static readonly Color SparkGold = Color.FromHex(0xFFD34D);
    static readonly Color WarmWhite = Color.FromHex(0xFFF6D8);

    public static readonly ParticlePreset Sparks = ParticlePreset.OneShot("sparks", "shared/spark", e =>
    {
        e.main.duration = 0.6f;
        e.main.startLifetime = new MinMax(0.5f, 0.9f);
        e.main.startSpeed = new MinMax(160f, 420f);
        e.main.startSize = new MinMax(18f, 34f);
        e.main.startColor = SparkGold;
        e.main.gravity = 220f;
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 60f;
        e.emission.bursts.Add(new ParticleBurst(0f, 24));
        e.sizeOverLifetime = new LinearCurve(1f, 0.3f);
    });

    public static readonly ParticlePreset Stars = ParticlePreset.OneShot("stars", "shared/star_particle", e =>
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
    });

    public static readonly ParticlePreset Coins = ParticlePreset.OneShot("coins", "shared/coin_particle", e =>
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
    });

    // Emitted in world space while the effect travels to the coin icon, so the coins leave a stream behind.
    public static readonly ParticlePreset FlyingCoins = ParticlePreset.OneShot("flyingCoins", "shared/coin_particle", e =>
    {
        e.main.duration = 1.2f;
        e.main.startLifetime = new MinMax(0.35f, 0.6f);
        e.main.startSpeed = new MinMax(20f, 90f);
        e.main.startSize = new MinMax(30f, 46f);
        e.main.startRotation = new MinMax(0f, 360f);
        e.main.simulationSpace = ParticleSpace.World;
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 30f;
        e.emission.rateOverTime = 40f;
        e.emission.bursts.Add(new ParticleBurst(0f, 10));
        e.rotationOverLifetime = new MinMax(-270f, 270f);
    });

    /// <summary>Coins thrown high every few seconds, falling back past where they rose.</summary>
    public static readonly ParticlePreset CoinFountain = ParticlePreset.Looping("coinFountain", "shared/coin_particle", e =>
    {
        e.main.duration = 3f;
        e.main.startLifetime = new MinMax(1.6f, 2.2f);
        e.main.startSpeed = new MinMax(900f, 1250f);
        e.main.startSize = new MinMax(38f, 58f);
        e.main.startRotation = new MinMax(0f, 360f);
        e.main.gravity = 1300f;
        e.rotationOverLifetime = new MinMax(-240f, 240f);
        e.shape.type = ParticleShapeType.Cone;
        e.shape.angle = 32f;
        e.shape.radius = 120f;
        e.emission.bursts.Add(new ParticleBurst(0.35f, 36));
        e.colorOverLifetime = new ParticleGradient(new GradientKey(0f, Color.white), new GradientKey(0.8f, Color.white),
            new GradientKey(1f, Color.white.WithAlpha(0f)));
    });

    /// <summary>Coins raining down across the whole screen, tumbling as they fall.</summary>
    public static readonly ParticlePreset CoinRain = ParticlePreset.Looping("coinRain", "shared/coin_particle", e =>
    {
        e.main.duration = 1f;
        e.main.maxParticles = 160;
        e.main.startLifetime = new MinMax(1.6f, 2.4f);
        e.main.startSpeed = new MinMax(150f, 420f);
        e.main.startSize = new MinMax(40f, 72f);
        e.main.startRotation = new MinMax(0f, 360f);
        e.main.gravity = 700f;
        e.rotationOverLifetime = new MinMax(-300f, 300f);
        e.shape.type = ParticleShapeType.Cone;
        e.shape.direction = 270f;
        e.shape.angle = 12f;
        e.shape.radius = 960f;
        e.emission.rateOverTime = 55f;
    });

    /// <summary>The fountain's sparks, thrown wider and lower at the same moment.</summary>
    public static readonly ParticlePreset FountainSparks = ParticlePreset.Looping("fountainSparks", "shared/spark", e =>
    {
        e.main.duration = 3f;
        e.main.startLifetime = new MinMax(0.6f, 1.1f);
        e.main.startSpeed = new MinMax(350f, 800f);
        e.main.startSize = new MinMax(30f, 70f);
        e.main.gravity = 400f;
        e.main.startColor = new Color(1f, 0.9f, 0.6f);
        e.shape.type = ParticleShapeType.Cone;
        e.shape.angle = 55f;
        e.shape.radius = 60f;
        e.sizeOverLifetime = new LinearCurve(1f, 0.2f);
        e.emission.bursts.Add(new ParticleBurst(0.35f, 40));
        e.colorOverLifetime = FadeAway;
    });

    /// <summary>
    /// One frame that lights up round a winning symbol for as long as its payline shows, then fades; a machine with
    /// a frame per payline gives it the picture of the line it wins on.
    /// </summary>
    public static readonly ParticlePreset PaylineFrame = ParticlePreset.OneShot("paylineFrame", "shared/glow", e =>
    {
        e.main.duration = 1.5f;
        e.main.startLifetime = 1.5f;
        e.main.startSpeed = 0f;
        e.main.startSize = 240f;
        e.emission.bursts.Add(new ParticleBurst(0f, 1));
        e.sizeOverLifetime = new LinearCurve(0.97f, 1.03f);
        e.colorOverLifetime = new ParticleGradient(new GradientKey(0f, Color.white.WithAlpha(0f)), new GradientKey(0.15f, Color.white),
            new GradientKey(0.8f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));
    });

    /// <summary>Stars that twinkle in a wide ring all the time.</summary>
    public static readonly ParticlePreset Twinkles = ParticlePreset.Looping("twinkles", "shared/spark", e =>
    {
        e.main.duration = 1f;
        e.main.startLifetime = new MinMax(0.8f, 1.6f);
        e.main.startSpeed = new MinMax(10f, 40f);
        e.main.startSize = new MinMax(24f, 56f);
        e.main.startRotation = new MinMax(0f, 90f);
        e.main.startColor = new Color(1f, 0.93f, 0.7f);
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 560f;
        e.emission.rateOverTime = 14f;
        e.emission.bursts.Add(new ParticleBurst(0f, 10));
        e.colorOverLifetime = new ParticleGradient(new GradientKey(0f, Color.white.WithAlpha(0f)),
            new GradientKey(0.3f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));
        e.sizeOverLifetime = new LinearCurve(0.5f, 1.1f);
    });

    /// <summary>A spark with a trail of glitter left behind in the world, flying from the bet to the experience star.</summary>
    public static readonly ParticlePreset ExperienceSpark = ParticlePreset.OneShot("experienceSpark", "shared/spark", e =>
    {
        e.main.duration = 0.7f;
        e.main.startLifetime = new MinMax(0.25f, 0.5f);
        e.main.startSpeed = new MinMax(10f, 60f);
        e.main.startSize = new MinMax(22f, 40f);
        e.main.startColor = Color.FromHex(0x9AF0FF);
        e.main.simulationSpace = ParticleSpace.World;
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 10f;
        e.emission.rateOverTime = 70f;
        e.emission.bursts.Add(new ParticleBurst(0f, 6));
        e.sizeOverLifetime = new LinearCurve(1f, 0.2f);
    });

    /// <summary>The length of one round of fireworks over an alert; every shell bursts once in it.</summary>
    public const float FireworkCycle = 2.4f;

    /// <summary>Twinkles all over an alert while it shows.</summary>
    public static readonly ParticlePreset FireworkTwinkles = ParticlePreset.Looping("fireworkTwinkles", "shared/alert_firework_twinkle", e =>
    {
        e.main.duration = FireworkCycle;
        e.main.maxParticles = 120;
        e.main.startLifetime = new MinMax(0.8f, 1.6f);
        e.main.startSpeed = new MinMax(10f, 40f);
        e.main.startSize = new MinMax(18f, 40f);
        e.main.startRotation = new MinMax(0f, 90f);
        e.main.startColor = Color.FromHex(0xFFF2C0);
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 620f;
        e.emission.rateOverTime = 14f;
        e.colorOverLifetime = FadeOut;
        e.sizeOverLifetime = new LinearCurve(0.3f, 1f);
    });

    /// <summary>The flash of one firework shell, once a cycle; the shell picks its colour and moment.</summary>
    public static readonly ParticlePreset FireworkFlash = ParticlePreset.Looping("fireworkFlash", "shared/alert_firework_burst", e =>
    {
        e.main.duration = FireworkCycle;
        e.main.startLifetime = 0.9f;
        e.main.startSpeed = 0f;
        e.main.startSize = new MinMax(300f, 420f);
        e.main.startRotation = new MinMax(0f, 360f);
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 0f;
        e.emission.bursts.Add(new ParticleBurst(0f, 1));
        e.colorOverLifetime = FadeOut;
        e.sizeOverLifetime = new LinearCurve(0.3f, 1f);
    });

    /// <summary>The sparks thrown out by one firework shell, falling as they fade.</summary>
    public static readonly ParticlePreset FireworkSparks = ParticlePreset.Looping("fireworkSparks", "shared/alert_firework_spark", e =>
    {
        e.main.duration = FireworkCycle;
        e.main.startLifetime = new MinMax(0.8f, 1.3f);
        e.main.startSpeed = new MinMax(120f, 340f);
        e.main.startSize = new MinMax(16f, 30f);
        e.main.gravity = 220f;
        e.shape.type = ParticleShapeType.Circle;
        e.shape.radius = 12f;
        e.emission.bursts.Add(new ParticleBurst(0f, 36));
        e.colorOverLifetime = FadeOut;
        e.sizeOverLifetime = new LinearCurve(1f, 0.3f);
    });

    public static readonly IReadOnlyList<ParticlePreset> all =
        [Sparks, Stars, Coins, PaylineFrame, FlyingCoins, CoinFountain, CoinRain, FountainSparks, Twinkles, ExperienceSpark, FireworkTwinkles, FireworkFlash, FireworkSparks];

    /// <summary>The preset a machine's data names, among these and its family's own; an unknown name is an authoring error.</summary>
    public static ParticlePreset Named(string name, IEnumerable<ParticlePreset> family)
    {
        var known = all.Concat(family).ToList();
        return known.FirstOrDefault(p => p.name == name)
            ?? throw new InvalidDataException($"No particle effect named \"{name}\" (known: {string.Join(", ", known.Select(p => p.name))}).");
    }
}
