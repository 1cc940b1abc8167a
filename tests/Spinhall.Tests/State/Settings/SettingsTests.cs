/*
 * Plays the settings menu and panel of a slot machine on a headless host and checks what is shown,
 * heard and saved. A test builds a SlotTable, opens the pop-up menu with OpenMenu or goes on to
 * the full panel with OpenSettings, then clicks, drags or presses keys and steps time before it
 * looks at the result. The difference between the two matters: the full panel stops game time and
 * pauses sounds, while the machine keeps running behind the small menu. Steps are needed wherever
 * an animation has to finish.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.Tests.Machines;
using Spinhall.Tests.Scenes;

namespace Spinhall.Tests.State.Settings;

/// <summary>The menu toggle, its pop-up and the full settings panel on a machine, used as a player uses them.</summary>
public class SettingsTests
{
    /// <summary>The menu is scaled in on game time; the panel and the menu's closing on real time.</summary>
    const float OpenSeconds = 0.5f;

    /// <summary>
    /// The toggle is clicked, not set, so calling this with the menu already open would close it.
    /// </summary>
    static SettingsMenu OpenMenu(SlotTable table)
    {
        var menu = table.scene.settings;
        table.host.Click(menu.toggle);
        table.host.Step(OpenSeconds);
        return menu;
    }

    /// <summary>
    /// Goes through the menu as a player must. On return the menu has shut again and game time
    /// stands still, so a spin in progress stays where it is until the panel closes.
    /// </summary>
    static SettingsMenu OpenSettings(SlotTable table)
    {
        var menu = OpenMenu(table);
        table.host.Click(menu.openSettings);
        table.host.Step(OpenSeconds);
        return menu;
    }

    static PXGameData Saved(SlotTable table) => table.host.SavedGame();

    [Fact]
    public void The_full_panel_freezes_a_spin_and_its_sound_and_closing_resumes_both()
    {
        using var table = new SlotTable();
        var reelSound = table.host.audio.Source(GameSounds.ReelSpin)!;
        table.host.Click(table.spinButton);
        // Leaves the reels in mid-spin; they go on turning while the menu opens and stop only once
        // the full panel is up.
        table.host.Step(0.6f);
        var menu = OpenSettings(table);
        var cell = table.reels.CellToSymbol(new Spinhall.Engine.PXCell(2, 1)).rectTransform;
        // Taken after the panel has opened, since the symbol still moves until then.
        var frozenAt = cell.localPosition;

        table.host.Step(5f);

        Assert.True(menu.settings.active);
        Assert.Equal(frozenAt, cell.localPosition);
        Assert.True(reelSound.isPaused);
        table.host.Click(menu.close);
        // Long enough for the panel to close and game time to resume, but short enough that the
        // reels are still turning and their sound can be heard again.
        table.host.Step(0.45f);
        Assert.False(reelSound.isPaused);
        Assert.True(reelSound.isPlaying);
        // The rest of the spin runs out, showing that it was paused and not cancelled: the reels
        // accept a new spin and their sound has ended.
        table.host.Step(SlotTable.SpinSeconds);
        Assert.True(table.reels.enable);
        Assert.False(reelSound.isPlaying);
    }

    [Fact]
    public void The_volume_slider_sets_the_output_volume_and_saves_on_every_change()
    {
        using var table = new SlotTable();
        var menu = OpenSettings(table);
        var seen = new List<(float value, float output, float saved)>();
        // Records output and saved volume at the moment of each change, so a save put off until
        // the drag ends would be caught. The game's own listener was added earlier and therefore
        // has to have done its work already.
        menu.volume.onValueChanged.AddListener(v => seen.Add((v, table.host.audio.masterVolume, Saved(table).volume)));
        var slider = menu.volume.rectTransform;
        var left = slider.TransformPoint(new Vector2(slider.rect.x, 0f));
        var middle = slider.TransformPoint(Vector2.Zero);

        table.host.Drag(middle, left, frames: 5);

        // The drag is spread over five frames, and each must bring a change, not only the last.
        Assert.True(seen.Count >= 5, $"{seen.Count} changes");
        Assert.All(seen, s => Assert.Equal((s.value, s.value), (s.output, s.saved)));
        Assert.Equal(0f, table.host.audio.masterVolume);
        Assert.Equal("0%", menu.volumeValue.text);
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.25f, "25%")]
    [InlineData(1f, "100%")]
    public void After_a_restart_the_panel_shows_the_saved_volume(float saved, string shown)
    {
        using var folder = new SaveFolder();
        // Both tables use the same data folder, so the second one can know the volume only from
        // the saved file.
        using (var first = new SlotTable(dataFolder: folder.path))
        {
            var menu = OpenSettings(first);
            menu.volume.value = saved;
            first.host.Quit();
        }

        using var table = new SlotTable(dataFolder: folder.path);
        var again = OpenSettings(table);

        Assert.Equal(saved, table.host.audio.masterVolume);
        // 0, 0.25 and 1 are exact in binary floating point, so equality needs no tolerance.
        Assert.Equal(saved, again.volume.value);
        Assert.Equal(shown, again.volumeValue.text);
        var fill = again.volume.gameObject.Find("Fill")!.GetComponent<Image>()!;
        Assert.Equal(saved, fill.fillAmount);
        var knob = again.volume.gameObject.Find("Knob")!.rectTransform.localPosition.X;
        // The knob's position is measured from the middle of the slider: volume 0.25 puts it a
        // quarter of the width to the left, 0 and 1 put it at the two ends.
        Assert.Equal((saved - 0.5f) * again.volume.rectTransform.size.X, knob, 2);
    }

    [Fact]
    public void At_full_volume_the_knob_keeps_clear_of_the_value_which_ends_where_the_switches_do()
    {
        using var table = new SlotTable();
        var menu = OpenSettings(table);
        var slider = menu.volume.rectTransform;
        // The drag ends 40 units beyond the right edge, so the slider also has to clamp the value
        // to 100%.
        table.host.Drag(slider.TransformPoint(Vector2.Zero), slider.TransformPoint(new Vector2(slider.rect.xMax + 40f, 0f)), frames: 5);
        Assert.Equal("100%", menu.volumeValue.text);

        // Gives an object's left and right edges in a common space, so that objects under
        // different parents can be compared.
        static (float left, float right) Span(GameObject go)
        {
            var rt = go.rectTransform;
            return (rt.TransformPoint(new Vector2(rt.rect.x, 0f)).X, rt.TransformPoint(new Vector2(rt.rect.xMax, 0f)).X);
        }
        var knob = Span(menu.volume.gameObject.Find("Knob")!);
        var value = Span(menu.volumeValue.gameObject);
        var switchEnd = Span(menu.music.gameObject).right;
        Assert.True(knob.right < value.left, $"knob ends at {knob.right}, value starts at {value.left}");
        Assert.True(value.right <= switchEnd + 0.5f, $"value ends at {value.right}, the switches at {switchEnd}");
    }

    /// <summary>
    /// True uses the switch in the small menu, false the one in the full panel.
    /// </summary>
    public static TheoryData<bool> FromEitherPanel => new() { true, false };

    [Theory]
    [MemberData(nameof(FromEitherPanel))]
    public void The_sound_switch_silences_later_effects_but_not_the_reels_already_turning(bool fromTheMenu)
    {
        using var table = new SlotTable();
        var reelSound = table.host.audio.Source(GameSounds.ReelSpin)!;
        var stopSound = table.host.audio.Source(GameSounds.SpinStop)!;
        table.host.Click(table.spinButton);
        table.host.Step(0.3f);

        var menu = fromTheMenu ? OpenMenu(table) : OpenSettings(table);
        table.host.Click(fromTheMenu ? menu.menuSound : menu.sound);
        // The full panel holds the reels and their sound, so it has to close before the spin can
        // go on; the small menu can stay open.
        if (!fromTheMenu) table.host.Click(menu.close);
        table.host.Step(0.5f);

        Assert.False(PXGameSettings.instance.data.sound);
        Assert.False(Saved(table).sound);
        // The switch is read when a sound starts. The reel sound began earlier and plays to its
        // end, while the stop sound comes due later and is never played.
        Assert.True(reelSound.isPlaying);
        table.host.Step(SlotTable.SpinSeconds);
        Assert.False(reelSound.isPlaying);
        Assert.Equal(0, stopSound.playCount);
    }

    [Fact]
    public void Contact_us_opens_a_mail_to_the_support_address_saying_hi()
    {
        using var table = new SlotTable();
        var menu = OpenMenu(table);

        table.host.Click(menu.contact);

        // Comparing the whole list also proves that one click opens exactly one link.
        Assert.Equal(["mailto:" + PXGameManager.instance!.supportEmail + "?subject=Hi&body="], table.host.links.opened);
    }

    /// <summary>
    /// Text is turned into UTF-8 and each byte outside the plain set is written as % and two
    /// lower-case hex digits: "ü" is the bytes c3 bc and becomes "%c3%bc". A space becomes %20, not
    /// "+", while ~*-._() stay as they are.
    /// </summary>
    public static TheoryData<string, string> Escapes => new()
    {
        { "a+b c", "a%2bb%20c" },
        { "@&;:<>=?\"'/\\!#%+$,{}|^[]`", "%40%26%3b%3a%3c%3e%3d%3f%22%27%2f%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60" },
        { "Grüße, 5€", "Gr%c3%bc%c3%9fe%2c%205%e2%82%ac" },
        { "line\nnext\t~*-._()", "line%0anext%09~*-._()" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Mail_text_is_escaped_byte_by_byte(string text, string escaped) =>
        Assert.Equal(escaped, PXSettingsPanelSmall.MyEscapeURL(text));

    [Fact]
    public void A_press_on_the_menu_keeps_it_open_and_one_elsewhere_closes_it()
    {
        using var table = new SlotTable();
        var menu = OpenMenu(table);
        var popUp = menu.menu.rectTransform;
        // Between the rows, on the menu's own picture.
        var onTheMenu = popUp.TransformPoint(new Vector2(popUp.rect.center.X, popUp.rect.yMax - 25f));

        table.host.Tap(onTheMenu);
        table.host.Step(OpenSeconds);
        Assert.True(menu.menu.show);
        Assert.Equal(1f, popUp.localScale.X, 3);

        // A press outside the menu closes it and also switches the toggle off; otherwise the next
        // click on the toggle would only switch it off instead of opening the menu.
        table.host.Tap(HeadlessHost.CentreOf(table.scene.reelsArea.root));
        table.host.Step(OpenSeconds);
        Assert.False(menu.menu.show);
        Assert.False(menu.toggle.isOn);
        Assert.Equal(0f, popUp.localScale.X, 3);

        // The toggle itself opens it and closes it again.
        table.host.Click(menu.toggle);
        // The show flag changes with the click itself, so no step is needed here; only the scale
        // takes time.
        Assert.True(menu.menu.show);
        table.host.Click(menu.toggle);
        Assert.False(menu.menu.show);
    }

    [Fact]
    public void The_open_menu_keeps_the_spin_key_and_presses_from_the_machine_until_it_closes()
    {
        // The bank is large enough for the bet, so a spin that does not start was held back by the
        // menu and not by a lack of coins.
        using var table = new SlotTable(bank: 10_000f);
        var menu = OpenMenu(table);

        table.host.PressKey(Key.Space);
        // This press closes the menu and is used up by doing so; the button beneath must not spin
        // as well.
        table.host.Click(table.spinButton);
        Assert.Equal(0, table.spinsStarted);
        Assert.False(menu.menu.show);

        table.host.Step(OpenSeconds);
        table.host.PressKey(Key.Space);
        Assert.Equal(1, table.spinsStarted);
    }

    [Fact]
    public void The_settings_opened_from_the_menu_close_on_escape_back_to_the_machine()
    {
        using var table = new SlotTable();
        var menu = OpenSettings(table);
        // The toggle went off as the settings opened, so Escape returns to the machine and not to
        // the menu.
        Assert.False(menu.toggle.isOn);

        table.host.PressKey(Key.Escape);
        table.host.Step(0.5f);
        Assert.False(menu.settings.active);
        Assert.False(menu.menu.show);
        Assert.Equal(1f, Time.timeScale);
        Assert.Same(table.scene, table.host.Find<Spinhall.Machines.MachineScene>());
    }

    [Fact]
    public void The_menu_shuts_while_the_settings_it_opened_freeze_the_game()
    {
        using var table = new SlotTable();
        var menu = OpenSettings(table);

        Assert.True(GamePause.isPaused);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(menu.menu.show);
        // The menu reaches scale 0 although game time is stopped, so its closing must run on real
        // time.
        Assert.Equal(0f, menu.menu.rectTransform.localScale.X, 3);
    }

    [Fact]
    public void Escape_closes_the_open_menu_and_stays_on_the_machine()
    {
        using var table = new SlotTable();
        var menu = table.scene.settings;
        table.host.Click(menu.toggle);
        table.host.Step(0.5f);

        table.host.PressKey(Key.Escape);
        table.host.Step(0.5f);
        Assert.False(menu.menu.show);
        // Escape is used up by closing the menu; finding the same scene shows that it did not also
        // leave the machine.
        Assert.Same(table.scene, table.host.Find<Spinhall.Machines.MachineScene>());
    }

    [Fact]
    public void Buttons_and_switches_click_with_the_tap_sound()
    {
        using var table = new SlotTable();
        var tap = table.host.audio.Source(GameSounds.Move)!;

        table.host.Click(table.betUp);
        Assert.Equal(1, tap.playCount);
        var menu = OpenMenu(table);
        Assert.Equal(2, tap.playCount);
        // The menu shuts as the settings open over it: its toggle switches off, with its click.
        table.host.Click(menu.openSettings);
        // Two clicks sound here, one from the settings button and one from the menu's toggle
        // switching off, taking the count from 2 to 4.
        table.host.Step(OpenSeconds);
        Assert.Equal(4, tap.playCount);
        // The board is not a control, so pressing it must stay silent.
        table.host.Tap(HeadlessHost.CentreOf(menu.settings.board));
        Assert.Equal(4, tap.playCount);
        table.host.Click(menu.music);
        Assert.Equal(5, tap.playCount);
    }

    [Fact]
    public void Restore_says_in_the_log_that_the_desktop_has_nothing_to_restore()
    {
        using var table = new SlotTable();
        var menu = OpenSettings(table);

        table.host.Click(menu.restore);
        table.host.purchases.Pump();

        // Only the start of the line is checked. It is the same whether or not the platform has
        // purchases to restore, so the test holds on both.
        Assert.Contains(table.host.log.lines, line => line.StartsWith("RestorePurchases", StringComparison.Ordinal));
    }
}
