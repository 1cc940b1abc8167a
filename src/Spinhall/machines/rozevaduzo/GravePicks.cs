namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// The totals of one graves bonus and the picks it has left. The bonus game keeps its totals here and the
/// simulator plays its bonuses with the same rules, so what a player is paid and what a par sheet prices agree.
/// </summary>
public sealed class GravePicks
{
    /// <summary>The free spins every bonus plays before any free-spin reward.</summary>
    public const int BaseFreeSpins = 5;

    public int coins;
    public int freeSpins = BaseFreeSpins;
    /// <summary>The sum of the multiplier rewards; the free games multiply by one more than this.</summary>
    public int multiplier;
    public int picksLeft;

    /// <summary>Clears the totals for a new bonus; the picks are set apart, by whoever shows them.</summary>
    public void ResetTotals()
    {
        coins = 0;
        multiplier = 0;
        freeSpins = BaseFreeSpins;
    }

    /// <summary>Adds a reward and uses up a pick; with no picks left a late pick changes nothing and says so.</summary>
    public bool Take(PXZLBGRewardTypes reward)
    {
        if (picksLeft <= 0) return false;
        var effect = GraveRewards.EffectOf(reward);
        coins += effect.coins;
        freeSpins += effect.freeSpins;
        multiplier += effect.multiplier;
        picksLeft--;
        return true;
    }

    /// <summary>The factor of every free-game win: 1 when no multiplier reward was picked.</summary>
    public int freeGameMultiplier => multiplier + 1;

    /// <summary>How many graves a scatter count opens: 3, 4, or 5 for five and more; any other count opens 3.</summary>
    public static int GravesForScatter(int count) => count switch
    {
        4 => 4,
        >= 5 => 5,
        _ => 3,
    };
}
