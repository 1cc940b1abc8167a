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

    public double staked => stakedByBet.Values.Sum();
}
