using Spinhall.State;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>Rozevaduzo's top panel: the themed machines' paytable button and a settings button.</summary>
public class PXZLTopPanel : PXLFTopPanel
{
    public PXSettingsPanel settings = null!;

    public void OnSettings() => settings.Appear();
}
