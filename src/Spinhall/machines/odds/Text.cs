/*
 * Formats doubles as report text with the invariant culture, so digit separators and decimal
 * points do not change with the host's locale.
 */
using System.Globalization;

namespace Spinhall.Machines.Odds;

/// <summary>Number texts of the reports, the same on every machine whatever its locale.</summary>
public static class Text
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Percent(double fraction, int decimals = 2) => (fraction * 100).ToString("F" + decimals, Invariant) + "%";

    /// <summary>
    /// A chance of 0.004 gives "1 in 250"; zero is caught first, so nothing divides by it.
    /// </summary>
    public static string OneIn(double chance) => chance > 0 ? "1 in " + (1 / chance).ToString("N0", Invariant) : "never";

    public static string Number(double value, string format = "N0") => value.ToString(format, Invariant);

    public static string Signed(double value) => value.ToString("+0.00;−0.00;0.00", Invariant);
}
