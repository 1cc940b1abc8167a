namespace Spinhall.Desktop.Rendering;

/// <summary>
/// What changed on screen since the frame last drawn. Each thing drawn leaves a fingerprint of how it is drawn
/// (its place, colour, picture, the thing drawn before it) and the window rectangle it covers; one whose
/// fingerprint changed, that appeared or that went leaves its old and new rectangles as damage, merged into a
/// few rectangles to draw again. A frame that is not drawn keeps nothing, so the next one that is drawn is
/// compared with the last drawn.
/// </summary>
public sealed class ScreenDamage
{
    /// <summary>More rectangles than this are merged: each one drawn walks the whole scene again.</summary>
    const int MostRects = 12;
    /// <summary>Damage over this share of the window is drawn as the whole window.</summary>
    const float WholeShare = 0.6f;
    /// <summary>Pixels around a changed thing that filtering and anti-aliasing may reach.</summary>
    const float Margin = 2f;

    Dictionary<object, (int print, ScreenRect bounds)> _drawn = new(ReferenceEqualityComparer.Instance);
    Dictionary<object, (int print, ScreenRect bounds)> _now = new(ReferenceEqualityComparer.Instance);
    readonly List<ScreenRect> _rects = new();
    // Things drawn as many scattered pieces (particles), by the rectangles of their pieces, kept for reuse.
    Dictionary<object, List<ScreenRect>> _drawnPieces = new(ReferenceEqualityComparer.Instance);
    Dictionary<object, List<ScreenRect>> _nowPieces = new(ReferenceEqualityComparer.Instance);
    readonly Stack<List<ScreenRect>> _spare = new();
    bool _everything = true;
    // Whether this frame's fingerprints are still to be compared and kept.
    bool _pending;

    /// <summary>Starts a frame's fingerprints.</summary>
    public void Begin()
    {
        _pending = true;
        _now.Clear();
        Recycle(_nowPieces);
    }

    /// <summary>One piece of a thing drawn as scattered pieces (its fingerprint covers them all).</summary>
    public void NotePiece(object drawn, ScreenRect bounds)
    {
        if (!_nowPieces.TryGetValue(drawn, out var pieces))
            _nowPieces[drawn] = pieces = _spare.Count > 0 ? _spare.Pop() : new List<ScreenRect>();
        pieces.Add(bounds);
    }

    void Recycle(Dictionary<object, List<ScreenRect>> pieces)
    {
        foreach (var list in pieces.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        pieces.Clear();
    }

    void AddBounds(object drawn, ScreenRect bounds, Dictionary<object, List<ScreenRect>> pieces, ScreenRect window)
    {
        if (pieces.TryGetValue(drawn, out var list))
            foreach (var r in list) Add(r, window);
        else Add(bounds, window);
    }

    /// <summary>A thing this frame draws (a component, or any object that stands for one drawing).</summary>
    public void Note(object drawn, int print, ScreenRect bounds) => _now[drawn] = (print, bounds);

    /// <summary>The next frame draws the whole window (its size changed, pictures were replaced, a dialog shows).</summary>
    public void Invalidate() => _everything = true;

    /// <summary>
    /// The rectangles that differ from the frame last drawn, inside <paramref name="window"/>: none when nothing
    /// changed, the window itself when most of it did.
    /// </summary>
    public IReadOnlyList<ScreenRect> Compare(ScreenRect window)
    {
        _rects.Clear();
        if (!_pending) return _rects;
        if (_everything)
        {
            _rects.Add(window);
            return _rects;
        }
        foreach (var (drawn, now) in _now)
        {
            if (!_drawn.TryGetValue(drawn, out var before)) AddBounds(drawn, now.bounds, _nowPieces, window);
            else if (before.print != now.print)
            {
                AddBounds(drawn, before.bounds, _drawnPieces, window);
                AddBounds(drawn, now.bounds, _nowPieces, window);
            }
        }
        foreach (var (drawn, before) in _drawn)
            if (!_now.ContainsKey(drawn)) AddBounds(drawn, before.bounds, _drawnPieces, window);
        Merge();
        var area = 0f;
        foreach (var r in _rects) area += r.area;
        if (area > window.area * WholeShare)
        {
            _rects.Clear();
            _rects.Add(window);
        }
        return _rects;
    }

    /// <summary>This frame was drawn: it is what the next one is compared with.</summary>
    public void Commit()
    {
        _pending = false;
        (_drawn, _now) = (_now, _drawn);
        _now.Clear();
        Recycle(_drawnPieces);
        (_drawnPieces, _nowPieces) = (_nowPieces, _drawnPieces);
        _everything = false;
    }

    void Add(ScreenRect r, ScreenRect window)
    {
        r = new ScreenRect(r.x0 - Margin, r.y0 - Margin, r.x1 + Margin, r.y1 + Margin).Intersect(window);
        if (!r.isEmpty) Insert(r);
    }

    void Insert(ScreenRect r)
    {
        for (var i = 0; i < _rects.Count; i++)
        {
            if (_rects[i].Contains(r)) return;
            // Overlapping damage is drawn once, as one rectangle.
            if (_rects[i].Overlaps(r))
            {
                r = r.Union(_rects[i]);
                _rects.RemoveAt(i);
                Insert(r);
                return;
            }
        }
        _rects.Add(r);
    }

    /// <summary>Merges the pair that grows least when joined, until few are left.</summary>
    void Merge()
    {
        while (_rects.Count > MostRects)
        {
            var (best, a, b) = (float.MaxValue, 0, 1);
            for (var i = 0; i < _rects.Count; i++)
                for (var j = i + 1; j < _rects.Count; j++)
                {
                    var growth = _rects[i].Union(_rects[j]).area - _rects[i].area - _rects[j].area;
                    if (growth < best) (best, a, b) = (growth, i, j);
                }
            var joined = _rects[a].Union(_rects[b]);
            _rects.RemoveAt(b);
            _rects.RemoveAt(a);
            // The joined one may now overlap others: put back, it takes them in.
            Insert(joined);
        }
    }
}
