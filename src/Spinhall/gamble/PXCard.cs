using Spinhall.Platform;

namespace Spinhall.Gamble;

/// <summary>
/// A card on the table: a button whose picture is the card's back or its face, turned over with a squeeze
/// across its width. The card reports clicks and leaves the deciding to whoever listens.
/// </summary>
public sealed class PXCard : Component
{
    /// <summary>Each half of the turn: the card narrows to nothing, then widens showing its other side.</summary>
    public const float HalfTurnSeconds = 0.2f;

    public PXCardList2D cardDatas = null!;
    public Signal<PXCard> selectedEvent { get; } = new();

    Sprite? _backSprite;
    Image _image = null!;
    Button _botton = null!;
    PXCardData? _data;
    bool _flip;
    PXCardValue _cardValue;

    public PXCardData? data => _data;

    public PXCardValue cardValue
    {
        get => _cardValue;
        set
        {
            _cardValue = value;
            _data = cardDatas[value.suitIndex, value.rankIndex];
        }
    }

    /// <summary>True while the face is up; setting it turns the card with the squeeze.</summary>
    public bool flip
    {
        get => _flip;
        set => SetFlip(value, true);
    }

    public bool interactible
    {
        get => _botton.interactable;
        set => _botton.interactable = value;
    }

    protected override void Awake()
    {
        _image = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs an Image.");
        _botton = GetComponent<Button>() ?? throw new InvalidOperationException($"{gameObject.path} needs a Button.");
        _backSprite = _image.sprite;
    }

    protected override void OnDestroy() => selectedEvent.RemoveAllListeners();

    public void LoadWitValue(PXCardValue value, bool flipped, Action<PXCard> selectCallback)
    {
        cardValue = value;
        SetFlip(flipped, false);
        selectedEvent.AddListener(selectCallback);
    }

    public void SetFlip(bool value, bool animate = true)
    {
        if (value == _flip) return;
        _flip = value;
        Tween.Cancel(gameObject);
        if (!animate)
        {
            Flip();
            return;
        }
        var scale = rectTransform.localScale;
        Tween.Scale(gameObject, scale with { X = 0f }, HalfTurnSeconds).OnComplete(() =>
        {
            Flip();
            Tween.Scale(gameObject, scale with { X = 1f }, HalfTurnSeconds);
        });
    }

    public void OnClick()
    {
        if (selectedEvent.listenerCount > 0) selectedEvent.Invoke(this);
    }

    void Flip() => _image.sprite = _flip ? _data?.sprite : _backSprite;
}
