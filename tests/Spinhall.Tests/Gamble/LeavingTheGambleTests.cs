/*
 * Leaves the gamble by Escape or by quitting at chosen moments of a round and checks what becomes
 * of the stake. PlayTo brings a fresh GambleDesk to a Moment, and the theories pair each Moment
 * with its expected result. A pick settles the round at once, so a won pick is worth the doubled
 * stake and a lost one nothing, even before the cards have finished turning. Quitting pays that
 * amount straight into the save, whereas Escape acts as Collect only when Collect can be pressed.
 */
using Spinhall.Gamble;
using Spinhall.Platform;
using static Spinhall.Tests.Gamble.GambleDesk;

namespace Spinhall.Tests.Gamble;

/// <summary>Escape and quitting while the gamble is open: a round in play is decided, and what the player holds is kept.</summary>
public class LeavingTheGambleTests
{
    public enum Moment { Dealing, BeforeFirstPick, RightAfterWinningPick, AfterDoubling, AfterLosingPick, AfterWinThenLosingPick }

    /// <summary>
    /// Expects a desk whose gamble has not been opened. BeforeFirstPick has no case below, since
    /// Open alone reaches it.
    /// </summary>
    static void PlayTo(GambleDesk desk, Moment moment)
    {
        // Open would wait for the deal to finish, so this moment is reached by hand and stops with
        // cards still sliding.
        if (moment == Moment.Dealing)
        {
            desk.host.Click(desk.gambleButton);
            desk.host.Step(PXZLGamble.ScaleSeconds + 0.3f);
            return;
        }
        desk.Open();
        switch (moment)
        {
            case Moment.RightAfterWinningPick:
                desk.Pick(Card(PXSuit.Heart, PXRank.Four), Card(PXSuit.Club, PXRank.Jack));
                // Stops after the win is decided but before the stake is doubled on the overlay.
                desk.host.Step(1.5f);
                break;
            case Moment.AfterDoubling:
                desk.PlayRound(win: true);
                break;
            case Moment.AfterLosingPick:
                desk.Pick(Card(PXSuit.Heart, PXRank.Jack), Card(PXSuit.Club, PXRank.Four));
                // Half a second after the pick the loss is decided but the round has not yet
                // ended.
                desk.host.Step(0.5f);
                break;
            case Moment.AfterWinThenLosingPick:
                desk.PlayRound(win: true);
                desk.Pick(Card(PXSuit.Heart, PXRank.Jack), Card(PXSuit.Club, PXRank.Four));
                desk.host.Step(0.5f);
                break;
        }
    }

    /// <summary>
    /// The amount added to the bank of 1000 at each moment. An undecided round returns the 150
    /// stake, a won pick gives 300, and a lost pick gives 0, even when a win of 300 came before it.
    /// </summary>
    public static TheoryData<Moment, float> Held => new()
    {
        { Moment.Dealing, 150f },
        { Moment.BeforeFirstPick, 150f },
        { Moment.RightAfterWinningPick, 300f },
        { Moment.AfterDoubling, 300f },
        { Moment.AfterLosingPick, 0f },
        { Moment.AfterWinThenLosingPick, 0f },
    };

    [Theory]
    [MemberData(nameof(Held))]
    public void Quitting_banks_what_the_player_holds_at_that_moment(Moment moment, float held)
    {
        using var desk = new GambleDesk(stake: 150f);
        PlayTo(desk, moment);

        desk.host.Quit();

        Assert.Equal(1000f + held, desk.bank);
        Assert.Equal(1000f + held, desk.table.savedCoins);
        // The win is cleared as it is banked, so the same amount is not left to be paid again.
        Assert.Equal(0f, desk.panel.win);
    }

    [Fact]
    public void Quitting_with_the_collected_stake_on_the_alert_pays_it_once()
    {
        using var desk = new GambleDesk(stake: 150f);
        PlayTo(desk, Moment.AfterDoubling);
        desk.host.Click(desk.collect);
        // The 300 now waits on the alert and its Collect has not been pressed. Quitting must pay
        // it from there and add nothing for the stake: 1000 + 300 = 1300.
        desk.host.Step(1f);

        desk.host.Quit();

        Assert.Equal(1300f, desk.table.savedCoins);
    }

    /// <summary>
    /// True for the moments at which a won round has made Collect pressable.
    /// </summary>
    public static TheoryData<Moment, bool> EscapeCollects => new()
    {
        { Moment.Dealing, false },
        { Moment.BeforeFirstPick, false },
        { Moment.RightAfterWinningPick, true },
        { Moment.AfterDoubling, true },
        { Moment.AfterLosingPick, false },
    };

    [Theory]
    [MemberData(nameof(EscapeCollects))]
    public void Escape_collects_when_Collect_can_be_pressed_and_otherwise_leaves_the_round_in_play(Moment moment, bool collects)
    {
        using var desk = new GambleDesk(stake: 150f);
        PlayTo(desk, moment);
        // Held to tell afterwards whether the very same round is still in play.
        var content = desk.gamble.currentContent;

        desk.host.PressKey(Key.Escape);
        desk.host.Step(2f);

        Assert.Equal(collects, desk.overlay.alert.alert.active);
        if (collects)
        {
            Assert.Null(desk.gamble.currentContent);
            // The alert in front takes the next Escape as its Collect.
            desk.host.PressKey(Key.Escape);
            desk.host.Step(1.5f);
            Assert.Equal(1300f, desk.bank);
            return;
        }
        Assert.Equal(1000f, desk.bank);
        // A lost round runs on to its end and is cleared, so only the undecided moments can still
        // show the same content.
        if (moment != Moment.AfterLosingPick) Assert.Same(content, desk.gamble.currentContent);
    }
}
