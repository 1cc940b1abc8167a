/*
 * Sets the player's culture, opens a machine and then the store, and compares the texts of the
 * same kinds of amount on both. The bet, win, packs and store balance must be grouped in full,
 * while the bank label alone is shortened.
 */
using System.Globalization;
using Spinhall.Scenes;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// Coin amounts are written one way wherever there is room, grouped with the player's own separators and never
/// with a currency sign; only the coin bank, a small box, shortens them.
/// </summary>
public sealed class CoinAmountTests : IDisposable
{
    /// <summary>
    /// Read before the test body changes the culture, so Dispose can put it back even when an
    /// assertion fails.
    /// </summary>
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Theory]
    [InlineData("de-DE", "1.000", "5.000", "2.500", "2,50K")]
    [InlineData("en-US", "1,000", "5,000", "2,500", "2.50K")]
    [InlineData("fr-FR", "1\u202F000", "5\u202F000", "2\u202F500", "2,50K")]
    public void The_bet_the_win_and_the_store_group_alike_and_the_bank_shortens(string culture, string bet, string pack, string balance, string bank)
    {
        var player = CultureInfo.GetCultureInfo(culture);
        // Set before the table is built, so texts made during loading use it too.
        CultureInfo.CurrentCulture = player;
        using var table = new SlotTable(SceneNames.DivavUvad, bank: 2500f);

        table.host.Click(table.betMax);
        table.host.Step(1f);
        Assert.Equal(bet, table.betLabel.text);
        // The same amount as the highest bet, so both labels must show the same string.
        table.panel.win = 1000f;
        Assert.Equal(bet, table.winLabel.text);
        Assert.Equal(bank, table.balanceLabel.text);

        table.scene.store.store.Appear();
        table.host.Step(0.5f);
        Assert.Equal(pack, table.scene.store.packs[0].total.text);
        // The spaces around the number keep it from matching the tail of a longer one, such as
        // "2.500" in "12.500".
        Assert.Contains(" " + balance + " ", table.scene.store.coins.text);

        var texts = new[] { table.betLabel.text, table.winLabel.text, table.balanceLabel.text, table.scene.store.coins.text }
            .Concat(table.scene.store.packs.Select(p => p.total.text));
        Assert.All(texts, t => Assert.DoesNotContain(player.NumberFormat.CurrencySymbol, t));
    }
}
