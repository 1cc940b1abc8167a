using System.Globalization;

namespace Spinhall.State;

/// <summary>
/// Coin amounts written in full, the one way every alert, store, paytable, win box and table writes them: grouped
/// with the player's own separators ("2,500", "2 500", "2.500"), never with a currency sign, since coins are play
/// money. Only a label too small for a balance, such as the coin bank, shortens it (<see cref="PXUtilities.FormatNumber"/>).
/// </summary>
public static class CoinText
{
    public const string Icon = "<sprite=0>";

    /// <summary>After the coin icon.</summary>
    public static string Of(double amount) => Icon + " " + Number(amount);

    public static string Number(double amount) => amount.ToString("#,0.##", CultureInfo.CurrentCulture);

    /// <summary>Whole coins, for a count that runs through the amounts in between.</summary>
    public static string Whole(double amount) => Number(Math.Round(amount, MidpointRounding.AwayFromZero));
}
