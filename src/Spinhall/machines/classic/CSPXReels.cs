using Spinhall.Engine;

namespace Spinhall.Machines.Classic;

/// <summary>
/// The classic machines' reels: three or more scatters show the award alert, and the free games it starts run
/// with the award's spins and multiplier at the bet that won them.
/// </summary>
public class CSPXReels : PXReels
{
    public CSPXWinAlert alert = null!;

    protected CSPXBonusGameSettings _settings;

    /// <summary>The most recent award; the free games read it when they start.</summary>
    public CSPXBonusGameSettings settings => _settings;

    public CSPXBonusGameSettings SettingsForScatter(int count) => ClassicScatterAwards.ForScatter(count);

    public override void BonusGame(int scatterCount)
    {
        base.BonusGame(scatterCount);
        _settings = SettingsForScatter(scatterCount);
        alert.Appear(_settings, null);
    }

    protected override void UpdateFreeGamePanel(bool value)
    {
        base.UpdateFreeGamePanel(value);
        if (!value) return;
        var panel = (CSPXFreeGamePanel)freeGamePanel!;
        panel.totalBet = seriesBet;
        panel.multiplier = _settings.multiplier;
        panel.freeSpins = _settings.freeSpins;
    }
}
