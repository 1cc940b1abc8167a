namespace Spinhall.Platform;

/// <summary>Something drawn in its rectangle with a colour; by default it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;
}
