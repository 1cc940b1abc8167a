/*
 * Builds the balance frame with its coin and an empty amount label, then attaches a
 * PXBankCoinPanel to the frame and gives it the label, the coin's transform and the flying-coin
 * template.
 */
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>The player's balance: a coin and the amount in a wide frame, which coins fly into when a reward lands.</summary>
public sealed class CoinBank
{
    public required GameObject root { get; init; }
    public required PXBankCoinPanel panel { get; init; }
    public required Image coin { get; init; }
    public required Label amount { get; init; }

    public static CoinBank Build(GameObject parent, Vector2 position = default)
    {
        var box = UiKit.Picture("Balance", parent, "shared/label_box_wide", position).gameObject;
        var coin = UiKit.Picture("Coin", box, "shared/coin");
        var amount = UiKit.Text("Amount", box, "", TextStyles.Coins, new Vector2(320f, 70f));
        // The row starts 10 inside the frame's left edge, measured from its middle: a frame 400
        // wide would give -200 + 10 = -190.
        Layout.Row(new Vector2(-box.rectTransform.size.X / 2f + 10f, 0f), 4f, Align.Start, coin.gameObject, amount.gameObject);
        var panel = box.AddComponent<PXBankCoinPanel>();
        panel.text = amount;
        panel.coinIcon = coin.rectTransform;
        panel.particle = ParticlePresets.FlyingCoins.template;
        return new CoinBank { root = box, panel = panel, coin = coin, amount = amount };
    }
}
