/*
 * Builds the trophy room's screen with its grid of tiles, and apart from it the toast, then hands
 * back the pieces a caller needs in one object. Build makes the screen shell first, gives it one
 * tile per entry of the standard trophy table, and links it both ways with the missions panel,
 * whose alert the two screens share. Going from one screen to the other runs through Switch, which
 * opens the second only once the first has closed. The toast hangs from a layer of its own and
 * does not depend on the screen being open.
 */
using System.Numerics;
using Spinhall.Goals;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>The trophy room and the toast of a tier earned; the room is reached from the missions panel and back.</summary>
public sealed class TrophyRoom
{
    public required TrophyRoomScreen screen { get; init; }
    /// <summary>
    /// The room's own button that leads to the missions, not the missions panel's button that leads
    /// here.
    /// </summary>
    public required Button missions { get; init; }
    public required TrophyToast toast { get; init; }
}

public static class TrophyRoomOverlay
{
    static readonly Vector2 BoardPosition = new(0f, -10f);
    static readonly Vector2 TitlePosition = new(0f, 444f);
    static readonly Vector2 ClosePosition = new(836f, 426f);
    static readonly Vector2 TileSize = new(380f, 360f);
    const float TileGap = 22f;
    const float FirstRowY = 180f;
    /// <summary>
    /// The rows stand 380 apart and a tile is 360 high, which leaves 20 between them; a taller tile
    /// needs both row heights moved.
    /// </summary>
    const float SecondRowY = -200f;
    const float MissionsButtonY = -420f;
    static readonly Vector2 ToastShown = new(0f, 330f);
    /// <summary>
    /// Differs from the shown place in height only, so the toast travels straight down by 140.
    /// </summary>
    static readonly Vector2 ToastHidden = new(0f, 470f);

    static readonly TextStyle NameStyle = new(32f, Palette.Gold);
    static readonly TextStyle TierStyle = new(24f, Palette.Cream) { outlineWidth = 2f };
    static readonly TextStyle ProgressStyle = new(20f, Palette.Cream) { outlineWidth = 2f };
    static readonly TextStyle ToastTitleStyle = new(30f, Palette.Gold);
    static readonly TextStyle ToastTextStyle = new(24f, Palette.Cream) { outlineWidth = 2f };

    /// <param name="modal">The room's modal layer; the room goes under the goals' alert.</param>
    /// <param name="toastLayer">The top bar's layer: the toast slides out from under the bar and beneath everything over it.</param>
    public static TrophyRoom Build(GameObject modal, GameObject toastLayer, MissionsPanel missions)
    {
        var shell = ScreenShell.Build<TrophyRoomScreen>(modal, "Trophies", "shared/panel_paytable", "TROPHY ROOM", BoardPosition,
            TitlePosition, 540f, ClosePosition);
        var screen = shell.screen;
        var board = shell.board.gameObject;
        var trophies = TrophyTable.standard.trophies;
        // A tile takes only its index and the count from the table, so tiles stand in table order,
        // and that index is what its collect button passes on.
        screen.tiles = trophies.Select((_, i) => Tile(board, screen, i, trophies.Length)).ToArray();
        screen.alert = missions.alert.alert;
        // Has to follow the building of the shell, which would otherwise be the later sibling and
        // cover the alert.
        missions.alert.root.SetAsLastSibling();

        var toMissions = UiKit.TextButton("ToMissions", board, "shared/button_purple", "MISSIONS", TextStyles.Button with { size = 36f },
            new Vector2(230f, 70f), new Vector2(0f, MissionsButtonY), 0.9f);
        toMissions.onClick.AddListener(() => Switch(screen, missions.screen.Appear));
        // This listener goes on a button of the panel passed in, so building twice with the same
        // panel would leave two switches on one click.
        missions.trophies.onClick.AddListener(() => Switch(missions.screen, screen.Appear));

        return new TrophyRoom { screen = screen, missions = toMissions, toast = Toast(toastLayer) };
    }

    /// <summary>One screen closes and the other opens, as one does from the room.</summary>
    static void Switch(State.PausingScreen from, Action open)
    {
        // A click that arrives when the screen is no longer active does nothing.
        if (!from.active) return;
        from.Disappear(() =>
        {
            // Cleared before the other screen opens, so the two are not active together.
            from.active = false;
            open();
        });
    }

