using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The big-win celebration over a machine: turning rays and a glow, the fireworks, the tier's lettered title, the
/// gold-framed field the win counts up on, and coins raining down and thrown up from the corners. Hidden until a
/// big win; it takes every press while it shows, and a press skips it.
/// </summary>
public static class BigWinOverlay
{
    static readonly Vector2 LightPosition = new(0f, 150f);
    static readonly Vector2 TitlePosition = new(0f, 170f);
    static readonly Vector2 AmountPosition = new(0f, -150f);
    static readonly Vector2 AmountSize = new(860f, 130f);
    static readonly Vector2 RainPosition = new(0f, 620f);
    static readonly Vector2[] FountainPositions = [new(-760f, -600f), new(760f, -600f)];
    static readonly string[] Tiers = ["big", "huge", "mega"];
    const float ShineSeconds = 0.9f;
    static readonly TextStyle AmountStyle = new(104f, Palette.BrightGold) { outlineWidth = 6f };

    public static BigWinCelebration Build(GameObject parent, PXReels reels)
    {
        var (root, dim, canvas) = UiKit.Overlay("BigWin", parent);
        canvas.alpha = 0f;
        var rays = UiKit.Picture("Rays", root, "shared/bigwin_rays", LightPosition);
        rays.color = Color.white.WithAlpha(0.5f);
        var glow = UiKit.Picture("Glow", root, "shared/glow", LightPosition);
        UiKit.Scale(glow.gameObject, new Vector2(3.2f, 2.2f));
        glow.color = Color.white.WithAlpha(0.75f);

        // The rain falls behind the title and the win, the fountains throw their coins in front of them.
        var rain = UiKit.Node("CoinRain", root, Vector2.Zero);
        ParticlePresets.CoinRain.AddTo(UiKit.Node("Rain", rain, RainPosition));
        var titles = Tiers.Select(tier =>
        {
            var title = UiKit.Picture("Title_" + tier, root, "shared/bigwin_title_" + tier, TitlePosition);
            var shine = title.gameObject.AddComponent<PXGlowAnimation>();
            shine.duration = ShineSeconds;
            shine.animateOnWake = true;
            title.gameObject.SetActive(false);
            return title;
        }).ToArray();
        var plate = UiKit.Picture("AmountPlate", root, "shared/bigwin_amount", AmountPosition);
        var amount = UiKit.Text("Amount", plate.gameObject, "", AmountStyle, AmountSize, new Vector2(0f, 4f));
        amount.shrinkToFit = true;
        amount.minFontSize = 48f;
        var fountains = UiKit.Node("CoinFountains", root, Vector2.Zero);
        foreach (var at in FountainPositions)
        {
            var fountain = UiKit.Node("Fountain", fountains, at);
            ParticlePresets.CoinFountain.AddTo(fountain).shape.direction = at.X < 0f ? 70f : 110f;
        }
        rain.SetActive(false);
        fountains.SetActive(false);

        var celebration = root.AddComponent<BigWinCelebration>();
        celebration.reels = reels;
        celebration.canvas = canvas;
        celebration.dim = dim;
        celebration.rays = rays;
        celebration.titles = titles;
        celebration.amount = amount;
        celebration.plate = plate.gameObject;
        celebration.coins = [rain, fountains];
        celebration.fireworks = Fireworks.template;
        return celebration;
    }
}
