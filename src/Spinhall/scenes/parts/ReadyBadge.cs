using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>The small red badge on a top-bar button with the number of things waiting there; hidden at none.</summary>
public sealed class ReadyBadge : Component
{
    static readonly Vector2 Corner = new(38f, 38f);

    public Label count = null!;
    public GameObject dot = null!;
    /// <summary>How many wait; read every frame, so it must be cheap.</summary>
    public Func<int> waiting = () => 0;

    int _shown = -1;

    public static ReadyBadge AddTo(GameObject button, Func<int> waiting)
    {
        var dot = UiKit.Picture("Badge", button, "shared/badge_ready", Corner).gameObject;
        var count = UiKit.Text("Count", dot, "", TextStyles.Badge with { size = 26f }, new Vector2(40f, 36f), new Vector2(0f, 1f));
        var badge = button.AddComponent<ReadyBadge>();
        badge.dot = dot;
        badge.count = count;
        badge.waiting = waiting;
        badge.Show(0);
        return badge;
    }

    protected override void Update() => Show(waiting());

    void Show(int waitingNow)
    {
        if (waitingNow == _shown) return;
        _shown = waitingNow;
        dot.SetActive(waitingNow > 0);
        count.text = waitingNow.ToString(CultureInfo.CurrentCulture);
    }
}
