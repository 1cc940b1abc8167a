using System.Globalization;

namespace Spinhall.State.Options;

/// <summary>A session's figures: when it started, its spins, what they won and what they staked.</summary>
public sealed class SessionFigures
{
    public DateTime start;
    public int spins;
    public double won;
    public double staked;
}

/// <summary>How the session's figures read on the reminder and in the history.</summary>
public static class RealityFigures
{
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
