using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.Tests.Scenes;
using Spinhall.Tests.State;

namespace Spinhall.Tests.Lobby;

/// <summary>
/// The game opened on its lobby in a headless host, on a data folder that outlives the run, so that a test can
/// quit, let the clock run while the game is closed, and open the game again as a player does.
/// </summary>
sealed class LobbyHall : IDisposable
{
    public static readonly DateTime Install = new(2026, 3, 1, 18, 0, 0, DateTimeKind.Local);

    readonly SaveFolder? _folder;
    readonly string? _path;
    readonly int _seed;

    public LobbyHall(DateTime? start = null, int seed = 1)
    {
        _folder = new SaveFolder();
        _seed = seed;
        host = Open(start ?? Install);
    }

    /// <summary>The game opened on a data folder of the test's own, such as a copy left by a kill.</summary>
    public LobbyHall(string dataFolder, DateTime start)
    {
        _path = dataFolder;
        _seed = 1;
        host = Open(start);
    }

    /// <summary>The data folder the game keeps its files in.</summary>
    public string folder => _path ?? _folder!.path;

    HeadlessHost Open(DateTime at, TimeSpan sinceBoot = default, TimeSpan utcOffset = default)
    {
        var opened = new HeadlessHost(GameScenes.Create(),
            new HeadlessOptions { dataFolder = folder, start = at, seed = _seed, sinceBoot = sinceBoot, utcOffset = utcOffset });
        opened.LoadScene(SceneNames.Lobby);
        opened.Frame();
        return opened;
    }

    public HeadlessHost host { get; private set; }
    public LobbyScene scene => host.Find<LobbyScene>();
    public PXGameSettings settings => PXGameSettings.instance;
    public float bank => scene.topBar.coins.panel.bank;
    public string active => host.engine.scenes.activeScene;

    public DateTime now
    {
        get => host.clock.now;
        set => host.clock.now = value;
    }

    /// <summary>The record as the save file holds it now.</summary>
    public PXGameData saved => host.SavedGame();

    /// <summary>The live present box, if one is offered.</summary>
    public PXLobbyPresentBox? box => scene.present.GetComponentsInChildren<PXLobbyPresentBox>().LastOrDefault();

    public PXGameBack Tile(string machine) => scene.tiles.Single(t => t.data.sceneName == machine);

    /// <summary>Scrolls the row until the machine's tile is in view, as a player would before tapping it.</summary>
    public PXGameBack Scrolled(string machine)
    {
        var tile = Tile(machine);
        var pager = scene.themes;
        pager.GoToPage(Math.Min(tile.gameObject.GetSiblingIndex(), pager.pageCount - 1), animate: false);
        host.Frame();
        return tile;
    }

    public PXGameBack? marked => scene.tiles.SingleOrDefault(t => t.toggle.isOn);

    /// <summary>
    /// Quits this run and opens the game again on the same data with the clock at <paramref name="at"/>, after
    /// <paramref name="passed"/> (by default the time the clock moved on, none when it was set back): the computer
    /// runs on meanwhile, or restarts when <paramref name="computerRestarted"/>; local time's offset from UTC stays
    /// as it was unless <paramref name="daylightSaving"/> moves it (with <paramref name="at"/> moved as far).
    /// </summary>
    public void Reopen(DateTime at, TimeSpan? passed = null, bool computerRestarted = false, TimeSpan daylightSaving = default)
    {
        host.Quit();
        var sinceBoot = computerRestarted ? TimeSpan.Zero : host.clock.sinceBoot + (passed ?? (at > now ? at - now : TimeSpan.Zero));
        var utcOffset = host.clock.utcOffset + daylightSaving;
        host.Dispose();
        host = Open(at, sinceBoot, utcOffset);
    }

    /// <summary>Opens the lobby again within the same run, as coming back from a machine does.</summary>
    public void Revisit()
    {
        host.LoadScene(SceneNames.Lobby);
        host.Frame();
    }

    public void Dispose()
    {
        host.Dispose();
        _folder?.Dispose();
    }
}
