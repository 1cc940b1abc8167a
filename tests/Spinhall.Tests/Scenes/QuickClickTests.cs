using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// A click whose press and release arrive in one frame (a quick tap on a touchpad) does what a slower click does,
/// on the controls that also listen to the press or the release.
/// </summary>
public sealed class QuickClickTests
{
    public static TheoryData<string> Rooms => new(GameScenes.machines.Select(row => row.scene).Prepend(SceneNames.Lobby));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_menu_opens_on_every_quick_click_and_closes_on_one_outside_it(string room)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(room);
        host.Step(0.5f);
        var topBar = room == SceneNames.Lobby ? host.Find<LobbyScene>().topBar : host.Find<Spinhall.Machines.MachineScene>().topBar;
        var settings = room == SceneNames.Lobby ? host.Find<LobbyScene>().settings : host.Find<Spinhall.Machines.MachineScene>().settings;

        for (var time = 0; time < 6; time++)
        {
            host.ClickTogether(settings.toggle);
            host.Step(0.3f);
            Assert.True(settings.toggle.isOn, $"quick click {time + 1} left the menu shut");
            Assert.True(settings.menu.show);

            // Anywhere but the menu shuts it, the toggle under its shade too.
            host.ClickTogether(time % 2 == 0 ? settings.toggle.gameObject : topBar.coins.panel.gameObject);
            host.Step(0.3f);
            Assert.False(settings.toggle.isOn, $"quick click {time + 1} outside left the menu open");
        }

        host.ClickTogether(settings.toggle);
        host.Step(0.3f);
        host.ClickTogether(settings.openSettings);
        host.Step(0.5f);
        Assert.True(settings.settings.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_quick_click_on_the_spin_button_spins_once()
    {
        using var table = new SlotTable();
        table.host.ClickTogether(table.spinButton);
        table.host.Step(SlotTable.SpinSeconds);
        Assert.Equal(1, table.spinsStarted);
        Assert.False(table.reels.autoSpin);
    }
}
