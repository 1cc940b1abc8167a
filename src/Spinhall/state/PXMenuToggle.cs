using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// The toggle that opens the pop-up menu. Any press that is not over the menu (the objects of the layer
/// "MenuPanel") switches it off, a press on the toggle too: the menu's shade then lies over the toggle, so its
/// click cannot open the menu again. Presses are taken as they come, so that a click whose press and release
/// arrive in one frame opens the menu rather than closing it again on its own press.
/// </summary>
public sealed class PXMenuToggle : Component, IBackKeyHandler
{
    public const string MenuPanelLayer = "MenuPanel";

    public PXSettingsPanelSmall miniSettings = null!;

    Toggle _toggle = null!;
    string _toggleMask = "";

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>() ?? throw new InvalidOperationException($"{gameObject.path} needs its toggle.");
        _toggleMask = MenuPanelLayer;
    }

    protected override void OnEnable() => Input.pressed += OnPress;

    protected override void OnDisable() => Input.pressed -= OnPress;

    void OnPress(Vector2 point)
    {
        if (_toggle.isOn && Input.OverlapPoint(point, _toggleMask) == null) _toggle.isOn = false;
    }

    /// <summary>Escape closes an open menu first.</summary>
    public bool OnBackKey()
    {
        if (!_toggle.isOn) return false;
        _toggle.isOn = false;
        return true;
    }

    /// <summary>Bound to the toggle's change.</summary>
    public void OnMiniSettings(bool value) => miniSettings.show = value;
}
