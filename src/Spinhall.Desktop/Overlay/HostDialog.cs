using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Overlay;

/// <summary>A modal panel drawn by the host above the game; while one is open the game gets no input.</summary>
public abstract class HostDialog
{
    public bool isClosed { get; private set; }

    /// <summary>Real seconds since the dialog opened.</summary>
    protected float age { get; private set; }

    protected readonly List<HostButton> buttons = new();

    public virtual void Update(float realSeconds) => age += realSeconds;

    public void Pointer(Vector2 world, bool down, bool up)
    {
        foreach (var b in buttons) b.Pointer(world, down, up);
    }

    /// <summary>Escape: what the dialog's dismissing button would do.</summary>
    public abstract void Back();

    public abstract void Draw(OverlayPainter p);

    protected void Close() => isClosed = true;

    /// <summary>The dialog grows in over its first moments, as the game's own panels do.</summary>
    protected float appear => Math.Min(1f, age / 0.18f);
}

/// <summary>A pressable button of a host dialog, drawn with the game's shared button pictures.</summary>
public sealed class HostButton(string text, string look, Vector2 centre, Action onClick)
{
    static readonly Vector2 Size = new(260, 100);

    bool _pressed;
    bool _inside;

    public string text { get; set; } = text;
    public Vector2 centre { get; set; } = centre;

    Rect rect => OverlayPainter.Centred(centre, Size);

    public void Pointer(Vector2 world, bool down, bool up)
    {
        _inside = rect.Contains(world);
        if (down && _inside) _pressed = true;
        if (!up) return;
        var click = _pressed && _inside;
        _pressed = false;
        if (click) onClick();
    }

    public void Draw(OverlayPainter p)
    {
        var state = _pressed && _inside ? "pressed" : _inside ? "highlighted" : "normal";
        p.Picture($"shared/button_{look}_{state}", rect, new Color(0.3f, 0.55f, 0.2f));
        p.Text(text, rect, 40, Color.white, bold: true);
    }
}
