using System.Globalization;
using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.State.Loading;

/// <summary>The loading screen's bar: the fill slides in from the left under its window, the percentage beside it.</summary>
public sealed class PXLFProgressBar : Component
{
    public RectTransform bar = null!;
    public Label text = null!;

    float _value;

    public float value
    {
        get => _value;
        set => SetValue(value);
    }

    void SetValue(float v)
    {
        _value = Math.Clamp(v, 0f, 1f);
        bar.localPosition = new Vector3(-(bar.width * (1f - _value)), 0f, 0f);
        text.text = string.Format(CultureInfo.CurrentCulture, "{0:0.0}%", _value * 100f);
    }
}
