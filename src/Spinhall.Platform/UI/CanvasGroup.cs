namespace Spinhall.Platform;

/// <summary>
/// Fades and gates a whole subtree: alphas multiply down the tree, and a group that is not interactable or does
/// not block the pointer makes its whole subtree so.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The product of every enabled group's alpha from this object up to the root.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        var a = 1f;
        for (var o = go; o != null; o = o.parent)
            foreach (var c in o.components)
                if (c is CanvasGroup { enabled: true } g) a *= g._alpha;
        return a;
    }

    public static bool IsInteractable(GameObject go) => AllGroups(go, g => g.interactable);

    public static bool BlocksRaycasts(GameObject go) => AllGroups(go, g => g.blocksRaycasts);

    static bool AllGroups(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (var o = go; o != null; o = o.parent)
            foreach (var c in o.components)
                if (c is CanvasGroup { enabled: true } g && !test(g)) return false;
        return true;
    }
}
