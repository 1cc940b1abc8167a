namespace Spinhall.Goals;

/// <summary>
/// What "goals.json" holds beside the save: the day's missions with their progress and what the day's paid spins
/// staked, which prices their rewards. The save keeps its own format.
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
