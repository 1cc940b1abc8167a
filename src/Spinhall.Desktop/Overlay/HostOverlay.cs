using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Overlay;

/// <summary>
/// The host's layer above the game: modal dialogs (the demo store's confirmation, the placeholder advertisement)
/// and short notices. Service answers are queued here and delivered at the start of the next frame, never
/// inside the call that asked.
/// </summary>
public sealed class HostOverlay
{
    const float ToastSeconds = 4.5f;

    readonly List<HostDialog> _dialogs = new();
    readonly Queue<Action> _later = new();
    readonly List<(string text, float age)> _toasts = new();

    public bool isBlocking => _dialogs.Count > 0;

    /// <summary>Whether a dialog or a notice is on screen.</summary>
    public bool isShowing => _dialogs.Count > 0 || _toasts.Count > 0;

    public void Show(HostDialog dialog) => _dialogs.Add(dialog);

    public void Toast(string text) => _toasts.Add((text, 0f));

    public void Later(Action action) => _later.Enqueue(action);

    /// <summary>Delivers what was queued before this call.</summary>
    public void RunQueued()
    {
        for (var n = _later.Count; n > 0; n--) _later.Dequeue()();
    }

    /// <summary>One pointer event for the dialog on top.</summary>
    public void Pointer(Vector2 pointer, bool down, bool up)
    {
        if (_dialogs.Count == 0) return;
        _dialogs[^1].Pointer(pointer, down, up);
        _dialogs.RemoveAll(d => d.isClosed);
    }

    /// <summary>One key for the dialog on top.</summary>
    public void Key(Key key)
    {
        if (_dialogs.Count == 0) return;
        _dialogs[^1].Key(key);
        _dialogs.RemoveAll(d => d.isClosed);
    }

    public void Update(float realSeconds, bool back)
    {
        for (var i = 0; i < _toasts.Count; i++) _toasts[i] = (_toasts[i].text, _toasts[i].age + realSeconds);
        _toasts.RemoveAll(t => t.age > ToastSeconds);
        if (_dialogs.Count == 0) return;
        var top = _dialogs[^1];
        top.Update(realSeconds);
        if (back && !top.isClosed) top.Back();
        _dialogs.RemoveAll(d => d.isClosed);
    }

    public void Draw(OverlayPainter p)
    {
        foreach (var d in _dialogs) d.Draw(p);
        var y = -440f;
        foreach (var (text, age) in _toasts)
        {
            var alpha = Math.Clamp(Math.Min(age / 0.2f, (ToastSeconds - age) / 0.5f), 0f, 1f);
            var width = Math.Min(1800f, p.TextWidth(text, 28) + 80f);
            var rect = OverlayPainter.Centred(new Vector2(0, y), new Vector2(width, 70));
            p.Fill(rect, new Color(0.08f, 0.03f, 0.14f, 0.88f * alpha));
            p.Fill(rect with { height = 3 }, new Color(0.95f, 0.75f, 0.3f, alpha));
            p.Fill(rect with { y = rect.yMax - 3, height = 3 }, new Color(0.95f, 0.75f, 0.3f, alpha));
            p.Text(text, rect, 28, Color.white, alpha: alpha);
            y += 84f;
        }
    }
}
