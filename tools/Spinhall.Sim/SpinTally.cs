namespace Spinhall.Sim;

/// <summary>The bands of the win distribution, in multiples of the total bet: 0, up to 1, 1–5, 5–20, 20–100, over 100.</summary>
public static class WinBands
{
    public static readonly double[] upperBounds = [0, 1, 5, 20, 100, double.PositiveInfinity];
    public static readonly string[] names = ["0", "0–1", "1–5", "5–20", "20–100", ">100"];

    public static int Of(double winInBets)
    {
        var band = 0;
        while (winInBets > upperBounds[band]) band++;
        return band;
    }
}

/// <summary>Sums over spins at one bet step, the win of each spin (bonus included) in multiples of the bet.</summary>
public sealed class StepTally
{
    public double sum;
    public double sumOfSquares;
    public double largest;
    public long hits;
    public readonly long[] bands = new long[WinBands.names.Length];

    public void Add(double win)
    {
        sum += win;
        sumOfSquares += win * win;
        if (win > largest) largest = win;
        if (win > 0) hits++;
        bands[WinBands.Of(win)]++;
    }

    public void Merge(StepTally other)
    {
        sum += other.sum;
        sumOfSquares += other.sumOfSquares;
        largest = Math.Max(largest, other.largest);
        hits += other.hits;
        for (var i = 0; i < bands.Length; i++) bands[i] += other.bands[i];
    }
}

/// <summary>
/// Sums over paid spins. Line pay is kept in line bets and bonus coins apart, so one run prices every bet step:
/// the line bet drops the bet's remainder and coin prizes do not grow with the bet.
/// </summary>
public sealed class SpinTally
{
    public const int MostScatters = 15;

    public long spins;
    /// <summary>Spins that won nothing at any bet; counted once rather than at every step.</summary>
    public long quietSpins;
    public long bonuses;
    public long freeSpins;
    public long multipliers;
    public long grownWilds;
    public readonly long[] bonusesByScatters = new long[MostScatters + 1];
    public double lineMultiple;
    public double bonusLineMultiple;
    public double bonusCoins;
    public readonly StepTally[] steps;

    public SpinTally(int stepCount) => steps = Enumerable.Range(0, stepCount).Select(_ => new StepTally()).ToArray();

    /// <param name="linePerBet">Per step, the line bet as a fraction of the total bet.</param>
    /// <param name="coinPerBet">Per step, one coin as a fraction of the total bet.</param>
    public void Add(PaidSpin spin, double[] linePerBet, double[] coinPerBet)
    {
        spins++;
        lineMultiple += spin.lineMultiple;
        var bonus = spin.bonus;
        if (spin.scatters > 0)
        {
            bonuses++;
            bonusesByScatters[Math.Min(spin.scatters, MostScatters)]++;
            freeSpins += bonus.freeSpins;
            multipliers += bonus.multiplier;
            if (bonus.expandWild) grownWilds++;
            bonusLineMultiple += bonus.lineMultiple;
            bonusCoins += bonus.coins;
        }
        var multiple = spin.lineMultiple + bonus.lineMultiple;
        if (multiple == 0 && bonus.coins == 0)
        {
            quietSpins++;
            return;
        }
        for (var i = 0; i < steps.Length; i++) steps[i].Add(multiple * linePerBet[i] + bonus.coins * coinPerBet[i]);
    }

    public void Merge(SpinTally other)
    {
        spins += other.spins;
        quietSpins += other.quietSpins;
        bonuses += other.bonuses;
        freeSpins += other.freeSpins;
        multipliers += other.multipliers;
        grownWilds += other.grownWilds;
        for (var i = 0; i < bonusesByScatters.Length; i++) bonusesByScatters[i] += other.bonusesByScatters[i];
        lineMultiple += other.lineMultiple;
        bonusLineMultiple += other.bonusLineMultiple;
        bonusCoins += other.bonusCoins;
        for (var i = 0; i < steps.Length; i++) steps[i].Merge(other.steps[i]);
    }
}
