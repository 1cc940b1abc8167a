namespace Spinhall.Platform;

/// <summary>
/// A pressable control. <see cref="onClick"/> fires when a press that began on the button ends on it while it is
/// usable; <see cref="onPointerDown"/> and <see cref="onPointerUp"/> frame every accepted press, so that a
/// holder always hears the release of a press it heard begin.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Signal onClick { get; } = new();
    public Signal onPointerDown { get; } = new();
    public Signal onPointerUp { get; } = new();

    protected override bool Press(PointerEvent e)
    {
        if (!base.Press(e)) return false;
        onPointerDown.Invoke();
        return true;
    }

    protected override bool Release(PointerEvent e)
    {
        if (!base.Release(e)) return false;
        onPointerUp.Invoke();
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>The press, its release and the click, in that order, as a quick tap gives them.</summary>
    public override void Submit()
    {
        if (!IsInteractable()) return;
        onPointerDown.Invoke();
        onPointerUp.Invoke();
        if (IsInteractable()) onClick.Invoke();
    }
}
