/*
 * Drives the mill bonus by its buttons and keys, and checks its labels, arrows, counters and the
 * coins owed on quitting. Each test opens the mill on its own MillTable with OpenBonus, where the
 * scatter count sets the mill spins and free spins. Spin then presses the button and rewrites the
 * sectors around the drawn stop before the wheel rests. Arrows lie three sectors apart, so the
 * rewards passed to Spin sit at offsets 0, 3, 6 and 9 from the stop.
 */
using Spinhall.Machines.DivavUvad;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Owed;
using static Spinhall.Machines.DivavUvad.PXLFBGRewardTypes;

namespace Spinhall.Tests.Machines.DivavUvad;

/// <summary>The mill bonus played through the Divav Uvad scene: its labels, arrows, spins and prizes.</summary>
public class MillBonusTests
{
    /// <summary>
    /// Five scatters give the most, 5 spins and 10 free spins, so six expect the same. The label
    /// counts the first arrow too, hence 1 before any is won.
    /// </summary>
    [Theory]
    [InlineData(3, "Mill \nSpins: 3", "5")]
    [InlineData(4, "Mill \nSpins: 4", "7")]
    [InlineData(6, "Mill \nSpins: 5", "10")]
    public void Scatters_open_the_mill_with_their_spins_one_arrow_and_free_spins(int scatters, string spins, string freeSpins)
    {
        using var table = new MillTable();

        table.OpenBonus(scatters);

        Assert.True(table.game.active);
        Assert.Equal(spins, table.game.millSpinLabel.text);
        Assert.Equal("Mill \nArrows: 1", table.game.millArrowsLabel.text);
        Assert.Equal(1, table.shownArrows);
        Assert.Equal(freeSpins, table.game.freeSpinsLabel.text);
        Assert.True(table.game.freeSpinsItem.activeSelf);
        Assert.False(table.game.coinItem.activeSelf);
        Assert.All(table.mill.arrows, a => Assert.False(a.animate));
        Assert.All(table.mill.sectorLights, l => Assert.False(l.activeSelf));
    }

    [Fact]
    public void An_arrow_won_with_one_arrow_shown_wins_the_sector_three_on_and_the_next_spin_has_two_arrows()
    {
        using var table = new MillTable();
        table.OpenBonus(3);

        // One arrow is shown, so the stop alone would win offset 0; the arrow reward there extends
        // this same spin to offset 3 and its 2000 coins.
        table.Spin(MillArrow_1, Coins_2000);

        Assert.Equal(2000, table.game.coins);
        Assert.Equal("2000", table.game.coinLabel.text);
        Assert.Equal("Mill \nArrows: 2", table.game.millArrowsLabel.text);
        Assert.Equal(2, table.shownArrows);
        Assert.All(table.mill.arrows.Take(2), a => Assert.True(a.animate));

        // Offsets 0 and 3 now win 1000 and 3000. Offset 6 holds 2000 that a third arrow would have
        // won, so the total of 6000 proves that two were in play.
        table.Spin(Coins_1000, Coins_3000, Coins_2000);

        Assert.Equal(2000 + 1000 + 3000, table.game.coins);
        Assert.Equal(2, table.shownArrows);
    }

    [Fact]
    public void An_arrow_won_under_the_first_of_two_arrows_extends_the_spin_past_the_last()
    {
        using var table = new MillTable();
        table.OpenBonus(3);
        table.Spin(MillArrow_1, Coins_2000);
        Assert.Equal(2, table.shownArrows);

        // Two arrows on sectors 0 and 3 from the stop; the arrow reward lies under the first, not the last.
        table.Spin(MillArrow_1, Coins_1000, Coins_3000);

        // Offset 3 pays 1000, and the extension goes on from the last shown arrow to offset 6 for
        // 3000.
        Assert.Equal(2000 + 1000 + 3000, table.game.coins);
        Assert.Equal(3, table.shownArrows);
        Assert.Equal("Mill \nArrows: 3", table.game.millArrowsLabel.text);
    }

    [Fact]
    public void Arrows_stop_at_four_however_many_arrow_rewards_are_won()
    {
        using var table = new MillTable();
        table.OpenBonus(5);

        for (var spin = 0; spin < 3; spin++)
        {
            // The first spin already wins arrow rewards at offsets 0, 3, 6 and 9. That is four,
            // but millArrows counts the extra arrows and stops at 3; later spins must leave it
            // there.
            table.Spin(_ => MillArrow_1);
            Assert.Equal(3, table.game.millArrows);
            Assert.Equal("Mill \nArrows: 4", table.game.millArrowsLabel.text);
            Assert.Equal(4, table.shownArrows);
        }
    }

