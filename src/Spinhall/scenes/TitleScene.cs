/*
 * Builds the title screen in code and leads from it into the game. Build creates the managers,
 * then lays the pieces under one root from back to front, so the order of its calls decides what
 * covers what. The small helpers make pictures, labels, the button and the particle effects, while
 * endless tweens and looping effects keep the screen moving without any update code. Build ends by
 * adding a TitleScreen that holds the button; its Go method asks NextScene where to head and loads
 * that scene.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Scenes;

/// <summary>
/// The title screen: the game's name on its emblem with a shine sweeping over it, the player's balance, a
/// pulsing PLAY button and bursts of coins and sparks. PLAY (or Space, or Enter) goes on to the lobby, or to the
/// first machine while the lobby is not there.
/// </summary>
public static class TitleScene
{
    public const string Name = "Title";

    /// <summary>
    /// In order of preference: the first name that can be loaded wins. These are literals, so they
    /// must be kept equal to the scene names in SceneNames by hand.
    /// </summary>
    static readonly string[] NextScenes = ["GameLobby", "SevenSlots"];

    public static void Build()
    {
        // Has to come first, because the balance below reads PXGameSettings.instance.
        Managers.Create();
        var root = new GameObject("Title");
        // Positions are offsets from the middle of this area with y pointing up: the footer at
        // -500 sits 40 above the bottom edge at -540.
        root.rectTransform.size = new Vector2(1920, 1080);

        Picture("Backdrop", root, "shared/backdrop", Vector2.Zero);
        var glow = Picture("Glow", root, "shared/glow", new Vector2(0, 170));
        glow.color = new Color(1f, 0.78f, 0.35f, 0.75f);
        // The pulse starts from this scale and swings to the tween's target and back, 2.2 s each
        // way, without end.
        glow.rectTransform.localScale = new Vector3(2.3f, 1.6f, 1);
        Tween.Scale(glow.gameObject, new Vector3(2.6f, 1.85f, 1), 2.2f).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);

        Sparkles(root);
        // Coins fly up from behind the button and pass behind the emblem, so the name always reads.
        CoinShower(root);

        var emblem = Picture("Emblem", root, "shared/emblem", new Vector2(0, 170));
        emblem.rectTransform.localScale = new Vector3(1.55f, 1.55f, 1);
        // The emblem gets a material of its own, so the moving shine touches no other picture. It
        // must be set before SweepShine, which reads it.
        emblem.material = new Material("Shine");
        SweepShine(emblem, restSeconds: 0.4f, sweepSeconds: 2.4f);

        // As a child of the emblem the name inherits its 1.55 scale: size 96 shows as about 149,
        // and the offset of -34 as about -53.
        var title = Text("Name", emblem.gameObject, "Spinhall", 96, new Vector2(0, -34), new Vector2(520, 120));
        title.bold = true;
        title.color = Color.FromHex(0xFFE89A);
        title.outlineColor = Color.FromHex(0x3A0848);
        title.outlineWidth = 4f;
        title.shadowOffset = new Vector2(0, -5);

        var balanceBox = Picture("Balance", root, "shared/label_box", new Vector2(0, -130));
        balanceBox.rectTransform.localScale = new Vector3(1.2f, 1.2f, 1);
        // The balance is read once, while the scene is built, so a later change in coins does not
        // show here. The box's 1.2 scale applies to the text too.
        var balance = Text("Amount", balanceBox.gameObject, Balance(PXGameSettings.instance.coins), 46, Vector2.Zero, new Vector2(256, 84));
        balance.bold = true;
        // A long balance is made smaller to stay inside the 256 × 84 box.
        balance.shrinkToFit = true;
        balance.color = Color.FromHex(0xFFE38A);
        balance.shadowOffset = new Vector2(0, -2);

        var play = PlayButton(root);

        var footer = Text("PlayMoney", root, "Play money only: coins have no cash value.", 26, new Vector2(0, -500), new Vector2(1200, 40));
        footer.color = new Color(0.85f, 0.8f, 0.95f, 0.8f);

        root.AddComponent<TitleScreen>().play = play;
    }

    /// <summary>The balance with the coin icon, grouped by the player's culture ("2,500", "2 500", "2.500").</summary>
    public static string Balance(float coins) =>
        "<sprite=0> " + Math.Floor(coins).ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>
    /// For decoration only: the picture ignores the pointer, so it cannot take clicks meant for the
    /// button. PlayButton therefore makes its own image instead of calling this.
    /// </summary>
    static Image Picture(string name, GameObject parent, string sprite, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.rectTransform.localPosition = new Vector3(position, 0);
        var image = go.AddComponent<Image>();
        image.SetSprite(sprite, nativeSize: true);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Position and box are in the parent's units, so a scaled parent scales the text with it.
    /// Style beyond text and size is left to the caller.
    /// </summary>
    static Label Text(string name, GameObject parent, string text, float size, Vector2 position, Vector2 box)
    {
        var go = new GameObject(name, parent);
        go.rectTransform.localPosition = new Vector3(position, 0);
        go.rectTransform.size = box;
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        return label;
    }

    /// <summary>A band of light crosses the picture, rests, and crosses again.</summary>
    static void SweepShine(Image image, float restSeconds, float sweepSeconds)
    {
        // The image must already have its material. With a rest of 0.4 s and a sweep of 2.4 s, the
        // value runs from -0.4 / 2.4, about -0.167, to 1 in 2.8 s; at an even pace it passes 0
        // after 0.4 s, which leaves exactly 2.4 s for the sweep.
        var material = image.material!;
        // The value stays at or below 0 (no shine) for the rest, then runs 0 to 1 across the picture.
        Tween.Value(image.gameObject, -restSeconds / sweepSeconds, 1f, restSeconds + sweepSeconds)
            .OnUpdate(v => material.SetFloat("_ShineLocation", v > 0f ? v : 0f))
            .SetRepeat(-1);
    }

    /// <summary>
    /// The label is a child of the button, so it pulses along with it.
    /// </summary>
    static Button PlayButton(GameObject root)
    {
        var go = new GameObject("Play", root);
        go.rectTransform.localPosition = new Vector3(0, -300, 0);
        var image = go.AddComponent<Image>();
        // The normal look is the image's own sprite; the sprite state below only supplies the
        // other three.
        image.SetSprite("shared/button_green_normal", nativeSize: true);
        var button = go.AddComponent<Button>();
        var sprites = Services.sprites;
        button.spriteState = new SpriteState
        {
            highlightedSprite = sprites.Get("shared/button_green_highlighted"),
            pressedSprite = sprites.Get("shared/button_green_pressed"),
            disabledSprite = sprites.Get("shared/button_green_disabled"),
        };
        var label = Text("Label", go, "PLAY", 54, new Vector2(0, 4), new Vector2(240, 90));
        label.bold = true;
        label.outlineColor = Color.FromHex(0x1E5A10);
        label.outlineWidth = 3f;
        label.shadowOffset = new Vector2(0, -3);
        // Sets the low end of the pulse, so it comes before the tween: 1.3 to 1.4 in 0.7 s, then
        // back, 1.4 s for a full beat.
        go.rectTransform.localScale = new Vector3(1.3f, 1.3f, 1);
        Tween.Scale(go, new Vector3(1.4f, 1.4f, 1), 0.7f).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);
        return button;
    }

    /// <summary>Coins thrown up from behind the button every few seconds, falling back past it.</summary>
    static void CoinShower(GameObject root)
    {
        var go = new GameObject("CoinShower", root);
        // Just below the centre of the button, which sits at -300.
        go.rectTransform.localPosition = new Vector3(0, -330, 0);
        var coins = go.AddComponent<ParticleEffect>();
        coins.sprite = Services.sprites.Get("shared/coin_particle");
        coins.main.duration = 3f;
        coins.main.loop = true;
        coins.main.startLifetime = new MinMax(1.6f, 2.2f);
        coins.main.startSpeed = new MinMax(900f, 1250f);
        coins.main.startSize = new MinMax(38f, 58f);
        coins.main.startRotation = new MinMax(0f, 360f);
        coins.main.gravity = 1300f;
        coins.rotationOverLifetime = new MinMax(-240f, 240f);
        coins.shape.type = ParticleShapeType.Cone;
        coins.shape.angle = 32f;
        coins.shape.radius = 120f;
        // Fires 0.35 s into each 3 s cycle, so at 0.35, 3.35, 6.35 s and so on. The longest-lived
        // coin is gone by 0.35 + 2.2 = 2.55 s, so one shower ends before the next begins.
        coins.emission.bursts.Add(new ParticleBurst(0.35f, 36));
        coins.colorOverLifetime = new ParticleGradient(new GradientKey(0f, Color.white), new GradientKey(0.8f, Color.white),
            new GradientKey(1f, Color.white.WithAlpha(0f)));

        // A child of the coin effect, so the sparks share its origin and move with it.
        var sparks = new GameObject("Sparks", go).AddComponent<ParticleEffect>();
        sparks.sprite = Services.sprites.Get("shared/spark");
        sparks.main.duration = 3f;
        sparks.main.loop = true;
        sparks.main.startLifetime = new MinMax(0.6f, 1.1f);
        sparks.main.startSpeed = new MinMax(350f, 800f);
        sparks.main.startSize = new MinMax(30f, 70f);
        sparks.main.gravity = 400f;
        sparks.main.startColor = new Color(1f, 0.9f, 0.6f);
        sparks.shape.type = ParticleShapeType.Cone;
        sparks.shape.angle = 55f;
        sparks.shape.radius = 60f;
        sparks.sizeOverLifetime = new LinearCurve(1f, 0.2f);
        // The same burst time and cycle length as the coins keep the two in step; change them
        // together, or the sparks drift away from the shower.
        sparks.emission.bursts.Add(new ParticleBurst(0.35f, 40));
        // Fades from the first moment, whereas the coins stay opaque for 80% of their life.
        sparks.colorOverLifetime = new ParticleGradient(new GradientKey(0f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));
    }

    /// <summary>Stars that twinkle about the emblem all the time.</summary>
    static void Sparkles(GameObject root)
    {
        var go = new GameObject("Sparkles", root);
        // The same centre as the glow and the emblem, so all three must be moved together.
        go.rectTransform.localPosition = new Vector3(0, 170, 0);
        var stars = go.AddComponent<ParticleEffect>();
        stars.sprite = Services.sprites.Get("shared/spark");
        stars.main.loop = true;
        stars.main.duration = 1f;
        stars.main.startLifetime = new MinMax(0.8f, 1.6f);
        stars.main.startSpeed = new MinMax(10f, 40f);
        stars.main.startSize = new MinMax(24f, 56f);
        stars.main.startRotation = new MinMax(0f, 90f);
        stars.main.startColor = new Color(1f, 0.93f, 0.7f);
        stars.shape.type = ParticleShapeType.Circle;
        stars.shape.radius = 560f;
        stars.emission.rateOverTime = 14f;
        // Repeats with each 1 s loop, so about 14 + 10 = 24 stars appear a second; with lives
        // averaging 1.2 s, some 29 are on screen at a time.
        stars.emission.bursts.Add(new ParticleBurst(0f, 10));
        // Starts transparent and is full at 30% of the life, so a star swells into view instead of
        // popping up.
        stars.colorOverLifetime = new ParticleGradient(new GradientKey(0f, Color.white.WithAlpha(0f)),
            new GradientKey(0.3f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));
        stars.sizeOverLifetime = new LinearCurve(0.5f, 1.1f);
    }

    /// <summary>Where PLAY leads: the lobby, or the first machine until the lobby exists.</summary>
    public static string? NextScene() => NextScenes.FirstOrDefault(SceneManager.CanLoad);
}

/// <summary>Starts the game from the title: the PLAY button, Space or Enter.</summary>
public sealed class TitleScreen : Component
{
    public Button? play;

    protected override void Awake() => play?.onClick.AddListener(Go);

    protected override void Update()
    {
        // Reacts to the press and not to the key being held, and both keys pressed in one frame
        // still call Go once.
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) Go();
    }

    void Go()
    {
        // Without a sound manager the tap is skipped and the scene still loads.
        PXSoundManager.instance?.Tap();
        // Looked up at each press. It is null when none of the candidates can be loaded, and then
        // the title simply stays up.
        var next = TitleScene.NextScene();
        if (next != null) SceneManager.LoadScene(next);
    }
}
