using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>Every scene of the game by name, with the art folders each one draws from. The first is the start scene.</summary>
public static class GameScenes
{
    public static SceneCatalog Create() => new SceneCatalog()
        .Add("Title", TitleScene.Build, "shared")
        .Add("SevenSlots", SevenSlotsScene.Build, "shared", "sevenslots")
        .Add(AlertPreviews.LevelUp, AlertPreviews.BuildLevelUp, "shared", "sevenslots");
}
