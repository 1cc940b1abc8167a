/*
 * Rebuilds a list of window events from raylib's per-frame state, for use when GlfwEventHooks
 * cannot install its handlers. Collect compares the pointer with the last position it saw, then
 * adds button and key changes, all stamped with the current position.
 */
using System.Numerics;
using Raylib_cs;

namespace Spinhall.Desktop.Input;

/// <summary>The mouse and keys as raylib's once-a-frame state shows them: what is left where events cannot be hooked.</summary>
public sealed class PolledEvents : IWindowEvents
{
    /// <summary>
    /// NaN equals nothing, so the first Collect always reports a move.
    /// </summary>
    Vector2 _last = new(float.NaN);

    public void Collect(List<WindowEvent> into)
    {
        var position = Raylib.GetMousePosition();
        if (position != _last) into.Add(new WindowEvent(WindowEventKind.PointerMove, position));
        _last = position;
        // Down goes before up, so a click that shows both in one frame still reads as a press and
        // then its release.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) into.Add(new WindowEvent(WindowEventKind.PointerDown, position));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) into.Add(new WindowEvent(WindowEventKind.PointerUp, position));
        foreach (var key in WindowInput.KnownKeys)
        {
            if (Raylib.IsKeyPressed(key)) into.Add(new WindowEvent(WindowEventKind.KeyDown, position, key));
            else if (Raylib.IsKeyPressedRepeat(key)) into.Add(new WindowEvent(WindowEventKind.KeyRepeat, position, key));
            if (Raylib.IsKeyReleased(key)) into.Add(new WindowEvent(WindowEventKind.KeyUp, position, key));
        }
    }
}