    /// <summary>Four tiles on the first row and the rest under them, each row centred.</summary>
    static TrophyTile Tile(GameObject board, TrophyRoomScreen screen, int index, int count)
    {
        // Rounds up, so an odd count puts the extra tile on the first row: 7 gives 4 and 3.
        var perRow = (count + 1) / 2;
        var row = index < perRow ? 0 : 1;
        var inRow = row == 0 ? perRow : count - perRow;
        var column = row == 0 ? index : index - perRow;
        // Measures from the row's middle, with a step of 402. In a row of 4 the first tile stands
        // at -1.5 steps, or -603; in a row of 3 at -402.
        var x = (column - (inRow - 1) / 2f) * (TileSize.X + TileGap);
        var tile = UiKit.Node("Trophy", board, new Vector2(x, row == 0 ? FirstRowY : SecondRowY), TileSize);
        UiKit.Picture("Back", tile, "shared/history_row_lit").rectTransform.size = TileSize;
        var badge = UiKit.Picture("Badge", tile, "shared/trophy_spins_locked", new Vector2(-70f, 88f), 0.9f);
        var name = UiKit.Text("Name", tile, "", NameStyle, new Vector2(360f, 44f), new Vector2(0f, -20f));
        name.shrinkToFit = true;
        var tier = UiKit.Text("Tier", tile, "", TierStyle, new Vector2(360f, 36f), new Vector2(0f, -58f));
        tier.shrinkToFit = true;
        var track = UiKit.Picture("Track", tile, "shared/progress_track", new Vector2(0f, -98f), 0.72f);
        // A child of the track, so it shrinks with the track's scale and stays aligned to it.
        var fill = UiKit.Picture("Fill", track.gameObject, "shared/progress_fill");
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var progress = UiKit.Text("Progress", tile, "", ProgressStyle, new Vector2(360f, 30f), new Vector2(0f, -130f));
        progress.shrinkToFit = true;
        var collect = UiKit.TextButton("Collect", tile, "shared/button_green", "COLLECT", TextStyles.Button with { size = 40f },
            new Vector2(230f, 70f), new Vector2(100f, 120f), 0.55f);
        collect.onClick.AddListener(() => screen.Collect(index));
        // Being the button's child, it shows and hides with it and takes its 0.55 scale: size 40
        // draws as 22, and the offset of -80 comes to -44 on the tile.
        var reward = UiKit.Text("Reward", collect.gameObject, "", TierStyle with { size = 40f }, new Vector2(260f, 50f), new Vector2(0f, -80f));
        return new TrophyTile { badge = badge, name = name, tier = tier, fill = fill, progress = progress, collect = collect, collectReward = reward };
    }

    static TrophyToast Toast(GameObject layer)
    {
        var holder = UiKit.Node("TrophyToast", layer, Vector2.Zero, UiKit.ScreenSize);
        // Beneath the bar, which it slides out from under.
        holder.SetAsFirstSibling();
        var plate = UiKit.Picture("Plate", holder, "shared/trophy_toast", ToastHidden);
        var badge = UiKit.Picture("Badge", plate.gameObject, "shared/trophy_spins_bronze", new Vector2(-290f, 0f), 0.62f);
        var title = UiKit.Text("Title", plate.gameObject, "", ToastTitleStyle, new Vector2(540f, 44f), new Vector2(60f, 20f));
        title.shrinkToFit = true;
        var text = UiKit.Text("Text", plate.gameObject, "", ToastTextStyle, new Vector2(540f, 36f), new Vector2(60f, -24f));
        text.shrinkToFit = true;
        // Only the plate is switched off; the holder, which carries the toast's component, stays
        // active.
        plate.gameObject.SetActive(false);
        var toast = holder.AddComponent<TrophyToast>();
        toast.plate = plate.gameObject;
        toast.badge = badge;
        toast.title = title;
        toast.text = text;
        toast.shownAt = new Vector3(ToastShown, 0f);
        // The same place the plate was created at, so the first slide starts without a jump.
        toast.hiddenAt = new Vector3(ToastHidden, 0f);
        return toast;
    }
}
