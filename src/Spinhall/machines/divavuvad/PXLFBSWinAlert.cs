using Spinhall.Platform;

namespace Spinhall.Machines.DivavUvad;

// Stand-in until the reward alerts land; replaced by the alert proper.
public class PXLFBSWinAlert : Component
{
    public PXLFBonusGame bonusGame = null!;
    public int appeared;
    public virtual void Appear(Action? callback)
    {
        appeared++;
        callback?.Invoke();
    }
}
