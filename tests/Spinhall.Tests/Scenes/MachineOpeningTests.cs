/*
 * These tests change the Seven Slots file in a private copy of the data and watch what a headless
 * game does with it. The refusal test spoils the file after the lobby has built its tiles, clicks
 * the tile, and checks the scene, the refusal event and the log. The others open an unspoilt
 * machine, and reload the lobby over a file that is rewritten between visits. The order of writing
 * the file and loading the lobby decides what each test proves.
 */
using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// A machine whose data or art breaks while the lobby shows its tile does not open: its tile leads through the
/// loading screen back to the lobby, the log and the notice name the machine, the file and the fault, and the game
/// quits cleanly.
/// </summary>
public sealed class MachineOpeningTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("spinhall-data-").FullName;

    public MachineOpeningTests()
    {
        foreach (var file in Directory.GetFiles(MachineDefinition.defaultFolder, "*.json")) File.Copy(file, Path.Combine(_data, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    string SevenSlotsFile => Path.Combine(_data, "sevenslots.json");

    /// <summary>
    /// Each row holds a label, an edit of the whole file text, and a text the reason must contain.
    /// Half a file cannot be parsed, so that row expects the file's name rather than a field.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Damage => new()
    {
        { "invalid JSON", json => json[..(json.Length / 2)], "sevenslots.json" },
        { "a payline row of 7", json => ReplaceFirstPayline(json, "[1, 1, 7, 1, 1]"), "paylines[0][2]" },
        { "a picture that does not exist", json => json.Replace("\"cherry\"", "\"cherry_gone\""), "sevenslots/cherry_gone" },
    };

    static string ReplaceFirstPayline(string json, string payline)
    {
        // The first bracket after the key opens the list of paylines and the next one opens its
        // first row; the text from there through the row's closing bracket is replaced. In
        // "paylines": [[1, 1, 1, 1, 1], ... just the inner row changes.
        var list = json.IndexOf('[', json.IndexOf("\"paylines\"", StringComparison.Ordinal));
        var start = json.IndexOf('[', list + 1);
        return json[..start] + payline + json[(json.IndexOf(']', start) + 1)..];
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_machine_that_cannot_be_built_leaves_the_player_in_the_lobby_saying_which_and_why(string damage, Func<string, string> spoil, string named)
    {
        using var host = new HeadlessHost(GameScenes.Create(_data));
        var refused = new List<(string name, string reason)>();
        // Subscribed before the lobby loads, so that no refusal during the run is missed.
        host.engine.scenes.sceneRefused += (name, reason) => refused.Add((name, reason));
        host.LoadScene(SceneNames.Lobby);
        host.Step(0.1f);
        // Written once the lobby stands: spoiled earlier, the machine would be out of order and
        // have no tile to click.
        File.WriteAllText(SevenSlotsFile, spoil(File.ReadAllText(SevenSlotsFile)));

        OpenSevenSlots(host);
        host.Step(3f);

        Assert.Equal(SceneNames.Lobby, host.engine.scenes.activeScene);
        Assert.NotEmpty(host.Find<LobbyScene>().tiles);
        // Single also proves that the refusal is announced once, not again on the way back.
        var (name, reason) = Assert.Single(refused);
        Assert.Equal(SceneNames.SevenSlots, name);
        Assert.Contains(named, reason);
        Assert.True(host.log.lines.Any(l => l.Contains(SceneNames.SevenSlots) && l.Contains(named)), $"{damage}: the log does not name {named}");
        host.Quit();
    }

    [Fact]
    public void A_sound_machine_opens_from_its_data_and_the_log_knows_its_file_as_the_player_does()
    {
        using var host = new HeadlessHost(GameScenes.Create(_data));
        host.LoadScene(SceneNames.Lobby);
        OpenSevenSlots(host);
        host.Step(3f);
        Assert.Equal(SceneNames.SevenSlots, host.engine.scenes.activeScene);
        Assert.Equal("data/sevenslots.json", MachineDefinition.NameOf(SceneNames.SevenSlots));
        Assert.Equal("data/sevenslots.json", MachineDefinition.Load(SceneNames.SevenSlots).dataName);
    }

    [Fact]
    public void Each_time_the_lobby_opens_a_tile_shows_its_machine_as_the_file_is_then_even_after_an_edit_of_the_same_length()
    {
        using var host = new HeadlessHost(GameScenes.Create(_data));
        var sound = File.ReadAllText(SevenSlotsFile);
        var spoilt = ReplaceFirstPayline(sound, "[1, 1, 7, 1, 1]");
        // Guards the premise: with equal lengths, the file's size cannot give the edit away.
        Assert.Equal(sound.Length, spoilt.Length);
        // The order covers each change of state, sound to spoilt and back, and a spoilt file met
        // twice running.
        foreach (var (text, outOfOrder) in new[] { (sound, false), (spoilt, true), (spoilt, true), (sound, false), (spoilt, true) })
        {
            File.WriteAllText(SevenSlotsFile, text);
            host.LoadScene(SceneNames.Lobby);
            Assert.Equal(outOfOrder, host.Find<LobbyScene>().outOfOrder.ContainsKey(SceneNames.SevenSlots));
        }
        host.Quit();
    }

    static void OpenSevenSlots(HeadlessHost host)
    {
        host.Step(0.1f);
        host.Click(host.Find<LobbyScene>().tiles.Single(t => t.data.sceneName == SceneNames.SevenSlots).playButton!);
    }
}
