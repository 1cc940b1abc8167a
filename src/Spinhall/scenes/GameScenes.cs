using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Machines.DivavUvad;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.Title;

namespace Spinhall.Scenes;

/// <summary>
/// Every scene of the game by name, with the art folders each one draws from; the first is the start scene.
/// Each scene's builder runs after the run-long managers exist, so no builder has to remember them.
/// </summary>
public static class GameScenes
{
    /// <summary>Every machine, family by family.</summary>
    public static IEnumerable<MachineRow> machines => ClassicMachines.rows.Concat(DivavUvadMachines.rows).Append(RozevaduzoMachine.row);

    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog().AddRoom(SceneNames.Title, TitleScene.Build, "shared");
        foreach (var row in machines) catalog.AddMachine(row, MachineDefinition.Load(row.scene));
        return catalog;
    }

    /// <summary>A scene whose builder runs once the run-long managers are there.</summary>
    public static SceneCatalog AddRoom(this SceneCatalog catalog, string name, Action build, params string[] artFolders) =>
        catalog.Add(name, () =>
        {
            Managers.Create();
            build();
        }, artFolders);

    /// <summary>A machine's scene, drawing on the shared art, the folder its data names and what its roles need.</summary>
    public static SceneCatalog AddMachine(this SceneCatalog catalog, MachineRow row, MachineDefinition machine) =>
        catalog.AddRoom(row.scene, () => MachineRoom.Build(row, machine), MachineRoom.ArtFolders(row, machine));
}
