using System.Numerics;

namespace Spinhall.Platform;

/// <summary>
/// The ring around the focused control, drawn over everything and catching no pointer: four corner pictures of a
/// fixed size and four edge pictures stretched between them, so its line keeps one width around any control.
/// The game gives the pictures; the ring lays them out each frame and stays the last thing drawn.
/// </summary>
public sealed class FocusRing : Component
{
    public Image? topLeft, topRight, bottomLeft, bottomRight, top, bottom, left, right;

    /// <summary>The side of a corner picture, in world units.</summary>
    public float cornerSize = 32f;

    /// <summary>How far the pictures reach beyond the control's edge.</summary>
    public float outset = 12f;

    // Gathered once: the ring is placed every frame.
    Image[] _pieces = [];

    protected override void Awake()
    {
        _pieces = new[] { topLeft, topRight, bottomLeft, bottomRight, top, bottom, left, right }.OfType<Image>().ToArray();
        foreach (var piece in _pieces) piece.raycastTarget = false;
        Place(null);
    }

    protected override void OnEnable() => GameEngine.current.focus.ring = this;

    protected override void OnDisable()
    {
        if (GameEngine.current.focus.ring == this) GameEngine.current.focus.ring = null;
    }

    /// <summary>Around the world rectangle, or hidden for null; kept inside <paramref name="within"/>, the screen, where given.</summary>
    internal void Place(Rect? around, Rect? within = null)
    {
        foreach (var piece in _pieces) piece.enabled = around != null;
        if (around is not { } r) return;
        GameEngine.current.KeepOnTop(gameObject);
        var c = cornerSize;
        var x0 = r.x - outset;
        var y0 = r.y - outset;
        var x1 = MathF.Max(r.xMax + outset, x0 + 2f * c);
        var y1 = MathF.Max(r.yMax + outset, y0 + 2f * c);
        if (within is { } screen && screen.width >= 2f * c && screen.height >= 2f * c)
        {
            (x0, x1) = (MathF.Max(x0, screen.x), MathF.Min(x1, screen.xMax));
            (y0, y1) = (MathF.Max(y0, screen.y), MathF.Min(y1, screen.yMax));
            (x1, y1) = (MathF.Max(x1, x0 + 2f * c), MathF.Max(y1, y0 + 2f * c));
        }
        void Put(Image? piece, float cx, float cy, float w, float h)
        {
            if (piece == null) return;
            piece.rectTransform.position = new Vector3(cx, cy, 0f);
            piece.rectTransform.size = new Vector2(w, h);
        }
        var (midX, midY, innerW, innerH) = ((x0 + x1) / 2f, (y0 + y1) / 2f, x1 - x0 - 2f * c, y1 - y0 - 2f * c);
        Put(topLeft, x0 + c / 2f, y1 - c / 2f, c, c);
        Put(topRight, x1 - c / 2f, y1 - c / 2f, c, c);
        Put(bottomLeft, x0 + c / 2f, y0 + c / 2f, c, c);
        Put(bottomRight, x1 - c / 2f, y0 + c / 2f, c, c);
        Put(top, midX, y1 - c / 2f, innerW, c);
        Put(bottom, midX, y0 + c / 2f, innerW, c);
        Put(left, x0 + c / 2f, midY, c, innerH);
        Put(right, x1 - c / 2f, midY, c, innerH);
    }
}
