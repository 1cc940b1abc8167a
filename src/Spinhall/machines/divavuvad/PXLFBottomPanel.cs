using Spinhall.Panels;
using Spinhall.State;

namespace Spinhall.Machines.DivavUvad;

/// <summary>Divav Uvad's bet panel: its bet step is saved for this machine alone. It has no gamble.</summary>
public sealed class PXLFBottomPanel : SavedStepBottomPanel
{
    protected override int savedStep
    {
        get => PXGameSettings.instance.divavUvadBetStep;
        set => PXGameSettings.instance.divavUvadBetStep = value;
    }
}
