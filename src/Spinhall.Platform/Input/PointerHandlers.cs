using System.Numerics;

namespace Spinhall.Platform;

/// <summary>A pointer event in world coordinates.</summary>
public sealed class PointerEvent(Vector2 position, Vector2 pressPosition)
{
    public Vector2 position { get; } = position;
    public Vector2 pressPosition { get; } = pressPosition;
    public Vector2 delta { get; init; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Released over the same handler it was pressed on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter();
}

public interface IPointerExitHandler
{
    void OnPointerExit();
}

/// <summary>When a press on a drag handler becomes a drag.</summary>
public enum DragStart
{
    /// <summary>Once the pointer has moved <see cref="InputRouter.DragThreshold"/> from the press: small wobbles stay clicks.</summary>
    AfterThreshold,
    /// <summary>With the first movement (a slider follows the finger exactly).</summary>
    AtOnce,
    /// <summary>Not now: the handler declines, and the search goes on towards the root.</summary>
    Never,
}

/// <summary>
/// Receives the pointer's movement while it is pressed. A started drag cancels the click, and a pressed control
/// that is not the drag handler is released at once.
/// </summary>
public interface IDragHandler
{
    DragStart dragStart => DragStart.AfterThreshold;

    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>
/// Answers the back key (Escape). The router asks the live handlers from the one drawn on top downwards and stops
/// at the first that takes the key, so an overlay in front acts on it and what lies beneath never hears it.
/// </summary>
public interface IBackKeyHandler
{
    /// <summary>True when the handler acted on the key.</summary>
    bool OnBackKey();
}

/// <summary>
/// Answers Enter (a gamepad's A) on a screen pressed as a whole, with no control of its own to focus, such as a
/// celebration a click skips. Asked as <see cref="IBackKeyHandler"/> is, only while no control has the focus.
/// </summary>
public interface IEnterKeyHandler
{
    /// <summary>True when the handler acted on the key.</summary>
    bool OnEnterKey();
}

/// <summary>The keys the game hears; a gamepad's buttons arrive as these too (A as Enter, B as Escape...).</summary>
public enum Key { Escape, Space, Enter, F11, Left, Right, Up, Down, Tab, Shift, Minus, Plus, M, I }
