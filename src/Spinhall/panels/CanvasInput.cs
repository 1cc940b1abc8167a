using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>
/// Whether an overlay's own canvas group takes the pointer and lets its controls be used; a change opens or
/// closes both, setting it again to what it is does nothing. Off at first, as an overlay waits hidden.
/// </summary>
public sealed class CanvasInput(CanvasGroup canvas)
{
    bool _on;

    public bool on
    {
        get => _on;
        set
        {
            if (value == _on) return;
            _on = value;
            canvas.TakeInput(value);
        }
    }
}
