using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Tests.Machines.Paytable;

/// <summary>The paytable and the settings open at once: the game runs again only when the last of them has closed.</summary>
public class PausingTogetherTests
{
    public static TheoryData<bool> PaytableClosedFirst => new() { true, false };

    [Theory]
    [MemberData(nameof(PaytableClosedFirst))]
    public void Time_and_the_reel_sound_wait_for_the_last_pausing_screen(bool paytableFirst)
    {
        using var table = new SlotTable();
        var reelSound = table.host.audio.Source(GameSounds.ReelSpin)!;
        table.host.Click(table.spinButton);
        table.host.Step(0.5f);
        var paytable = table.scene.paytable;
        var settings = table.scene.settings;
        table.host.Click(table.scene.topBar.info);
        table.host.Step(0.5f);
        // Over the paytable, the settings come from a script, as a family's own button may open them.
        settings.settings.Appear();
        table.host.Step(0.5f);
        var cell = table.reels.CellToSymbol(new Spinhall.Engine.PXCell(3, 1)).rectTransform;
        var frozenAt = cell.localPosition;

        // The screen beneath cannot be pressed through the one on top; its close is called as its button would.
        PausingScreen[] order = paytableFirst ? [paytable.info, settings.settings] : [settings.settings, paytable.info];
        order[0].OnClose();
        table.host.Step(2f);

        Assert.False(order[0].active);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(reelSound.isPaused);
        Assert.Equal(frozenAt, cell.localPosition);

        order[1].OnClose();
        table.host.Step(0.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(reelSound.isPaused);
        table.host.Step(SlotTable.SpinSeconds);
        Assert.True(table.reels.enable);
    }
}
