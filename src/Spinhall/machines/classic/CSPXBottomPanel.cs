using Spinhall.Panels;
using Spinhall.State;

namespace Spinhall.Machines.Classic;

/// <summary>
/// The classic machines' bet panel. All six share one saved bet step, so a bet chosen on one of them is the bet
/// on all of them, cut to the last step of a machine with fewer.
/// </summary>
public class CSPXBottomPanel : SavedStepBottomPanel
{
    protected override int savedStep
    {
        get => PXGameSettings.instance.classicSevenBetStep;
        set => PXGameSettings.instance.classicSevenBetStep = value;
    }
}
