using Spinhall.Engine;
using Spinhall.State.Owed;

namespace Spinhall.Machines.DivavUvad;

/// <summary>Divav Uvad's reels: scatters open the mill bonus, and its free games start with what the mill collected.</summary>
public sealed class PXLFReels : PXReels
{
    public PXLFBGStartAlert alert = null!;

    public static PXLFBonusGameSettings SettingsForScatter(int count) => PXLFBonusGameSettings.ForScatter(count);

    public override void BonusGame(int scatterCount)
    {
        SetAutoSpin(false);
        BeginBonus(scatterCount);
        alert.settings = SettingsForScatter(scatterCount);
        alert.Appear(null);
    }

    /// <summary>The mill opens at once as it was left, its start alert having been answered then or not.</summary>
    protected override void ResumeBonus(OwedBonus owed) => alert.bonusGame.Resume(owed);

    protected override void UpdateFreeGamePanel(bool value)
    {
        base.UpdateFreeGamePanel(value);
        if (!value) return;
        var panel = (PXLFFreeGamePanel)freeGamePanel!;
        panel.totalBet = seriesBet;
        panel.multiplier = alert.bonusGame.mulitplier;
        panel.freeSpins = alert.bonusGame.freeSpins;
    }
}
