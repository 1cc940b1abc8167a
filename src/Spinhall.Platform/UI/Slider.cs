using System.Numerics;

namespace Spinhall.Platform;

/// <summary>
/// A horizontal value control over its own rectangle, left to right from <see cref="minValue"/> to
/// <see cref="maxValue"/>. Pressing or dragging sets the value under the pointer. The fill rectangle stretches
/// from the slider's left edge to the value and the handle is centred on it; both keep their height and y.
/// Set the range before the value: a value is clamped into the range it is given in.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float _minValue;
    float _maxValue = 1f;
    bool _wholeNumbers;
    float _value;

    public RectTransform? fillRect;
    public RectTransform? handleRect;

    public Signal<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Clamped into the range (and rounded with whole numbers); a change notifies <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place in the range, 0 at the minimum and 1 at the maximum.</summary>
    public float normalizedValue
    {
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => this.value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void Set(float raw, bool notify)
    {
        if (float.IsNaN(raw))
        {
            Services.log.Write($"Slider {gameObject.path}: ignored a value that is not a number.");
            return;
        }
        var v = Math.Clamp(raw, Math.Min(_minValue, _maxValue), Math.Max(_minValue, _maxValue));
        if (_wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (v == _value) return;
        _value = v;
        Layout();
        if (notify) onValueChanged.Invoke(v);
    }

    protected override void Awake()
    {
        base.Awake();
        Layout();
    }

    /// <summary>A tenth of the range per press, or one step of whole numbers.</summary>
    public override bool Nudge(int direction)
    {
        if (!IsInteractable()) return false;
        value += direction * (wholeNumbers ? 1f : (maxValue - minValue) / 10f);
        return true;
    }

    protected override bool Press(PointerEvent e)
    {
        if (!base.Press(e)) return false;
        SetFromPointer(e.position);
        return true;
    }

    DragStart IDragHandler.dragStart => DragStart.AtOnce;

    void IDragHandler.OnBeginDrag(PointerEvent e) => FollowPointer(e);

    void IDragHandler.OnDrag(PointerEvent e) => FollowPointer(e);

    void IDragHandler.OnEndDrag(PointerEvent e) { }

    void FollowPointer(PointerEvent e)
    {
        if (isPointerDown && IsInteractable()) SetFromPointer(e.position);
    }

    void SetFromPointer(Vector2 worldPoint)
    {
        var r = rectTransform.rect;
        if (r.width <= 0f) return;
        normalizedValue = (rectTransform.InverseTransformPoint(worldPoint).X - r.x) / r.width;
    }

    /// <summary>Places fill and handle for the value, measured in world space so that they may sit under other parents.</summary>
    void Layout()
    {
        if (fillRect == null && handleRect == null) return;
        var r = rectTransform.rect;
        var left = rectTransform.TransformPoint(new Vector2(r.x, r.center.Y));
        var at = rectTransform.TransformPoint(new Vector2(r.x + r.width * normalizedValue, r.center.Y));
        if (fillRect != null)
        {
            var l = ToParent(fillRect, left).X;
            var width = ToParent(fillRect, at).X - l;
            fillRect.size = fillRect.size with { X = width };
            fillRect.SetLocalX(l + fillRect.pivot.X * width);
        }
        handleRect?.SetLocalX(ToParent(handleRect, at).X);
    }

    static Vector2 ToParent(RectTransform rt, Vector2 world) => rt.parent?.InverseTransformPoint(world) ?? world;
}
