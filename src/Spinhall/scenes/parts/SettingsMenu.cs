using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The menu toggle at the right end of a top bar, the pop-up menu it opens (the sound switch, the contact mail,
/// the way to the settings) and the full settings panel (sound and music switches, the volume, restoring
/// purchases). <see cref="Build"/> puts all three into any room; call it after the room's other overlays, so
/// that the menu and the panel draw over them.
/// </summary>
public sealed class SettingsMenu
{
    public required PXMenuToggle menuToggle { get; init; }
    public required Toggle toggle { get; init; }
    public required PXSettingsPanelSmall menu { get; init; }
    public required Toggle menuSound { get; init; }
    public required Button contact { get; init; }
    public required Button openSettings { get; init; }
    public required PXSettingsPanel settings { get; init; }
    public required Toggle sound { get; init; }
    public required Toggle music { get; init; }
    public required Slider volume { get; init; }
    public required Label volumeValue { get; init; }
    public required Button restore { get; init; }
    public required Button done { get; init; }
    public required Button close { get; init; }

    const float ToggleScale = 0.82f;
    /// <summary>The menu's notch, which points up at the toggle, is at (338, 10) of its 400 × 460 picture.</summary>
    static readonly Vector2 MenuNotch = new(338f / 400f, 1f - 10f / 460f);
    const float MenuBelowToggle = 40f;
    static readonly float[] MenuRowY = [114f, -10f, -134f];
    static readonly Vector2 RowSize = new(340f, 112f);
    const float RowIconX = -112f;
    const float RowLabelLeft = -68f;
    const float LabelWidth = 224f;
    /// <summary>The sound row shares its width with the switch.</summary>
    const float SoundLabelWidth = 124f;
    const float MenuSwitchX = 118f;
    static readonly TextStyle RowStyle = new(34f, Palette.Cream);
    static readonly TextStyle ValueStyle = new(36f, Palette.Gold);

    const float PanelLabelX = -100f;
    const float PanelSwitchX = 320f;
    static readonly Vector2 VolumeValueSize = new(110f, 50f);
    const float VolumeGap = 28f;
    const float ButtonsY = -232f;
    const float ButtonsX = 210f;
    const float NoteY = -318f;

    /// <param name="room">The room's root, over which the menu and the panel open.</param>
    /// <param name="bar">The top bar that gets the menu toggle.</param>
    public static SettingsMenu Build(GameObject room, TopBar bar)
    {
        var toggle = IconToggle("Menu", bar.root, "shared/icon_menu");
        bar.AddAtRightEnd(toggle.gameObject);
        var menuToggle = toggle.gameObject.AddComponent<PXMenuToggle>();

        // A clear shade under the open menu keeps presses and the spin key from what lies beneath, as any overlay does.
        var shade = UiKit.Overlay("MenuShade", room).canvas;
        var popUp = UiKit.Picture("MenuPanel", room, "shared/panel_menu").gameObject;
        popUp.layer = PXMenuToggle.MenuPanelLayer;
        popUp.rectTransform.pivot = MenuNotch;
        var below = room.rectTransform.InverseTransformPoint(toggle.rectTransform.TransformPoint(Vector2.Zero));
        popUp.rectTransform.localPosition = new Vector3(below.X, below.Y - MenuBelowToggle, 0f);
        popUp.GetComponent<Image>()!.raycastTarget = true;
        popUp.AddComponent<CanvasGroup>();
        var menu = popUp.AddComponent<PXSettingsPanelSmall>();
        menu.shade = shade;
        menu.toggle = toggle;
        menuToggle.miniSettings = menu;
        toggle.onValueChanged.AddListener(menuToggle.OnMiniSettings);

        // Rows are placed from the picture's middle; the pop-up's origin is its notch.
        var middle = new Vector2((0.5f - MenuNotch.X) * 400f, (0.5f - MenuNotch.Y) * 460f);
        Row(popUp, "SoundRow", middle + new Vector2(0f, MenuRowY[0]), "shared/icon_sound", "SOUND", SoundLabelWidth);
        var menuSound = Switch(PXSettingsPanelSmall.SoundTogglePath, popUp, middle + new Vector2(MenuSwitchX, MenuRowY[0]), 0.68f);
        menuSound.onValueChanged.AddListener(_ => menu.OnSound(menuSound));
        var contact = RowButton(popUp, "Contact", middle + new Vector2(0f, MenuRowY[1]), "shared/icon_mail", "CONTACT US");
        contact.onClick.AddListener(menu.OnContactUs);
        var openSettings = RowButton(popUp, "Settings", middle + new Vector2(0f, MenuRowY[2]), "shared/icon_gear", "SETTINGS");
        openSettings.onClick.AddListener(menu.OnSettings);

        // After the menu, so that the panel opens over it.
        var full = BuildPanel(room);
        var settings = full.shell.screen;
        settings.coinPanel = bar.coins.panel;
        menu.settings = settings;

        return new SettingsMenu
        {
            menuToggle = menuToggle, toggle = toggle, menu = menu, menuSound = menuSound, contact = contact, openSettings = openSettings,
            settings = settings, sound = full.sound, music = full.music, volume = full.volume, volumeValue = full.volumeValue,
            restore = full.restore, done = full.done, close = full.shell.close,
        };
    }

    sealed record Panel(ScreenShell<PXSettingsPanel> shell, Toggle sound, Toggle music, Slider volume, Label volumeValue, Button restore, Button done);

    static Panel BuildPanel(GameObject room)
    {
        var shell = ScreenShell.OnSettingsBoard<PXSettingsPanel>(room, "Settings", "SETTINGS");
        var panel = shell.screen;
        var content = UiKit.Node("Content", shell.board.gameObject, Vector2.Zero);
        var effects = UiKit.Node("Effects", content, Vector2.Zero);

        Toggle Setting(string name, float y, string icon, string caption)
        {
            var row = UiKit.Node(name, effects, new Vector2(0f, y));
            UiKit.Picture("Icon", row, icon, new Vector2(ScreenShell.SettingsIconX, 0f));
            UiKit.Text("Label", row, caption, TextStyles.SettingRow, new Vector2(400f, 56f), new Vector2(PanelLabelX, 0f), TextAlign.Left);
            return Switch("Toggle", row, new Vector2(PanelSwitchX, 0f), 1f);
        }
        var sound = Setting("Sound", ScreenShell.SettingsRowY[0], "shared/icon_sound", "SOUND EFFECTS");
        sound.onValueChanged.AddListener(panel.OnSound);
        var music = Setting("Music", ScreenShell.SettingsRowY[1], "shared/icon_music", "MUSIC");
        music.onValueChanged.AddListener(panel.OnMusic);

        var volumeRow = UiKit.Node("Volume", content, new Vector2(0f, ScreenShell.SettingsRowY[2]));
        var icon = UiKit.Picture("Icon", volumeRow, "shared/icon_sound", new Vector2(ScreenShell.SettingsIconX, 0f));
        var (volume, fill, knob) = VolumeSlider(volumeRow);
        var value = UiKit.Text("Value", volumeRow, "", ValueStyle, VolumeValueSize, alignment: TextAlign.Right);
        value.shrinkToFit = true;
        // The slider and the knob at either end fill the room between the icon and the value, whose right edge
        // lines up with the switches' above.
        var to = RightEdge(sound.gameObject);
        var space = to - RightEdge(icon.gameObject) - 2f * VolumeGap - VolumeValueSize.X;
        var scale = space / (volume.rectTransform.size.X + knob.rectTransform.size.X);
        UiKit.Scale(volume.gameObject, scale);
        Layout.Row(new Vector2(to, 0f), VolumeGap + knob.rectTransform.size.X * scale / 2f, Align.End, volume.gameObject, value.gameObject);
        void ShowVolume(float v)
        {
            fill.fillAmount = v;
            // Placed along the slider's own width rather than through the screen, which is scaled to nothing while the panel is closed.
            knob.rectTransform.SetLocalX((v - 0.5f) * volume.rectTransform.size.X);
            value.text = MathF.Round(v * 100f).ToString(CultureInfo.CurrentCulture) + "%";
        }
        volume.onValueChanged.AddListener(v =>
        {
            ShowVolume(v);
            panel.OnVolume(v);
        });
        // A slider tells only of changes: the value it starts with (a saved 0 is the slider's own) is shown now.
        ShowVolume(volume.value);

        var buttonStyle = TextStyles.Button with { size = 38f };
        var restore = UiKit.TextButton("Restore", shell.board.gameObject, "shared/button_purple", "RESTORE", buttonStyle, new Vector2(230f, 70f),
            new Vector2(-ButtonsX, ButtonsY));
        restore.onClick.AddListener(panel.OnRestore);
        var done = UiKit.TextButton("Done", shell.board.gameObject, "shared/button_green", "DONE", buttonStyle, new Vector2(230f, 70f),
            new Vector2(ButtonsX, ButtonsY));
        done.onClick.AddListener(panel.OnClose);
        UiKit.Text("Note", shell.board.gameObject, "Coins are play money for fun and have no cash value.", TextStyles.Note, new Vector2(860f, 34f),
            new Vector2(0f, NoteY));
        return new Panel(shell, sound, music, volume, value, restore, done);
    }

    static float RightEdge(GameObject part)
    {
        var rt = part.rectTransform;
        return rt.localPosition.X + (1f - rt.pivot.X) * rt.size.X * rt.localScale.X;
    }

    /// <summary>The volume slider: its track, the fill up to the value and the gold knob on it.</summary>
    static (Slider slider, Image fill, Image knob) VolumeSlider(GameObject row)
    {
        // The slider's own rectangle is the fill's, so that the value under the pointer is where the fill ends.
        var node = UiKit.Node("Slider", row, Vector2.Zero, new Vector2(622f, 24f));
        node.AddComponent<Image>().color = Color.clear;
        var track = UiKit.Picture("Track", node, "shared/slider_track");
        track.raycastTarget = true;
        var fill = UiKit.Picture("Fill", node, "shared/slider_fill");
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var knob = UiKit.Picture("Knob", node, "shared/slider_knob");
        knob.raycastTarget = true;
        return (node.AddComponent<Slider>(), fill, knob);
    }

    /// <summary>An on/off switch: the dark track, and the lit one shown while it is on; it clicks when it changes.</summary>
    internal static Toggle Switch(string name, GameObject parent, Vector2 position, float scale)
    {
        var go = UiKit.Node(name, parent, position);
        UiKit.Scale(go, scale);
        go.AddComponent<Image>().SetSprite("shared/switch_off", nativeSize: true);
        var on = UiKit.Picture("On", go, "shared/switch_on");
        var toggle = UiKit.AddToggle(go);
        toggle.graphic = on;
        return toggle;
    }

    /// <summary>A round icon button that stays pressed while it is on.</summary>
    static Toggle IconToggle(string name, GameObject parent, string icon)
    {
        var go = UiKit.Node(name, parent, Vector2.Zero);
        UiKit.Scale(go, ToggleScale);
        go.AddComponent<Image>().SetSprite("shared/button_round_normal", nativeSize: true);
        var lit = UiKit.Picture("On", go, "shared/button_round_pressed");
        UiKit.Picture("Icon", go, icon);
        var toggle = UiKit.AddToggle(go);
        toggle.spriteState = UiKit.Looks("shared/button_round");
        toggle.graphic = lit;
        return toggle;
    }

    sealed record MenuRow(GameObject root, Image look);

    /// <summary>A menu row: a small round button with its icon, and the row's word beside it.</summary>
    static MenuRow Row(GameObject menu, string name, Vector2 position, string icon, string caption, float labelWidth = LabelWidth)
    {
        var row = UiKit.Node(name, menu, position, RowSize);
        var look = UiKit.Picture("Look", row, "shared/button_round_normal", new Vector2(RowIconX, 0f), 0.62f);
        UiKit.Picture("Icon", look.gameObject, icon);
        UiKit.Text("Label", row, caption, RowStyle, new Vector2(labelWidth, 50f), new Vector2(RowLabelLeft + labelWidth / 2f, 0f), TextAlign.Left)
            .shrinkToFit = true;
        return new MenuRow(row, look);
    }

    /// <summary>A whole menu row that is one button; its round button shows the press.</summary>
    static Button RowButton(GameObject menu, string name, Vector2 position, string icon, string caption)
    {
        var row = Row(menu, name, position, icon, caption);
        row.root.AddComponent<Image>().color = Color.clear;
        var button = UiKit.AddButton(row.root);
        button.image = row.look;
        button.spriteState = UiKit.Looks("shared/button_round");
        return button;
    }
}
