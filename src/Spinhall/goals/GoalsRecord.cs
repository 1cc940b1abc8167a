namespace Spinhall.Goals;

/// <summary>
/// What "goals.json" holds beside the save: the day's missions with their progress and what the day's paid spins
/// staked, which prices their rewards; and the trophies with what they count. The save keeps its own format.
/// </summary>
public sealed class GoalsRecord
{
    public int version = 1;
    /// <summary>The install day the missions were drawn for; −1 before the first draw.</summary>
    public int missionDay = -1;
    public List<DailyMission> missions = [];
    /// <summary>The coins staked by the paid spins of <see cref="missionDay"/>, and how many they were.</summary>
    public double dayStaked;
    public int dayPaidSpins;

    /// <summary>Each trophy's figure and the tiers earned, by the trophy's id.</summary>
    public Dictionary<string, TrophyProgress> trophies = [];
    /// <summary>What the trophies count that is more than a number: the machines played, the bonus kinds triggered, the install days played on.</summary>
    public List<string> machinesPlayed = [];
    public List<string> bonusKinds = [];
    public List<int> daysPlayed = [];
    /// <summary>Gamble rounds won in a row since the last lost round or spin.</summary>
    public int gambleStreak;
}

/// <summary>A trophy's best figure so far and when each tier was earned, lowest first.</summary>
public sealed class TrophyProgress
{
    public double best;
    public List<DateTime> earned = [];
}

/// <summary>One of the day's missions as drawn: its text is kept as it was shown, whatever the table says later.</summary>
public sealed class DailyMission
{
    public string id = "";
    public string kind = "";
    public string text = "";
    /// <summary>The machine a machine mission counts spins on, by scene name; empty for others.</summary>
    public string machine = "";
    public double target;
    public double progress;
    public float rewardBets;
    /// <summary>Completed: its reward is owed until its alert pays it, then paid.</summary>
    public bool done;
    /// <summary>The coins it paid or owes, fixed as it completed.</summary>
    public float reward;

    public float share => target > 0 ? (float)Math.Clamp(progress / target, 0, 1) : 0f;
}
