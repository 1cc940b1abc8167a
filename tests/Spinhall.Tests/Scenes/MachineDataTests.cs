/*
 * Each case copies the machine data files to its own folder, damages one JSON field of one file,
 * and then opens a headless lobby over that copy. Spoil and Set write the damage, Lobby starts the
 * host, and AssertRefused compares the reason from SceneManager with what the lobby shows. The
 * damage has to be on disk before Lobby is called. The null cases are gathered by walking the real
 * files, while the bad values are listed by hand. Two further tests follow a file with a byte
 * order mark and a whole visit with one machine out of order.
 */
using Spinhall.Catalogue;
using System.Text;
using System.Text.Json.Nodes;
using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// One damaged machine file never stops the game: the catalogue opens, the lobby shows the machine as out of order
/// with the file and the field at fault, the log says the same once, and every other machine still opens.
/// </summary>
public sealed class MachineDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each has its own folder and damage done in one
    /// cannot reach another or the files the game runs from.
    /// </summary>
    readonly string _data = Directory.CreateTempSubdirectory("spinhall-data-").FullName;

    public MachineDataTests()
    {
        foreach (var file in Directory.GetFiles(MachineDefinition.defaultFolder, "*.json")) File.Copy(file, Path.Combine(_data, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>The machines whose files are spoiled: one of each family.</summary>
    static readonly string[] Spoiled = [SceneNames.EmpatSlots, SceneNames.DivavUvad, SceneNames.Rozevaduzo];

    /// <summary>Fields a file may leave out or set to null: the machine then plays without them.</summary>
    static readonly string[] Optional = ["particle", "animation.sprite", "wildExpand.sprite", "wildExpandStay.sprite"];

    /// <summary>
    /// Every field of each spoiled file, nulled one at a time: each object's fields, and the first entry of each
    /// list (the rest of a list have the same shape).
    /// </summary>
    public static TheoryData<string, string> Nulls()
    {
        // Reads the default data folder, not a copy: this is static and runs without an instance.
        // A field added to one of these files becomes a case by itself.
        var cases = new TheoryData<string, string>();
        // Optional is matched against the end of the path, so "animation.sprite" leaves out
        // "symbols[0].animation.sprite" at whatever depth it stands.
        foreach (var scene in Spoiled)
            foreach (var path in FieldsOf(JsonNode.Parse(File.ReadAllText(MachineDefinition.PathOf(scene)))!, ""))
                if (!Optional.Any(o => path.EndsWith(o, StringComparison.Ordinal))) cases.Add(scene, path);
        return cases;
    }

    /// <summary>
    /// Walks depth first and yields a field before what is inside it, so a whole object is nulled
    /// as well as its parts. For {"bonus":{"sectors":[4,5]}} it yields "bonus", "bonus.sectors" and
    /// "bonus.sectors[0]". Plain values and empty lists match no case and end the walk.
    /// </summary>
    static IEnumerable<string> FieldsOf(JsonNode node, string path)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, value) in o)
                {
                    var field = path.Length == 0 ? name : path + "." + name;
                    yield return field;
                    // A JSON null is a C# null here: the field itself has been yielded, but there
                    // is nothing inside to walk.
                    if (value != null) foreach (var inner in FieldsOf(value, field)) yield return inner;
                }
                break;
            case JsonArray { Count: > 0 } a:
                yield return path + "[0]";
                if (a[0] != null) foreach (var inner in FieldsOf(a[0]!, path + "[0]")) yield return inner;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Nulls))]
    public void A_null_anywhere_is_refused_by_file_and_field(string scene, string field)
    {
        // The key stays in the file with the value null; it is not removed.
        Spoil(scene, root => Set(root, field, null));
        AssertRefused(scene, field);
    }

    /// <summary>Values that would misbehave in play, each refused by its field.</summary>
    public static TheoryData<string, string, string, string> BadValues => new()
    {
        { "a pay beyond any float", SceneNames.EmpatSlots, "symbols[3].reward[4]", "1e300" },
        { "a pay too big for whole coins at the largest bet", SceneNames.EmpatSlots, "symbols[3].reward[4]", "1e6" },
        { "a negative pay", SceneNames.EmpatSlots, "symbols[3].reward[2]", "-5" },
        { "a pay list too short for five reels", SceneNames.EmpatSlots, "symbols[3].reward", "[0, 1, 2]" },
        { "a minimum bet under a coin per line", SceneNames.EmpatSlots, "minBet", "5" },
        { "a minimum bet beyond an integer", SceneNames.EmpatSlots, "minBet", "1e12" },
        { "a bet step count of 0", SceneNames.EmpatSlots, "maxStep", "0" },
        { "a bet step count of thousands", SceneNames.EmpatSlots, "maxStep", "5000" },
        { "a negative hold", SceneNames.EmpatSlots, "holdDuration", "-1" },
        { "an infinite hold", SceneNames.EmpatSlots, "holdDuration", "1e39" },
        { "an animation of no frames", SceneNames.EmpatSlots, "symbols[2].animation.frames", "0" },
        { "a negative animation", SceneNames.EmpatSlots, "wildExpand.duration", "-0.5" },
        { "an unknown animation style", SceneNames.EmpatSlots, "wildExpandStay.style", "\"spin\"" },
        { "an infinite weight", SceneNames.EmpatSlots, "weights[0].percent", "1e39" },
        { "a payline of three columns", SceneNames.EmpatSlots, "paylines[0]", "[1, 1, 1]" },
        { "a payline under the reels", SceneNames.EmpatSlots, "paylines[0][2]", "7" },
        { "a text where a number goes", SceneNames.EmpatSlots, "symbols[3].reward[1]", "\"five\"" },
        { "no paylines", SceneNames.EmpatSlots, "paylines", "[]" },
        { "a flat experience curve", SceneNames.EmpatSlots, "experience.power", "0" },
        { "a line picture with no line number", SceneNames.EmpatSlots, "linePicture", "\"line_{1}\"" },
        { "a symbol kind that does not exist", SceneNames.EmpatSlots, "symbols[2].type", "99" },
        { "a mill of no arrows", SceneNames.DivavUvad, "bonus.arrows", "0" },
        { "a mill sector that is no reward", SceneNames.DivavUvad, "bonus.sectors[0]", "99" },
        { "a hand that holds nothing", SceneNames.Rozevaduzo, "bonus.hands[0].rewards", "[]" },
        { "a hand rising in no frames", SceneNames.Rozevaduzo, "bonus.hands[0].rise.frames", "0" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_would_misbehave_is_refused_by_file_and_field(string damage, string scene, string field, string value)
    {
        // The value column is JSON text, which lets one string type carry numbers, lists and
        // texts; a text therefore needs its own quotes inside the string.
        Spoil(scene, root => Set(root, field, JsonNode.Parse(value)));
        AssertRefused(scene, field, damage);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_opens()
    {
        // ReadAllText drops a byte order mark if there is one and this encoding writes one. The
        // check of the first byte proves the mark is on disk, without which the test could pass on
        // an ordinary file.
        var file = FileOf(SceneNames.EmpatSlots);
        File.WriteAllText(file, File.ReadAllText(file), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(0xEF, File.ReadAllBytes(file)[0]);
        using var host = Lobby();
        Assert.Null(SceneManager.Unavailable(SceneNames.EmpatSlots));
        Assert.Contains(host.Find<LobbyScene>().tiles, t => t.data.sceneName == SceneNames.EmpatSlots);
    }

    [Fact]
    public void The_lobby_shows_a_damaged_machine_out_of_order_and_the_others_play_on()
    {
        Spoil(SceneNames.EmpatSlots, root => Set(root, "paylines[0]", null));
        using var host = Lobby();
        var lobby = host.Find<LobbyScene>();
        // Here the whole sentence is compared, not just the field. The lobby splits its notice
        // over several labels, so their texts are joined with spaces first.
        var expected = $"{MachineDefinition.NameOf(SceneNames.EmpatSlots, _data)}: paylines[0] is missing";
        Assert.Equal(expected, string.Join(" ", lobby.outOfOrder[SceneNames.EmpatSlots].Select(l => l.text)));
        Assert.Single(host.log.lines, l => l.Contains(expected));
        Assert.DoesNotContain(lobby.tiles, t => t.data.sceneName == SceneNames.EmpatSlots);

        // Back in the lobby once more, the log is not told again.
        host.LoadScene(SceneNames.Lobby);
        host.Step(0.1f);
        Assert.Single(host.log.lines, l => l.Contains(expected));

        host.Click(host.Find<LobbyScene>().tiles.Single(t => t.data.sceneName == SceneNames.SevenSlots).playButton!);
        host.Step(3f);
        Assert.Equal(SceneNames.SevenSlots, host.engine.scenes.activeScene);
        // Read after the machine has opened and before the click, so a difference can only come
        // from the spin.
        var before = Spinhall.State.PXGameSettings.instance.coins;
        host.Click(host.Find<MachineScene>().bottomBar.spin.button);
        host.Step(3f);
        // A bet lowers the balance, but a win may lift it back to where it was or above; either
        // sign shows that the machine spun.
        Assert.True(Spinhall.State.PXGameSettings.instance.coins < before || host.Find<MachineScene>().bottomBar.panel.win > 0f, "SevenSlots did not spin");
    }

    /// <summary>
    /// The caller disposes the host. It reads this case's folder, so files must be spoiled before
    /// this call.
    /// </summary>
    HeadlessHost Lobby()
    {
        var host = new HeadlessHost(GameScenes.Create(_data));
        host.LoadScene(SceneNames.Lobby);
        host.Step(0.1f);
        return host;
    }

    /// <summary>
    /// Opens the lobby itself, so call it after Spoil. The damage text serves the failure message
    /// alone; without it the field is named instead.
    /// </summary>
    void AssertRefused(string scene, string field, string? damage = null)
    {
        using var host = Lobby();
        var file = MachineDefinition.NameOf(scene, _data);
        var reason = SceneManager.Unavailable(scene);
        Assert.NotNull(reason);
        Assert.StartsWith(file + ": ", reason);
        // The field is looked for inside the reason because the wording after it differs from
        // fault to fault.
        Assert.True(reason.Contains(field, StringComparison.Ordinal), $"{damage ?? field}: \"{reason}\" does not name {field}");
        var lobby = host.Find<LobbyScene>();
        Assert.Equal(reason, string.Join(" ", lobby.outOfOrder[scene].Select(l => l.text)));
        // Seven tiles must remain whichever machine is refused, so this number changes with the
        // number of machines in the lobby.
        Assert.Equal(7, lobby.tiles.Count);
        foreach (var other in GameScenes.machines.Where(r => r.scene != scene)) Assert.Null(SceneManager.Unavailable(other.scene));
    }

    string FileOf(string scene) => MachineDefinition.PathOf(scene, _data);

    void Spoil(string scene, Action<JsonNode> spoil)
    {
        // The edit goes through a parsed tree, so the file remains well-formed JSON and the
        // refusal is about the value, not the syntax.
        var root = JsonNode.Parse(File.ReadAllText(FileOf(scene)))!;
        spoil(root);
        File.WriteAllText(FileOf(scene), root.ToJsonString());
    }

    /// <summary>Sets the value at a path such as "symbols[3].reward[4]" or "bonus.arrows".</summary>
    static void Set(JsonNode root, string path, JsonNode? value)
    {
        // Turns brackets into dots so that one split serves both forms: "symbols[3].reward[4]"
        // becomes "symbols.3.reward.4", then the steps symbols, 3, reward and 4.
        var steps = path.Replace("]", "").Replace("[", ".").Split('.');
        var node = root;
        // Stops one step short, because a value is replaced through its parent. A step that parses
        // as an integer is taken as a list index, so an object key made of digits could not be
        // reached.
        foreach (var step in steps[..^1]) node = int.TryParse(step, out var i) ? node[i]! : node[step]!;
        if (int.TryParse(steps[^1], out var last)) node[last] = value;
        else node[steps[^1]] = value;
    }
}
