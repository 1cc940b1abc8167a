using Spinhall.Platform;
using Spinhall.State.Options;

namespace Spinhall.Panels;

/// <summary>
/// The play options' page of the settings panel: the turbo and reduced-motion switches and the reality-check
/// interval. The controls show the options, wherever they were changed, and write them back as they change.
/// </summary>
public sealed class PlayOptionsControls : Component
{
    public Toggle turbo = null!;
    public Toggle reducedMotion = null!;
    /// <summary>One chip per entry of <see cref="GameOptions.RealityCheckChoices"/>.</summary>
    public Toggle[] realityCheck = [];

    protected override void Awake()
    {
        turbo.onValueChanged.AddListener(on => Write(o => o.turbo = on));
        reducedMotion.onValueChanged.AddListener(on => Write(o => o.reducedMotion = on));
        for (var i = 0; i < realityCheck.Length; i++)
        {
            var minutes = GameOptions.RealityCheckChoices[i];
            realityCheck[i].onValueChanged.AddListener(on =>
            {
                if (on) Write(o => o.realityCheckMinutes = minutes);
            });
        }
    }

    protected override void OnEnable()
    {
        GameOptions.instance?.changed.AddListener(Show);
        Show();
    }

    protected override void OnDisable() => GameOptions.instance?.changed.RemoveListener(Show);

    static void Write(Action<GameOptions> change)
    {
        if (GameOptions.instance is { } options) change(options);
    }

    void Show()
    {
        if (GameOptions.instance is not { } options) return;
        turbo.SetIsOnWithoutNotify(options.turbo);
        reducedMotion.SetIsOnWithoutNotify(options.reducedMotion);
        var chosen = Array.IndexOf(GameOptions.RealityCheckChoices, options.realityCheckMinutes);
        for (var i = 0; i < realityCheck.Length; i++) realityCheck[i].SetIsOnWithoutNotify(i == chosen);
    }
}
