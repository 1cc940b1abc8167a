namespace Spinhall.State;

/// <summary>How big a win sounds: under the bet it cost, a line win, or one of the big-win tiers.</summary>
public enum WinSize { Small, Line, Big, Huge, Mega }

/// <summary>The voice a machine family's win sounds speak in.</summary>
public enum SoundTheme { Classic, Mill, Graves }

/// <summary>
/// Every sound effect the game plays, by the name the audio knows it by. The sound manager's list, the desktop's
/// synthesized bank and their tests all read this table, so a new effect is one line here and one recipe there.
/// Each sound's volume places it in the mix: together the loudest moments keep under full scale on their own.
/// </summary>
public static class GameSounds
{
    public const string Move = "move";
    public const string SpinStart = "spin_start";
    public const string ReelSpin = "reel_spin";
    public const string ReelStop = "reel_stop";
    public const string SpinStop = "spin_stop";
    /// <summary>Any alert showing.</summary>
    public const string AlertShown = "Win_0";
    public const string LevelUp = "levelup";
    public const string SlotCoins = "slot_coins";
    public const string BicycleWheel = "bicycle_wheel";
    public const string CardPlace = "card_place";
    /// <summary>The gamble: the picked card turning over, a round won (the stake doubles), a round lost, the stake collected.</summary>
    public const string CardTurn = "card_turn";
    public const string GambleDouble = "gamble_double";
    public const string GambleLose = "gamble_lose";
    public const string GambleCollect = "gamble_collect";

    /// <summary>The music of each theme: the lobby and each machine family, each a loop that joins its end to its start.</summary>
    public const string LobbyMusic = "music_lobby";
    public const string ClassicMusic = "music_classic";
    public const string MillMusic = "music_divavuvad";
    public const string GravesMusic = "music_rozevaduzo";

    /// <summary>How loud the music plays under the effects.</summary>
    public const float MusicVolume = 0.3f;

    /// <summary>
    /// One sound: its name, whether it repeats until the game stops it (the reel whir, the wheel's ratchet, the
    /// music), and its own volume.
    /// </summary>
    public readonly record struct Entry(string name, bool loop, float volume);

    static readonly string[] ThemeNames = ["classic", "divavuvad", "rozevaduzo"];
    static readonly float[] WinVolumes = [0.4f, 0.5f, 0.55f, 0.6f, 0.65f];

    // Names by size, then theme: "win_line_divavuvad".
    static readonly string[,] WinNames = NameWins();

    public static readonly IReadOnlyList<Entry> all =
    [
        new(Move, false, 0.45f),
        new(SpinStart, false, 0.45f),
        // Under the music, so that the five reel stops are heard one by one over it.
        new(ReelSpin, true, 0.14f),
        new(ReelStop, false, 0.55f),
        new(SpinStop, false, 0.3f),
        new(AlertShown, false, 0.5f),
        new(LevelUp, false, 0.55f),
        new(SlotCoins, false, 0.4f),
        new(BicycleWheel, true, 0.4f),
        new(CardPlace, false, 0.45f),
        new(CardTurn, false, 0.5f),
        new(GambleDouble, false, 0.55f),
        new(GambleLose, false, 0.32f),
        new(GambleCollect, false, 0.5f),
        .. WinEntries(),
        new(LobbyMusic, true, MusicVolume),
        new(ClassicMusic, true, MusicVolume),
        new(MillMusic, true, MusicVolume),
        new(GravesMusic, true, MusicVolume),
    ];

    public static IEnumerable<string> names => all.Select(e => e.name);

    public static bool Loops(string name) => all.Any(e => e.loop && e.name == name);

    /// <summary>The sound of a win of <paramref name="size"/> on a machine of <paramref name="theme"/>.</summary>
    public static string Win(WinSize size, SoundTheme theme) => WinNames[(int)size, (int)theme];

    /// <summary>The voice of a machine family as its data names it; a family without one of its own speaks as the classic ones.</summary>
    public static SoundTheme ThemeFor(string family) => Array.IndexOf(ThemeNames, family) is var i and >= 0 ? (SoundTheme)i : SoundTheme.Classic;

    /// <summary>The music of a machine family as its data names it; a family without music of its own plays the classic one.</summary>
    public static string MusicFor(string family) => ThemeFor(family) switch
    {
        SoundTheme.Mill => MillMusic,
        SoundTheme.Graves => GravesMusic,
        _ => ClassicMusic,
    };

    static string[,] NameWins()
    {
        var names = new string[WinVolumes.Length, ThemeNames.Length];
        for (var size = 0; size < names.GetLength(0); size++)
            for (var theme = 0; theme < names.GetLength(1); theme++)
                names[size, theme] = $"win_{((WinSize)size).ToString().ToLowerInvariant()}_{ThemeNames[theme]}";
        return names;
    }

    static IEnumerable<Entry> WinEntries()
    {
        for (var size = 0; size < WinNames.GetLength(0); size++)
            for (var theme = 0; theme < WinNames.GetLength(1); theme++)
                yield return new Entry(WinNames[size, theme], false, WinVolumes[size]);
    }
}
