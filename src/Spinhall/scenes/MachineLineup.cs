using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.State.Loading;

namespace Spinhall.Scenes;

/// <summary>One machine of the hall: its scene, the name it goes by until the machine itself is built, and its loader.</summary>
public sealed record LineupEntry(string scene, string title, Func<GameObject, PXLFLoading> loader)
{
    /// <summary>The machine's row in the catalogue, or null while the machine is not built.</summary>
    public MachineRow? row => GameScenes.machines.FirstOrDefault(r => r.scene == scene);

    public bool playable => row != null;

    /// <summary>The catalogue's name for the machine once it is there.</summary>
    public string shownTitle => row?.title ?? title;

    /// <summary>The name of the machine's pictures: its tile and its loading screen.</summary>
    public string artName => scene.ToLowerInvariant();

    public string loadingScene => SceneNames.Loading(scene);
}

/// <summary>
/// The eight machines of the hall, in the lobby's order. A machine is playable as soon as its row is in the
/// catalogue; until then its tile says it is coming soon, and nothing here has to change when it lands.
/// </summary>
public static class MachineLineup
{
    public static readonly IReadOnlyList<LineupEntry> all =
    [
        new(SceneNames.SevenSlots, "CLASSIC SEVEN", go => go.AddComponent<CSPXLoading>()),
        new(SceneNames.DivavUvad, "DIVAV UVAD", go => go.AddComponent<PXLFLoading>()),
        new(SceneNames.Rozevaduzo, "ROZEVADUZO", go => go.AddComponent<PXZLLoading>()),
        new(SceneNames.EmpatSlots, "FOUR SEASONS", go => go.AddComponent<ESPXLoading>()),
        new(SceneNames.LimaSlots, "FIVE ELEMENTS", go => go.AddComponent<LSPXLoading>()),
        new(SceneNames.EnamSlots, "SIX GEMS", go => go.AddComponent<NSPXLoading>()),
        new(SceneNames.TujuhSlots, "SEVEN SEAS", go => go.AddComponent<TSPXLoading>()),
        new(SceneNames.DelapanSlots, "LUCKY EIGHT", go => go.AddComponent<DSPXLoading>()),
    ];

    /// <summary>The machine a loading screen leads to, by the machine's scene.</summary>
    public static LineupEntry? Of(string scene) => all.FirstOrDefault(e => e.scene == scene);
}
