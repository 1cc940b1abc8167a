using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Gamble;

/// <summary>
/// One round's card table: the dealer's card face up and four face-down cards from a fresh deck, dealt in from
/// the right. The player turns one; it wins on a strictly higher rank. A table lives for one round.
/// </summary>
public class PXZLGambleContent : Component
{
    public const int CardCount = 5;
    public const float DealGapSeconds = 0.14f;
    public const float SlideSeconds = 1f;
    /// <summary>From the pick until the winning card rises.</summary>
    public const float TurnSeconds = 1f;
    public const float RiseSeconds = 0.3f;
    public const float RiseY = 25f;
    /// <summary>From the rise until the round is decided.</summary>
    public const float ResultSeconds = 1.2f;
    public const float CleanSeconds = 0.2f;

    /// <summary>Raised when the round is decided, after the winning card has risen.</summary>
    public Signal<(bool won, PXZLGambleContent sender)> ResultEvent { get; } = new();
    /// <summary>Raised at the moment of the pick.</summary>
    public Signal<(bool won, PXCard dealer, PXCard picked)> CardSelectedEvent { get; } = new();

    public List<PXCardValue> cardDeck = new();
    public Template card = null!;
    public float space;

    PXCard[] _cards = [];
    CanvasInput _input = null!;

    public IReadOnlyList<PXCard> cards => _cards;
    public PXCard dealer => _cards[0];

    public bool enable
    {
        get => _input.on;
        set => _input.on = value;
    }

    protected override void Awake()
    {
        cardDeck = FullDeck();
        _input = new CanvasInput(GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{gameObject.path} needs a CanvasGroup."));
        CreateCards(CardCount);
    }

    /// <summary>All 52 cards, suit by suit, each suit from the Two up.</summary>
    public static List<PXCardValue> FullDeck()
    {
        var deck = new List<PXCardValue>(PXCardValue.SuitCount * PXCardValue.RankCount);
        for (var s = 0; s < PXCardValue.SuitCount; s++)
            for (var r = 0; r < PXCardValue.RankCount; r++)
                deck.Add(new PXCardValue((PXSuit)s, (PXRank)r));
        return deck;
    }

    /// <summary>
    /// Where card <paramref name="i"/> of <paramref name="n"/> lies, centred on the table; <paramref name="offset"/>
    /// shifts the whole row, as the cards wait off to the right before they slide in.
    /// </summary>
    public static Vector3 CardPosition(int i, int n, float cardWidth, float space, float offset = 0f)
    {
        var q = n / 2;
        var h = n % 2 == 0 ? 0.5f : 0f;
        return new Vector3((h + i - q) * (cardWidth + space) + offset, 0f, 0f);
    }

    public void CreateCards(int count)
    {
        _cards = new PXCard[count];
        var tableWidth = rectTransform.size.X;
        for (var i = 0; i < count; i++)
        {
            var go = Instantiate(card, gameObject);
            var view = go.GetComponent<PXCard>() ?? throw new InvalidOperationException($"The card template \"{card.name}\" has no PXCard.");
            var width = go.rectTransform.size.X;
            var final = CardPosition(i, count, width, space);
            go.rectTransform.localPosition = CardPosition(i, count, width, space, tableWidth);
            view.LoadWitValue(i == 0 ? DealerValue() : DrawFromDeck(), i == 0, OnCardSelected);
            // The dealer's card is shown, not picked: the focus passes it by.
            if (i == 0 && go.GetComponent<Button>() is { } face) face.interactable = false;
            _cards[i] = view;

            var slide = Tween.MoveLocal(go, final, SlideSeconds)
                .SetDelay(i * DealGapSeconds)
                .SetEase(Ease.InOutCubic)
                .OnStart(() => PXSoundManager.instance?.Play(GameSounds.CardPlace));
            if (i == count - 1) slide.OnComplete(() => enable = true);
        }
    }

    /// <summary>The dealer never shows a Two, a King or an Ace, so every round can be won and lost. It stays in the deck.</summary>
    static PXCardValue DealerValue() =>
        new((PXSuit)Services.random.Range(0, PXCardValue.SuitCount),
            (PXRank)Services.random.Range((int)PXRank.Three, (int)PXRank.King));

    PXCardValue DrawFromDeck()
    {
        var value = cardDeck[Services.random.Range(0, cardDeck.Count)];
        cardDeck.Remove(value);
        return value;
    }

    void OnCardSelected(PXCard picked)
    {
        if (!enable || picked.flip) return;
        picked.SetFlip(true);
        enable = false;
        PXSoundManager.instance?.Play(GameSounds.CardTurn);
        var won = dealer.cardValue.rankIndex < picked.cardValue.rankIndex;
        CardSelectedEvent.Invoke((won, dealer, picked));
        // Owned by the table, so a table cleaned away mid-round never reports.
        Tween.DelayedCall(gameObject, TurnSeconds, () =>
        {
            var winner = won ? picked : dealer;
            PXSoundManager.instance?.Play(won ? GameSounds.GambleDouble : GameSounds.GambleLose);
            Tween.MoveLocalY(winner.gameObject, RiseY, RiseSeconds).SetEase(Ease.InOutSine);
            Tween.DelayedCall(gameObject, ResultSeconds, () =>
            {
                if (ResultEvent.listenerCount > 0) ResultEvent.Invoke((won, this));
            });
        });
    }

    /// <summary>Input off, then the table fades and goes, its cards with it.</summary>
    public void Clean()
    {
        enable = false;
        Tween.Cancel(gameObject);
        Tween.Alpha(gameObject, 0f, CleanSeconds).OnComplete(() => Destroy(gameObject));
    }
}
