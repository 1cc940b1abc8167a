using Spinhall.Panels;
using Spinhall.State;

namespace Spinhall.Machines.DivavUvad;

/// <summary>Divav Uvad's bet panel: its bet step is saved for this machine alone. It has no gamble.</summary>
public sealed class PXLFBottomPanel : PXBottomPanel
{
    protected override void Loaded()
    {
        _step = Math.Min(maxStep, PXGameSettings.instance.divavUvadBetStep);
        totalBet = _step * minBet;
    }

    public override void OnChangeMultipiler(int val)
    {
        base.OnChangeMultipiler(val);
        PXGameSettings.instance.divavUvadBetStep = _step;
    }

    public override void OnBetMax()
    {
        _step = maxStep;
        totalBet = minBet * maxStep;
        PXGameSettings.instance.divavUvadBetStep = _step;
    }
}
