using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.State.Owed;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>The reels of Rozevaduzo: scatters open the graves bonus, whose totals set up the free games.</summary>
public class PXZLReel : PXReels
{
    public PXZLBGStartAlert alert = null!;
    /// <summary>The frame of each payline, authored once for the reel set and handed to every symbol.</summary>
    public List<Sprite> paylineFrames = new();

    protected override void Start()
    {
        base.Start();
        foreach (var symbol in GetComponentsInChildren<PXZLSymbol>(includeInactive: true)) symbol.paylineFrameTextures = paylineFrames;
    }

    public override void BonusGame(int scatterCount)
    {
        base.BonusGame(scatterCount);
        BeginBonus(scatterCount);
        alert.graveCount = SettingsForScatter(scatterCount);
        alert.Appear(null);
    }

    /// <summary>The graves come back at once as they were left, the start alert answered then or not.</summary>
    protected override void ResumeBonus(OwedBonus owed) => alert.bonusGame.Resume(owed);

    public int SettingsForScatter(int count) => GravePicks.GravesForScatter(count);

    protected override void UpdateFreeGamePanel(bool value)
    {
        base.UpdateFreeGamePanel(value);
        if (!value) return;
        var panel = (PXZLFreeGamePanel)freeGamePanel!;
        panel.multiplier = alert.bonusGame.multiplier + 1;
        panel.freeSpins = alert.bonusGame.freeSpins;
    }
}
