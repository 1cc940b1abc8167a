using System.Runtime.InteropServices;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// Shows parts of the window's back buffer without swapping it, where the driver is Mesa's software rasterizer on
/// X11 (its copy of a sub-buffer). The back buffer is then never given away, so it keeps the whole picture from
/// one frame to the next: what changed is drawn straight into it and only those rectangles are sent to the window,
/// with no canvas of the window's size to copy each frame. Elsewhere (a GPU, Wayland, Windows, macOS) there is none.
/// </summary>
public sealed unsafe class WindowSubBuffer
{
    const string Gl = "libGL.so.1";
    const int RendererName = 0x1F01;
    const int GlxScreen = 0x800C;

    readonly nint _display;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    readonly delegate* unmanaged<nint> _currentDrawable;

    WindowSubBuffer(nint display, nint copy, nint currentDrawable)
    {
        _display = display;
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
        _currentDrawable = (delegate* unmanaged<nint>)currentDrawable;
    }

    /// <summary>The copier for the window's current context, or null where the driver has none or draws on a GPU.</summary>
    public static WindowSubBuffer? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Gl, out var gl)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay) ||
            !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var currentContext) ||
            !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable) ||
            !NativeLibrary.TryGetExport(gl, "glXQueryContext", out var queryContext) ||
            !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions) ||
            !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress) ||
            !NativeLibrary.TryGetExport(gl, "glGetString", out var getString))
            return null;
        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        var context = ((delegate* unmanaged<nint>)currentContext)();
        // Without a GLX context (EGL, Wayland) there is nothing to copy from.
        if (display == 0 || context == 0 || ((delegate* unmanaged<nint>)currentDrawable)() == 0) return null;
        int screen;
        if (((delegate* unmanaged<nint, nint, int, int*, int>)queryContext)(display, context, GlxScreen, &screen) != 0) return null;
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)extensions)(display, screen)) ?? "";
        var renderer = Marshal.PtrToStringAnsi(((delegate* unmanaged<int, nint>)getString)(RendererName)) ?? "";
        // A GPU swaps at no cost to the processor; only a rasterizer in this process pays for each pixel sent.
        if (!names.Split(' ').Contains("GLX_MESA_copy_sub_buffer") || !IsSoftware(renderer)) return null;
        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA"u8)
            copy = ((delegate* unmanaged<byte*, nint>)procAddress)(name);
        return copy == 0 ? null : new WindowSubBuffer(display, copy, currentDrawable);
    }

    /// <summary>Mesa's software rasterizers.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.StartsWith("llvmpipe", StringComparison.Ordinal) || renderer.StartsWith("softpipe", StringComparison.Ordinal);

    /// <summary>
    /// Shows one rectangle of the back buffer (window pixels from the top left) in the window of
    /// <paramref name="windowHeight"/> rows, once everything drawn into it so far is done.
    /// </summary>
    public void Show(ScreenRect rect, int windowHeight)
    {
        var (x, y, w, h) = rect.pixels;
        // The window's rows count from the bottom.
        if (w > 0 && h > 0) _copy(_display, _currentDrawable(), x, windowHeight - y - h, w, h);
    }
}
