using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>Gives its button the click sound.</summary>
public sealed class PXButtonTap : Component
{
    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(Tap);

    static void Tap() => PXSoundManager.instance?.Tap();
}
