using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Machines.DivavUvad;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State.Loading;
using Spinhall.Title;

namespace Spinhall.Catalogue;

/// <summary>
/// Every scene of the game by name, with the art folders each one draws from; the first, the lobby, is the start scene.
/// Each scene's builder runs after the run-long managers exist, so no builder has to remember them.
/// </summary>
public static class GameScenes
{
    /// <summary>
    /// The hall's machines in the lobby's order: the first classic machine, the two themed ones, then the other
    /// classics, so a classic machine added to its table takes the hall's last place by itself.
    /// </summary>
    public static IReadOnlyList<MachineRow> machines { get; } =
        [ClassicMachines.rows[0], .. DivavUvadFamily.rows, RozevaduzoFamily.row, .. ClassicMachines.rows.Skip(1)];

    /// <summary>The hall as its rooms show it, the machines' odds from their data in <paramref name="dataFolder"/> (see <see cref="HallOdds"/>).</summary>
    public static Hall Hall(string? dataFolder = null) => new(hallMachines, HallOdds.ForRoom(dataFolder));

    /// <summary>The hall's machines by their names, in the lobby's order.</summary>
    public static IReadOnlyList<HallMachine> hallMachines => machines.Select(r => new HallMachine(r.scene, r.title)).ToList();

    /// <summary>The game's scenes; the machines' data comes from <paramref name="dataFolder"/> when given.</summary>
    public static SceneCatalog Create(string? dataFolder = null)
    {
        var catalog = new SceneCatalog()
            .AddRoom(SceneNames.Lobby, () => LobbyRoom.Build(Hall(dataFolder)), LobbyRoom.ArtFolders)
            .AddRoom(SceneNames.Title, TitleRoom.Build, "shared");
        foreach (var row in machines) catalog.AddMachineFromData(row, dataFolder);
        foreach (var row in machines)
            catalog.AddRoom(SceneNames.Loading(row.scene), () => LoadingRoom.Build(new HallMachine(row.scene, row.title), row.loader),
                LoadingRoom.ArtFolders);
        return catalog;
    }

    /// <summary>
    /// A machine read from its data file each time it opens, and only when the data is sound and every picture it
    /// names exists: otherwise the game stays where it was and the scene manager says which machine and why.
    /// </summary>
    public static SceneCatalog AddMachineFromData(this SceneCatalog catalog, MachineRow row, string? dataFolder = null)
    {
        MachineDefinition? checkedMachine = null;
        string? Check()
        {
            checkedMachine = null;
            MachineDefinition machine;
            try
            {
                machine = MachineDefinition.Load(row.scene, dataFolder);
                row.roles.checkBonus(machine);
            }
            catch (InvalidDataException e)
            {
                return e.Message;
            }
            var missing = machine.Pictures().FirstOrDefault(p => !Services.sprites.Has(p));
            if (missing != null) return $"{machine.dataName} names the picture {missing}, and assets/{missing}.svg does not exist.";
            checkedMachine = machine;
            return null;
        }
        return catalog.AddRoom(new SceneEntry(row.scene, () => MachineRoom.Build(row, checkedMachine ?? MachineDefinition.Load(row.scene, dataFolder), Hall(dataFolder)),
            MachineRoom.ArtFolders(row, MachineDefinition.ArtFolderOf(row.scene, dataFolder)), Check));
    }

    /// <summary>A scene whose builder runs once the run-long managers are there.</summary>
    public static SceneCatalog AddRoom(this SceneCatalog catalog, string name, Action build, params string[] artFolders) =>
        catalog.AddRoom(new SceneEntry(name, build, artFolders));

    /// <summary>A scene, with its check, whose builder runs once the run-long managers are there.</summary>
    public static SceneCatalog AddRoom(this SceneCatalog catalog, SceneEntry room) =>
        catalog.Add(room with
        {
            build = () =>
            {
                Managers.Create();
                room.build();
            },
        });

    /// <summary>A machine's scene, drawing on the shared art, the folder its data names and what its roles need.</summary>
    public static SceneCatalog AddMachine(this SceneCatalog catalog, MachineRow row, MachineDefinition machine) =>
        catalog.AddRoom(row.scene, () => MachineRoom.Build(row, machine, Hall()), MachineRoom.ArtFolders(row, machine));
}
