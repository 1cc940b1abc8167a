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
    /// <summary>Overlapping rectangles are drawn as one when that draws at most this share of it more than the two apart.</summary>
    const float JoinSlack = 0.15f;
    /// <summary>Pixels around a changed thing that filtering and anti-aliasing may reach.</summary>
    const float Margin = 2f;

    Dictionary<object, (int print, ScreenRect bounds, bool smooth)> _drawn = new(ReferenceEqualityComparer.Instance);
    Dictionary<object, (int print, ScreenRect bounds, bool smooth)> _now = new(ReferenceEqualityComparer.Instance);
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

    /// <summary>Adds a thing's damage (its pieces, where it has them); returns the area it covers.</summary>
    float AddBounds(object drawn, ScreenRect bounds, Dictionary<object, List<ScreenRect>> pieces, ScreenRect window)
    {
        if (!pieces.TryGetValue(drawn, out var list)) return Add(bounds, window);
        var area = 0f;
        foreach (var r in list) area += Add(r, window);
        return area;
    }

    /// <summary>
    /// A thing this frame draws (a component, or any object that stands for one drawing); <paramref name="smooth"/>
    /// when it is part of motion the player watches (see <see cref="smoothChanged"/>).
    /// </summary>
    public void Note(object drawn, int print, ScreenRect bounds, bool smooth = false) => _now[drawn] = (print, bounds, smooth);

    /// <summary>Whether the last <see cref="Compare"/> found a change in motion the player watches, to be shown at once.</summary>
    public bool smoothChanged { get; private set; }

    /// <summary>
    /// How much changed in the last <see cref="Compare"/>: the window area each changed thing covers where it was and
    /// where it is, summed over the things (things that overlap count each), whatever rectangles they are drawn as;
    /// the window's for the whole window.
    /// </summary>
    public float changedArea { get; private set; }

    /// <summary>The next frame draws the whole window (its size changed, pictures were replaced, a dialog shows).</summary>
    public void Invalidate() => _everything = true;

    /// <summary>
    /// The rectangles that differ from the frame last drawn, inside <paramref name="window"/>: none when nothing
    /// changed, the window itself when most of it did.
    /// </summary>
    public IReadOnlyList<ScreenRect> Compare(ScreenRect window)
    {
        _rects.Clear();
        changedArea = 0f;
        smoothChanged = false;
        if (!_pending) return _rects;
        if (_everything)
        {
            _rects.Add(window);
            changedArea = window.area;
            return _rects;
        }
        foreach (var (drawn, now) in _now)
        {
            if (!_drawn.TryGetValue(drawn, out var before))
            {
                changedArea += AddBounds(drawn, now.bounds, _nowPieces, window);
                smoothChanged |= now.smooth;
            }
            else if (before.print != now.print)
            {
                smoothChanged |= now.smooth || before.smooth;
                var (was, @is) = (AddBounds(drawn, before.bounds, _drawnPieces, window), AddBounds(drawn, now.bounds, _nowPieces, window));
                // A thing that moved a little changed about as much as it covers, not twice that.
                changedArea += _nowPieces.ContainsKey(drawn) || _drawnPieces.ContainsKey(drawn)
                    ? was + @is
                    : Grown(before.bounds).Union(Grown(now.bounds)).Intersect(window).area;
            }
        }
        foreach (var (drawn, before) in _drawn)
            if (!_now.ContainsKey(drawn))
            {
                changedArea += AddBounds(drawn, before.bounds, _drawnPieces, window);
                smoothChanged |= before.smooth;
            }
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

    static ScreenRect Grown(ScreenRect r) => new(r.x0 - Margin, r.y0 - Margin, r.x1 + Margin, r.y1 + Margin);

    float Add(ScreenRect r, ScreenRect window)
    {
        r = Grown(r).Intersect(window);
        if (r.isEmpty) return 0f;
        Insert(r);
        return r.area;
    }

    void Insert(ScreenRect r)
    {
        for (var i = 0; i < _rects.Count; i++)
        {
            var e = _rects[i];
            if (e.Contains(r)) return;
            if (!e.Overlaps(r)) continue;
            var union = r.Union(e);
            if (r.Contains(e) || union.area - (r.area + e.area - r.Intersect(e).area) <= union.area * JoinSlack)
            {
                // Drawing the two as one costs little more than each apart.
                _rects.RemoveAt(i);
                Insert(union);
                return;
            }
            // Otherwise only what lies outside the one already there is added (a shine across the reels adds its ends,
            // not the cabinet around them): above, below, and to either side of it.
            var (top, bottom) = (Math.Max(r.y0, e.y0), Math.Min(r.y1, e.y1));
            if (r.y0 < e.y0) Insert(r with { y1 = e.y0 });
            if (r.y1 > e.y1) Insert(r with { y0 = e.y1 });
            if (r.x0 < e.x0) Insert(new ScreenRect(r.x0, top, e.x0, bottom));
            if (r.x1 > e.x1) Insert(new ScreenRect(e.x1, top, r.x1, bottom));
            return;
        }
        _rects.Add(r);
    }

    void Absorb(ScreenRect r)
    {
        for (var i = 0; i < _rects.Count; i++)
        {
            if (!_rects[i].Overlaps(r)) continue;
            r = r.Union(_rects[i]);
            _rects.RemoveAt(i);
            Absorb(r);
            return;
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
            // The joined one may now overlap others: it takes them in, so that there are fewer each time round.
            Absorb(joined);
        }
    }
}
