/*
 * Checks that the machine keeps a bet step of its own in the settings, read when its scene loads
 * and written when the bet buttons are pressed, and that the top bar's button opens the scene's
 * settings panel.
 */
using Spinhall.Catalogue;
using System.Globalization;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;

namespace Spinhall.Tests.Machines.Rozevaduzo;

/// <summary>Rozevaduzo's own bet step and its top bar's settings button.</summary>
public class RozevaduzoPanelsTests
{
    /// <summary>
    /// A saved step of 20 opens at 8, the machine's last; the total bet is the step times the least
    /// bet.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 8)]
    public void The_machine_opens_at_its_own_saved_bet_step_up_to_its_last(int saved, int step)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        // The step is set before the scene loads, because the opening bet is taken from it.
        PXGameSettings.instance.rozevaduzoBetStep = saved;

        host.LoadScene(SceneNames.Rozevaduzo);
        host.Step(0.5f);

        var table = host.Find<Spinhall.Machines.MachineScene>();
        Assert.Equal(step * table.machine.minBet, table.bottomBar.panel.totalBet);
        Assert.Equal((step * table.machine.minBet).ToString(CultureInfo.CurrentCulture), table.bottomBar.bet.bet.value.text);
    }

    [Fact]
    public void A_bet_chosen_here_is_saved_as_this_machines_step_alone()
    {
        using var t = new GravesTable();

        t.host.Click(t.table.betUp);
        t.host.Click(t.table.betUp);
        // Two presses up from step 1 give 3, while the classic step stays at 1.
        Assert.Equal((3, 1), (PXGameSettings.instance.rozevaduzoBetStep, PXGameSettings.instance.classicSevenBetStep));
        t.host.Click(t.table.betMax);
        Assert.Equal(t.table.machine.maxStep, PXGameSettings.instance.rozevaduzoBetStep);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_panel()
    {
        using var t = new GravesTable();

        t.host.Click(t.room.settingsButton);
        t.host.Step(0.5f);

        Assert.True(t.table.scene.settings.settings.active);
        Assert.Same(t.table.scene.settings.settings, ((Spinhall.Machines.Rozevaduzo.PXZLTopPanel)t.table.topPanel).settings);
    }
}
