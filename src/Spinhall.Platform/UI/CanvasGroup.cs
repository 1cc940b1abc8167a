namespace Spinhall.Platform;

/// <summary>
/// Fades and gates a whole subtree: alphas multiply down the tree, and a group that is not interactable or does
/// not block the pointer makes its whole subtree so. A transparent group that blocks still catches the pointer
/// (through the graphics under it); only <see cref="blocksRaycasts"/> false lets the pointer through.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;
    bool _interactable = true;
    public bool blocksRaycasts = true;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the controls under the group can be used; they show their disabled look while not.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshControls();
        }
    }

    /// <summary>Opens the subtree to the pointer and its controls to use, or closes both, as an overlay does.</summary>
    public void TakeInput(bool value)
    {
        interactable = value;
        blocksRaycasts = value;
    }

    protected override void OnEnable() => RefreshControls();

    protected override void OnDisable() => RefreshControls();

    void RefreshControls()
    {
        if (!isAwake) return;
        foreach (var control in gameObject.GetComponentsInChildren<Selectable>()) control.RefreshLook();
    }

    /// <summary>The product of every enabled group's alpha from this object up to the root.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        var a = 1f;
        for (var o = go; o != null; o = o.parent)
            foreach (var c in o.components)
                if (c is CanvasGroup { enabled: true, isDestroyed: false } g) a *= g._alpha;
        return a;
    }

    public static bool IsInteractable(GameObject go) => AllGroups(go, g => g._interactable);

    public static bool BlocksRaycasts(GameObject go) => AllGroups(go, g => g.blocksRaycasts);

    static bool AllGroups(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (var o = go; o != null; o = o.parent)
            foreach (var c in o.components)
                if (c is CanvasGroup { enabled: true, isDestroyed: false } g && !test(g)) return false;
        return true;
    }
}
