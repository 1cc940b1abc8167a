using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Spinhall.Platform;

namespace Spinhall.Desktop.Input;

/// <summary>
/// Every press and release the window system delivers, in order, however many fall in one frame: our handlers
/// are set on raylib's window through the window library built into raylib's native library (its functions are
/// local symbols, found through the symbol table and the exported <c>GetWindowHandle</c>), and each calls the
/// handler raylib had set, so raylib's own input state keeps working.
/// </summary>
public sealed unsafe class GlfwEventHooks : IWindowEvents
{
    const int Press = 1;
    const int Repeat = 2;
    const int LeftButton = 0;
    const string Anchor = "GetWindowHandle";
    const string SetMouseButton = "glfwSetMouseButtonCallback";
    const string SetKey = "glfwSetKeyCallback";
    const string SetCursorPos = "glfwSetCursorPosCallback";

    // The window library calls back on the thread that polls events, which is the main thread: no locking.
    static readonly List<WindowEvent> Queue = new();
    static Vector2 _cursor;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibMouseButton;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _raylibKey;
    static delegate* unmanaged[Cdecl]<nint, double, double, void> _raylibCursorPos;

    GlfwEventHooks() { }

    /// <summary>The hooked events, or polling (said once in the log) where the native library does not allow it (after the window opens).</summary>
    public static IWindowEvents Install(IDebugLog log)
    {
        var why = TryHook();
        if (why == null) return new GlfwEventHooks();
        log.Write($"Input: {why}; polling the mouse and keys once a frame instead (a click within one frame can be missed).");
        return new PolledEvents();
    }

    static string? TryHook()
    {
        if (!OperatingSystem.IsLinux()) return "window events are hooked on Linux only";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) ||
            !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
            return "raylib's native library was not found";
        var file = MappedFileAt(anchor);
        if (file == null) return "raylib's native library file was not found";
        Dictionary<string, ulong> symbols;
        try
        {
            symbols = ElfSymbols.Find(file, [Anchor, SetMouseButton, SetKey, SetCursorPos]);
        }
        catch (IOException e)
        {
            return $"{file} could not be read ({e.Message})";
        }
        if (symbols.Count < 4) return $"{Path.GetFileName(file)} is stripped of the window library's symbols";
        nint At(string name) => anchor - (nint)symbols[Anchor] + (nint)symbols[name];

        var window = (nint)Raylib.GetWindowHandle();
        _cursor = Raylib.GetMousePosition();
        _raylibMouseButton = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)At(SetMouseButton))(window, &OnMouseButton);
        _raylibKey = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)At(SetKey))(window, &OnKey);
        _raylibCursorPos = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)At(SetCursorPos))(window, &OnCursorPos);
        return null;
    }

    /// <summary>The file mapped at an address of this process.</summary>
    static string? MappedFileAt(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var path = line.IndexOf('/');
            if (dash < 0 || space < dash || path < 0) continue;
            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end) return line[path..];
        }
        return null;
    }

    public void Collect(List<WindowEvent> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton) Queue.Add(new WindowEvent(action == Press ? WindowEventKind.PointerDown : WindowEventKind.PointerUp, _cursor));
        if (_raylibMouseButton != null) _raylibMouseButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        // The window library's key numbers are raylib's.
        var kind = action switch { Press => WindowEventKind.KeyDown, Repeat => WindowEventKind.KeyRepeat, _ => WindowEventKind.KeyUp };
        Queue.Add(new WindowEvent(kind, _cursor, (KeyboardKey)key));
        if (_raylibKey != null) _raylibKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnCursorPos(nint window, double x, double y)
    {
        _cursor = new Vector2((float)x, (float)y);
        // Moves between presses only decide where the pointer is; one per frame is enough.
        if (Queue.Count > 0 && Queue[^1].kind == WindowEventKind.PointerMove) Queue[^1] = Queue[^1] with { position = _cursor };
        else Queue.Add(new WindowEvent(WindowEventKind.PointerMove, _cursor));
        if (_raylibCursorPos != null) _raylibCursorPos(window, x, y);
    }
}
