using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Tests.Machines;

public class SoakTests
{
    const int Spins = 2000;
    const float StartBank = 1_000_000f; // sums of whole coins stay exact in a float below 2^24

    [Fact]
    public void Two_thousand_auto_spins_keep_the_books_and_the_world_flat()
    {
        using var table = new SlotTable(seed: 2026, bank: StartBank);
        var host = table.host;
        var bet = table.panel.totalBet;
        var wins = 0f;
        var rewards = 0f;
        var levelUp = table.scene.levelUpAlert;
        var pending = 0f;
        var spins = 0;
        var samples = new List<(int objects, int tweens, int routines)>();

        host.Press(table.spinButton);
        while (spins < Spins)
        {
            host.Frame();
            if (table.reels.enable) pending = table.panel.win;
            if (table.spinsStarted > spins)
            {
                spins++;
                wins += pending;
                pending = 0f;
                Assert.Equal(StartBank - spins * bet + wins + rewards, table.coins.bank);
                var saved = table.savedCoins;
                Assert.Equal(table.coins.bank, saved);
                Assert.Equal(PXUtilities.FormatNumber(saved), table.balanceLabel.text);
                samples.Add((host.engine.liveObjectCount, host.engine.tweens.count, host.engine.routineCount));
            }
            // A bonus start switches auto-spin off; the player holds the button again.
            var held = host.engine.input.pointerHeld;
            // A level-up alert shows over the turning reels; the player collects it once it has counted up.
            if (!held && levelUp.alert.answering && !Tween.IsTweening(levelUp.reward.gameObject))
            {
                rewards += levelUp.alert.reward;
                host.Click(levelUp.collect);
                continue;
            }
            if (!held && !table.reels.autoSpin && table.reels.enable) host.Press(table.spinButton);
            else if (held && table.reels.autoSpin) host.Release(table.spinButton);
        }

        var first = samples.Take(Spins / 2).ToArray();
        var second = samples.Skip(Spins / 2).ToArray();
        Assert.True(second.Max(s => s.objects) <= first.Max(s => s.objects), $"objects grew to {second.Max(s => s.objects)}");
        Assert.True(second.Max(s => s.tweens) <= first.Max(s => s.tweens), $"tweens grew to {second.Max(s => s.tweens)}");
        Assert.True(second.Max(s => s.routines) <= first.Max(s => s.routines), $"routines grew to {second.Max(s => s.routines)}");
        Assert.True(wins > 0f);
        Assert.True(rewards > 0f, "no level was reached");
    }
}
