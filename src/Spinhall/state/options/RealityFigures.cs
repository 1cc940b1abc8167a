using System.Globalization;

namespace Spinhall.State.Options;

/// <summary>
/// A session's figures: when it started, the balance then, its spins, and what the reels won and staked (pays
/// of the paylines, free spins included; scatter coin prizes, bonus coins, level-ups, gifts, the gamble and
/// purchases reach the balance without passing the reels).
/// </summary>
public sealed class SessionFigures
{
    public DateTime start;
    public double startBalance;
    public int spins;
    public double won;
    public double staked;

    /// <summary>How far the balance has moved since the session began, whatever moved it.</summary>
    public double balanceChange => PXGameSettings.instance.data.coins - startBalance;
}

/// <summary>How the session's figures read on the reminder and in the history.</summary>
public static class RealityFigures
{
    /// <summary>A signed amount, its sign before the coin icon.</summary>
    public static string Signed(double amount) => (amount < 0 ? "-" : "+") + CoinText.Of(Math.Abs(amount));

    /// <summary>A span as hours and minutes ("1 H 05 MIN"), or minutes alone under an hour ("42 MIN").</summary>
    public static string Duration(TimeSpan played)
    {
        var culture = CultureInfo.CurrentCulture;
        var minutes = Math.Max(0, (int)played.TotalMinutes);
        return minutes < 60
            ? minutes.ToString(culture) + " MIN"
            : (minutes / 60).ToString(culture) + " H " + (minutes % 60).ToString("00", culture) + " MIN";
    }
}
