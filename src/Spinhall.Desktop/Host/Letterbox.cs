using System.Numerics;

namespace Spinhall.Desktop.Host;

/// <summary>
/// Fits the reference screen into a window of any size, keeping its proportions (bars on the long sides), and
/// converts between window pixels (origin top-left, y down) and world coordinates (origin at the centre, y up).
/// </summary>
public readonly record struct Letterbox(float scale, Vector2 offset)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = Math.Max(1e-3f, Math.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight));
        var offset = new Vector2((windowWidth - ReferenceWidth * scale) / 2f, (windowHeight - ReferenceHeight * scale) / 2f);
        return new Letterbox(scale, offset);
    }

    /// <summary>The drawn area in window pixels.</summary>
    public (float x, float y, float width, float height) viewport =>
        (offset.X, offset.Y, ReferenceWidth * scale, ReferenceHeight * scale);

    /// <summary>The drawn area in whole window pixels, as it is clipped to.</summary>
    public (int x, int y, int width, int height) viewportPixels
    {
        get
        {
            var (x, y, w, h) = viewport;
            return ((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(w), (int)MathF.Round(h));
        }
    }

    public Vector2 ToWindow(Vector2 world) =>
        new(offset.X + (world.X + ReferenceWidth / 2f) * scale, offset.Y + (ReferenceHeight / 2f - world.Y) * scale);

    public Vector2 ToWorld(Vector2 window) =>
        new((window.X - offset.X) / scale - ReferenceWidth / 2f, ReferenceHeight / 2f - (window.Y - offset.Y) / scale);
}
