namespace Spinhall.Platform;

/// <summary>
/// An effect that shows again and again (an alert's fireworks): made from its template the first time and kept,
/// hidden between showings and started afresh at each, rather than a new tree of objects every time. The
/// template's root is the effect that plays the ones inside it.
/// </summary>
public sealed class KeptEffect(Template template)
{
    GameObject? _made;

    /// <summary>The effect under <paramref name="parent"/>, showing and started from the beginning.</summary>
    public GameObject Show(GameObject parent)
    {
        if (_made is not { isDestroyed: false } || _made.parent != parent) return _made = GameObject.Instantiate(template, parent);
        _made.SetActive(true);
        _made.GetComponent<ParticleEffect>()?.PlayAfresh();
        return _made;
    }

    public void Hide() => _made?.SetActive(false);
}
