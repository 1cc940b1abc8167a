using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines;

/// <summary>
/// The free-game page of the machines whose free games multiply their wins: between the two counters, the
/// multiplier on its badge and the bet the free spins are played at.
/// </summary>
public static class MultipliedFreeGamePage
{
    /// <param name="badge">The picture behind the multiplier.</param>
    public static PXLFFreeGamePanel Build(GameObject page, PXLFFreeGamePanel panel, string badge)
    {
        var item = UiKit.Picture("Multiplier", page, badge, new Vector2(0f, 18f), 0.82f).gameObject;
        panel.multiplierLabel = UiKit.Text("Value", item, "X1", TextStyles.Counter with { size = 46f }, new Vector2(120f, 70f));
        panel.multiplierItem = item;
        panel.muliplierEnable = true;
        var caption = TextStyles.Caption with { size = 20f };
        UiKit.Text("Caption", page, "BET", caption, new Vector2(60f, 26f), new Vector2(-32f, -46f), TextAlign.Right);
        panel.totalBetLabel = UiKit.Text("TotalBet", page, "0", caption with { color = Palette.Cream }, new Vector2(90f, 26f),
            new Vector2(47f, -46f), TextAlign.Left);
        return panel;
    }
}
