namespace Spinhall.Desktop.Art;

/// <summary>
/// The scales art is rasterized at, relative to the 1920×1080 layout: the smallest step that is at least the
/// window's, so pictures are as sharp as the window shows them and no larger. A few steps keep the cache small.
/// </summary>
public static class ArtScale
{
    // Two thirds is the default 1280×720 window exactly.
    public static readonly float[] Steps = [0.5f, 2f / 3f, 0.75f, 1f, 1.5f, 2f];

    public static float For(float windowScale)
    {
        foreach (var step in Steps)
            // A window a hair larger than a step looks no different.
            if (step >= windowScale * 0.98f) return step;
        return Steps[^1];
    }
}
