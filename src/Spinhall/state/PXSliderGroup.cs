using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// Couples sliders: when one moves, every slider after the first moves the other way by as much as it moved,
/// so that a leader and its followers keep their sum. The first slider is never moved by the group.
/// </summary>
public sealed class PXSliderGroup : Component
{
    public Slider[] sliders = [];
    public float startValue;

    bool _moving;

    protected override void Start()
    {
        foreach (var slider in sliders) slider.onValueChanged.AddListener(_ => Moved(slider));
    }

    void Moved(Slider moved)
    {
        // The followers' own notifications come back here while they move; they are the group's doing, not a move.
        if (_moving) return;
        _moving = true;
        var change = moved.normalizedValue - startValue;
        for (var i = 1; i < sliders.Length; i++) sliders[i].normalizedValue -= change;
        startValue = moved.normalizedValue;
        _moving = false;
    }
}
