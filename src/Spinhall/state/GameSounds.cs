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

    /// <summary>The music of each theme: the lobby and each machine family, each a loop that joins its end to its start.</summary>
    public const string LobbyMusic = "music_lobby";
    public const string ClassicMusic = "music_classic";
    public const string MillMusic = "music_divavuvad";
    public const string GravesMusic = "music_rozevaduzo";

    /// <summary>How loud the music plays against the effects, which play at full volume.</summary>
    public const float MusicVolume = 0.32f;

    /// <summary>
    /// One sound: its name, whether it repeats until the game stops it (the reel whir, the wheel's ratchet, the
    /// music), and its own volume.
    /// </summary>
    public readonly record struct Entry(string name, bool loop, float volume = 1f);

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
        new(LobbyMusic, true, MusicVolume),
        new(ClassicMusic, true, MusicVolume),
        new(MillMusic, true, MusicVolume),
        new(GravesMusic, true, MusicVolume),
    ];

    public static IEnumerable<string> names => all.Select(e => e.name);

    public static bool Loops(string name) => all.Any(e => e.loop && e.name == name);

    /// <summary>The music of a machine family as its data names it; a family without music of its own plays the classic one.</summary>
    public static string MusicFor(string family) => family switch
    {
        "divavuvad" => MillMusic,
        "rozevaduzo" => GravesMusic,
        _ => ClassicMusic,
    };
}
