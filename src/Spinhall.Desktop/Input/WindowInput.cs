/*
 * Route walks a frame's events in order and asks before each one whether the overlay is blocking,
 * so a dialog that closes partway through a frame leaves the remaining events to the game.
 * Positions pass through the letterbox first, and keys are translated by one table that both the
 * dialog and game paths read. The held press and last position survive between calls, so one
 * instance must see the whole event stream.
 */
using System.Numerics;
using Raylib_cs;
using Spinhall.Desktop.Host;
using Spinhall.Desktop.Overlay;
using Spinhall.Platform;

namespace Spinhall.Desktop.Input;

/// <summary>
/// Hands the window's mouse and keys to the game, event by event and in world coordinates. While a host dialog
/// is open the dialog gets them instead; a press the game had begun is ended away from everything, so nothing
/// is clicked.
/// </summary>
public sealed class WindowInput(Action toggleFullScreen)
{
    /// <summary>
    /// World coordinates far outside the picture, so a release sent here lands on no control.
    /// </summary>
    static readonly Vector2 Nowhere = new(1e6f, 1e6f);

    /// <summary>
    /// The flag lets a held key reach the game as further KeyDown calls: holding Left moves on
    /// repeatedly, holding Space counts once.
    /// </summary>
    static readonly (KeyboardKey key, Key game, bool repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape, false), (KeyboardKey.Space, Key.Space, false), (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false), (KeyboardKey.F11, Key.F11, false), (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true), (KeyboardKey.Up, Key.Up, true), (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Tab, Key.Tab, true), (KeyboardKey.LeftShift, Key.Shift, false), (KeyboardKey.RightShift, Key.Shift, false),
        (KeyboardKey.Minus, Key.Minus, false), (KeyboardKey.KpSubtract, Key.Minus, false),
        (KeyboardKey.Equal, Key.Plus, false), (KeyboardKey.KpAdd, Key.Plus, false),
        (KeyboardKey.M, Key.M, false), (KeyboardKey.I, Key.I, false),
    ];

    public static IEnumerable<KeyboardKey> KnownKeys => Keys.Select(k => k.key);

    /// <summary>
    /// Pointer position at the last event handled with no dialog open; starting at Nowhere makes
    /// the first real position count as a move.
    /// </summary>
    Vector2 _last = Nowhere;
    bool _gameHolds;

    public Vector2 pointer { get; private set; }

    /// <summary>Delivers a frame's events in order, then lets the host's dialogs and notices age by the frame's real time.</summary>
    public void Route(List<WindowEvent> events, Letterbox box, InputRouter game, HostOverlay overlay, float realSeconds)
    {
        var back = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            pointer = box.ToWorld(e.position);
            if (e.kind is WindowEventKind.KeyDown && e.key == KeyboardKey.F11) toggleFullScreen();
            if (overlay.isBlocking)
            {
                // The held press ends at the first event that arrives under the dialog, and
                // clearing the flag keeps the release from being sent twice.
                if (_gameHolds)
                {
                    game.PointerUp(Nowhere);
                    _gameHolds = false;
                }
                overlay.Pointer(pointer, e.kind == WindowEventKind.PointerDown, e.kind == WindowEventKind.PointerUp);
                back |= e.kind == WindowEventKind.KeyDown && e.key == KeyboardKey.Escape;
                // Escape is held back here because it travels through back instead.
                if (e.kind is WindowEventKind.KeyDown or WindowEventKind.KeyRepeat && GameKey(e.key) is { } key and not Key.Escape) overlay.Key(key);
                continue;
            }
            switch (e.kind)
            {
                case WindowEventKind.PointerMove:
                    if (pointer != _last) game.PointerMove(pointer);
                    break;
                case WindowEventKind.PointerDown:
                    if (pointer != _last) game.PointerMove(pointer);
                    game.PointerDown(pointer);
                    _gameHolds = true;
                    break;
                // A release whose press went to a dialog finds the flag false and is dropped, so
                // the game gets no release without a press.
                case WindowEventKind.PointerUp when _gameHolds:
                    game.PointerUp(pointer);
                    _gameHolds = false;
                    break;
                case WindowEventKind.KeyDown or WindowEventKind.KeyRepeat or WindowEventKind.KeyUp:
                    RouteKey(e, game);
                    break;
            }
            _last = pointer;
        }
        // Runs even for a frame without events, since notices expire by this time.
        overlay.Update(realSeconds, back);
    }

    static Key? GameKey(KeyboardKey key)
    {
        foreach (var (known, mapped, _) in Keys)
            if (known == key) return mapped;
        return null;
    }

    static void RouteKey(WindowEvent e, InputRouter game)
    {
        foreach (var (key, mapped, repeats) in Keys)
        {
            if (key != e.key) continue;
            if (e.kind == WindowEventKind.KeyUp) game.KeyUp(mapped);
            else if (e.kind == WindowEventKind.KeyDown || repeats) game.KeyDown(mapped);
        }
    }
}
