using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The bar across the top of a room: home, the coin bank and the store on the left, the room's name in the middle,
/// the experience bar and the info button on the right.
/// </summary>
public sealed class TopBar
{
    /// <summary>The bar's margin at each end and the gap between its buttons.</summary>
    const float Margin = 35f;
    const float LeftGap = 40f;
    const float RightGap = 55f;
    const float TitleX = 85f;

    public required GameObject root { get; init; }
    public required PXTopPanel panel { get; init; }
    public required Button lobby { get; init; }
    public required CoinBank coins { get; init; }
    public required Button store { get; init; }
    public required Label title { get; init; }
    public required ExperienceBar experience { get; init; }
    public required Button info { get; init; }

    /// <param name="panel">Adds the room's top panel to the bar.</param>
    /// <param name="lobbyScene">Where the home button and the back key go: the room's way out to the lobby; null in
    /// the lobby itself, whose bar has no home button and leaves the back key to the room.</param>
    public static TopBar Build(GameObject parent, Vector2 position, string title, Func<GameObject, PXTopPanel> panel, string? lobbyScene = SceneNames.Lobby)
    {
        var bar = UiKit.Picture("TopBar", parent, "shared/topbar", position).gameObject;
        var top = panel(bar);
        top.lobbyScene = lobbyScene;
        var halfWidth = bar.rectTransform.size.X / 2f;

        var lobby = UiKit.IconButton("Lobby", bar, "shared/icon_home", scale: 0.82f);
        lobby.onClick.AddListener(() => top.OnLobby(top.lobbyScene!));
        var coins = CoinBank.Build(bar);
        top.coinPanel = coins.panel;
        var store = UiKit.TextButton("Store", bar, "shared/button_green", "BUY", TextStyles.Button, new Vector2(240f, 80f), scale: 0.72f);
        store.onClick.AddListener(top.OnBuyCoins);
        lobby.gameObject.SetActive(lobbyScene != null);
        GameObject[] left = lobbyScene != null ? [lobby.gameObject, coins.root, store.gameObject] : [coins.root, store.gameObject];
        Layout.Row(new Vector2(-halfWidth + Margin, 0f), LeftGap, Align.Start, left);

        var name = UiKit.Text("Title", bar, title, TextStyles.Heading, new Vector2(340f, 56f), new Vector2(TitleX, 2f));

        var experience = ExperienceBar.Build(bar);
        var info = UiKit.IconButton("Paytable", bar, "shared/icon_info", scale: 0.82f);
        Layout.Row(new Vector2(halfWidth - Margin, 0f), RightGap, Align.End, experience.root, info.gameObject);

        return new TopBar { root = bar, panel = top, lobby = lobby, coins = coins, store = store, title = name, experience = experience, info = info };
    }
}
