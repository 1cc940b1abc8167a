namespace Spinhall.Machines.Odds;

/// <summary>The chance of each number of scatters on the visible grid, each cell an independent draw.</summary>
public static class ScatterOdds
{
    /// <summary>Element n is the chance of exactly n scatters among the cells (a Poisson-binomial law).</summary>
    public static double[] Of(IEnumerable<double> cellChances)
    {
        var odds = new List<double> { 1.0 };
        foreach (var p in cellChances)
        {
            odds.Add(0);
            for (var n = odds.Count - 1; n > 0; n--) odds[n] = odds[n] * (1 - p) + odds[n - 1] * p;
            odds[0] *= 1 - p;
        }
        return odds.ToArray();
    }
}
