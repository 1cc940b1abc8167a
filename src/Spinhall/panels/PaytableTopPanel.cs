using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>A top panel whose info button opens the machine's paytable over a background dimmed to three quarters.</summary>
public abstract class PaytableTopPanel : PXTopPanel
{
    public const float InfoBackgroundAlpha = 0.75f;

    public IPXInfo? info;

    public void OnInfo()
    {
        if (info != null) info.Appear(InfoBackgroundAlpha);
        else Services.log.Write("The paytable is not part of this build yet.");
    }
}
