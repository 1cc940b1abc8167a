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
    /// <summary>The right group's gap once a room adds a button of its own there.</summary>
    const float FullRightGap = 28f;
    const float TitleX = 85f;
    const float IconScale = 0.82f;

    public required GameObject root { get; init; }
    public required PXTopPanel panel { get; init; }
    public required Button lobby { get; init; }
    public required CoinBank coins { get; init; }
    public required Button store { get; init; }
    public required Label title { get; init; }
    public required ExperienceBar experience { get; init; }
    public required Button info { get; init; }

    /// <param name="panel">Adds the room's top panel to the bar.</param>
    public static TopBar Build(GameObject parent, Vector2 position, string title, Func<GameObject, PXTopPanel> panel)
    {
        var bar = UiKit.Picture("TopBar", parent, "shared/topbar", position).gameObject;
        var top = panel(bar);
        var halfWidth = bar.rectTransform.size.X / 2f;

        var lobby = UiKit.IconButton("Lobby", bar, "shared/icon_home", scale: IconScale);
        lobby.onClick.AddListener(() => top.OnLobby(SceneNames.Lobby));
        var coins = CoinBank.Build(bar);
        top.coinPanel = coins.panel;
        var store = UiKit.TextButton("Store", bar, "shared/button_green", "BUY", TextStyles.Button, new Vector2(240f, 80f), scale: 0.72f);
        store.onClick.AddListener(top.OnBuyCoins);
        Layout.Row(new Vector2(-halfWidth + Margin, 0f), LeftGap, Align.Start, lobby.gameObject, coins.root, store.gameObject);

        var name = UiKit.Text("Title", bar, title, TextStyles.Heading, new Vector2(340f, 56f), new Vector2(TitleX, 2f));

        var experience = ExperienceBar.Build(bar);
        var info = UiKit.IconButton("Paytable", bar, "shared/icon_info", scale: IconScale);
        Layout.Row(new Vector2(halfWidth - Margin, 0f), RightGap, Align.End, experience.root, info.gameObject);

        return new TopBar { root = bar, panel = top, lobby = lobby, coins = coins, store = store, title = name, experience = experience, info = info };
    }

    /// <summary>
    /// A round icon button of the room's own, just left of the info button; the right group closes up to make room
    /// and the name moves over with it.
    /// </summary>
    public Button AddIconButton(string name, string icon)
    {
        var button = UiKit.IconButton(name, root, icon, scale: IconScale);
        var before = experience.root.rectTransform.localPosition.X;
        Layout.Row(new Vector2(root.rectTransform.size.X / 2f - Margin, 0f), FullRightGap, Align.End, experience.root, button.gameObject, info.gameObject);
        // The name moves over by half as much, keeping its room between the store button and the experience bar.
        var moved = experience.root.rectTransform.localPosition.X - before;
        title.rectTransform.localPosition += new Vector3(moved / 2f, 0f, 0f);
        return button;
    }
}