    [Fact]
    public void A_mill_spin_won_on_the_last_spin_keeps_the_mill_open_for_one_more()
    {
        using var table = new MillTable();
        table.OpenBonus(3);
        table.Spin(FreeSpins_2);
        table.Spin(FreeSpins_2);

        // This is the third of three spins. Its reward brings the count back to 1, and the step
        // after it gives the mill time to close if it took the bonus as over.
        table.Spin(MillSpins_1);
        table.host.Step(2f);

        Assert.True(table.game.active);
        Assert.Equal("Mill \nSpins: 1", table.game.millSpinLabel.text);
        Assert.False(table.winAlert.active);

        table.Spin(FreeSpins_5);
        Assert.False(table.winAlert.active);
        table.host.Step(PXLFBonusGame.EndDelay + PXLFBonusGame.FadeSeconds);

        Assert.False(table.game.active);
        Assert.True(table.winAlert.active);
        // Three scatters bring 5 free spins, the rewards add 9, and the mill spin adds none.
        Assert.Equal(5 + 2 + 2 + 5, table.game.freeSpins);
    }

    [Fact]
    public void The_spin_button_is_ignored_while_the_mill_turns_and_once_the_spins_are_used_up()
    {
        using var table = new MillTable();
        table.OpenBonus(3);
        // Plain coins everywhere keep a stop from adding mill spins, so millSpins can only fall.
        foreach (var sector in table.mill.rewards) sector.type = Coins_500;

        table.host.Click(table.millSpin);
        table.host.Step(1f);
        Assert.False(table.millSpin.interactable);
        table.host.Click(table.millSpin);
        // Calls the handler directly too, since the disabled button alone would not show whether
        // OnSpin refuses a second turn.
        table.game.OnSpin();
        table.host.Step(2.5f);

        Assert.True(table.millSpin.interactable);
        Assert.Equal(1, table.wheelTurns);
        Assert.Equal(2, table.game.millSpins);
        Assert.False(table.host.audio.Source(GameSounds.BicycleWheel)!.isPlaying);

        table.Spin(Coins_500);
        table.Spin(Coins_500);
        table.host.Step(0.3f);
        table.game.OnSpin();
        table.host.Step(PXLFBGMill.TurnSeconds);

        Assert.Equal(3, table.wheelTurns);
        Assert.Equal(0, table.game.millSpins);
        Assert.False(table.millSpin.interactable);
    }

    [Fact]
    public void The_wheel_stops_with_the_won_sector_under_the_first_arrow()
    {
        using var table = new MillTable(seed: 3);
        table.OpenBonus(5);
        var step = 360f / table.mill.rewards.Count;

        for (var spin = 0; spin < 5; spin++)
        {
            table.Spin(Coins_500);
            // Sector i's middle lies i sectors clockwise of the top when the wheel is at rest angle 0.
            var middle = 90f - table.mill.stopIdx * step + table.mill.rectTransform.localRotationZ;
            // Folds the angle into -180 up to but not including 180. The 540 is needed because %
            // keeps a negative sign: -350 becomes 190, then 10. Unfolded, a wheel resting whole
            // turns from 0 would seem far off the top.
            var fromTop = ((middle - 90f) % 360f + 540f) % 360f - 180f;
            Assert.InRange(Math.Abs(fromTop), 0f, step / 2f);
            Assert.True(table.mill.sectorLights[table.mill.stopIdx].activeSelf);
        }
    }

    [Fact]
    public void Leaving_is_refused_while_the_mill_is_open_and_quitting_keeps_the_bonus_with_its_coins_owed()
    {
        using var table = new MillTable();
        table.OpenBonus(3);
        table.Spin(Coins_3000);
        // Read after the 3000 was won: those coins are not in the bank, and quitting must record
        // them as owed, not add them to the saved coins.
        var bank = table.slots.coins.bank;

        table.host.PressKey(Key.Escape);
        table.host.Frame();
        Assert.Equal(SceneNames.DivavUvad, table.host.engine.scenes.activeScene);
        Assert.True(table.game.active);

        table.host.Quit();
        Assert.Equal(bank, table.slots.savedCoins);
        Assert.Equal(3000f, PXGameSettings.instance.owed.Get(OwedKind.Bonus, SceneNames.DivavUvad)!.coins);
    }

    [Fact]
    public void Space_turns_the_mill_while_it_is_open_and_the_reels_while_it_is_not()
    {
        using var table = new MillTable(bank: 10_000f);
        table.host.PressKey(Key.Space);
        // Lets the reels finish before the bonus opens. The pairs hold reel spins and wheel turns,
        // so the second press may raise only the latter.
        table.host.Step(SlotTable.SpinSeconds);
        Assert.Equal((1, 0), (table.slots.spinsStarted, table.wheelTurns));

        table.OpenBonus(3);
        table.host.PressKey(Key.Space);
        table.host.Step(0.2f);

        Assert.Equal((1, 1), (table.slots.spinsStarted, table.wheelTurns));
    }
}
