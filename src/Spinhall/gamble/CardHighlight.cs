using Spinhall.Platform;

namespace Spinhall.Gamble;

/// <summary>Lights the edge of a face-down card while the pointer is over it and it can be picked.</summary>
public sealed class CardHighlight : Component
{
    public GameObject highlight = null!;

    PXCard _card = null!;
    Button _button = null!;

    protected override void Awake()
    {
        _card = GetComponent<PXCard>()!;
        _button = GetComponent<Button>()!;
    }

    protected override void Update()
    {
        var lit = !_card.flip && _button.currentState == SelectionState.Highlighted;
        if (highlight.activeSelf != lit) highlight.SetActive(lit);
    }
}
