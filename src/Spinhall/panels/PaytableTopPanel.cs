namespace Spinhall.Panels;

/// <summary>A top panel whose info button opens the machine's paytable over a background dimmed to three quarters.</summary>
public abstract class PaytableTopPanel : PXTopPanel
{
    public const float InfoBackgroundAlpha = PopupPanel.BackgroundAlpha;

    public IInfoScreen info = null!;

    public void OnInfo() => info.Appear(InfoBackgroundAlpha);
}
