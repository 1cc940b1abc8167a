using Spinhall.Lobby;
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
        var bonuses = 0;
        var pending = 0f;
        var spins = 0;
        var started = 0;
        var samples = new List<(int objects, int tweens, int routines)>();
        // The alerts over the reels, each with its Collect and its count-up.
        var alerts = new (PXAlertRewardAnim alert, Button collect)[]
        {
            (table.scene.levelUpAlert.alert, table.scene.levelUpAlert.collect), (table.award!, table.awardCollect!),
            (table.scene.freeGamesAlert.alert, table.scene.freeGamesAlert.collect),
        };

        host.Press(table.spinButton);
        while (spins < Spins)
        {
            host.Frame();
            if (table.reels.enable && !table.reels.freeGame) pending = table.panel.win;
            if (table.spinsStarted > started)
            {
                started = table.spinsStarted;
                // Free spins cost nothing and bank nothing: their total is paid by its alert.
                if (table.reels.freeGame) continue;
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
            // An alert shows over the reels; the player collects it once it has counted up. The award banks the
            // spin's pending win as it starts the free games.
            var open = Array.Find(alerts, a => a.alert.answering && !Tween.IsTweening(a.alert.rewardLabel!.gameObject));
            if (!held && open.alert != null)
            {
                rewards += open.alert.reward;
                if (open.alert == table.award)
                {
                    bonuses++;
                    wins += pending;
                    pending = 0f;
                }
                host.Click(open.collect);
                continue;
            }
            var idle = table.reels.enable && !table.reels.freeGame && !Tween.IsTweening(table.balanceLabel.gameObject);
            if (!held && !table.reels.autoSpin && idle) host.Press(table.spinButton);
            else if (held && table.reels.autoSpin) host.Release(table.spinButton);
        }

        var first = samples.Take(Spins / 2).ToArray();
        var second = samples.Skip(Spins / 2).ToArray();
        Assert.True(second.Max(s => s.objects) <= first.Max(s => s.objects), $"objects grew to {second.Max(s => s.objects)}");
        Assert.True(second.Max(s => s.tweens) <= first.Max(s => s.tweens), $"tweens grew to {second.Max(s => s.tweens)}");
        Assert.True(second.Max(s => s.routines) <= first.Max(s => s.routines), $"routines grew to {second.Max(s => s.routines)}");
        Assert.True(wins > 0f);
        Assert.True(rewards > 0f, "no level was reached");
        Assert.True(bonuses > 0, "no bonus was played");
    }
}
