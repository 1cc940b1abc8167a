using Spinhall.Gamble;
using Spinhall.Machines.Classic;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Gamble;

/// <summary>
/// A machine with a pending win and its gamble, played through the real buttons: the gamble button opens it,
/// cards are clicked where they lie, Collect and the alert's Collect are pressed. Card values can be set after
/// the deal, before the pick, to play a chosen round.
/// </summary>
sealed class GambleDesk : IDisposable
{
    /// <summary>The overlay's opening and the deal of five cards, 0.14 s apart, each sliding for 1 s.</summary>
    public const float OpenAndDealSeconds = PXZLGamble.ScaleSeconds + (PXZLGambleContent.CardCount - 1) * PXZLGambleContent.DealGapSeconds
        + PXZLGambleContent.SlideSeconds + 0.05f;
    /// <summary>From a pick until the round is decided.</summary>
    public const float RoundSeconds = PXZLGambleContent.TurnSeconds + PXZLGambleContent.ResultSeconds + 0.05f;

    public GambleDesk(float stake = 150f, string machine = SceneNames.SevenSlots, int seed = 1, float bank = 1000f)
    {
        table = new SlotTable(machine, seed, bank);
        this.stake = stake;
        panel.win = stake;
        host.Step(0.4f);
    }

    public SlotTable table { get; }
    public float stake { get; }
    public HeadlessHost host => table.host;
    public Spinhall.Panels.PXBottomPanel panel => table.panel;
    public GambleTable overlay => table.scene.gamble!;
    public PXZLGamble gamble => overlay.gamble;
    public Button gambleButton => table.scene.gambleButton!;
    public CSPXBottomPanel classicPanel => (CSPXBottomPanel)panel;
    public PXZLGambleContent content => gamble.currentContent ?? throw new InvalidOperationException("No round is dealt.");
    public Button collect => overlay.collect;
    public Button alertCollect => overlay.alert.collect;
    public float bank => table.coins.bank;

    /// <summary>Presses the gamble button and waits until the first round is dealt and can be picked.</summary>
    public void Open()
    {
        host.Click(gambleButton);
        host.Step(OpenAndDealSeconds);
        Assert.True(content.enable, "the first round is not ready for a pick");
    }

    /// <summary>Gives the dealer and the card at <paramref name="index"/> these values, then clicks that card.</summary>
    public void Pick(PXCardValue dealer, PXCardValue picked, int index = 1)
    {
        content.dealer.cardValue = dealer;
        content.cards[index].cardValue = picked;
        host.Click(content.cards[index]);
    }

    /// <summary>A round won or lost, from its pick to its end.</summary>
    public void PlayRound(bool win)
    {
        Pick(Card(PXSuit.Heart, PXRank.Seven), Card(PXSuit.Club, win ? PXRank.Eight : PXRank.Six));
        host.Step(RoundSeconds);
        if (win) host.Step(OpenAndDealSeconds - PXZLGamble.ScaleSeconds);
    }

    public static PXCardValue Card(PXSuit suit, PXRank rank) => new(suit, rank);

    public void Dispose() => table.Dispose();
}
