namespace Spinhall.Platform;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite drawn over the rectangle, tinted by its colour, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Radial: 0 starts at the top. Vertical: 0 from the bottom.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public Material? material;

    float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A look that a button lays over the sprite for its current state; null shows the sprite.</summary>
    public Sprite? stateSprite { get; internal set; }

    public Sprite? activeSprite => stateSprite ?? sprite;

    /// <summary>Shows the named sprite; with <paramref name="nativeSize"/> the rectangle takes the sprite's size.</summary>
    public void SetSprite(string name, bool nativeSize = false)
    {
        sprite = Services.sprites.Get(name);
        if (nativeSize) SetNativeSize();
    }

    public void SetNativeSize()
    {
        if (sprite != null) rectTransform.size = sprite.nativeSize;
    }
}
