using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// Shows the game in the window, drawing again only what changed. The picture is kept between frames: in the window's
/// back buffer where the software rasterizer lets it be shown a part at a time (<see cref="WindowSubBuffer"/>), else
/// in a canvas of the window's size copied to the window each frame. A still screen costs no drawing at all. One where
/// only smaller things move (sparkles, a shine, a light) is shown at an ambient rate that keeps those frames within a
/// share of one core: every frame where drawing is cheap (a GPU), fewer under a software rasterizer. Large changes,
/// motion the player watches (<see cref="Platform.SmoothMotion"/>: the reels) and anything right after the player's
/// input are shown at once.
/// </summary>
public sealed class FramePresenter(ScreenDamage damage, WindowSubBuffer? subBuffer) : IDisposable
{
    /// <summary>The share of one core that frames showing only ambient changes may take.</summary>
    const double AmbientBudget = 0.15;
    /// <summary>Changes over this share of the window are shown at once.</summary>
    const float UrgentShare = 0.35f;
    /// <summary>Everything is shown at once for this long after input, so that the window answers without delay.</summary>
    static readonly long InputWindow = Stopwatch.Frequency / 2;
    /// <summary>The picture is shown again at least this often, in case the window system lost what it showed.</summary>
    static readonly long Refresh = Stopwatch.Frequency / 2;

    RenderTexture2D _canvas;
    (int width, int height) _size;
    long _lastShown;
    long _lastInput;
    // What showing a frame costs in processor time, on average, in seconds.
    double _cost;

    /// <summary>Frames shown, and of them those that drew anything, since start.</summary>
    public int shown { get; private set; }
    public int drawn { get; private set; }

    /// <summary>Counts the pixels that showing copies, when a benchmark asks.</summary>
    public FillCount? fill { get; set; }

    public void InputArrived() => _lastInput = Stopwatch.GetTimestamp();

    /// <summary>
    /// Shows the frame whose damage was just noted: <paramref name="draw"/> draws one rectangle of it (clearing
    /// included) into the current target. False when nothing was shown, and the window's events are still to be polled.
    /// </summary>
    public bool Show(int width, int height, Action<ScreenRect> draw) => Show(width, height, draw, waitForTurn: true);

    /// <summary>Brings the picture up to date with every change noted, and returns it as PNG bytes (a screenshot of what the window shows).</summary>
    public byte[]? Screenshot(int width, int height, Action<ScreenRect> draw)
    {
        Show(width, height, draw, waitForTurn: false);
        return subBuffer != null ? ScreenCapture.PngOfWindow() : ScreenCapture.Png(_canvas.Texture);
    }

    bool Show(int width, int height, Action<ScreenRect> draw, bool waitForTurn)
    {
        // A window of another size has lost its picture, and the canvas is of the old size.
        if (_size != (width, height))
        {
            _size = (width, height);
            damage.Invalidate();
            if (subBuffer == null)
            {
                if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
                _canvas = Raylib.LoadRenderTexture(width, height);
            }
        }
        var window = new ScreenRect(0f, 0f, width, height);
        var rects = damage.Compare(window);
        var now = Stopwatch.GetTimestamp();
        var cpu = Environment.CpuUsage.TotalTime;
        if (rects.Count == 0)
        {
            if (waitForTurn && now - _lastShown < Refresh) return false;
        }
        else
        {
            var urgent = damage.smoothChanged || damage.changedArea >= window.area * UrgentShare || now - _lastInput < InputWindow;
            if (waitForTurn && !urgent && now - _lastShown < _cost / AmbientBudget * Stopwatch.Frequency) return false;
        }
        if (subBuffer != null) ShowInPlace(rects, window, height, draw);
        else ShowCanvas(rects, width, height, draw);
        if (rects.Count > 0)
        {
            damage.Commit();
            drawn++;
        }
        _lastShown = now;
        shown++;
        // The whole process's time, the rasterizer's threads included; it settles over a few frames.
        _cost += ((Environment.CpuUsage.TotalTime - cpu).TotalSeconds - _cost) * 0.2;
        return true;
    }

    /// <summary>What changed is drawn into the back buffer, which holds the rest, and only that is sent (the whole window when nothing changed).</summary>
    void ShowInPlace(IReadOnlyList<ScreenRect> rects, ScreenRect window, int height, Action<ScreenRect> draw)
    {
        Raylib.BeginDrawing();
        // Indexed: a foreach over the list's interface would allocate its enumerator every frame.
        for (var i = 0; i < rects.Count; i++) draw(rects[i]);
        Rlgl.DrawRenderBatchActive();
        if (rects.Count == 0) subBuffer!.Show(window, height);
        for (var i = 0; i < rects.Count; i++) subBuffer!.Show(rects[i], height);
        // What ending the drawing would do but the swap, which would give the picture away.
        Raylib.PollInputEvents();
    }

    void ShowCanvas(IReadOnlyList<ScreenRect> rects, int width, int height, Action<ScreenRect> draw)
    {
        if (rects.Count > 0)
        {
            Raylib.BeginTextureMode(_canvas);
            for (var i = 0; i < rects.Count; i++) draw(rects[i]);
            Raylib.EndTextureMode();
        }
        fill?.AddRect(new ScreenRect(0f, 0f, width, height), "(canvas copy)");
        Raylib.BeginDrawing();
        // A plain copy: the canvas is the whole picture, with nothing under it to blend with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render targets keep their rows bottom up.
        Raylib.DrawTextureRec(_canvas.Texture, new Rectangle(0f, 0f, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
        _canvas = default;
    }
}
