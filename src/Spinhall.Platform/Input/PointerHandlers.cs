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

/// <summary>Receives the pointer's movement while it is pressed; a started drag cancels the click.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

public enum Key { Escape, Space, Enter, F11, Left, Right, Up, Down }
