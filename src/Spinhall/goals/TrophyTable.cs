/*
 * Defines the trophies as data: the kinds they may count, and for each trophy the figure and the
 * coins of its three tiers. The shared table is read through standard, whose first use runs Load
 * on the authored file. Load checks the entries before returning the table, so the trophy room can
 * index tiers and rewards by tier number and divide by a tier's figure without checks of its own.
 */
using Spinhall.State;

namespace Spinhall.Goals;

/// <summary>What a trophy counts.</summary>
public static class TrophyKind
{
    public const string Spins = "spins";
    public const string BigWin = "bigWin";
    public const string Machines = "machines";
    public const string Bonuses = "bonuses";
    public const string Level = "level";
    public const string GambleStreak = "gambleStreak";
    public const string Days = "days";

    public static readonly string[] all = [Spins, BigWin, Machines, Bonuses, Level, GambleStreak, Days];
}

/// <summary>One trophy: what it counts, the figure each tier needs and the coins each tier pays.</summary>
public sealed class TrophySpec
{
    public required string id { get; init; }
    public required string kind { get; init; }
    public required string name { get; init; }
    /// <summary>What the figure is of, after a number ("1,000 SPINS").</summary>
    public required string unit { get; init; }
    public required double[] tiers { get; init; }
    public required float[] rewards { get; init; }
}

/// <summary>The trophy room's goals, authored in data/goals/achievements.json.</summary>
public sealed class TrophyTable
{
    public const int Tiers = 3;
    /// <summary>
    /// Indexed by tier, 0 to 2, so its length must match Tiers. The toast lowercases these names to
    /// form its sprite names, so a changed word changes the picture it asks for.
    /// </summary>
    public static readonly string[] TierNames = ["BRONZE", "SILVER", "GOLD"];

    public required TrophySpec[] trophies { get; init; }

    /// <summary>
    /// Lazy keeps an exception from its factory, so after a failed load later reads of standard
    /// throw it again without reopening the file.
    /// </summary>
    static readonly Lazy<TrophyTable> Standard = new(() => Load(PathOf));

    public static TrophyTable standard => Standard.Value;

    public static string PathOf => Path.Combine(AppContext.BaseDirectory, "data", "goals", "achievements.json");

    /// <summary>Reads and checks the table; an authoring error throws, naming the file and the fault.</summary>
    public static TrophyTable Load(string path)
    {
        var table = AuthoredJson.Read<TrophyTable>(path, "trophies");
        if (table.trophies is not { Length: > 0 }) throw new InvalidDataException($"{path}: no trophies.");
        var ids = new HashSet<string>();
        foreach (var t in table.trophies)
        {
            if (string.IsNullOrEmpty(t.id) || !ids.Add(t.id)) throw new InvalidDataException($"{path}: trophy ids must be given and differ (\"{t.id}\").");
            if (!TrophyKind.all.Contains(t.kind)) throw new InvalidDataException($"{path}: trophy {t.id} has the unknown kind \"{t.kind}\".");
            // Written as !(v > 0) so that NaN, which fails every comparison, is refused too. Zip
            // pairs each tier with the next: 10, 50, 50 gives (10, 50) and (50, 50), and the
            // second pair fails because equal tiers do not rise.
            if (t.tiers is not { Length: Tiers } || t.tiers.Any(v => !(v > 0) || !double.IsFinite(v)) || t.tiers.Zip(t.tiers.Skip(1)).Any(p => p.Second <= p.First))
                throw new InvalidDataException($"{path}: trophy {t.id} needs {Tiers} rising tiers above 0.");
            if (t.rewards is not { Length: Tiers } || t.rewards.Any(r => !(r > 0f) || !float.IsFinite(r)))
                throw new InvalidDataException($"{path}: trophy {t.id} needs {Tiers} rewards above 0 coins.");
            if (string.IsNullOrWhiteSpace(t.name) || string.IsNullOrWhiteSpace(t.unit)) throw new InvalidDataException($"{path}: trophy {t.id} needs its name and unit.");
        }
        return table;
    }
}
