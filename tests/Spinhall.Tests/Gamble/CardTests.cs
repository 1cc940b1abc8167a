using Spinhall.Gamble;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using static Spinhall.Tests.Gamble.GambleDesk;

namespace Spinhall.Tests.Gamble;

/// <summary>Card values, and the cards on a dealt table: their backs, their faces and the turn between them.</summary>
public class CardTests
{
    public static TheoryData<PXCardValue, PXCardValue, bool> Pairs => new()
    {
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Heart, PXRank.Queen), true },
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Spade, PXRank.Queen), false },
        { Card(PXSuit.Heart, PXRank.Queen), Card(PXSuit.Heart, PXRank.King), false },
        { Card(PXSuit.Club, PXRank.Two), Card(PXSuit.Diamond, PXRank.Ace), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Values_are_equal_exactly_when_suit_and_rank_agree(PXCardValue a, PXCardValue b, bool equal)
    {
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals((object)b));
        // IndexOf goes through the type's default equality: with b first, an equal pair is found
        // at 0, and an unequal one only at a's own place, 1.
        var deck = new List<PXCardValue> { b, a };
        Assert.Equal(equal ? 0 : 1, deck.IndexOf(a));
    }

    [Theory]
    [InlineData(PXSuit.Spade, PXRank.Ace, "Spade, Ace")]
    [InlineData(PXSuit.Heart, PXRank.Queen, "Heart, Queen")]
    [InlineData(PXSuit.Club, PXRank.Two, "Club, Two")]
    public void The_text_form_names_suit_then_rank(PXSuit suit, PXRank rank, string text) =>
        Assert.Equal(text, Card(suit, rank).ToString());

    /// <summary>
    /// Draws 20,800 values and counts them by card. The spread comes to about 99, so each count
    /// must lie between roughly 301 and 499.
    /// </summary>
    [Fact]
    public void A_random_value_is_any_of_the_52_alike()
    {
        using var host = new HeadlessHost(new SceneCatalog().Add("Empty", () => new GameObject("Empty")), new HeadlessOptions { seed = 9 });
        host.LoadScene("Empty");
        const int perCard = 400;
        var counts = new Dictionary<PXCardValue, int>();
        for (var i = 0; i < 52 * perCard; i++)
        {
            var v = PXCardValue.random;
            // Using the value as a key also relies on equal cards having equal hash codes;
            // otherwise duplicates would split into more than 52 entries.
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }

        Assert.Equal(52, counts.Count);
        // Five standard deviations of a count of 400 draws at 1 in 52.
        var spread = 5.0 * Math.Sqrt(perCard * 51.0 / 52.0);
        Assert.All(counts.Values, n => Assert.InRange(n, perCard - spread, perCard + spread));
    }

    [Fact]
    public void The_dealers_card_shows_its_face_at_once_and_the_others_their_backs()
    {
        using var desk = new GambleDesk();
        desk.host.Click(desk.gambleButton);
        // Steps just past the opening animation, so the cards are looked at before any of them is
        // turned.
        desk.host.Step(PXZLGamble.ScaleSeconds + 0.05f);

        var cards = desk.content.cards;
        var back = desk.host.sprites.Get("cards/back");
        Assert.Equal(GambleTable.SpriteName(cards[0].cardValue), Picture(cards[0]).name);
        Assert.Equal(1f, cards[0].rectTransform.localScale.X);
        // Compared by identity: the face-down cards share the one sprite the host's store returns.
        Assert.All(cards.Skip(1), c => Assert.Same(back, Picture(c)));
    }

    [Fact]
    public void Turning_a_card_squeezes_it_shut_shows_the_face_and_opens_it_again_once()
    {
        using var desk = new GambleDesk();
        desk.Open();
        var card = desk.content.cards[2];
        var back = Picture(card);

        card.flip = true;
        desk.host.Step(0.1f);
        // A second request in the middle of the turn must be ignored, not start the turn again.
        card.flip = true;
        desk.host.Step(0.06f);
        // Still closing as the first request began it: a restart would be back at three quarters open.
        Assert.InRange(card.rectTransform.localScale.X, 0.05f, 0.3f);
        Assert.Same(back, Picture(card));

        // Now 0.22 seconds after the first request, past the point where the card is shut and the
        // picture changes.
        desk.host.Step(0.06f);
        Assert.Equal(GambleTable.SpriteName(card.cardValue), Picture(card).name);
        // More than half of the turn is over, so one further half turn is enough to open the card
        // fully.
        desk.host.Step(PXCard.HalfTurnSeconds);
        Assert.Equal(1f, card.rectTransform.localScale.X);
        // The card must hold the very entry of the table, which is indexed by suit first and then
        // rank.
        Assert.Same(card.data, desk.content.cards[2].cardDatas[card.cardValue.suitIndex, card.cardValue.rankIndex]);
    }

    /// <summary>
    /// Returns the sprite object itself, so callers can compare either its name or its identity.
    /// </summary>
    static Sprite Picture(PXCard card) => card.GetComponent<Image>()!.activeSprite!;
}
