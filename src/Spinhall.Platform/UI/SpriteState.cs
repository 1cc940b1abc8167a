namespace Spinhall.Platform;

/// <summary>
/// The pictures a control shows instead of its image's own sprite while highlighted, pressed or disabled.
/// A state without a picture tints the normal picture with that state's colour instead.
/// </summary>
public record struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? disabledSprite;
}

/// <summary>Tints of a control's image per state, used for states that have no picture of their own.</summary>
public record struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    public static ColorBlock defaults => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.8f, 0.8f, 0.8f),
        disabledColor = new Color(0.8f, 0.8f, 0.8f, 0.5f),
    };
}

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
