namespace Spinhall.Platform;

/// <summary>Something drawn in its rectangle with a colour; by default it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>
    /// A tint that a control lays over the graphic for its current state (pressed, disabled...). It is kept apart
    /// from <see cref="color"/> so that game code and fades own the colour while the control owns its looks.
    /// </summary>
    public Color stateTint { get; internal set; } = Color.white;

    /// <summary>The colour to draw with, before canvas-group alpha: the colour times the state tint.</summary>
    public Color drawColor => color * stateTint;
}
