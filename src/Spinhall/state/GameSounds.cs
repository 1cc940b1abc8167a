namespace Spinhall.State;

/// <summary>
/// Every sound effect the game plays, by the name the audio knows it by. The sound manager's list, the desktop's
/// synthesized bank and their tests all read this table, so a new effect is one line here and one recipe there.
/// </summary>
public static class GameSounds
{
    public const string Move = "move";
    public const string SpinStart = "spin_start";
    public const string ReelSpin = "reel_spin";
    public const string ReelStop = "reel_stop";
    public const string SpinStop = "spin_stop";
    public const string LineWin = "Win_1";
    public const string BigWin = "Win_0";
    public const string LevelUp = "levelup";
    public const string SlotCoins = "slot_coins";
    public const string BicycleWheel = "bicycle_wheel";
    public const string CardPlace = "card_place";

    /// <summary>One effect: its name, and whether it repeats until the game stops it (the reel whir, the wheel's ratchet).</summary>
    public readonly record struct Entry(string name, bool loop);

    public static readonly IReadOnlyList<Entry> all =
    [
        new(Move, false),
        new(SpinStart, false),
        new(ReelSpin, true),
        new(ReelStop, false),
        new(SpinStop, false),
        new(LineWin, false),
        new(BigWin, false),
        new(LevelUp, false),
        new(SlotCoins, false),
        new(BicycleWheel, true),
        new(CardPlace, false),
    ];

    public static IEnumerable<string> names => all.Select(e => e.name);

    public static bool Loops(string name) => all.Any(e => e.loop && e.name == name);
}
