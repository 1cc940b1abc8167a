using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Loading;

namespace Spinhall.Lobby;

/// <summary>
/// The hub: a tile switched on opens its machine through the machine's loading screen and is remembered as the
/// last played; on return that tile is marked again without opening anything. The wheel button opens the wheel,
/// and the back key leaves the game from here.
/// </summary>
public sealed class PXGameLobby : Component, IBackKeyHandler
{
    public PXBonusWheel wheel = null!;
    public RectTransform themesContent = null!;

    bool _onload = true;

    protected override void Start() => FindLastSelectedTheme();

    /// <summary>Lights the tile of the machine last played; the focus starts there (on the first tile for a new player), so Enter plays at once.</summary>
    void FindLastSelectedTheme()
    {
        var theme = PXGameSettings.instance.selectedTheme;
        var tiles = themesContent.gameObject.children.Select(c => c.GetComponent<PXGameBack>()).OfType<PXGameBack>().ToList();
        var last = theme.Length > 0 ? tiles.FirstOrDefault(t => t.data.sceneName == theme) : null;
        if (last != null) last.toggle.isOn = true;
        (last ?? tiles.FirstOrDefault())?.playButton?.gameObject.AddComponent<FocusStart>();
        _onload = false;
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

    /// <summary>From the first scene the back key quits; from any other it goes to the first.</summary>
    public bool OnBackKey()
    {
        var first = SceneManager.FirstScene;
        if (SceneManager.activeScene != first) SceneManager.LoadScene(first);
        else Application.Quit();
        return true;
    }
}
