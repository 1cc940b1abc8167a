using System.Globalization;
using Spinhall.State;

namespace Spinhall.Goals;

/// <summary>What a mission counts.</summary>
public static class MissionKind
{
    public const string Spins = "spins";
    public const string MachineSpins = "machineSpins";
    public const string WinCoins = "winCoins";
    public const string Bonus = "bonus";
    public const string GambleWin = "gambleWin";
    public const string Present = "present";
    public const string LevelUp = "levelUp";

    public static readonly string[] all = [Spins, MachineSpins, WinCoins, Bonus, GambleWin, Present, LevelUp];
}

/// <summary>One mission of the table: what it counts, how far, and its reward in bets.</summary>
public sealed class MissionSpec
{
    public required string id { get; init; }
    public required string kind { get; init; }
    public required double target { get; init; }
    public required float rewardBets { get; init; }
    public required string text { get; init; }

    /// <summary>The text with its target and machine filled in.</summary>
    public string TextFor(string machineTitle) => text
        .Replace("{target}", target == 1 ? "ONE" : target.ToString("N0", CultureInfo.CurrentCulture))
        .Replace("{machine}", machineTitle.ToUpperInvariant());
}

/// <summary>The daily missions, authored in data/goals/missions.json: one is drawn from each group every install day.</summary>
public sealed class MissionTable
{
    public const int MissionsPerDay = 3;

    /// <summary>The bet a reward is priced at before the day's first paid spin: the hall's smallest.</summary>
    public required float leastBet { get; init; }
    public required MissionSpec[][] groups { get; init; }

    /// <summary>The most a day's missions pay, in bets: each group's largest reward.</summary>
    public float mostBetsPerDay => groups.Sum(g => g.Max(m => m.rewardBets));

    static readonly Lazy<MissionTable> Standard = new(() => Load(PathOf));

    public static MissionTable standard => Standard.Value;

    public static string PathOf => Path.Combine(AppContext.BaseDirectory, "data", "goals", "missions.json");

    /// <summary>Reads and checks the table; an authoring error throws, naming the file and the fault.</summary>
    public static MissionTable Load(string path)
    {
        var table = AuthoredJson.Read<MissionTable>(path, "missions");
        if (!(table.leastBet > 0f) || !float.IsFinite(table.leastBet)) throw new InvalidDataException($"{path}: leastBet must be a bet above 0.");
        if (table.groups is not { Length: MissionsPerDay } || table.groups.Any(g => g is not { Length: > 0 }))
            throw new InvalidDataException($"{path}: groups must hold {MissionsPerDay} lists of missions, none empty.");
        var ids = new HashSet<string>();
        foreach (var mission in table.groups.SelectMany(g => g))
        {
            if (string.IsNullOrEmpty(mission.id) || !ids.Add(mission.id)) throw new InvalidDataException($"{path}: mission ids must be given and differ (\"{mission.id}\").");
            if (!MissionKind.all.Contains(mission.kind)) throw new InvalidDataException($"{path}: mission {mission.id} has the unknown kind \"{mission.kind}\".");
            if (!(mission.target >= 1) || !double.IsFinite(mission.target)) throw new InvalidDataException($"{path}: mission {mission.id} needs a target of 1 or more.");
            if (!(mission.rewardBets > 0f) || !float.IsFinite(mission.rewardBets)) throw new InvalidDataException($"{path}: mission {mission.id} needs a reward above 0 bets.");
            if (string.IsNullOrWhiteSpace(mission.text)) throw new InvalidDataException($"{path}: mission {mission.id} needs its text.");
        }
        return table;
    }
}
