/*
 * Rooms are driven here by key presses alone, and the tests read where the focus is after each.
 * Sweep is the common path for overlays: it takes the openers from Ways, tabs to each and presses
 * Enter, tabs round the overlay, and leaves with Escape. The bonus, daily reward and reality check
 * tests follow their own sequences, with Awaits or fixed steps giving animations time to finish. A
 * hit test at a control's centre stands for what a click could use.
 */
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes.Parts;
using Spinhall.Tests.Lobby;
using Spinhall.Tests.Machines;
using Spinhall.Tests.Machines.DivavUvad;
using Spinhall.Tests.Machines.Rozevaduzo;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// Every overlay opened by keys alone: Tab goes round all of its controls a click could use and never leaves for
/// one it covers, and Escape closes it with the focus back on a control in front.
/// </summary>
public sealed class OverlayKeysTests
{
    /// <summary>How an overlay is reached from its room by keys: the controls Enter is pressed on, in turn.</summary>
    public sealed record Way(Func<RoomScene, Selectable>[] openers, Func<RoomScene, GameObject> overlay);

    /// <summary>
    /// Found by object name; Single throws if no button or more than one has it.
    /// </summary>
    static Selectable TopBarButton(RoomScene room, string name) =>
        room.topBar.root.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    /// <summary>
    /// The entries are functions because the controls belong to a room that does not exist yet when
    /// this table is built. "settings" has two openers, since its button is inside the menu that
    /// the first one opens.
    /// </summary>
    static readonly Dictionary<string, Way> Ways = new()
    {
        ["store"] = new([r => r.topBar.store], r => r.store.root),
        ["menu"] = new([r => r.settings.toggle], r => r.settings.menu.gameObject),
        ["settings"] = new([r => r.settings.toggle, r => r.settings.openSettings], r => r.settings.settings.gameObject),
        ["history"] = new([r => TopBarButton(r, "History")], r => r.history.gameObject),
        ["missions"] = new([r => r.missions.button], r => r.missions.screen.gameObject),
        ["paytable"] = new([r => r.topBar.info], r => ((Spinhall.Machines.MachineScene)r).paytable.root),
        ["auto-spin menu"] = new([r => ((Spinhall.Machines.MachineScene)r).bottomBar.spin.autoSpinMenu],
            r => ((Spinhall.Machines.MachineScene)r).autoSpinMenu.board),
    };

    /// <summary>
    /// The paytable and the auto-spin menu cast the room to MachineScene, so they must stay out of
    /// the lobby's list.
    /// </summary>
    public static TheoryData<string> MachineOverlays => new("store", "menu", "settings", "history", "missions", "paytable", "auto-spin menu");
    public static TheoryData<string> LobbyOverlays => new("store", "menu", "settings", "history", "missions");

    /// <summary>
    /// The frame after the key lets the game act on it before the test reads the focus.
    /// </summary>
    static void Press(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Frame();
    }

    /// <summary>
    /// Tab is pressed once before the focus is looked at, then up to 60 times more; the limit turns
    /// an unreachable control into a failure instead of an endless loop.
    /// </summary>
    static void TabTo(HeadlessHost host, Selectable control)
    {
        Press(host, Key.Tab);
        for (var i = 0; i < 60 && host.engine.focus.focused != control; i++) Press(host, Key.Tab);
        Assert.True(host.engine.focus.focused == control, $"Tab never reached {control.gameObject.path}");
    }

