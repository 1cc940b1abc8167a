/*
 * Plays gamble rounds through GambleDesk, which presses the real buttons and overwrites the card
 * values just before a pick so that the result is known in advance. Each test opens the gamble,
 * picks, steps the host's clock and then reads three places that hold money: the overlay's bet
 * text, the panel's pending win and the bank. The order matters, because a pick counts only after
 * the deal has ended and nothing timed happens until the host is stepped. A won PlayRound also
 * waits out the next deal, so calls to it can follow one another directly.
 */
using Spinhall.Gamble;
using Spinhall.Platform;
using Spinhall.State;
using static Spinhall.Tests.Gamble.GambleDesk;

namespace Spinhall.Tests.Gamble;

/// <summary>Rounds of the gamble as a player plays them: a pick, the verdict, the stake doubled or lost, Collect.</summary>
public class GambleRoundTests
{
    /// <summary>
    /// Each row is the dealer's card, the picked card and whether the pick wins. Queen and Three
    /// are the highest and lowest ranks a dealer shows, so the rows meet the narrowest and widest
    /// winning ranges, with Ace above King and Two below Three.
    /// </summary>
    public static TheoryData<PXCardValue, PXCardValue, bool> Picks => new()
    {
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Club, PXRank.King), true },
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Spade, PXRank.Ace), true },
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Diamond, PXRank.Queen), false },
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Heart, PXRank.Jack), false },
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Club, PXRank.Two), false },
        { Card(PXSuit.Club, PXRank.Three), Card(PXSuit.Club, PXRank.Four), true },
        { Card(PXSuit.Club, PXRank.Three), Card(PXSuit.Heart, PXRank.Ace), true },
        { Card(PXSuit.Club, PXRank.Three), Card(PXSuit.Spade, PXRank.Three), false },
        { Card(PXSuit.Club, PXRank.Three), Card(PXSuit.Diamond, PXRank.Two), false },
        // The face-down cards come from a full deck, so the dealer's own card can turn up; a tie loses.
        { Card(PXSuit.Spade, PXRank.Seven), Card(PXSuit.Spade, PXRank.Seven), false },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_pick_wins_exactly_on_a_higher_rank_and_the_round_doubles_or_ends(PXCardValue dealer, PXCardValue picked, bool wins)
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.Open();
        // Kept now because after a win desk.content is already the next round.
        var first = desk.content;

        desk.Pick(dealer, picked);

        // The card's flip and the Collect button answer the click itself, so both are checked
        // before any time passes.
        Assert.True(first.cards[1].flip);
        Assert.Equal(wins, desk.collect.IsInteractable());
        desk.host.Step(RoundSeconds);
        if (wins)
        {
            // Only the overlay shows the doubled 150; the panel keeps the original stake until the
            // gamble is lost or collected.
            Assert.Equal("300", desk.overlay.bet.text);
            Assert.NotSame(first, desk.content);
            Assert.Equal(150f, desk.panel.win);
        }
        else
        {
            Assert.Null(desk.gamble.currentContent);
            Assert.Equal(0f, desk.panel.win);
            Assert.Equal("0", desk.overlay.bet.text);
        }
        Assert.Equal(1000f, desk.bank);
    }

    [Fact]
    public void Win_win_lose_pays_nothing_and_clears_the_win()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.Open();
        Assert.False(desk.collect.IsInteractable());
        desk.PlayRound(win: true);
        Assert.True(desk.collect.IsInteractable());
        // The second win doubles 300 to 600, so the loss below has more than the first stake to
        // wipe out.
        desk.PlayRound(win: true);
        Assert.Equal("600", desk.overlay.bet.text);

        desk.Pick(Card(PXSuit.Heart, PXRank.Nine), Card(PXSuit.Club, PXRank.Five));
        Assert.False(desk.collect.IsInteractable());
        desk.host.Step(RoundSeconds + PXZLGamble.ScaleSeconds);

        Assert.Equal(0f, desk.panel.win);
        Assert.Equal(1000f, desk.bank);
        Assert.Equal(1000f, desk.table.savedCoins);
        Assert.False(desk.classicPanel.showGamble);
        // The next spin banks nothing of the lost stake.
        desk.table.SpinOnce();
        Assert.Equal(1000f - desk.panel.totalBet, desk.bank);
    }

    /// <summary>Each moment of a round is heard: the card turning, then the stake doubling or lost, and Collect.</summary>
    [Fact]
    public void The_reveal_the_doubling_the_loss_and_collect_each_have_their_sound()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.Open();
        // Beside the taps of the buttons and the cards dealt in.
        static string[] Since(GambleDesk at, int from) =>
            at.host.audio.played.Skip(from).Where(n => n != GameSounds.Move && n != GameSounds.CardPlace).ToArray();

        // Counting from here leaves out the sounds of opening and of the first deal.
        var before = desk.host.audio.played.Count;
        desk.PlayRound(win: true);
        Assert.Equal([GameSounds.CardTurn, GameSounds.GambleDouble], Since(desk, before));

        before = desk.host.audio.played.Count;
        desk.host.Click(desk.collect);
        // Only the first sound after the click is pinned down; later ones are free to vary.
        Assert.Equal(GameSounds.GambleCollect, Since(desk, before).First());

        using var losing = new GambleDesk(stake: 150f);
        losing.Open();
        before = losing.host.audio.played.Count;
        losing.PlayRound(win: false);
        Assert.Equal([GameSounds.CardTurn, GameSounds.GambleLose], Since(losing, before));
    }

    [Fact]
    public void Win_win_collect_pays_the_quadrupled_stake_once_through_the_alert()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.Open();
        desk.PlayRound(win: true);
        desk.PlayRound(win: true);

        desk.host.Click(desk.collect);
        desk.host.Step(2f);
        // Collect on the overlay moves no money. The bank stays at 1000 until the alert's own
        // Collect adds 150 * 2 * 2 = 600.
        Assert.Equal(1000f, desk.bank);
        Assert.Equal("<sprite=0> 600", desk.overlay.alert.reward.text);
        desk.host.Click(desk.alertCollect);
        desk.host.Step(1.5f);

        Assert.Equal(1600f, desk.bank);
        Assert.Equal(1600f, desk.table.savedCoins);
        Assert.Equal(0f, desk.panel.win);
        // A second press on the same alert must not pay another 600.
        desk.host.Click(desk.alertCollect);
        desk.host.Step(1f);
        Assert.Equal(1600f, desk.bank);
    }

    [Fact]
    public void The_dealers_card_and_the_table_before_the_deal_ends_ignore_clicks()
    {
        using var desk = new GambleDesk();
        desk.host.Click(desk.gambleButton);
        // Half a second into the deal the round exists but its cards are still arriving: four gaps
        // of 0.14 s and a slide of 1 s take 1.56 s.
        desk.host.Step(PXZLGamble.ScaleSeconds + 0.5f);
        var dealing = desk.content;
        foreach (var card in dealing.cards) desk.host.Click(card);
        // Index 0 is the dealer's card, which is dealt face up, so only the cards after it are
        // checked.
        Assert.DoesNotContain(dealing.cards.Skip(1), c => c.flip);

        desk.host.Step(OpenAndDealSeconds);
        desk.host.Click(desk.content.dealer);
        desk.host.Step(RoundSeconds);

        // Had the dealer's card counted as a pick, RoundSeconds would have been enough to decide
        // the round and replace or end it.
        Assert.Same(dealing, desk.gamble.currentContent);
        Assert.True(dealing.enable);
        Assert.DoesNotContain(dealing.cards.Skip(1), c => c.flip);
    }

    [Fact]
    public void Every_round_deals_from_a_fresh_deck_of_52()
    {
        using var desk = new GambleDesk();
        desk.Open();
        for (var round = 0; round < 3; round++)
        {
            var content = desk.content;
            var dealt = content.cards.Skip(1).Select(c => c.cardValue).ToList();
            // Only the four face-down cards leave the deck, 52 - 4 = 48. The dealer's card is not
            // taken from it, which is why its value can turn up again among them.
            Assert.Equal(48, content.cardDeck.Count);
            Assert.Equal(4, dealt.Distinct().Count());
            Assert.Equal(52, content.cardDeck.Concat(dealt).Distinct().Count());
            Assert.InRange(content.dealer.cardValue.rank, PXRank.Three, PXRank.Queen);
            Assert.True(content.dealer.flip);
            desk.PlayRound(win: true);
        }
    }

    [Fact]
    public void Collect_between_a_winning_pick_and_the_doubling_pays_the_won_round_and_the_dropped_round_never_reports()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.Open();
        var first = desk.content;
        var reported = 0;
        first.ResultEvent.AddListener(_ => reported++);
        desk.Pick(Card(PXSuit.Heart, PXRank.Five), Card(PXSuit.Club, PXRank.Ten));
        // Stops after the winning pick but before the round reports its result, so the doubling
        // has not happened yet when Collect is pressed.
        desk.host.Step(1.5f);

        desk.host.Click(desk.collect);
        desk.host.Step(3f);

        Assert.Equal(0, reported);
        Assert.Null(desk.gamble.currentContent);
        Assert.True(first.gameObject.isDestroyed);
        desk.host.Click(desk.alertCollect);
        desk.host.Step(1.5f);
        // The won round counts in full, 1000 + 2 * 150, although its doubling was never reported.
        Assert.Equal(1300f, desk.bank);
    }

    [Fact]
    public void Space_does_not_spin_while_the_gamble_is_open()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.host.Click(desk.gambleButton);
        desk.host.Frame();
        var spins = desk.table.spinsStarted;

        // Space is tried twice, first while the overlay is opening and again once the cards can be
        // picked.
        desk.host.PressKey(Key.Space);
        desk.host.Step(OpenAndDealSeconds);
        desk.host.PressKey(Key.Space);

        Assert.Equal(spins, desk.table.spinsStarted);
        Assert.Equal(150f, desk.panel.win);
        Assert.Equal(1000f, desk.bank);
    }

    /// <summary>After a pick the winning card rises: the picked card when it won, the dealer's when it did not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_pick_a_round_and_the_winning_card_rises(bool wins)
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.Open();
        var round = desk.content;
        // Open has waited for the slides to end, so these are the heights at which the cards rest.
        var restY = round.cards.Select(c => c.rectTransform.localPosition.Y).ToArray();
        desk.Pick(Card(PXSuit.Heart, PXRank.Seven), Card(PXSuit.Club, wins ? PXRank.Eight : PXRank.Six));
        desk.host.Step(0.3f);
        // A second card pressed in the same round turns nothing over.
        desk.host.Click(round.cards[3]);
        Assert.False(round.cards[3].flip);

        desk.host.Step(PXZLGambleContent.TurnSeconds + PXZLGambleContent.RiseSeconds);

        // Pick clicks the card at index 1 unless told otherwise, and the dealer lies at index 0.
        // The loop then also proves that the other cards stay at rest.
        var risen = wins ? 1 : 0;
        for (var c = 0; c < round.cards.Count; c++)
            Assert.Equal(c == risen ? PXZLGambleContent.RiseY : restY[c], round.cards[c].rectTransform.localPosition.Y, 2);
    }

    [Fact]
    public void Collect_is_disabled_each_time_the_gamble_opens_even_after_one_that_ended_with_it_enabled()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.Open();
        desk.PlayRound(win: true);
        Assert.True(desk.collect.IsInteractable());
        // The first gamble ends with Collect still enabled, the state that must not carry over
        // into the next one.
        desk.host.Click(desk.collect);
        desk.host.Step(PXZLGamble.ScaleSeconds + 2.5f);
        desk.host.Click(desk.alertCollect);
        desk.host.Step(1.5f);
        Assert.Equal(1000f + 300f, desk.bank);

        // A new pending win makes the gamble available again; the step lets the panel take it up,
        // as in GambleDesk's constructor.
        desk.panel.win = 80f;
        desk.host.Step(0.4f);
        desk.host.Click(desk.gambleButton);
        // Checked straight after the click and again after the deal, so there is no moment at the
        // opening when the 80 could be collected unplayed.
        Assert.False(desk.collect.IsInteractable());
        desk.host.Step(OpenAndDealSeconds);
        Assert.False(desk.collect.IsInteractable());
        // Escape neither pays the stake out nor drops the round that has been dealt.
        desk.host.PressKey(Key.Escape);
        desk.host.Step(0.5f);
        Assert.Equal(1000f + 300f, desk.bank);
        Assert.NotNull(desk.gamble.currentContent);
    }
}
