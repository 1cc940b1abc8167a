namespace Spinhall.Platform;

/// <summary>
/// Keeps at most one of its toggles on, and with <see cref="allowSwitchOff"/> false exactly one once any is on:
/// the toggle that is on cannot be switched off except by turning another on. The rule and the selection belong
/// to the toggles' relation, not to the group's activity, so both hold while the group's object is inactive
/// and after it is enabled again.
/// </summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> toggles => _toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? activeToggle => _toggles.Find(t => t.isOn);

    internal void Register(Toggle toggle)
    {
        if (_toggles.Contains(toggle)) return;
        _toggles.Add(toggle);
        if (toggle.isOn) TurnOffOthers(toggle, notify: true);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AllowsOff(Toggle toggle) =>
        allowSwitchOff || isDestroyed || _toggles.Exists(t => t != toggle && t.isOn);

    internal void TurnOffOthers(Toggle on, bool notify)
    {
        if (isDestroyed) return;
        foreach (var t in _toggles.ToArray())
            if (t != on) t.Set(false, notify);
    }
}
