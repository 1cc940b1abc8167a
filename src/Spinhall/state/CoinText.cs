using System.Globalization;

namespace Spinhall.State;

/// <summary>A coin amount written in full after the coin icon, as tables of pays and prizes show it.</summary>
public static class CoinText
{
    public const string Icon = "<sprite=0>";

    public static string Of(double amount) => Icon + " " + amount.ToString("#,0.##", CultureInfo.CurrentCulture);
}
