/*
 * Presses buttons twice within one frame through the host's ClickTogether, which leaves no frame
 * between the presses for the first to hide or disable its button. Each test walks a whole paid
 * flow in the lobby, store or gamble, steps the host until its animations are over, and compares
 * the bank with a single payment. Where the save is checked as well, it must hold the same sum.
 */
using Spinhall.Gamble;
using Spinhall.Lobby;
using Spinhall.Tests.Gamble;
using Spinhall.Tests.Lobby;
using Spinhall.Tests.Machines;
using static Spinhall.Tests.Gamble.GambleDesk;

namespace Spinhall.Tests.Integrity;

/// <summary>
/// Every button that pays or starts a paid flow, pressed twice within one frame (a fast double click, or a frame
/// that stalls): what it pays is paid once.
/// </summary>
public class PressesTogetherTests
{
    [Fact]
    public void The_lobby_gifts_pay_once_for_presses_in_one_frame()
    {
        using var hall = new LobbyHall();
        var start = hall.bank;
        hall.host.Step(1.2f);

        // Neither gift may be paid twice, so the sum below holds the present and the first daily
        // reward once each.
        hall.host.ClickTogether(hall.box!, hall.box!);
        hall.host.ClickTogether(hall.scene.dailyReward.collect, hall.scene.dailyReward.collect);
        hall.host.Step(1.5f);

        Assert.Equal(start + LobbyGifts.standard!.present + LobbyGifts.standard!.dailyRewards[0], hall.bank);
        Assert.Equal(start + LobbyGifts.standard!.present + LobbyGifts.standard!.dailyRewards[0], hall.saved.coins);
    }

    [Fact]
    public void The_wheel_turns_once_and_its_prize_is_paid_once_for_presses_in_one_frame()
    {
        using var hall = new LobbyHall();
        var wheel = hall.scene.wheel;
        var start = hall.bank;

        hall.host.ClickTogether(hall.scene.wheelButton, hall.scene.wheelButton);
        hall.host.Step(0.8f);
        hall.host.ClickTogether(wheel.spin, wheel.spin);
        hall.host.Step(wheel.wheel.duration + 3f);
        // Read while the alert is up and before it is collected, as the prize is not known until
        // the wheel stops.
        var prize = wheel.alert.alert.reward;
        hall.host.ClickTogether(wheel.alert.collect, wheel.alert.collect);
        hall.host.Step(1.5f);

        // The bank can't show a second turn that paid nothing, so the number of times the turning
        // sound played is checked too.
        Assert.Equal(1, hall.host.audio.Source(Spinhall.State.GameSounds.BicycleWheel)!.playCount);
        Assert.Equal(start + prize, hall.bank);
        Assert.Equal(start + prize, hall.saved.coins);
        Assert.Contains("wheel", hall.saved.timers.Keys);
    }

    [Fact]
    public void A_store_tile_pressed_twice_in_one_frame_buys_one_pack()
    {
        using var table = new SlotTable(bank: 100f);
        table.host.Click(table.scene.topBar.store);
        table.host.Step(0.5f);
        var pack = table.scene.store.packs[0];

        table.host.ClickTogether(pack, pack);
        table.host.Step(0.5f);

        // The list must hold the product once: a second entry would be a second purchase even if
        // the coins came out right.
        Assert.Equal([pack.productId], table.host.purchases.purchased);
        Assert.Equal(100f + pack.product.coins, table.coins.bank);
        // The purchase done, the same pack can be bought again.
        table.host.Click(pack);
        table.host.Step(0.5f);
        Assert.Equal(100f + 2f * pack.product.coins, table.coins.bank);
    }

    [Fact]
    public void Two_gamble_cards_picked_in_one_frame_make_one_pick_and_Collect_pressed_twice_pays_once()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.host.ClickTogether(desk.gambleButton, desk.gambleButton);
        desk.host.Step(OpenAndDealSeconds);
        var round = desk.content;
        // Set after the deal and before the press, so the result is known: the eight beats the
        // dealer's seven and the two loses to it. Whichever pick counts therefore shows in the
        // stake.
        round.dealer.cardValue = Card(PXSuit.Heart, PXRank.Seven);
        round.cards[1].cardValue = Card(PXSuit.Club, PXRank.Eight);
        round.cards[2].cardValue = Card(PXSuit.Club, PXRank.Two);

        // The first card of the pair is the pick, so the second must stay face down.
        desk.host.ClickTogether(round.cards[1], round.cards[2]);

        Assert.True(round.cards[1].flip);
        Assert.False(round.cards[2].flip);
        desk.host.Step(RoundSeconds + OpenAndDealSeconds);
        // One win doubles the stake of 150 to 300. Taking the two instead would have lost it.
        Assert.Equal("300", desk.overlay.bet.text);

        desk.host.ClickTogether(desk.collect, desk.collect);
        desk.host.Step(PXZLGamble.ScaleSeconds + 2.5f);
        desk.host.ClickTogether(desk.alertCollect, desk.alertCollect);
        desk.host.Step(1.5f);

        // The desk's 1000 coins plus the 300 won. A second payment from either pair of presses
        // would give 1600.
        Assert.Equal(1000f + 300f, desk.bank);
        Assert.Equal(1000f + 300f, desk.table.savedCoins);
    }
}
