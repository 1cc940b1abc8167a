namespace Spinhall.State.SaveFile;

/// <summary>
/// Puts values that no game can reach (a damaged or edited file) right, keeping the rest of the record: a value
/// that is no number at all, or below its range, goes back to a new game's; one beyond what any play reaches goes
/// to the nearest value that play does reach (a timer to its known length, a day index to the install's age).
/// </summary>
public static class RecordRepair
{
    /// <summary>Far beyond any play or purchase, where the balance has long stopped counting single coins.</summary>
    public const float MostCoins = 1e12f;
    /// <summary>Far beyond any play: the curves' levels grow with the square of the level.</summary>
    public const int MostLevel = 10_000;
    /// <summary>
    /// Level l of every machine's curve takes less than (this × l)² experience (the machines' curves take about
    /// (126 × l)²), so more than that in a level is more than any play leaves in it.
    /// </summary>
    public const float MostXpPerLevel = 200f;
    /// <summary>No machine's data may offer more bet steps.</summary>
    public const int MostBetStep = 100;
    /// <summary>How far a clock may have been set back; a day or a start further ahead than this no clock shows.</summary>
    public const int MostClockSetBackDays = 366;

    /// <summary>The gift timers' own lengths; a saved one of another length was never started by the game.</summary>
    public static readonly IReadOnlyDictionary<string, TimeSpan> TimerLengths = new Dictionary<string, TimeSpan>
    {
        [PXTimerManager.PresentKey] = TimeSpan.FromMinutes(30),
        [PXTimerManager.WheelKey] = TimeSpan.FromHours(24),
    };

    /// <summary>Repairs <paramref name="data"/> in place and returns what it changed, as "field value".</summary>
    public static List<string> Repair(PXGameData data)
    {
        var newGame = new PXGameData(data.installDate);
        var repaired = new List<string>();
        Fix(ref data.coins, newGame.coins, !IsAmount(data.coins), nameof(PXGameData.coins), repaired);
        Fix(ref data.coins, MostCoins, data.coins > MostCoins, nameof(PXGameData.coins), repaired);
        Fix(ref data.level, newGame.level, data.level < 1, nameof(PXGameData.level), repaired);
        Fix(ref data.level, MostLevel, data.level > MostLevel, nameof(PXGameData.level), repaired);
        Fix(ref data.xp, newGame.xp, !IsAmount(data.xp), nameof(PXGameData.xp), repaired);
        var mostXp = MostXpIn(data.level);
        Fix(ref data.xp, mostXp, data.xp > mostXp, nameof(PXGameData.xp), repaired);
        Fix(ref data.installDays, newGame.installDays, data.installDays < -1, nameof(PXGameData.installDays), repaired);
        var age = Math.Max(data.TotalInstallDays, -1);
        Fix(ref data.installDays, age, data.installDays > age + MostClockSetBackDays, nameof(PXGameData.installDays), repaired);
        Step(ref data.rozevaduzoBetStep, nameof(PXGameData.rozevaduzoBetStep), repaired);
        Step(ref data.divavUvadBetStep, nameof(PXGameData.divavUvadBetStep), repaired);
        Step(ref data.classicSevenBetStep, nameof(PXGameData.classicSevenBetStep), repaired);
        Fix(ref data.volume, newGame.volume, !(data.volume >= 0f && data.volume <= 1f), nameof(PXGameData.volume), repaired);
        foreach (var (key, timer) in data.timers.ToArray()) data.timers[key] = RepairTimer(key, timer, repaired);
        return repaired;
    }

    /// <summary>The most experience a level of any machine can hold.</summary>
    public static float MostXpIn(int level) => MostXpPerLevel * level * (MostXpPerLevel * level);

    static void Step(ref int step, string name, List<string> repaired)
    {
        Fix(ref step, 1, step < 1, name, repaired);
        Fix(ref step, MostBetStep, step > MostBetStep, name, repaired);
    }

    /// <summary>A known timer waits its own length at most, from a start no clock could have shown yet at the latest now.</summary>
    static PXTimerData RepairTimer(string key, PXTimerData timer, List<string> repaired)
    {
        if (!TimerLengths.TryGetValue(key, out var length)) return timer;
        var (start, time) = (timer.startDate, timer.time);
        Fix(ref time, length, time > length || time <= TimeSpan.Zero, $"timers[{key}].time", repaired);
        var now = PXTime.Now();
        Fix(ref start, now, start > now.AddDays(MostClockSetBackDays), $"timers[{key}].startDate", repaired);
        return (start, time) == (timer.startDate, timer.time) ? timer : new PXTimerData(new PXTimer(start, time, key));
    }

    static bool IsAmount(float value) => float.IsFinite(value) && value >= 0f;

    static void Fix<T>(ref T field, T reachable, bool outOfRange, string name, List<string> repaired)
    {
        if (!outOfRange) return;
        repaired.Add($"{name} {field}");
        field = reachable;
    }
}
