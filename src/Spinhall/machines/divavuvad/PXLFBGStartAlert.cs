using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.DivavUvad;

/// <summary>The alert that announces the mill bonus; its start button opens the mill with the scatters' settings.</summary>
public sealed class PXLFBGStartAlert : PXAlert
{
    public PXLFBonusGame bonusGame = null!;
    public PXLFBonusGameSettings settings;

    /// <summary>The start button: acts once per showing, as every alert's button does.</summary>
    public void OnStart() => CollectButton();

    /// <summary>
    /// Starting is this alert's collect, so that the back key, which collects an open alert, opens the bonus
    /// rather than dropping it.
    /// </summary>
    public override void OnCollect()
    {
        Disappear(null);
        BonusGame();
    }

    public void BonusGame() => bonusGame.Appear(settings);
}
