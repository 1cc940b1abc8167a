using Spinhall.Machines.DivavUvad;
using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>Rozevaduzo's top panel: the themed machines' paytable button and a settings button.</summary>
public class PXZLTopPanel : PXLFTopPanel
{
    public IPXSettingsPanel? settings;

    public void OnSettings()
    {
        if (settings != null) settings.Appear();
        else Services.log.Write("The settings panel is not part of this build yet.");
    }
}
