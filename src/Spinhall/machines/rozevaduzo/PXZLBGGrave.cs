using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// One grave of the bonus field, a toggle: opening it raises one of its hand templates, drawn at random, and
/// tells the bonus game the grave, whose hand holds the reward.
/// </summary>
public class PXZLBGGrave : Component
{
    public Template[] animations = [];

    public Signal<PXZLBGGrave> ValueChangedEvent { get; } = new();

    PXZLBGZombieHand? _curr;
    Toggle _toggle = null!;
    /// <summary>The hand and reward of a grave opened again as an earlier run left it, while it opens.</summary>
    (int hand, PXZLBGRewardTypes reward)? _reopening;

    /// <summary>Which of <see cref="animations"/> the risen hand was made from.</summary>
    public int handIndex { get; private set; }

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
        var reopened = _reopening;
        _reopening = null;
        if (value) _curr = reopened is var (hand, reward) ? CreateHand(hand, reward) : CreateHand(Services.random.Range(0, animations.Length), null);
        if (reopened == null && ValueChangedEvent.listenerCount > 0 && _curr != null) ValueChangedEvent.Invoke(this);
    }

    /// <summary>The grave as an earlier run opened it: open, its hand risen with the reward it showed, telling no one.</summary>
    public void Reopen(int hand, PXZLBGRewardTypes reward)
    {
        if (enable) return;
        _reopening = (Math.Clamp(hand, 0, animations.Length - 1), reward);
        enable = true;
    }

    PXZLBGZombieHand CreateHand(int index, PXZLBGRewardTypes? reward)
    {
        handIndex = index;
        var template = animations[index];
        var hand = Instantiate(template, gameObject).GetComponent<PXZLBGZombieHand>()
            ?? throw new InvalidOperationException($"The hand template \"{template.name}\" has no PXZLBGZombieHand.");
        hand.Hold(reward);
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
