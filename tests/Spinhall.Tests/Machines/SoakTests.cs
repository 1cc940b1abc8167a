using Spinhall.Machines.Classic;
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
        var freeSpins = 0;
        var samples = new List<(int tweens, int routines)>();
        // Per object path, how many objects had it at each spin's start, from the spin it first showed at.
        var objects = new Dictionary<string, List<int>>();
        var levelUp = table.scene.levelUpAlert;

        host.Press(table.spinButton);
        while (spins < Spins)
        {
            host.Frame();
            if (table.reels.enable && !table.reels.freeGame) pending = table.panel.win;
            // Free spins cost nothing and bank nothing: their total is paid by its alert.
            if (table.spinsStarted - freeSpins > spins)
            {
                spins++;
                wins += pending;
                pending = 0f;
                Assert.Equal(StartBank - spins * bet + wins + rewards, table.coins.bank);
                var saved = table.savedCoins;
                Assert.Equal(table.coins.bank, saved);
                Assert.Equal(PXUtilities.FormatNumber(saved), table.balanceLabel.text);
                samples.Add((host.engine.tweens.count, host.engine.routineCount));
                Sample(objects, host.engine.roots);
            }
            // A bonus start switches auto-spin off; the player holds the button again.
            var held = host.engine.input.pointerHeld;
            // A bonus's award banks the spin's pending win as it starts the free games; they play out, and their
            // total is collected with any level reached meanwhile.
            if (!held && table.award!.answering)
            {
                bonuses++;
                wins += pending;
                pending = 0f;
                freeSpins += ((CSPXReels)table.reels).settings.freeSpins;
                rewards += table.CollectRewards();
                continue;
            }
            // A level-up alert shows over the turning reels; the player collects it once it has counted up.
            var counted = !Tween.IsTweening(levelUp.alert.ribbon.gameObject) && !Tween.IsTweening(levelUp.reward.gameObject);
            if (!held && levelUp.alert.answering && counted)
            {
                var reward = levelUp.alert.reward;
                host.Click(levelUp.collect);
                if (!levelUp.alert.answering) rewards += reward;
                continue;
            }
            var idle = table.reels.enable && !table.reels.freeGame && !Tween.IsTweening(table.balanceLabel.gameObject);
            if (!held && !table.reels.autoSpin && idle) host.Press(table.spinButton);
            else if (held && table.reels.autoSpin) host.Release(table.spinButton);
        }

        // A part is built the first time it shows (the fireworks of a first bonus, say), whenever in the run that
        // falls; from then on no path may gather more objects than it had in the first half of its time.
        foreach (var (path, counts) in objects)
        {
            var half = (counts.Count + 1) / 2;
            Assert.True(counts.Skip(half).Max() <= counts.Take(half).Max(), $"{path} grew to {counts.Skip(half).Max()} objects");
        }
        var first = samples.Take(Spins / 2).ToArray();
        var second = samples.Skip(Spins / 2).ToArray();
        Assert.True(second.Max(s => s.tweens) <= first.Max(s => s.tweens), $"tweens grew to {second.Max(s => s.tweens)}");
        Assert.True(second.Max(s => s.routines) <= first.Max(s => s.routines), $"routines grew to {second.Max(s => s.routines)}");
        Assert.True(wins > 0f);
        Assert.True(rewards > 0f, "no level was reached");
        Assert.True(bonuses > 0, "no bonus was played");
    }

    /// <summary>Adds the objects under each path now to <paramref name="objects"/>; a path gone counts 0.</summary>
    static void Sample(Dictionary<string, List<int>> objects, IReadOnlyList<GameObject> roots)
    {
        var now = new Dictionary<string, int>();
        void Count(GameObject node, string path)
        {
            now[path] = now.GetValueOrDefault(path) + 1;
            foreach (var child in node.children) Count(child, path + "/" + child.name);
        }
        foreach (var root in roots) Count(root, root.name);
        foreach (var path in now.Keys) objects.TryAdd(path, []);
        foreach (var (path, counts) in objects) counts.Add(now.GetValueOrDefault(path));
    }
}
