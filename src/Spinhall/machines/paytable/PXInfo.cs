using Spinhall.Panels;
using Spinhall.State;

namespace Spinhall.Machines.Paytable;

/// <summary>A machine's information screen, opened from its top panel's info button over a background of a chosen dimness.</summary>
public sealed class PXInfo : PausingScreen, IInfoScreen
{
    public void Appear(float alpha = BackgroundAlpha) => Show(alpha);
}
