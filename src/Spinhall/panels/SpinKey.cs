using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>
/// The space bar presses the spin button, exactly as a click on it would, while the button can be used and a
/// click could reach it: not through an alert or any other overlay in front of it.
/// </summary>
public sealed class SpinKey : Component
{
    public Button button = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Space) || !button.isActiveAndEnabled || !button.IsInteractable() || !Input.InReach(button)) return;
        button.onPointerDown.Invoke();
        button.onPointerUp.Invoke();
        button.onClick.Invoke();
    }
}
