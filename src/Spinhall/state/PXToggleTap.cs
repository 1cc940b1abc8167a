using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>Gives its toggle the click sound on every change.</summary>
public sealed class PXToggleTap : Component
{
    protected override void Start() => GetComponent<Toggle>()?.onValueChanged.AddListener(Tap);

    static void Tap(bool _) => PXSoundManager.instance?.Tap();
}
