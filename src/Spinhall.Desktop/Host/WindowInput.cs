using System.Numerics;
using Raylib_cs;
using Spinhall.Desktop.Overlay;
using Spinhall.Platform;

namespace Spinhall.Desktop.Host;

/// <summary>
/// Hands the window's mouse and keys to the game, in world coordinates. While a host dialog is open the dialog
/// gets them instead; a press the game had begun is ended away from everything, so nothing is clicked.
/// </summary>
public sealed class WindowInput
{
    static readonly Vector2 Nowhere = new(1e6f, 1e6f);

    static readonly (KeyboardKey key, Key game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.F11, Key.F11), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
    ];

    Vector2 _last = Nowhere;
    bool _gameHolds;

    public Vector2 pointer { get; private set; }

    public void Pump(Letterbox box, InputRouter game, HostOverlay overlay, float realSeconds)
    {
        pointer = box.ToWorld(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var up = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

        if (overlay.isBlocking)
        {
            if (_gameHolds)
            {
                game.PointerUp(Nowhere);
                _gameHolds = false;
            }
            overlay.Update(realSeconds, pointer, down, up, Raylib.IsKeyPressed(KeyboardKey.Escape));
            return;
        }
        overlay.Update(realSeconds, pointer, false, false, false);

        if (pointer != _last) game.PointerMove(pointer);
        _last = pointer;
        if (down)
        {
            game.PointerDown(pointer);
            _gameHolds = true;
        }
        if (up && _gameHolds)
        {
            game.PointerUp(pointer);
            _gameHolds = false;
        }
        foreach (var (key, mapped) in Keys)
        {
            if (Raylib.IsKeyPressed(key)) game.KeyDown(mapped);
            if (Raylib.IsKeyReleased(key)) game.KeyUp(mapped);
        }
    }
}
