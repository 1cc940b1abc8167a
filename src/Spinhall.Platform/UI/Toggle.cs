namespace Spinhall.Platform;

/// <summary>
/// An on/off control: a click flips it, its <see cref="graphic"/> (the checkmark) shows while it is on. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off, each with its own notification.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    Graphic? _graphic;
    ToggleGroup? _group;

    public Signal<bool> onValueChanged { get; } = new();
    /// <summary>
    /// Every press the toggle takes, after its value has changed, or stayed (a group keeps its last toggle on):
    /// for a choice that acts each time it is pressed, not only when it changes.
    /// </summary>
    public Signal onClick { get; } = new();

    /// <summary>Setting a new value notifies <see cref="onValueChanged"/>; a group may refuse to switch its last toggle off.</summary>
    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Shown exactly while the toggle is on.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group != null && !_group.AllowsOff(this)) return;
        _isOn = value;
        ShowGraphic();
        if (value) _group?.TurnOffOthers(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    protected override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    protected override void OnDestroy() => _group?.Unregister(this);

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Submit();

    public override void Submit()
    {
        if (!IsInteractable()) return;
        isOn = !isOn;
        onClick.Invoke();
    }

    void ShowGraphic()
    {
        if (_graphic != null) _graphic.enabled = _isOn;
    }
}
