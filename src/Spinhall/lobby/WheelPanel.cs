/*
 * Builds the bonus wheel's overlay in code and wires its parts together. Build lays out the ring,
 * the day markers and SPIN under one content node, then adds the animation and the wheel logic to
 * the overlay's root and connects SPIN to the wheel. The prize alert comes last, as a separate
 * overlay under the same parent, and it and the wheel are given references to each other.
 * WritePrizes and DayMarkers compute their positions from the sector or day index, so that the
 * order of the index is the order on screen.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Effects;
using Spinhall.State.Owed;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>
/// The bonus wheel over a whole screen: the wheel with its prizes in its ring of lamps under the pointer, the day
/// markers on their plate and SPIN, and the prize alert over it all. Built last under a screen's root.
/// </summary>
public sealed class WheelPanel
{
    public required PXBonusWheel wheel { get; init; }
    public required PXBonusWheelAnimation animation { get; init; }
    public required Button spin { get; init; }
    public required AlertOverlay<PXLobbyWheelAlert> alert { get; init; }

    static readonly Vector2 RingPosition = new(0f, 96f);
    const float RingScale = 0.78f;
    const float PointerY = 424f;
    const float PrizeRadius = 222f;
    static readonly Vector2 DayBoardPosition = new(0f, -332f);
    const float DayPitch = 104f;
    const int DayCount = 7;
    static readonly Vector2 SpinPosition = new(0f, -462f);

    static readonly TextStyle PrizeStyle = new(46f, Palette.Cream) { outlineWidth = 4f };
    static readonly TextStyle TopPrizeStyle = PrizeStyle with { color = Palette.BrightGold };
    static readonly TextStyle DayStyle = new(34f, Palette.Cream) { outlineWidth = 3f };
    static readonly TextStyle SpinStyle = TextStyles.BigButton with { size = 50f };

    public static WheelPanel Build(GameObject parent, PXBankCoinPanel bank)
    {
        var (root, _, canvas) = UiKit.Overlay("Wheel", parent);

        var content = UiKit.Node("Content", root, Vector2.Zero, UiKit.ScreenSize);
        // The content starts out of sight, with alpha 0 and no size, and Build does not reveal it;
        // the node is handed to the animation below.
        content.AddComponent<CanvasGroup>().alpha = 0f;
        content.rectTransform.localScale = Vector3.Zero;

        var ring = UiKit.Node("Ring", content, RingPosition);
        UiKit.Scale(ring, RingScale);
        var rays = UiKit.Picture("Rays", ring, "shared/alert_rays", scale: 1.15f);
        rays.color = Color.white.WithAlpha(0.45f);
        Tween.RotateZ(rays.gameObject, -360f, 60f).SetRepeat(-1);
        UiKit.Picture("Frame", ring, "lobby/wheel_frame");
        var wheelImage = UiKit.Picture("Wheel", ring, "lobby/wheel");
        // The prizes are children of the wheel picture, so they turn with the transform given to
        // PXBonusWheel. Hub and pointer hang from the ring instead and stay put when the wheel
        // turns.
        WritePrizes(wheelImage.gameObject);
        UiKit.Picture("Hub", ring, "lobby/wheel_hub");
        UiKit.Picture("Pointer", ring, "lobby/wheel_pointer", new Vector2(0f, PointerY));

        var board = UiKit.Picture("Days", content, "lobby/wheel_board", DayBoardPosition, 0.82f).gameObject;
        var days = board.AddComponent<PXBonusWheelDay>();
        days.days = DayMarkers(board);

        var spin = UiKit.TextButton("Spin", content, "shared/button_green", "SPIN", SpinStyle, new Vector2(240f, 90f), SpinPosition, 1.1f);

        var animation = root.AddComponent<PXBonusWheelAnimation>();
        animation.canvas = canvas;
        animation.content = content;
        animation.ring = ring;
        animation.wheelParticle = ParticlePresets.Twinkles.template;

        var wheel = root.AddComponent<PXBonusWheel>();
        wheel.wheel = wheelImage.rectTransform;
        wheel.day = days;
        spin.onClick.AddListener(wheel.OnSpin);

        // Needs the finished wheel, while the wheel needs the alert, so the two links are set only
        // once both exist. Without mainWheel, collecting could not close the wheel, as
        // PXLobbyWheelAlert.OnCollect passes its Disappear on.
        var alert = AlertOverlay.Build<PXLobbyWheelAlert>(parent, "WheelAlert", "BONUS WHEEL", "YOU WON", bank);
        alert.alert.mainWheel = wheel;
        alert.alert.owedKind = OwedKind.WheelPrize;
        alert.alert.owedKey = PXBonusWheel.OwedKey;
        wheel.alert = alert.alert;
        return new WheelPanel { wheel = wheel, animation = animation, spin = spin, alert = alert };
    }

    /// <summary>Each prize along its sector, read outwards from the hub; sector i lies 24·i degrees clockwise from the top.</summary>
    static void WritePrizes(GameObject wheel)
    {
        for (var i = 0; i < PXBonusWheel.SectorCount; i++)
        {
            // Sine gives x and cosine gives y, which makes the angle run clockwise from the top.
            // Sector 0 lands at (0, 222); sector 5, at 120 degrees, lands near (192, -111).
            var clockwise = i * PXBonusWheel.SectorDegrees * MathF.PI / 180f;
            var at = new Vector2(MathF.Sin(clockwise), MathF.Cos(clockwise)) * PrizeRadius;
            var prize = PXBonusWheel.Rewards[i];
            // Compares with the largest reward instead of a fixed sector, so a changed table still
            // highlights its top prize, and sectors that tie for it are all highlighted.
            var style = prize >= PXBonusWheel.Rewards.Max() ? TopPrizeStyle : PrizeStyle;
            var label = UiKit.Text("Prize", wheel, PXUtilities.FormatNumber(prize), style, new Vector2(250f, 60f), at);
            // Rotation counts counterclockwise from a text that reads to the right, hence the
            // subtraction: sector 0 gets 90 degrees and reads upwards, sector 5 gets -30 and
            // points away from the hub.
            label.rectTransform.localRotationZ = 90f - i * PXBonusWheel.SectorDegrees;
        }
    }

    /// <summary>The day markers, unlit with the lit look as their toggle's mark, each with its multiplier.</summary>
    static Toggle[] DayMarkers(GameObject board)
    {
        var group = board.AddComponent<ToggleGroup>();
        var markers = new Toggle[DayCount];
        for (var d = 0; d < DayCount; d++)
        {
            // Subtracting half of DayCount - 1 centres the row on the board: day index 0 sits at
            // -312, index 3 at 0 and index 6 at 312.
            var off = UiKit.Picture("Day", board, "lobby/wheel_day_off", new Vector2((d - (DayCount - 1) / 2f) * DayPitch, 0f));
            var on = UiKit.Picture("Lit", off.gameObject, "lobby/wheel_day_on");
            UiKit.Text("Multiplier", off.gameObject, "x" + (d + 1).ToString(CultureInfo.CurrentCulture), DayStyle, new Vector2(90f, 50f));
            var toggle = off.gameObject.AddComponent<Toggle>();
            // The markers only display the day, so the player cannot switch them; their state has
            // to be set from code.
            toggle.interactable = false;
            toggle.graphic = on;
            toggle.group = group;
            // Index d holds the marker labelled x(d + 1), and PXBonusWheelDay receives the array
            // in this order.
            markers[d] = toggle;
        }
        return markers;
    }
}