    /// <summary>
    /// An object counts as within itself, so focus on the overlay's root is inside too.
    /// </summary>
    static bool IsWithin(GameObject go, GameObject ancestor)
    {
        for (var o = go; o != null; o = o.parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>The overlay's controls a click at their centre would use now.</summary>
    static List<Selectable> Usable(HeadlessHost host, GameObject overlay) =>
        overlay.GetComponentsInChildren<Selectable>()
            .Where(s => s.isActiveAndEnabled && s.IsInteractable() && host.HitAt(s.gameObject)?.GetComponentInParent<Selectable>() == s)
            .ToList();

    static void Sweep(HeadlessHost host, RoomScene room, string name)
    {
        var way = Ways[name];
        foreach (var opener in way.openers)
        {
            TabTo(host, opener(room));
            Press(host, Key.Enter);
            // Gives each overlay time to come up: the next opener may be inside it, and the hit
            // tests below need it in place.
            host.Step(0.8f);
        }
        var overlay = way.overlay(room);
        // Taken before the tabbing starts, so it is a fixed list that the round must cover. An
        // empty list would make the round prove nothing, hence the check after it.
        var usable = Usable(host, overlay);
        Assert.NotEmpty(usable);

        var reached = new HashSet<Selectable>();
        // Eighty presses carry on after the focus has come round, so a loss of focus at the wrap
        // from last control to first is caught too.
        for (var i = 0; i < 80; i++)
        {
            var focused = host.engine.focus.focused;
            Assert.True(focused != null, $"the focus is lost in the {name}");
            Assert.True(host.HitAt(focused.gameObject)?.GetComponentInParent<Selectable>() == focused || !IsWithin(focused.gameObject, overlay),
                $"the focus is on {focused.gameObject.path}, which a click could not reach");
            reached.Add(focused);
            Press(host, Key.Tab);
        }
        var missed = usable.Where(s => !reached.Contains(s)).Select(s => s.gameObject.path).ToList();
        Assert.True(missed.Count == 0, $"Tab never reached in the {name}: {string.Join(", ", missed)}");

        Press(host, Key.Escape);
        host.Step(1f);
        var back = host.engine.focus.focused;
        Assert.True(back != null && !IsWithin(back.gameObject, overlay), $"after Escape the focus is on {back?.gameObject.path ?? "nothing"}");
        // Being outside the overlay is not enough: the control must also be the one a click at its
        // place would hit.
        Assert.Equal(back, host.HitAt(back!.gameObject)?.GetComponentInParent<Selectable>());
    }

    /// <summary>The wheel stays until its prize is collected: Enter spins it and Enter collects, and the focus is back in the lobby.</summary>
    [Fact]
    public void The_daily_reward_and_the_bonus_wheel_are_collected_by_keys()
    {
        using var hall = new LobbyHall();
        var host = hall.host;
        host.Step(0.5f);
        var bank = hall.bank;
        TabTo(host, hall.scene.dailyReward.collect);
        Press(host, Key.Enter);
        host.Step(3f);
        Assert.True(hall.bank > bank, "Enter on COLLECT paid no daily reward");
        // An alert raised by the reward would hold the focus, so it is cleared before tabbing on
        // to the wheel.
        CollectAlerts(host);

        // Read again, or the daily reward would count as the wheel's prize.
        bank = hall.bank;
        var wheel = hall.scene.wheel;
        TabTo(host, hall.scene.wheelButton.GetComponent<Button>()!);
        Press(host, Key.Enter);
        host.Step(1f);
        Assert.Equal(wheel.spin, host.engine.focus.focused);
        // Escape must not close the wheel: the focus has to be on its spin button still.
        Press(host, Key.Escape);
        host.Step(0.5f);
        Assert.Equal(wheel.spin, host.engine.focus.focused);
        Press(host, Key.Enter);
        host.Step(wheel.wheel.duration + 2f);
        Assert.Equal(wheel.alert.collect, host.engine.focus.focused);
        Press(host, Key.Enter);
        host.Step(3f);
        Assert.True(hall.bank > bank, "the wheel's prize was not paid");
        var back = host.engine.focus.focused;
        Assert.True(back != null && host.HitAt(back.gameObject)?.GetComponentInParent<Selectable>() == back,
            $"after the wheel the focus is on {back?.gameObject.path ?? "nothing"}");
    }

    /// <summary>
    /// Runs frame by frame and stops early once the control has the focus and is interactable,
    /// since Enter on a focused control that is not yet interactable would be lost. The seconds are
    /// a limit, not a fixed wait.
    /// </summary>
    static void Awaits(HeadlessHost host, Selectable control, float seconds, string what)
    {
        for (var frame = 0; frame < seconds / HeadlessHost.FrameSeconds && !(host.engine.focus.focused == control && control.IsInteractable()); frame++) host.Frame();
        Assert.True(host.engine.focus.focused == control, $"{what}: the focus is on {host.engine.focus.focused?.gameObject.path ?? "nothing"}");
    }

    [Fact]
    public void The_mill_bonus_is_played_by_Enter_from_its_start_to_its_free_games()
    {
        using var mill = new MillTable();
        var host = mill.host;
        // Starts the bonus directly, so the test does not depend on what a spin brings.
        mill.reels.BonusGame(3);
        Awaits(host, mill.startButton, 4f, "the start alert");
        Press(host, Key.Enter);
        Awaits(host, mill.millSpin, 3f, "the mill");
        // A sector may give another turn: Enter turns the mill while its SPIN has the focus.
        for (var i = 0; i < 10 && !mill.winAlert.answering; i++)
        {
            // Enter is pressed just when SPIN is ready; on other passes time simply runs on. The
            // ten passes bound a run of extra turns.
            if (host.engine.focus.focused == mill.millSpin && mill.millSpin.IsInteractable()) Press(host, Key.Enter);
            host.Step(MillTable.TurnSeconds);
        }
        Assert.True(mill.wheelTurns > 0);
        Awaits(host, mill.collectButton, 12f, "the mill's win alert");
        Press(host, Key.Enter);
        host.RunUntil(() => mill.reels.freeGame, 600);
        Assert.True(mill.reels.freeGame, "Enter on the win alert did not start the free games");
    }

    [Fact]
    public void The_graves_are_picked_by_the_arrows_and_Enter_until_the_win_alert_is_collected()
    {
        using var graves = new GravesTable();
        var host = graves.host;
        graves.StopWithScatters(3);
        Awaits(host, graves.room.start.collect, 6f, "the start alert");
        Press(host, Key.Enter);
        host.RunUntil(() => graves.bonusGame.enable, 240);
        host.Step(0.5f);
        // The first grave must have the focus before an arrow is pressed.
        Assert.Equal(graves.graves[0].GetComponent<Selectable>(), host.engine.focus.focused);
        var picked = new HashSet<Selectable>();
        for (var i = 0; i < 60 && !graves.winAlert.answering; i++)
        {
            var focused = host.engine.focus.focused;
            // Add returns true just the first time a grave is met, so each is opened once. On the
            // next pass the same grave gives false, and Right moves the focus along.
            if (focused != null && graves.graves.Any(g => g.GetComponent<Selectable>() == focused) && picked.Add(focused))
            {
                Press(host, Key.Enter);
                host.Step(2.5f);
            }
            else Press(host, Key.Right);
        }
        Assert.True(picked.Count > 0, $"no grave took the focus; it is on {host.engine.focus.focused?.gameObject.path ?? "nothing"}");
        Awaits(host, graves.room.win.collect, 12f, "the graves' win alert");
        Press(host, Key.Enter);
        host.Step(1f);
        Assert.False(graves.winAlert.answering);
    }

    /// <summary>Enter on whatever alert has the focus, until none shows.</summary>
    static void CollectAlerts(HeadlessHost host)
    {
        // Alerts are recognised by the name of their button; five is the limit should they keep
        // coming.
        for (var i = 0; i < 5 && host.engine.focus.focused?.gameObject.name == "Collect"; i++)
        {
            Press(host, Key.Enter);
            host.Step(2f);
        }
    }

    /// <summary>A screen that comes up on its own starts the keys on its answer.</summary>
    [Fact]
    public void The_reality_check_is_answered_by_Enter_and_the_focus_goes_back_to_SPIN()
    {
        using var table = new SlotTable(bank: 100_000f);
        var host = table.host;
        host.Step(0.5f);
        // Called directly, as the test cannot wait for the check to come up by itself.
        table.scene.realityCheck.Appear();
        host.Step(0.8f);
        var focused = host.engine.focus.focused;
        Assert.True(focused != null && IsWithin(focused.gameObject, table.scene.realityCheck.gameObject),
            $"the reality check shows and the focus is on {focused?.gameObject.path ?? "nothing"}");
        Press(host, Key.Enter);
        host.Step(1f);
        Assert.False(table.scene.realityCheck.active);
        Assert.Equal(table.spinButton, host.engine.focus.focused);
    }

    [Theory]
    [MemberData(nameof(MachineOverlays))]
    public void On_a_machine(string overlay)
    {
        using var table = new SlotTable(bank: 100_000f);
        table.host.Step(0.5f);
        Sweep(table.host, table.scene, overlay);
    }

    [Theory]
    [MemberData(nameof(LobbyOverlays))]
    public void In_the_lobby(string overlay)
    {
        using var hall = new LobbyHall();
        hall.host.Step(0.5f);
        Sweep(hall.host, hall.scene, overlay);
    }
}
