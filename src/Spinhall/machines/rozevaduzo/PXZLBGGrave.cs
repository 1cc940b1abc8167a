using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// One grave of the bonus field, a toggle: opening it raises one of its hand templates, drawn at random, and
/// tells the bonus game the reward the hand holds.
/// </summary>
public class PXZLBGGrave : Component
{
    public Template[] animations = [];

    public Signal<PXZLBGRewardTypes> ValueChangedEvent { get; } = new();

    PXZLBGZombieHand? _curr;
    Toggle _toggle = null!;

    /// <summary>The hand risen from the grave, until it has sunk back.</summary>
    public PXZLBGZombieHand? hand => _curr;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>() ?? throw new InvalidOperationException($"{gameObject.path} needs a Toggle.");
        _toggle.onValueChanged.AddListener(OnValueChanged);
    }

    public bool interactable
    {
        get => _toggle.interactable;
        set
        {
            if (value == _toggle.interactable) return;
            _toggle.interactable = value;
        }
    }

    /// <summary>Whether the grave is open.</summary>
    public bool enable
    {
        get => _toggle.isOn;
        set
        {
            if (value == _toggle.isOn) return;
            _toggle.isOn = value;
        }
    }

    public void OnValueChanged(bool value)
    {
        interactable = false;
        if (value) _curr = CreateHand();
        if (ValueChangedEvent.listenerCount > 0 && _curr != null) ValueChangedEvent.Invoke(_curr.reward);
    }

    PXZLBGZombieHand CreateHand()
    {
        var template = animations[Services.random.Range(0, animations.Length)];
        var hand = Instantiate(template, gameObject).GetComponent<PXZLBGZombieHand>()
            ?? throw new InvalidOperationException($"The hand template \"{template.name}\" has no PXZLBGZombieHand.");
        hand.appear = true;
        return hand;
    }

    /// <summary>Closes the grave for the next bonus; its hand sinks back and goes.</summary>
    public void Disappear()
    {
        enable = false;
        interactable = true;
        if (_curr == null) return;
        _curr.appear = false;
        _curr = null;
    }
}
