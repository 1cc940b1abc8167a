namespace Spinhall.Sim;

/// <summary>
/// How swingy a machine plays, named from the standard deviation of a paid spin's win in bets at the smallest bet,
/// where the fixed bonus coins weigh most: under 4 bets low, under 8 medium, above that high.
/// </summary>
public enum VolatilityBand { Low, Medium, High }

public static class Volatility
{
    public const double MediumFrom = 4;
    public const double HighFrom = 8;

    public static VolatilityBand Of(SimulatedFigures figures) => Of(figures.steps[0].volatility);

    public static VolatilityBand Of(double standardDeviation) =>
        standardDeviation < MediumFrom ? VolatilityBand.Low : standardDeviation < HighFrom ? VolatilityBand.Medium : VolatilityBand.High;
}
