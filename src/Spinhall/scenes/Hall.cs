namespace Spinhall.Scenes;

/// <summary>A machine of the hall by its names: the scene it is loaded by and the title the player knows it by.</summary>
public sealed record HallMachine(string scene, string title)
{
    /// <summary>The name of the machine's pictures outside its own folder: its lobby tile and its loading screen.</summary>
    public string artName => scene.ToLowerInvariant();
}

/// <summary>
/// What rooms show of the hall as a whole: its machines in the lobby's order, and each machine's exact odds (null
/// where its data cannot be read). The catalogue makes it for each room it builds.
/// </summary>
public sealed record Hall(IReadOnlyList<HallMachine> machines, Func<string, IExactOdds?> oddsOf)
{
    /// <summary>The machine's title, or its scene name for a machine the hall no longer has.</summary>
    public string TitleOf(string scene) => machines.FirstOrDefault(m => m.scene == scene)?.title ?? scene;
}

/// <summary>A machine's exact figures as its history and STATS pages set them beside play.</summary>
public interface IExactOdds
{
    /// <summary>What the reels return at a total bet (paylines, free games included), scatter and bonus coin awards left out.</summary>
    double ReelsReturnAt(int totalBet);

    /// <summary>Whether the figures are still being worked out in the background; until they are, asking for one waits for it.</summary>
    bool pending { get; }

    /// <summary>The standard deviation of a paid spin's reels' pay at a total bet, as a fraction of the bet.</summary>
    double ReelsSpreadAt(int totalBet);

    /// <summary>The chance that a paid spin starts the bonus.</summary>
    double bonusRate { get; }
}
