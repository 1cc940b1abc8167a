/*
 * These tests check that a machine can be built from a catalogue row and a data file alone. The
 * first writes a data file for a made-up scene into a temporary folder, adds a classic row that
 * points to it, and plays one spin on the result. The second opens each row of the hall and
 * compares its title in the room and on its loading screen.
 */
using Spinhall.Catalogue;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Tests.Machines;

/// <summary>A machine is its row and its data file: nothing else has to name it for it to open, play and pay.</summary>
public sealed class MachineRowTests : IDisposable
{
    const string Scene = "NinthSlots";
    const string Title = "NINTH WONDER";

    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder and Dispose removes
    /// no other test's files.
    /// </summary>
    readonly string _data = Directory.CreateTempSubdirectory("spinhall-row-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_classic_row_and_its_data_file_build_a_machine_that_plays_with_its_own_classes_and_title()
    {
        // A copy of the first machine's data under the new name; it keeps drawing on the first machine's art.
        var json = File.ReadAllText(MachineDefinition.PathOf(SceneNames.SevenSlots)).Replace($"\"{SceneNames.SevenSlots}\"", $"\"{Scene}\"");
        // The file must exist before AddMachineFromData is given the same folder below.
        File.WriteAllText(MachineDefinition.PathOf(Scene, _data), json);
        var row = ClassicFamily.Row<DSPXReels, DSPXSymbol, DSPXTopPanel, DSPXBottomPanel, DSPXFreeGamePanel, DSPXFreeGameInterface,
            DSPXBlock, DSPXWinAlert, DSPXGamble, DSPXLoading>(Scene, Title);

        using var table = new SlotTable(Scene, seed: 5, bank: 100_000f, catalog: GameScenes.Create().AddMachineFromData(row, _data));

        Assert.Equal(Scene, table.machine.scene);
        Assert.Equal(Title, table.scene.topBar.title.text);
        Assert.IsType<DSPXReels>(table.reels);
        Assert.IsType<DSPXBottomPanel>(table.panel);
        Assert.IsType<DSPXFreeGamePanel>(table.freeGames);
        Assert.IsType<DSPXWinAlert>(((CSPXReels)table.reels).alert);
        Assert.NotNull(table.scene.gamble);
        var bet = table.panel.totalBet;
        table.SpinOnce();
        // A win stays on the panel until it is banked, so after one spin the save is down by
        // exactly the bet, whatever the reels brought.
        Assert.Equal(100_000f - bet, table.savedCoins);
    }

    [Fact]
    public void Every_row_of_the_hall_gives_its_title_to_its_room_and_its_own_loader_to_its_loading_screen()
    {
        foreach (var row in GameScenes.machines)
        {
            using var table = new SlotTable(row.scene);
            Assert.Equal(row.title, table.scene.topBar.title.text);
            // Loading this scene takes the place of the machine's room, so the room's title is
            // checked first.
            table.host.LoadScene(SceneNames.Loading(row.scene));
            Assert.Equal(row.title, table.host.Find("Loading/Title")!.GetComponent<Label>()!.text);
        }
    }
}
