namespace Spinhall.State.Options;

/// <summary>
/// What "options.json" holds: the player's play options and the spin history with each machine's tally. It lives
/// beside the save file and apart from it, so the save keeps its own format.
/// </summary>
public sealed class OptionsRecord
{
    public int version = 1;
    public bool turbo;
    public bool reducedMotion;
    /// <summary>Minutes between reality checks; 0 for none.</summary>
    public int realityCheckMinutes;
    /// <summary>The latest spins, oldest first.</summary>
    public List<SpinRecord> history = [];
    /// <summary>Each machine's tally by its scene name.</summary>
    public Dictionary<string, MachineTally> machines = [];
    /// <summary>The balance as each of the latest sessions went, oldest session first.</summary>
    public List<BalanceSession> sessions = [];
    /// <summary>The balance each day played ended on, oldest first.</summary>
    public List<BalanceDay> days = [];
}

/// <summary>A session's balance as each paid spin started, from the balance it began with.</summary>
public sealed class BalanceSession
{
    public DateTime start;
    public List<double> balances = [];
}

/// <summary>The balance at the last spin of a day.</summary>
public sealed class BalanceDay
{
    public DateTime date;
    public double balance;
}

/// <summary>One spin as the history lists it; a free spin cost nothing and has a bet of 0.</summary>
public sealed class SpinRecord
{
    public string machine = "";
    public DateTime time;
    public int bet;
    public float win;
    /// <summary>The spin started the machine's bonus.</summary>
    public bool bonus;
    public bool free;
}

/// <summary>A machine's spins so far: how many, the biggest win, what they paid and the coins staked at each total bet.</summary>
public sealed class MachineTally
{
    public int spins;
    public float biggestWin;
    public double won;
    public Dictionary<int, double> stakedByBet = [];
    /// <summary>Paid spins since bonuses and win sizes were counted (files of older games counted neither).</summary>
    public int counted;
    /// <summary>Bonuses the counted paid spins started.</summary>
    public int bonuses;
    /// <summary>The counted spins' wins by size in bets, one count per <see cref="WinSizes"/> band.</summary>
    public int[] winSizes = new int[WinSizes.Bands.Length];

    public double staked => stakedByBet.Values.Sum();

    /// <summary>Paid spins at each total bet.</summary>
    public IEnumerable<(int bet, double spins)> spinsByBet => stakedByBet.Where(b => b.Key > 0).Select(b => (b.Key, b.Value / b.Key));
}

/// <summary>The bands the STATS page sorts wins into, in multiples of the total bet; the top three are the big-win tiers.</summary>
public static class WinSizes
{
    public static readonly (double from, string name)[] Bands =
        [(0, "UNDER 1x"), (1, "1-5x"), (5, "5-15x"), (15, "BIG"), (30, "HUGE"), (60, "MEGA")];

    public static int BandOf(double win, int bet)
    {
        var multiple = bet > 0 ? win / bet : 0;
        var band = 0;
        while (band + 1 < Bands.Length && multiple >= Bands[band + 1].from) band++;
        return band;
    }
}
