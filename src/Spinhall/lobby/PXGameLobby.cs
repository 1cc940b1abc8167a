using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Loading;

namespace Spinhall.Lobby;

/// <summary>
/// The hub: a tile switched on opens its machine through the machine's loading screen and is remembered as the
/// last played; on return that tile is marked again without opening anything. The wheel button opens the wheel,
/// and the back key leaves the game from here once the player says so.
/// </summary>
public sealed class PXGameLobby : Component, IBackKeyHandler
{
    public PXBonusWheel wheel = null!;
    public RectTransform themesContent = null!;
    /// <summary>The row's pages; the arrows turn <see cref="tilesInView"/> tiles at a time.</summary>
    public PagedScrollView? themes;
    public int tilesInView = 4;
    /// <summary>The question the back key asks before it leaves the game from here.</summary>
    public LeaveHallScreen? leaveHall;

    bool _onload = true;

    protected override void Start() => FindLastSelectedTheme();

    /// <summary>Lights the tile of the machine last played; the focus starts there (on the first tile for a new player), so Enter plays at once.</summary>
    void FindLastSelectedTheme()
    {
        var theme = PXGameSettings.instance.selectedTheme;
        var tiles = themesContent.gameObject.children.Select(c => c.GetComponent<PXGameBack>()).OfType<PXGameBack>().ToList();
        var last = theme.Length > 0 ? tiles.FirstOrDefault(t => t.data.sceneName == theme) : null;
        if (last != null)
        {
            last.toggle.isOn = true;
            ShowPageOf(last.gameObject);
        }
        (last ?? tiles.FirstOrDefault())?.playButton?.gameObject.AddComponent<FocusStart>();
        _onload = false;
    }

    /// <summary>Back from a machine, the row opens on the view the arrows show it in, with the lit tile on screen.</summary>
    void ShowPageOf(GameObject tile)
    {
        if (themes == null || tilesInView < 1) return;
        themes.GoToPage(Math.Min(tile.GetSiblingIndex() / tilesInView * tilesInView, themes.pageCount - 1), animate: false);
    }

    public void OnPlay(GameObject sender)
    {
        if (_onload || sender.GetComponent<PXGameBack>() is not { } tile || !tile.toggle.isOn) return;
        PXGameSettings.instance.selectedTheme = tile.data.sceneName;
        PXLFLoading.state = PXLoadingState.In;
        SceneManager.LoadScene(SceneNames.Loading(tile.data.sceneName));
    }

    /// <summary>A tile's picture pressed: a tile already on (the machine last played) opens again.</summary>
    public void OnTile(PXGameBack tile)
    {
        if (tile.toggle.isOn) OnPlay(tile.gameObject);
        else tile.toggle.isOn = true;
    }

    public void OnWheel() => wheel.Appear();

    /// <summary>A machine still to come: nothing opens.</summary>
    public void OnComingSoon() { }

    /// <summary>From the first scene the back key asks before it quits; from any other it goes to the first.</summary>
    public bool OnBackKey()
    {
        var first = SceneManager.FirstScene;
        if (SceneManager.activeScene != first) SceneManager.LoadScene(first);
        else if (leaveHall != null) leaveHall.Appear();
        else Application.Quit();
        return true;
    }
}
