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
    /// <summary>Space the title keeps clear of the store button, and of the experience bar's star.</summary>
    const float TitleMarginLeft = 20f;
    const float TitleMarginRight = 24f;
    /// <summary>The title's width that holds any room's name at the heading size; a bar with more buttons than that
    /// leaves draws its experience bar smaller, down to <see cref="MinExperienceScale"/>, and then its buttons, down to
    /// <see cref="MinIconScale"/>, rather than squeeze the name.</summary>
    const float TitleWidth = 300f;
    const float MinExperienceScale = 0.6f;
    /// <summary>The right group's gap once a room adds a button of its own there.</summary>
    const float FullRightGap = 28f;
    const float IconScale = 0.82f;
    const float MinIconScale = 0.64f;
    /// <summary>The round buttons' picture is this wide before scaling.</summary>
    const float ButtonWidth = 110f;

    public required GameObject root { get; init; }
    public required PXTopPanel panel { get; init; }
    public required Button lobby { get; init; }
    public required CoinBank coins { get; init; }
    public required Button store { get; init; }
    public required Label title { get; init; }
    public required ExperienceBar experience { get; init; }
    public required Button info { get; init; }

    readonly List<GameObject> _right = [];
    /// <summary>How many parts at the end of <see cref="_right"/> were added at the bar's right end.</summary>
    int _atRightEnd;

    /// <param name="panel">Adds the room's top panel to the bar.</param>
    /// <param name="lobbyScene">Where the home button and the back key go: the room's way out to the lobby; null in
    /// the lobby itself, whose bar has neither the home button nor a paytable's info button, and leaves the back key
    /// to the room.</param>
    public static TopBar Build(GameObject parent, Vector2 position, string title, Func<GameObject, PXTopPanel> panel, string? lobbyScene = SceneNames.Lobby)
    {
        var bar = UiKit.Picture("TopBar", parent, "shared/topbar", position).gameObject;
        var top = panel(bar);
        top.lobbyScene = lobbyScene;
        var halfWidth = bar.rectTransform.size.X / 2f;

        var lobby = UiKit.IconButton("Lobby", bar, "shared/icon_home", scale: IconScale);
        top.lobbyButton = lobby;
        lobby.onClick.AddListener(() => top.OnLobby(top.lobbyScene!));
        var coins = CoinBank.Build(bar);
        top.coinPanel = coins.panel;
        var store = UiKit.TextButton("Store", bar, "shared/button_green", "BUY", TextStyles.Button, new Vector2(240f, 80f), scale: 0.72f);
        store.onClick.AddListener(top.OnBuyCoins);
        lobby.gameObject.SetActive(lobbyScene != null);
        GameObject[] left = lobbyScene != null ? [lobby.gameObject, coins.root, store.gameObject] : [coins.root, store.gameObject];
        Layout.Row(new Vector2(-halfWidth + Margin, 0f), LeftGap, Align.Start, left);

        var name = UiKit.Text("Title", bar, title, TextStyles.Heading, new Vector2(340f, 56f));
        name.shrinkToFit = true;
        name.minFontSize = 24f;

        var experience = ExperienceBar.Build(bar);
        var info = UiKit.IconButton("Paytable", bar, "shared/icon_info", scale: IconScale);
        KeyShortcut.Add(info, Key.I);

        var built = new TopBar { root = bar, panel = top, lobby = lobby, coins = coins, store = store, title = name, experience = experience, info = info };
        info.gameObject.SetActive(lobbyScene != null);
        built._right.AddRange(lobbyScene != null ? [experience.root, info.gameObject] : [experience.root]);
        built.LayOutRight();
        return built;
    }

    /// <summary>Adds a part of the bar at its right end, after the info button; the title narrows for it.</summary>
    public void AddAtRightEnd(GameObject part)
    {
        if (part.parent != root) throw new ArgumentException($"{part.path} is not a part of the top bar.", nameof(part));
        _right.Add(part);
        _atRightEnd++;
        LayOutRight();
    }

    /// <summary>The right-hand parts from the bar's end, and the title centred in the space left between them and the store.</summary>
    void LayOutRight()
    {
        var from = RightEdge(store.gameObject) + TitleMarginLeft;
        float Shortfall() => TitleWidth - (StarLeftEdge() - TitleMarginRight - from);
        var experienceScale = 1f;
        SetScales(experienceScale, IconScale);
        if (Shortfall() is var shortfall && shortfall > 0f)
        {
            // The right end stays put, so the star moves right by the share of the part's width that the scale takes off.
            var width = RightEdge(experience.root) - StarLeftEdge();
            experienceScale = Math.Max(MinExperienceScale, 1f - shortfall / width);
            SetScales(experienceScale, IconScale);
        }
        // A bar that is crowded still draws its buttons smaller too.
        if (Shortfall() is var left && left > 0f && _right.Count > 1)
            SetScales(experienceScale, Math.Max(MinIconScale, IconScale - left / ((_right.Count - 1) * ButtonWidth)));
        var to = StarLeftEdge() - TitleMarginRight;
        title.rectTransform.size = title.rectTransform.size with { X = to - from };
        title.rectTransform.localPosition = new Vector3((from + to) / 2f, 2f, 0f);
    }

    void SetScales(float experienceScale, float buttonScale)
    {
        experience.root.rectTransform.localScale = new Vector3(experienceScale, experienceScale, 1f);
        foreach (var part in _right)
            if (part != experience.root) part.rectTransform.localScale = new Vector3(buttonScale, buttonScale, 1f);
        // The group closes up once a room adds its own buttons.
        var gap = _right.Count > 2 ? FullRightGap : RightGap;
        Layout.Row(new Vector2(root.rectTransform.size.X / 2f - Margin, 0f), gap, Align.End, [.. _right]);
    }

    /// <summary>Where the experience bar's star begins, in the bar's own coordinates: the star stands out beyond the bar's frame.</summary>
    float StarLeftEdge()
    {
        var star = experience.star.rectTransform;
        return root.rectTransform.InverseTransformPoint(star.TransformPoint(new Vector2(star.rect.x, 0f))).X;
    }

    static float LeftEdge(GameObject part) => part.rectTransform.localPosition.X - part.rectTransform.pivot.X * Width(part);

    static float RightEdge(GameObject part) => LeftEdge(part) + Width(part);

    static float Width(GameObject part) => part.rectTransform.size.X * part.rectTransform.localScale.X;

    /// <summary>
    /// A round icon button of the room's own, just left of the info button (where the bar has none, of the parts at
    /// its right end); the title narrows for it.
    /// </summary>
    public Button AddIconButton(string name, string icon)
    {
        var button = UiKit.IconButton(name, root, icon, scale: IconScale);
        var infoAt = _right.IndexOf(info.gameObject);
        _right.Insert(infoAt < 0 ? _right.Count - _atRightEnd : infoAt, button.gameObject);
        LayOutRight();
        return button;
    }
}
