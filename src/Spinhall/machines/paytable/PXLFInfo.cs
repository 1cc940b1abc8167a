using Spinhall.State;

namespace Spinhall.Machines.Paytable;

/// <summary>An information screen whose own buttons open it, always over the standard dimness.</summary>
public sealed class PXLFInfo : PausingScreen
{
    public void Appear() => Show();
}
