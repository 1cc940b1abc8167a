using Spinhall.Platform;

namespace Spinhall.Machines.DivavUvad;

// Stand-in until the alerts land.
public sealed class PXLFBGStartAlert : Component
{
    public PXLFBonusGame bonusGame = null!;
    public PXLFBonusGameSettings settings;
    public int appeared;
    public void Appear(Action? callback)
    {
        appeared++;
        callback?.Invoke();
    }

    public void OnStart() => BonusGame();

    public void BonusGame() => bonusGame.Appear(settings);
}
