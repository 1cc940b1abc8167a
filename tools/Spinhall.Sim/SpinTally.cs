using System.Runtime.CompilerServices;

namespace Spinhall.Sim;

/// <summary>The bands of the win distribution, in multiples of the total bet: 0, up to 1, 1–5, 5–20, 20–100, over 100.</summary>
public static class WinBands
{
    public static readonly string[] names = ["0", "0–1", "1–5", "5–20", "20–100", ">100"];

    /// <summary>The band a win falls in: how many bands' upper bounds it is above, counted without a branch.</summary>
    public static int Of(double winInBets) =>
        (winInBets > 0 ? 1 : 0) + (winInBets > 1 ? 1 : 0) + (winInBets > 5 ? 1 : 0) + (winInBets > 20 ? 1 : 0) + (winInBets > 100 ? 1 : 0);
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
/// the line bet drops the bet's remainder and coin prizes do not grow with the bet. Where every step's line bet is
/// the same share of its bet, a win without coins is the same multiple of the bet at every step and is summed once.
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
    readonly StepTally[] _steps;
    /// <summary>The wins without coins, when they are the same at every step; they belong to each step's figures.</summary>
    readonly StepTally? _everyStep;
    readonly double[] _linePerBet;
    readonly double[] _coinPerBet;

    /// <param name="linePerBet">Per step, the line bet as a fraction of the total bet.</param>
    /// <param name="coinPerBet">Per step, one coin as a fraction of the total bet.</param>
    public SpinTally(double[] linePerBet, double[] coinPerBet)
    {
        _linePerBet = linePerBet;
        _coinPerBet = coinPerBet;
        _steps = linePerBet.Select(_ => new StepTally()).ToArray();
        if (linePerBet.Distinct().Count() == 1) _everyStep = new StepTally();
    }

    /// <summary>The sums of step <paramref name="index"/>.</summary>
    public StepTally Step(int index)
    {
        var step = new StepTally();
        step.Merge(_steps[index]);
        if (_everyStep != null) step.Merge(_everyStep);
        return step;
    }

    /// <summary>Inlined into the loop of spins, so that a spin's figures go straight in rather than through a copy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(in PaidSpin spin)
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
        if (bonus.coins == 0)
        {
            if (multiple == 0)
            {
                quietSpins++;
                return;
            }
            if (_everyStep != null)
            {
                _everyStep.Add(multiple * _linePerBet[0]);
                return;
            }
        }
        for (var i = 0; i < _steps.Length; i++) _steps[i].Add(multiple * _linePerBet[i] + bonus.coins * _coinPerBet[i]);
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
        for (var i = 0; i < _steps.Length; i++) _steps[i].Merge(other._steps[i]);
        _everyStep?.Merge(other._everyStep!);
    }
}
