using System.Numerics;

namespace Spinhall.Platform;

/// <summary>
/// A horizontal pager: <see cref="content"/> holds the pages side by side, <see cref="pageWidth"/> apart, and
/// page p shows when the content sits p page widths left of where it was authored. A swipe follows the finger
/// and snaps to the nearest page on release; a quick flick goes on to the next page in its direction. The view clips its
/// content with a <see cref="RectMask"/> (added when missing), so that controls on hidden pages cannot be hit.
/// </summary>
public sealed class PagedScrollView : Component, IDragHandler, IFocusScroller
{
    public const float SlideSeconds = 0.35f;

    /// <summary>Pointer samples older than this at release mean the finger had stopped: no flick.</summary>
    const float FlickWindow = 0.1f;

    public RectTransform? content;

    /// <summary>Distance between pages in the content's parent units; 0 takes the view's width.</summary>
    public float pageWidth;

    public int pageCount = 1;

    /// <summary>Whether the player may swipe; pages still turn from code when not.</summary>
    public bool swipeable = true;

    /// <summary>Release speed (reference pixels per second) from which a swipe turns a page, however short.</summary>
    public float flickSpeed = 800f;

    public Signal<int> onPageChanged { get; } = new();

    /// <summary>The page shown, or being slid to.</summary>
    public int currentPage { get; private set; }

    float _originX;
    TweenHandle? _slide;
    bool _dragging;
    float _grabOffset;
    float _lastPointerX;
    float _lastSampleTime;
    float _velocity;

    protected override void Awake()
    {
        if (GetComponent<RectMask>() == null) gameObject.AddComponent<RectMask>();
        if (pageWidth <= 0f) pageWidth = rectTransform.size.X;
        if (content == null) return;
        _originX = content.localPosition.X;
        content.SetLocalX(PageX(currentPage));
    }

    /// <summary>Shows a page, sliding with an ease-out over <see cref="SlideSeconds"/> (real time) unless told not to.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        var shown = Math.Clamp(page, 0, lastPage);
        if (shown != page) Services.log.Write($"PagedScrollView {gameObject.path}: no page {page} (pages 0 to {lastPage}); showing {shown}.");
        SlideTo(shown, animate);
    }

    void SlideTo(int page, bool animate)
    {
        _slide?.Cancel();
        _slide = null;
        if (content != null && isAwake)
        {
            if (animate)
                _slide = Tween.MoveLocalX(content.gameObject, PageX(page), SlideSeconds).SetEase(Ease.OutCubic).SetIgnoreTimeScale();
            else
                content.SetLocalX(PageX(page));
        }
        if (page == currentPage) return;
        currentPage = page;
        onPageChanged.Invoke(page);
    }

    int lastPage => Math.Max(0, pageCount - 1);

    /// <summary>The page nearest the one shown on which the whole target shows, else the nearest showing its centre.</summary>
    int PageShowing(RectTransform target)
    {
        if (content?.parent is not { } parent) return currentPage;
        var r = rectTransform.rect;
        var viewLeft = parent.InverseTransformPoint(rectTransform.TransformPoint(new Vector2(r.x, r.center.Y))).X;
        var viewRight = parent.InverseTransformPoint(rectTransform.TransformPoint(new Vector2(r.xMax, r.center.Y))).X;
        var t = target.rect;
        var left = parent.InverseTransformPoint(target.TransformPoint(new Vector2(t.x, t.center.Y))).X - content.localPosition.X;
        var right = parent.InverseTransformPoint(target.TransformPoint(new Vector2(t.xMax, t.center.Y))).X - content.localPosition.X;
        int? centred = null;
        // Outwards from the page shown, the lower page first at each distance; the focus asks this every few frames.
        var farthest = Math.Max(Math.Abs(currentPage), Math.Abs(lastPage - currentPage));
        for (var distance = 0; distance <= farthest; distance++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var page = currentPage + side * distance;
                if (page < 0 || page > lastPage || (distance == 0 && side > 0)) continue;
                var x = PageX(page);
                if (left + x >= viewLeft - 0.5f && right + x <= viewRight + 0.5f) return page;
                var middle = (left + right) / 2f + x;
                if (centred == null && middle >= viewLeft && middle <= viewRight) centred = page;
            }
        }
        return centred ?? currentPage;
    }

    bool IFocusScroller.scrollsForFocus => swipeable && content != null && pageWidth > 0f;

    Vector2 IFocusScroller.RevealShift(RectTransform target)
    {
        if (content?.parent is not { } parent) return Vector2.Zero;
        var dx = PageX(PageShowing(target)) - content.localPosition.X;
        return parent.TransformPoint(new Vector2(dx, 0f)) - parent.TransformPoint(Vector2.Zero);
    }

    void IFocusScroller.Reveal(RectTransform target)
    {
        var page = PageShowing(target);
        if (page != currentPage || content != null && MathF.Abs(content.localPosition.X - PageX(page)) > 0.5f && _slide == null) SlideTo(page, animate: true);
    }

    float PageX(int page) => _originX - page * pageWidth;

    float PointerX(PointerEvent e, bool atPress = false)
    {
        var world = atPress ? e.pressPosition : e.position;
        return content?.parent?.InverseTransformPoint(world).X ?? world.X;
    }

    DragStart IDragHandler.dragStart => swipeable && content != null && pageWidth > 0f ? DragStart.AfterThreshold : DragStart.Never;

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (content == null) return;
        _dragging = true;
        _slide?.Cancel();
        _slide = null;
        _grabOffset = content.localPosition.X - PointerX(e, atPress: true);
        _lastPointerX = PointerX(e);
        _lastSampleTime = Time.unscaledTime;
        _velocity = 0f;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (!_dragging || content == null) return;
        var x = PointerX(e);
        var now = Time.unscaledTime;
        if (now > _lastSampleTime) _velocity = (x - _lastPointerX) / (now - _lastSampleTime);
        _lastPointerX = x;
        _lastSampleTime = now;
        content.SetLocalX(Math.Clamp(_grabOffset + x, PageX(lastPage), PageX(0)));
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
        if (!_dragging || content == null) return;
        _dragging = false;
        var velocity = Time.unscaledTime - _lastSampleTime > FlickWindow ? 0f : _velocity;
        var shown = (_originX - content.localPosition.X) / pageWidth;
        // A flick goes on to the next page edge in its direction; a finger moving left brings later pages in.
        var target = Math.Abs(velocity) < flickSpeed ? MathF.Round(shown)
            : velocity < 0f ? MathF.Ceiling(shown)
            : MathF.Floor(shown);
        SlideTo(Math.Clamp((int)target, 0, lastPage), animate: true);
    }
}
