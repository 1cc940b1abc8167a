using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>The coins the lobby gives away, authored in data/store/gifts.json beside the coin packs.</summary>
public sealed class LobbyGifts
{
    public const int DaysInWeek = 7;

    /// <summary>Coins paid by each present.</summary>
    public required float present { get; init; }
    /// <summary>The daily rewards of a week, one a day; the cycle starts again after the last.</summary>
    public required float[] dailyRewards { get; init; }

    /// <summary>The game's gifts; tests stand a damaged file in its place.</summary>
    internal static AuthoredFile<LobbyGifts> file = new(PathOf, Load, "The present and the daily rewards are unavailable.");

    /// <summary>The game's gifts, or null when their file cannot be used: the lobby then offers neither.</summary>
    public static LobbyGifts? standard => file.contents;

    public static string PathOf => Path.Combine(AppContext.BaseDirectory, "data", "store", "gifts.json");

    /// <summary>Reads and checks the gifts; an authoring error throws, naming the file and the fault.</summary>
    public static LobbyGifts Load(string path)
    {
        var gifts = AuthoredJson.Read<LobbyGifts>(path, "gifts");
        if (!(gifts.present > 0f) || !float.IsFinite(gifts.present)) throw new InvalidDataException($"{path}: present must be a number of coins above 0.");
        if (gifts.dailyRewards is not { Length: DaysInWeek } || gifts.dailyRewards.Any(r => !(r > 0f) || !float.IsFinite(r)))
            throw new InvalidDataException($"{path}: dailyRewards must give {DaysInWeek} amounts of coins above 0, one for each day of the week.");
        return gifts;
    }
}
