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

    int _focus = -1;

    public void Pointer(Vector2 world, bool down, bool up)
    {
        foreach (var b in buttons) b.Pointer(world, down, up);
    }

    /// <summary>
    /// A key for the dialog: the arrows and Tab move its focus between the buttons (it starts on the last, the one
    /// that goes on), Enter presses the focused one.
    /// </summary>
    public void Key(Key key)
    {
        if (buttons.Count == 0) return;
        if (_focus < 0 || _focus >= buttons.Count) _focus = buttons.Count - 1;
        else if (key is Platform.Key.Left or Platform.Key.Up) _focus = (_focus + buttons.Count - 1) % buttons.Count;
        else if (key is Platform.Key.Right or Platform.Key.Down or Platform.Key.Tab) _focus = (_focus + 1) % buttons.Count;
        if (key == Platform.Key.Enter) buttons[_focus].Click();
        for (var i = 0; i < buttons.Count; i++) buttons[i].focused = i == _focus;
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

    /// <summary>The dialog's keys act on it: it shows lit, in the game's gold ring.</summary>
    public bool focused { get; set; }

    public void Click() => onClick();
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
        var state = _pressed && _inside ? "pressed" : _inside || focused ? "highlighted" : "normal";
        p.Picture($"shared/button_{look}_{state}", rect, new Color(0.3f, 0.55f, 0.2f));
        if (focused)
        {
            const float Line = 5f, Gap = 8f;
            var ring = new Rect(rect.x - Gap, rect.y - Gap, rect.width + 2 * Gap, rect.height + 2 * Gap);
            var gold = new Color(1f, 0.85f, 0.4f);
            p.Fill(ring with { height = Line }, gold);
            p.Fill(ring with { y = ring.yMax - Line, height = Line }, gold);
            p.Fill(ring with { width = Line }, gold);
            p.Fill(ring with { x = ring.xMax - Line, width = Line }, gold);
        }
        p.Text(text, rect, 40, Color.white, bold: true);
    }
}
