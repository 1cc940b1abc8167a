namespace Spinhall.State.Owed;

/// <summary>
/// One thing the player was shown and is owed: coins not yet in the balance, and for free games the spins still to
/// play. An entry is named by its <see cref="kind"/> and, where one kind can be owed several times at once, its
/// <see cref="key"/> (the machine's scene name, a level, a mission's name).
/// </summary>
public sealed class OwedEntry
{
    public string kind = "";
    public string key = "";
    /// <summary>Coins shown and not yet banked.</summary>
    public float coins;
    /// <summary>Free games still to play; an entry with spins waits for its machine rather than being banked at start.</summary>
    public int spins;
    /// <summary>What the spins' wins are multiplied by.</summary>
    public int multiplier;
    /// <summary>The total bet the spins are played at.</summary>
    public int bet;
    /// <summary>
    /// When it was first owed, as the wall clock read then (kept through every later change of the entry), for the
    /// log; none in files of older games.
    /// </summary>
    public DateTime? at;
    /// <summary>Anything else its owner needs to carry on (a machine's grown wilds), by name.</summary>
    public Dictionary<string, float> values = [];
    /// <summary>A bonus's steps so far in order, each the draws and results of one step (see <see cref="OwedBonus"/>).</summary>
    public List<int[]> steps = [];

    /// <summary>True when the entry still has something to play and so waits for its owner: free games, a bonus.</summary>
    public bool waitsForOwner => spins > 0 || kind == OwedKind.Bonus;

    public OwedEntry Copy() => new()
    {
        kind = kind, key = key, coins = coins, spins = spins, multiplier = multiplier, bet = bet, at = at, values = new(values),
        steps = steps.Select(s => (int[])s.Clone()).ToList(),
    };
}
