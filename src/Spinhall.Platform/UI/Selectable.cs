namespace Spinhall.Platform;

/// <summary>
/// The shared part of buttons, toggles and sliders: whether they can be used, and the look of their image for
/// the states normal, highlighted (pointer over it), pressed and disabled. A control under a canvas group that
/// is not interactable is disabled too, but it still catches the pointer so nothing beneath it is hit.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    Image? _image;
    SpriteState _spriteState;
    ColorBlock _colors = ColorBlock.defaults;
    bool _pointerInside;
    bool _pointerDown;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The picture that shows the state; the Image on the same object unless wired otherwise.</summary>
    public Image? image
    {
        get => _image;
        set
        {
            if (_image == value) return;
            ClearLook();
            _image = value;
            RefreshLook();
        }
    }

    /// <summary>Pictures for the states other than normal; the image's own sprite is the normal look.</summary>
    public SpriteState spriteState
    {
        get => _spriteState;
        set
        {
            _spriteState = value;
            RefreshLook();
        }
    }

    public ColorBlock colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshLook();
        }
    }

    /// <summary>Usable now: interactable itself and under canvas groups that all let it interact.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.IsInteractable(gameObject);

    public SelectionState currentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown && _pointerInside ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>A press was accepted and the pointer has not been released yet.</summary>
    protected bool isPointerDown => _pointerDown;

    protected override void Awake() => _image ??= GetComponent<Image>();

    protected override void OnEnable() => RefreshLook();

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        ClearLook();
    }

    /// <summary>
    /// Acts as a whole click on the control would, for a key or a gamepad: a control that only follows the pointer
    /// (a slider) does nothing.
    /// </summary>
    public virtual void Submit() { }

    /// <summary>Left or right (-1 or 1) while the control has the focus; true when it took the key to change its value.</summary>
    public virtual bool Nudge(int direction) => false;

    /// <summary>Accepts the press when usable; returns whether it did.</summary>
    protected virtual bool Press(PointerEvent e)
    {
        if (!IsInteractable()) return false;
        _pointerDown = true;
        _pointerInside = true;
        RefreshLook();
        return true;
    }

    /// <summary>Ends an accepted press; returns whether there was one.</summary>
    protected virtual bool Release(PointerEvent e)
    {
        if (!_pointerDown) return false;
        _pointerDown = false;
        RefreshLook();
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => Press(e);

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => Release(e);

    void IPointerEnterHandler.OnPointerEnter()
    {
        _pointerInside = true;
        RefreshLook();
    }

    void IPointerExitHandler.OnPointerExit()
    {
        _pointerInside = false;
        RefreshLook();
    }

    /// <summary>Shows the current state on the image (canvas groups call it when their interactable flag changes).</summary>
    internal void RefreshLook()
    {
        if (_image == null || !isActiveAndEnabled) return;
        var state = currentState;
        var sprite = state switch
        {
            SelectionState.Highlighted => _spriteState.highlightedSprite,
            SelectionState.Pressed => _spriteState.pressedSprite,
            SelectionState.Disabled => _spriteState.disabledSprite,
            _ => null,
        };
        _image.stateSprite = sprite;
        _image.stateTint = sprite != null ? _colors.normalColor : state switch
        {
            SelectionState.Highlighted => _colors.highlightedColor,
            SelectionState.Pressed => _colors.pressedColor,
            SelectionState.Disabled => _colors.disabledColor,
            _ => _colors.normalColor,
        };
    }

    void ClearLook()
    {
        if (_image == null) return;
        _image.stateSprite = null;
        _image.stateTint = Color.white;
    }
}
