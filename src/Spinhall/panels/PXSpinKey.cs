using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>
/// The space bar presses the spin button, exactly as a click on it would, while the button can be used and nothing
/// lies over it: an overlay that takes the pointer (an alert, the gamble) takes the key from the button too.
/// </summary>
public sealed class PXSpinKey : Component
{
    public Button button = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Space) || !button.isActiveAndEnabled || !button.IsInteractable() || Covered()) return;
        button.onPointerDown.Invoke();
        button.onPointerUp.Invoke();
        button.onClick.Invoke();
    }

    bool Covered()
    {
        var rt = button.rectTransform;
        for (var hit = Input.Raycast(rt.TransformPoint(rt.rect.center)); hit != null; hit = hit.parent)
            if (hit == button.gameObject) return false;
        return true;
    }
}
