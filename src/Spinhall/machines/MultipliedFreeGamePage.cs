using System.Numerics;
using Spinhall.Machines.DivavUvad;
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
        var item = UiKit.Picture("Multiplier", page, badge, new Vector2(0f, 14f), 0.95f).gameObject;
        panel.multiplierLabel = UiKit.Text("Value", item, "X1", TextStyles.Counter with { size = 44f }, new Vector2(120f, 70f));
        panel.multiplierItem = item;
        panel.muliplierEnable = true;
        UiKit.Text("Caption", page, "BET", TextStyles.Caption with { size = 22f }, new Vector2(60f, 30f), new Vector2(-42f, -60f));
        panel.totalBetLabel = UiKit.Text("TotalBet", page, "0", TextStyles.Caption with { size = 26f, color = Palette.Cream },
            new Vector2(100f, 30f), new Vector2(28f, -60f), TextAlign.Left);
        return panel;
    }
}
