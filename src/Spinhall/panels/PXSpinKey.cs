using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>The space bar presses the spin button, exactly as a click on it would, while the button can be used.</summary>
public sealed class PXSpinKey : Component
{
    public Button button = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Space) || !button.isActiveAndEnabled || !button.IsInteractable()) return;
        button.onPointerDown.Invoke();
        button.onPointerUp.Invoke();
        button.onClick.Invoke();
    }
}
