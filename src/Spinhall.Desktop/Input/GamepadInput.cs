using System.Numerics;
using Raylib_cs;
using Spinhall.Platform;

namespace Spinhall.Desktop.Input;

/// <summary>
/// Gamepads as the keys they stand for: the d-pad and the left stick are the arrows (repeating while held), A is
/// Enter, B is Escape, X spins as Space does, Y is BET MAX (M), the shoulder buttons lower and raise the bet
/// (− and +), Back opens the paytable (I) and Start is Enter. The window library reads gamepads by polling, once a
/// frame; a pad plugged in or out while the game runs is picked up, each change said once in the log.
/// </summary>
public sealed class GamepadInput(IDebugLog log)
{
    const int Pads = 4;
    const float StickPress = 0.5f;
    const float StickRelease = 0.3f;
    const float RepeatDelay = 0.4f;
    const float RepeatEvery = 0.12f;

    static readonly (GamepadButton button, KeyboardKey key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, KeyboardKey.Up), (GamepadButton.LeftFaceDown, KeyboardKey.Down),
        (GamepadButton.LeftFaceLeft, KeyboardKey.Left), (GamepadButton.LeftFaceRight, KeyboardKey.Right),
        (GamepadButton.RightFaceDown, KeyboardKey.Enter), (GamepadButton.RightFaceRight, KeyboardKey.Escape),
        (GamepadButton.RightFaceLeft, KeyboardKey.Space), (GamepadButton.RightFaceUp, KeyboardKey.M),
        (GamepadButton.LeftTrigger1, KeyboardKey.Minus), (GamepadButton.RightTrigger1, KeyboardKey.Equal),
        (GamepadButton.MiddleLeft, KeyboardKey.I), (GamepadButton.MiddleRight, KeyboardKey.Enter),
    ];

    /// <summary>The stick's four directions follow the buttons, as inputs of their own.</summary>
    static readonly KeyboardKey[] StickKeys = [KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    static int inputs => Buttons.Length + StickKeys.Length;

    readonly string?[] _names = new string?[Pads];
    readonly bool[,] _down = new bool[Pads, Buttons.Length + StickKeys.Length];
    readonly float[,] _held = new float[Pads, Buttons.Length + StickKeys.Length];

    /// <summary>Appends this frame's presses, repeats and releases of every pad, as key events at the pointer.</summary>
    public void Collect(List<WindowEvent> into, float seconds, Vector2 pointer)
    {
        for (var pad = 0; pad < Pads; pad++)
        {
            var available = Raylib.IsGamepadAvailable(pad);
            if (available != (_names[pad] != null)) Plugged(pad, available, into, pointer);
            if (!available) continue;
            for (var i = 0; i < inputs; i++) Follow(pad, i, IsDown(pad, i), seconds, into, pointer);
        }
    }

    void Plugged(int pad, bool available, List<WindowEvent> into, Vector2 pointer)
    {
        if (available)
        {
            _names[pad] = Raylib.GetGamepadName_(pad) ?? "gamepad";
            log.Write($"Gamepad {pad + 1} connected: {_names[pad]}.");
            return;
        }
        log.Write($"Gamepad {pad + 1} disconnected: {_names[pad]}.");
        _names[pad] = null;
        // What it held is let go, so no key stays down.
        for (var i = 0; i < inputs; i++) Follow(pad, i, false, 0f, into, pointer);
    }

    bool IsDown(int pad, int input)
    {
        if (input < Buttons.Length) return Raylib.IsGamepadButtonDown(pad, Buttons[input].button);
        var stick = input - Buttons.Length;
        var axis = stick < 2 ? GamepadAxis.LeftX : GamepadAxis.LeftY;
        // Left and up are the negative ends.
        var reach = Raylib.GetGamepadAxisMovement(pad, axis) * (stick % 2 == 0 ? -1f : 1f);
        return reach >= (_down[pad, input] ? StickRelease : StickPress);
    }

    void Follow(int pad, int input, bool down, float seconds, List<WindowEvent> into, Vector2 pointer)
    {
        var key = input < Buttons.Length ? Buttons[input].key : StickKeys[input - Buttons.Length];
        var was = _down[pad, input];
        _down[pad, input] = down;
        if (down && !was)
        {
            _held[pad, input] = 0f;
            into.Add(new WindowEvent(WindowEventKind.KeyDown, pointer, key));
        }
        else if (!down && was)
        {
            into.Add(new WindowEvent(WindowEventKind.KeyUp, pointer, key));
        }
        else if (down)
        {
            var before = _held[pad, input];
            var after = _held[pad, input] = before + seconds;
            if (after >= RepeatDelay && (before < RepeatDelay || (int)((after - RepeatDelay) / RepeatEvery) > (int)((before - RepeatDelay) / RepeatEvery)))
                into.Add(new WindowEvent(WindowEventKind.KeyRepeat, pointer, key));
        }
    }
}
