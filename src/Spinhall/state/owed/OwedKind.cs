namespace Spinhall.State.Owed;

/// <summary>The kinds of <see cref="OwedEntry"/> the game writes; a new kind of reward adds its name here.</summary>
public static class OwedKind
{
    /// <summary>A spin's win in the WIN box (or what the gamble holds of it), keyed by machine.</summary>
    public const string PendingWin = "win";
    /// <summary>A free-game series under way: its total so far and the spins still to play, keyed by machine.</summary>
    public const string FreeGames = "freeGames";
    /// <summary>
    /// The coins a reward alert shows and has not yet paid, keyed by machine and alert: a free-game series' total,
    /// a bonus's coins (from its last result until its win alert pays them), a gamble's stake.
    /// </summary>
    public const string Reward = "reward";
    /// <summary>
    /// A bonus game under way, keyed by machine, from the spin that triggered it until its win alert: the scatters
    /// and bet it was won with and every step played, so that it resumes where it stood (see <see cref="OwedBonus"/>).
    /// </summary>
    public const string Bonus = "bonus";
    /// <summary>The bonus wheel's drawn prize, with the moment it was drawn.</summary>
    public const string WheelPrize = "wheel";
    /// <summary>A level-up's reward, keyed by the level.</summary>
    public const string LevelUp = "levelUp";
    /// <summary>A completed mission's reward, keyed by the mission.</summary>
    public const string Mission = "mission";
    /// <summary>A trophy tier's reward, keyed by the trophy and the tier.</summary>
    public const string Trophy = "trophy";
}
