using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// Shows the game in the window, drawing again only what changed. The frame lives in a canvas of the window's size;
/// each frame the parts that changed are drawn into it again and the canvas is copied to the window. A still screen
/// costs no drawing at all. One where only smaller things move (sparkles, a shine, a light) is shown at an ambient
/// rate that keeps those frames within a share of one core: every frame where drawing is cheap (a GPU), fewer
/// under a software rasterizer. Large changes, and anything right after the player's input, are shown at once.
/// </summary>
public sealed class FramePresenter(ScreenDamage damage) : IDisposable
{
    /// <summary>The share of one core that frames showing only ambient changes may take.</summary>
    const double AmbientBudget = 0.15;
    /// <summary>Changes over this share of the window are shown at once.</summary>
    const float UrgentShare = 0.35f;
    /// <summary>Everything is shown at once for this long after input, so that the window answers without delay.</summary>
    static readonly long InputWindow = Stopwatch.Frequency / 2;
    /// <summary>The canvas is shown again at least this often, in case the window system lost what it showed.</summary>
    static readonly long Refresh = Stopwatch.Frequency / 2;

    RenderTexture2D _canvas;
    long _lastShown;
    long _lastInput;
    // What showing a frame costs in processor time, on average, in seconds.
    double _cost;

    /// <summary>Frames shown, and of them those that drew anything, since start.</summary>
    public int shown { get; private set; }
    public int drawn { get; private set; }

    public void InputArrived() => _lastInput = Stopwatch.GetTimestamp();

    /// <summary>
    /// Shows the frame whose damage was just noted: <paramref name="draw"/> draws one rectangle of it (clearing
    /// included) into the current target. False when nothing was shown, and the window's events are still to be polled.
    /// </summary>
    public bool Show(int width, int height, Action<ScreenRect> draw) => Show(width, height, draw, waitForTurn: true);

    /// <summary>Brings the canvas up to date with every change noted, and returns it (a screenshot of what the window shows).</summary>
    public Texture2D ShowAll(int width, int height, Action<ScreenRect> draw)
    {
        Show(width, height, draw, waitForTurn: false);
        return _canvas.Texture;
    }

    bool Show(int width, int height, Action<ScreenRect> draw, bool waitForTurn)
    {
        if (_canvas.Id == 0 || _canvas.Texture.Width != width || _canvas.Texture.Height != height)
        {
            if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
            _canvas = Raylib.LoadRenderTexture(width, height);
            damage.Invalidate();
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
            var area = 0f;
            foreach (var r in rects) area += r.area;
            var urgent = area >= window.area * UrgentShare || now - _lastInput < InputWindow;
            if (waitForTurn && !urgent && now - _lastShown < _cost / AmbientBudget * Stopwatch.Frequency) return false;
            Raylib.BeginTextureMode(_canvas);
            foreach (var r in rects) draw(r);
            Raylib.EndTextureMode();
            damage.Commit();
            drawn++;
        }
        Raylib.BeginDrawing();
        // A plain copy: the canvas is the whole picture, with nothing under it to blend with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render targets keep their rows bottom up.
        Raylib.DrawTextureRec(_canvas.Texture, new Rectangle(0f, 0f, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
        _lastShown = now;
        shown++;
        // The whole process's time, the rasterizer's threads included; it settles over a few frames.
        _cost += ((Environment.CpuUsage.TotalTime - cpu).TotalSeconds - _cost) * 0.2;
        return true;
    }

    public void Dispose()
    {
        if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
        _canvas = default;
    }
}
