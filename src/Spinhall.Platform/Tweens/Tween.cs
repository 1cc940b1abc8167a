/*
 * Gives game code tweens through the service of the current engine. The property tweens all pass
 * through Scalar or Vector, which run a 0 to 1 progress and turn it into the property's value in
 * `apply`. A new tween does not cancel an older one on the same property: both keep writing, and
 * the later write in a frame stands.
 */
using System.Numerics;

namespace Spinhall.Platform;

/// <summary>The tweening service of the engine on this thread. Typed tweens read their start when they start moving.</summary>
public static class Tween
{
    static TweenService service => GameEngine.current.tweens;

    public static TweenHandle Value(GameObject? owner, float from, float to, float duration) =>
        service.Value(owner, from, to, duration);

    /// <summary>
    /// A tween of zero duration whose completion is the action, so even a delay of 0 runs it on a
    /// later frame, and cancelling drops it.
    /// </summary>
    public static TweenHandle DelayedCall(GameObject? owner, float delay, Action action) =>
        service.DelayedCall(owner, delay, action);

    public static void Cancel(int id) => service.Cancel(id);

    public static void Cancel(GameObject owner) => service.CancelOwner(owner);

    public static bool IsTweening(GameObject owner) => service.IsTweening(owner);

    public static TweenHandle MoveLocal(GameObject go, Vector3 to, float duration) =>
        Vector(go, duration, () => go.rectTransform.localPosition, to, v => go.rectTransform.localPosition = v);

    public static TweenHandle MoveLocalX(GameObject go, float to, float duration) =>
        Scalar(go, duration, () => go.rectTransform.localPosition.X, to, go.rectTransform.SetLocalX);

    public static TweenHandle MoveLocalY(GameObject go, float to, float duration) =>
        Scalar(go, duration, () => go.rectTransform.localPosition.Y, to, go.rectTransform.SetLocalY);

    /// <summary>Moves to a world position.</summary>
    public static TweenHandle Move(GameObject go, Vector3 to, float duration) =>
        Vector(go, duration, () => go.rectTransform.position, to, v => go.rectTransform.position = v);

    public static TweenHandle Scale(GameObject go, Vector3 to, float duration) =>
        Vector(go, duration, () => go.rectTransform.localScale, to, v => go.rectTransform.localScale = v);

    /// <summary>
    /// Interpolates the plain number, not the shorter way round: from 350 to 10 the halfway value
    /// is 180.
    /// </summary>
    public static TweenHandle RotateZ(GameObject go, float toDegrees, float duration) =>
        Scalar(go, duration, () => go.rectTransform.localRotationZ, toDegrees, v => go.rectTransform.localRotationZ = v);

    public static TweenHandle Size(GameObject go, Vector2 to, float duration) =>
        Vector(go, duration, () => new Vector3(go.rectTransform.size, 0), new Vector3(to, 0),
            v => go.rectTransform.size = new Vector2(v.X, v.Y));

    /// <summary>Fades the object's canvas group, or its picture or text when it has no canvas group.</summary>
    public static TweenHandle Alpha(GameObject go, float to, float duration) =>
        Scalar(go, duration, () => AlphaOf(go), to, a => SetAlpha(go, a));

    /// <summary>
    /// Reads in the order SetAlpha writes, so a fade starts from the value it will change; with
    /// neither component it reads as 1.
    /// </summary>
    public static float AlphaOf(GameObject go)
    {
        if (go.GetComponent<CanvasGroup>() is { } group) return group.alpha;
        return go.GetComponent<Graphic>()?.color.a ?? 1f;
    }

    public static void SetAlpha(GameObject go, float alpha)
    {
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            group.alpha = alpha;
            return;
        }
        if (go.GetComponent<Graphic>() is { } graphic) graphic.color = graphic.color with { a = alpha };
    }

    /// <summary>
    /// OnUpdate callbacks chained on the result receive the eased progress, not the property's
    /// value.
    /// </summary>
    static TweenHandle Scalar(GameObject go, float duration, Func<float> read, float to, Action<float> write)
    {
        var start = 0f;
        var t = service.Value(go, 0f, 1f, duration);
        // Runs once, after the delay and before the first `apply`, so repeated passes share one
        // start.
        t.OnStart(() => start = read());
        // At progress 1 the target is written as given, since rounding can miss it: from 100000000
        // to 1 the float sum gives 0.
        t.apply = p => write(p == 1f ? to : start + (to - start) * p);
        return t;
    }

    static TweenHandle Vector(GameObject go, float duration, Func<Vector3> read, Vector3 to, Action<Vector3> write)
    {
        var start = Vector3.Zero;
        var t = service.Value(go, 0f, 1f, duration);
        t.OnStart(() => start = read());
        t.apply = p => write(p == 1f ? to : start + (to - start) * p);
        return t;
    }
}
