using System.Globalization;
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.Store;

namespace Spinhall.Lobby;

/// <summary>
/// Builds the lobby: the hall, the top bar with the coin bank and the store, the row of machine tiles, the daily
/// reward, and on the bottom console the present and the wheel button, with the wheel over it all.
/// </summary>
public static class LobbyRoom
{
    public const string RootName = "Lobby";
    public const string Title = "SPINHALL";

    /// <summary>
    /// The sprite names used in this class begin with one of the first two folders; the third is
    /// the store's own.
    /// </summary>
    public static readonly string[] ArtFolders = ["shared", "lobby", StoreOverlay.ArtFolder];

    static readonly Vector2 TopBarPosition = new(0f, 480f);
    static readonly Vector2 BottomPosition = new(0f, -430f);
    static readonly Vector2 EmblemPosition = new(-720f, -440f);
    static readonly TextStyle EmblemStyle = new(52f, Palette.PaleGold) { outline = Palette.Plum, outlineWidth = 3f };

    public static LobbyScene Build(Hall hall)
    {
        var layers = RoomLayers.Build(RootName);
        var root = layers.root;
        BuildHall(layers[RoomLayer.Background]);
        root.AddComponent<ThemeMusic>().music = GameSounds.LobbyMusic;
        var scene = root.AddComponent<LobbyScene>();
        var lobby = scene.lobby = root.AddComponent<PXGameLobby>();
        scene.layers = layers;
        var topBar = scene.topBar = BuildTopBar(layers[RoomLayer.TopBar]);
        var (content, coins) = (layers[RoomLayer.Content], topBar.coins.panel);
        LobbyTiles.Build(content, scene, hall);
        scene.dailyReward = DailyRewardRow.Build(content, coins);
        BuildConsole(content);
        scene.present = PresentSpot.Build(content, coins);
        scene.wheelButton = WheelButton.Build(content, lobby);
        scene.wheel = WheelPanel.Build(layers[RoomLayer.Bonus], coins);
        lobby.wheel = scene.wheel.wheel;
        scene.shell = RoomShell.Build(layers, topBar, hall);
        scene.leaveHall = lobby.leaveHall = LeaveHallScreen.Build(layers[RoomLayer.Modal]);
        return scene;
    }

    /// <summary>The hall's picture with stars twinkling over it.</summary>
    static void BuildHall(GameObject background)
    {
        UiKit.Picture("Background", background, "lobby/background");
        ParticlePresets.Twinkles.AddTo(UiKit.Node("Sparkles", background, new Vector2(0f, 330f)));
    }

    static TopBar BuildTopBar(GameObject parent)
    {
        var topBar = TopBar.Build(parent, TopBarPosition, Title, go => go.AddComponent<PXTopPanel>(), lobbyScene: null);
        // Each machine fills the bar along its own curve, so the lobby names the level rather than a share of it.
        topBar.experience.percent.text = "LEVEL " + PXGameSettings.instance.level.ToString(CultureInfo.CurrentCulture);
        return topBar;
    }

    /// <summary>The bottom console the present and the wheel button stand on, with the hall's emblem at its left.</summary>
    static void BuildConsole(GameObject parent)
    {
        var bottom = UiKit.Picture("Bottom", parent, "lobby/bottombar", BottomPosition).gameObject;
        bottom.AddComponent<PXLobbyBottom>();
        var emblem = UiKit.Picture("Emblem", parent, "shared/emblem", EmblemPosition, 0.5f);
        UiKit.Text("Name", emblem.gameObject, "Spinhall", EmblemStyle, new Vector2(520f, 120f), new Vector2(0f, -34f));
    }
}
