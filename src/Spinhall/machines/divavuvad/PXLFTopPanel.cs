using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Machines.DivavUvad;

/// <summary>The top panel of the themed machines, with the paytable button.</summary>
public class PXLFTopPanel : PXTopPanel
{
    public const float InfoBackgroundAlpha = 0.75f;

    public IPXInfo? info;

    public void OnInfo()
    {
        if (info != null) info.Appear(InfoBackgroundAlpha);
        else Services.log.Write("The paytable is not part of this build yet.");
    }
}
