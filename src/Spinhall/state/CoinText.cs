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

    const string NumberFormat = "#,0.##";

    public static string Number(double amount) => amount.ToString(NumberFormat, CultureInfo.CurrentCulture);

    /// <summary>Whole coins, for a count that runs through the amounts in between.</summary>
    public static string Whole(double amount) => Number(Math.Round(amount, MidpointRounding.AwayFromZero));

    /// <summary>
    /// <see cref="Whole"/> of a float written into <paramref name="text"/>, at least <see cref="PXUtilities.NumberLength"/>
    /// long; answers the characters written.
    /// </summary>
    public static int WriteWhole(float amount, Span<char> text) =>
        Math.Round((double)amount, MidpointRounding.AwayFromZero).TryFormat(text, out var written, NumberFormat, CultureInfo.CurrentCulture)
            ? written
            : throw new ArgumentException($"Fewer than the {PXUtilities.NumberLength} characters an amount may need.", nameof(text));
}
