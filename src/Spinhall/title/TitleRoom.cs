using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Title;

/// <summary>
/// The title screen: the game's name on its emblem with a shine sweeping over it, the player's balance, a
/// pulsing PLAY button and bursts of coins and sparks. PLAY (or Space, or Enter) goes on to the lobby.
/// </summary>
public static class TitleRoom
{
    public const string RootName = "Title";

    static readonly Vector2 EmblemPosition = new(0f, 170f);
    static readonly Vector2 FountainPosition = new(0f, -330f);

    static readonly TextStyle NameStyle = new(96f, Palette.PaleGold) { outline = Palette.Plum, outlineWidth = 4f, shadow = new Vector2(0f, -5f) };
    static readonly TextStyle BalanceStyle = new(46f, Palette.BrightGold) { outline = null, shadow = new Vector2(0f, -2f) };
    static readonly TextStyle PlayStyle = new(54f, Color.white) { outline = Palette.Leaf, outlineWidth = 3f, shadow = new Vector2(0f, -3f) };
    static readonly TextStyle FooterStyle = new(26f, Palette.Lavender) { bold = false, outline = null, shadow = Vector2.Zero };

    public static void Build()
    {
        var root = UiKit.Node(RootName, null, Vector2.Zero, UiKit.ScreenSize);
        root.AddComponent<ThemeMusic>().music = GameSounds.LobbyMusic;

        UiKit.Picture("Backdrop", root, "shared/backdrop");
        var glow = UiKit.Picture("Glow", root, "shared/glow", EmblemPosition);
        glow.color = Palette.Amber;
        UiKit.Scale(glow.gameObject, new Vector2(2.3f, 1.6f));
        Tween.Scale(glow.gameObject, new Vector3(2.6f, 1.85f, 1), 2.2f).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);

        ParticlePresets.Twinkles.AddTo(UiKit.Node("Sparkles", root, EmblemPosition));
        // Coins fly up from behind the button and pass behind the emblem, so the name always reads.
        var fountain = UiKit.Node("CoinShower", root, FountainPosition);
        ParticlePresets.CoinFountain.AddTo(fountain);
        ParticlePresets.FountainSparks.AddTo(UiKit.Node("Sparks", fountain, Vector2.Zero));

        var emblem = UiKit.Picture("Emblem", root, "shared/emblem", EmblemPosition, 1.55f);
        emblem.material = new Material("Shine");
        SweepShine(emblem, restSeconds: 0.4f, sweepSeconds: 2.4f);
        UiKit.Text("Name", emblem.gameObject, "Spinhall", NameStyle, new Vector2(520f, 120f), new Vector2(0f, -34f));

        var balanceBox = UiKit.Picture("Balance", root, "shared/label_box", new Vector2(0f, -130f), 1.2f);
        var balance = UiKit.Text("Amount", balanceBox.gameObject, Balance(PXGameSettings.instance.coins), BalanceStyle, new Vector2(256f, 84f));
        balance.shrinkToFit = true;

        var play = UiKit.TextButton("Play", root, "shared/button_green", "PLAY", PlayStyle, new Vector2(240f, 90f), new Vector2(0f, -300f), 1.3f);
        Tween.Scale(play.gameObject, new Vector3(1.4f, 1.4f, 1), 0.7f).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);

        UiKit.Text("PlayMoney", root, "Play money only: coins have no cash value.", FooterStyle, new Vector2(1200f, 40f), new Vector2(0f, -500f));

        var screen = root.AddComponent<TitleScreen>();
        screen.play = play;
        screen.balance = balance;
        screen.emblem = emblem;
    }

    /// <summary>The balance with the coin icon, grouped by the player's culture ("2,500", "2 500", "2.500").</summary>
    public static string Balance(float coins) => CoinText.Of(Math.Floor(coins));

    /// <summary>A band of light crosses the picture, rests, and crosses again.</summary>
    static void SweepShine(Image image, float restSeconds, float sweepSeconds)
    {
        var material = image.material!;
        // The value stays at or below 0 (no shine) for the rest, then runs 0 to 1 across the picture.
        Tween.Value(image.gameObject, -restSeconds / sweepSeconds, 1f, restSeconds + sweepSeconds)
            .OnUpdate(v => material.SetFloat("_ShineLocation", v > 0f ? v : 0f))
            .SetRepeat(-1);
    }
}

/// <summary>Starts the game from the title: the PLAY button, Space or Enter.</summary>
public sealed class TitleScreen : Component
{
    public Button play = null!;
    public Label balance = null!;
    /// <summary>The emblem whose shine sweeps across it.</summary>
    public Image emblem = null!;

    /// <summary>Space presses the button, tap and all, as a click on it would; Enter does as the focus starts on it.</summary>
    protected override void Awake()
    {
        play.onClick.AddListener(Go);
        KeyShortcut.Add(play, Key.Space);
        play.gameObject.AddComponent<FocusStart>();
    }

    static void Go() => SceneManager.LoadScene(SceneNames.Lobby);
}
