/*
 * Checks that a group keeps at most one of its toggles on, and in which order the toggles announce
 * their changes. Tabs builds three grouped toggles with checkmarks and logs each change as text
 * such as "T1:on". Its states and checks strings hold one digit per toggle, so "010" means that
 * only T1 is on. Tests act through clicks or setters and compare these strings with the log.
 */
namespace Spinhall.Platform.Tests.UI;

public class ToggleTests
{
    /// <summary>Three toggles T0 (on), T1, T2 with checkmarks under "Tabs", which carries the group.</summary>
    sealed class Tabs : IDisposable
    {
        public readonly Headless.HeadlessHost host;
        public readonly List<string> heard = new();
        public readonly Toggle[] toggles = new Toggle[3];
        public ToggleGroup group = null!;

        public Tabs(bool allowSwitchOff = false)
        {
            host = Ui.Scene(() =>
            {
                var tabs = new GameObject("Tabs");
                group = tabs.AddComponent<ToggleGroup>();
                group.allowSwitchOff = allowSwitchOff;
                for (var i = 0; i < 3; i++)
                {
                    var name = "T" + i;
                    var toggle = Ui.Box(name, tabs, -300 + 300 * i, 0, 200, 80).gameObject.AddComponent<Toggle>();
                    toggle.graphic = Ui.Box("Check", toggle.gameObject, 0, 0, 40, 40);
                    // Set before the toggle joins the group and gets its listener, so the starting
                    // state leaves the log empty.
                    toggle.isOn = i == 0;
                    toggle.group = group;
                    toggle.onValueChanged.AddListener(on => heard.Add($"{name}:{(on ? "on" : "off")}"));
                    toggles[i] = toggle;
                }
            });
        }

        public string states => string.Concat(toggles.Select(t => t.isOn ? "1" : "0"));
        public string checks => string.Concat(toggles.Select(t => t.graphic!.enabled ? "1" : "0"));

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void Turning_one_on_turns_the_other_off_and_tells_it_first()
    {
        using var tabs = new Tabs();
        tabs.host.Click("Tabs/T1");
        Assert.Equal(("010", "010"), (tabs.states, tabs.checks));
        // The toggle that loses its place reports before the one that was clicked, so a listener
        // hears "off" before "on".
        Assert.Equal(["T0:off", "T1:on"], tabs.heard);
    }

    [Theory]
    [InlineData(false, "100", "")]
    [InlineData(true, "000", "T0:off")]
    public void Clicking_the_toggle_that_is_on_switches_it_off_only_when_the_group_allows(bool allowSwitchOff, string states, string heard)
    {
        using var tabs = new Tabs(allowSwitchOff);
        // T0 is already on. Without allowSwitchOff the click changes nothing and raises no event;
        // with it, no toggle is left on.
        tabs.host.Click("Tabs/T0");
        Assert.Equal(states, tabs.states);
        Assert.Equal(heard, string.Join(",", tabs.heard));
    }

    [Fact]
    public void The_silent_setter_keeps_the_rule_without_telling_anyone()
    {
        using var tabs = new Tabs();
        tabs.toggles[2].SetIsOnWithoutNotify(true);
        // T0 goes off and both checkmarks follow, although no listener is called.
        Assert.Equal(("001", "001"), (tabs.states, tabs.checks));
        Assert.Empty(tabs.heard);
    }

    [Fact]
    public void The_group_keeps_its_rule_and_selection_while_inactive_and_after_enable()
    {
        using var tabs = new Tabs();
        tabs.host.Click("Tabs/T1");
        tabs.heard.Clear();

        // The toggles are children of the group's object, so this deactivates them along with the
        // group.
        tabs.group.gameObject.SetActive(false);
        tabs.host.Frame();
        Assert.Equal("010", tabs.states);
        // Set while inactive, this must still turn T1 off at once, which the log shows as "T1:off"
        // before "T2:on".
        tabs.toggles[2].isOn = true;
        tabs.group.gameObject.SetActive(true);
        tabs.host.Frame();
        Assert.Equal("001", tabs.states);

        tabs.host.Click("Tabs/T0");
        Assert.Equal("100", tabs.states);
        // Deactivating and activating the group adds no entries of its own; the four come from the
        // setter and the last click.
        Assert.Equal(["T1:off", "T2:on", "T2:off", "T0:on"], tabs.heard);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_ignores_clicks()
    {
        using var tabs = new Tabs();
        tabs.toggles[1].interactable = false;
        tabs.host.Click("Tabs/T1");
        Assert.Equal("100", tabs.states);
        Assert.Empty(tabs.heard);
    }
}
