using System.Numerics;

namespace Spinhall.Platform;

/// <summary>
/// The focus for keys and gamepads: one control of the screen in front, which the arrows (or Tab and Shift+Tab,
/// in reading order) move to a neighbour and Enter presses as a click would. Any button, toggle or slider can have
/// it while it is usable and a click at its centre would reach it, so a control hidden, covered by an overlay or
/// outside a view that cannot scroll to it never has it; inside a view that can (an <see cref="IFocusScroller"/>)
/// the view brings it into sight. A focused control that an overlay covers gets the focus back when the overlay
/// goes; a new screen starts on its <see cref="FocusStart"/>, and a focus only guessed for want of one (the nearest
/// control, while a field still slides in) moves to a start that comes in front later, until a key or the pointer uses it. A press of the pointer moves the focus to what it
/// pressed and hides the ring until a key is used again, so pointer and keys mix freely.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How often a screen with nothing to focus is looked over again, in real seconds.</summary>
    const float SearchInterval = 0.2f;

    /// <summary>Rows of the reading order are this tall, so controls a little out of line still read as one row.</summary>
    const float RowHeight = 60f;

    /// <summary>Sideways distance counts this much more than distance ahead when choosing the neighbour in a direction.</summary>
    const float SidewaysWeight = 2f;

    readonly GameEngine _engine;
    readonly List<Selectable> _covered = new();
    // Filled again by each search (it runs every few frames while nothing has the focus), so that it allocates nothing.
    readonly List<Selectable> _all = new();
    readonly List<Selectable> _candidates = new();
    Vector2 _lastCentre;
    float _nextSearch;
    /// <summary>The focus went to the nearest control for want of a start, and no one has used it since.</summary>
    bool _guessed;

    internal FocusNavigator(GameEngine engine)
    {
        _engine = engine;
        engine.input.pressed += FocusPressed;
    }

    public Selectable? focused { get; private set; }

    /// <summary>Whether the ring shows: from the start and whenever a key is used, until the pointer presses.</summary>
    public bool ringShown { get; private set; } = true;

    /// <summary>The ring drawn around the focused control, if the game has one.</summary>
    public FocusRing? ring { get; internal set; }

    /// <summary>Gives the focus to a control the player can use now; false (and no change) when it cannot take it.</summary>
    public bool Focus(Selectable control)
    {
        if (!CanTake(control)) return false;
        MoveTo(control);
        return true;
    }

    /// <summary>Once a frame, after everything has moved: follows the keys and keeps the focus on a control that can have it.</summary>
    internal void Step()
    {
        var input = _engine.input;
        var direction = input.GetKeyDown(Key.Left) ? -Vector2.UnitX
            : input.GetKeyDown(Key.Right) ? Vector2.UnitX
            : input.GetKeyDown(Key.Up) ? Vector2.UnitY
            : input.GetKeyDown(Key.Down) ? -Vector2.UnitY
            : Vector2.Zero;
        var tab = input.GetKeyDown(Key.Tab);
        var enter = input.GetKeyDown(Key.Enter);
        var keyed = direction != Vector2.Zero || tab || enter;
        if (keyed) ringShown = true;

        var lost = focused != null && !Holds(focused);
        if (lost) Lose();
        var searchDue = _engine.time.unscaledTime >= _nextSearch;
        if (focused == null && (keyed || lost || searchDue))
        {
            _nextSearch = _engine.time.unscaledTime + SearchInterval;
            if (Fresh() is ({ } start, var guessed)) MoveTo(start, guessed);
            else if (enter) input.DeliverEnterKey();
        }
        else if (focused != null)
        {
            // A screen that comes in front after the focus was only guessed (a field still sliding in) takes it to its start.
            if (_guessed && !keyed && searchDue)
            {
                _nextSearch = _engine.time.unscaledTime + SearchInterval;
                if (Start(Candidates()) is { } start && start != focused) MoveTo(start);
            }
            if (keyed) _guessed = false;
            if (enter)
            {
                if (CanTake(focused)) focused.Submit();
            }
            else if (direction != Vector2.Zero)
            {
                if (direction.Y != 0f || !focused.Nudge((int)direction.X))
                    if (Neighbour(focused, direction) is { } next) MoveTo(next);
            }
            else if (tab && Following(focused, input.GetKey(Key.Shift) ? -1 : 1) is { } next)
            {
                MoveTo(next);
            }
        }
        if (focused != null) _lastCentre = Centre(focused);
        ring?.Place(ringShown && focused != null ? ClickArea(focused) : null, focused != null ? ScreenOf(focused) : null);
    }

    void FocusPressed(Vector2 point)
    {
        ringShown = false;
        _guessed = false;
        if (_engine.input.Raycast(point)?.GetComponentInParent<Selectable>() is { } pressed && CanTake(pressed)) focused = pressed;
    }

    void MoveTo(Selectable control, bool guessed = false)
    {
        focused = control;
        _guessed = guessed;
        _lastCentre = Centre(control);
        ScrollerOf(control)?.Reveal(control.rectTransform);
    }

    /// <summary>The focused control is hidden or covered: it waits for its screen to come back in front, if it can.</summary>
    void Lose()
    {
        if (focused != null && Alive(focused)) _covered.Add(focused);
        focused = null;
    }

    /// <summary>Where the focus goes when it has none: back to a control the screen in front covered, else a screen's start, else the nearest.</summary>
    (Selectable? control, bool guessed) Fresh()
    {
        _covered.RemoveAll(s => !Alive(s));
        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            if (!CanTake(_covered[i])) continue;
            var back = _covered[i];
            _covered.RemoveRange(i, _covered.Count - i);
            return (back, false);
        }
        var candidates = Candidates();
        if (Start(candidates) is { } start) return (start, false);
        // The nearest, found without sorting: this search runs every few frames while nothing has the focus.
        Selectable? nearest = null;
        var best = float.MaxValue;
        foreach (var c in candidates)
        {
            var distance = Vector2.DistanceSquared(Centre(c), _lastCentre);
            if (distance < best) (nearest, best) = (c, distance);
        }
        return (nearest, true);
    }

    /// <summary>The last start marked in drawing order belongs to the screen in front.</summary>
    static Selectable? Start(List<Selectable> candidates) => candidates.LastOrDefault(c => c.GetComponent<FocusStart>() is { enabled: true });

    /// <summary>The nearest control that way; within a scrolling view its own controls come first, so the row scrolls on before the focus leaves it.</summary>
    Selectable? Neighbour(Selectable from, Vector2 direction)
    {
        var candidates = Candidates();
        if (ScrollerOf(from) is { } scroller && Nearest(from, direction, candidates.Where(c => ScrollerOf(c) == scroller)) is { } inView) return inView;
        return Nearest(from, direction, candidates);
    }

    /// <summary>The nearest within 45 degrees of the way, else the nearest anywhere ahead, so no control is left out of reach.</summary>
    static Selectable? Nearest(Selectable from, Vector2 direction, IEnumerable<Selectable> candidates)
    {
        var origin = Centre(from);
        (Selectable? control, float score) inCone = (null, float.MaxValue), ahead = (null, float.MaxValue);
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var d = Centre(c) - origin;
            var forward = Vector2.Dot(d, direction);
            if (forward <= 1f) continue;
            var sideways = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = forward + SidewaysWeight * sideways;
            if (score < ahead.score) ahead = (c, score);
            if (sideways <= forward && score < inCone.score) inCone = (c, score);
        }
        return inCone.control ?? ahead.control;
    }

    Selectable? Following(Selectable from, int step)
    {
        var order = Candidates().OrderBy(c => MathF.Round(-Centre(c).Y / RowHeight)).ThenBy(c => Centre(c).X).ToList();
        if (order.Count == 0) return null;
        var at = order.IndexOf(from);
        return order[((at < 0 ? (step > 0 ? -1 : 0) : at) + step + order.Count) % order.Count];
    }

    /// <summary>The controls the focus may go to, in drawing order (a list kept for the next search: use it before searching again).</summary>
    List<Selectable> Candidates()
    {
        _engine.FindAll(_all);
        _candidates.Clear();
        foreach (var s in _all)
            if (CanTake(s)) _candidates.Add(s);
        return _candidates;
    }

    static bool Alive(Selectable s) => !s.gameObject.isDestroyPending;

    /// <summary>The focus may go to the control: usable now, and in reach.</summary>
    bool CanTake(Selectable s) => s.isActiveAndEnabled && s.IsInteractable() && Holds(s);

    /// <summary>The focus may stay on the control: shown and in reach, though it may be out of use for a moment (a spin under way).</summary>
    bool Holds(Selectable s)
    {
        if (!Alive(s) || !s.isActiveAndEnabled || s.rectTransform.size.X <= 0f || s.rectTransform.size.Y <= 0f) return false;
        var centre = Centre(s);
        if (_engine.input.Raycast(centre)?.GetComponentInParent<Selectable>() == s) return true;
        // Off the visible part of a view that can scroll to it: in reach when the view itself is, where it would show.
        if (ScrollerOf(s) is not { } scroller) return false;
        var view = ((Component)scroller).gameObject;
        var shown = centre + scroller.RevealShift(s.rectTransform);
        if (!view.rectTransform.Contains(shown)) return false;
        var hit = _engine.input.Raycast(shown);
        return hit == null || IsWithin(hit, view) || IsWithin(view, hit);
    }

    static bool IsWithin(GameObject go, GameObject ancestor)
    {
        for (var o = go; o != null; o = o.parent)
            if (o == ancestor) return true;
        return false;
    }

    static IFocusScroller? ScrollerOf(Selectable s)
    {
        for (var o = s.gameObject.parent; o != null; o = o.parent)
            foreach (var c in o.components)
                if (c is IFocusScroller { scrollsForFocus: true } scroller && c.isActiveAndEnabled) return scroller;
        return null;
    }

    /// <summary>The rectangle of the root the control is on, when it has one: the screen the ring keeps within.</summary>
    static Rect? ScreenOf(Selectable s)
    {
        var root = s.gameObject;
        while (root.parent != null) root = root.parent;
        return root.rectTransform.size is { X: > 0f, Y: > 0f } ? Bounds(root.rectTransform) : null;
    }

    static Vector2 Centre(Selectable s) => s.rectTransform.TransformPoint(s.rectTransform.rect.center);

    /// <summary>
    /// Where a click reaches the control: its rectangle and every picture of it that catches the pointer, such as a
    /// price button hanging below its tile, so the ring frames the whole control. A control inside it is its own.
    /// </summary>
    static Rect ClickArea(Selectable s)
    {
        var area = Bounds(s.rectTransform);
        AddCatchers(s.gameObject, ref area);
        return area;
    }

    static void AddCatchers(GameObject go, ref Rect area)
    {
        foreach (var child in go.children)
        {
            if (!child.activeInHierarchy || child.isDestroyPending || child.GetComponent<Selectable>() != null) continue;
            if (child.GetComponent<Graphic>() is { raycastTarget: true, isActiveAndEnabled: true })
            {
                var r = Bounds(child.rectTransform);
                var (x0, y0) = (MathF.Min(area.x, r.x), MathF.Min(area.y, r.y));
                area = new Rect(x0, y0, MathF.Max(area.xMax, r.xMax) - x0, MathF.Max(area.yMax, r.yMax) - y0);
            }
            AddCatchers(child, ref area);
        }
    }

    static Rect Bounds(RectTransform rt)
    {
        var r = rt.rect;
        Span<Vector2> corners = [rt.TransformPoint(new(r.x, r.y)), rt.TransformPoint(new(r.xMax, r.y)), rt.TransformPoint(new(r.x, r.yMax)), rt.TransformPoint(new(r.xMax, r.yMax))];
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

/// <summary>Where the focus starts when the screen it is on comes in front (a machine's SPIN, the lobby's last machine).</summary>
public sealed class FocusStart : Component { }

/// <summary>A view that shows part of its content and can bring a control of it into sight for the focus.</summary>
public interface IFocusScroller
{
    /// <summary>Whether the player may scroll it now; a view that only code turns keeps what it hides out of reach.</summary>
    bool scrollsForFocus { get; }

    /// <summary>How far, in world units, the target would move once brought into sight.</summary>
    Vector2 RevealShift(RectTransform target);

    void Reveal(RectTransform target);
}
