using System.Numerics;
using Raylib_cs;

namespace Spinhall.Desktop.Input;

public enum WindowEventKind { PointerMove, PointerDown, PointerUp, KeyDown, KeyRepeat, KeyUp }

/// <summary>One thing the window system reported, in the order it happened; pointer positions in window pixels.</summary>
public readonly record struct WindowEvent(WindowEventKind kind, Vector2 position, KeyboardKey key = KeyboardKey.Null);

/// <summary>Where a frame's window events come from.</summary>
public interface IWindowEvents
{
    /// <summary>Appends what happened since the last call, oldest first.</summary>
    void Collect(List<WindowEvent> into);
}
