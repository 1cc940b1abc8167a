using Spinhall.Engine;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.Classic;

/// <summary>
/// The award alert of three or more scatters: the coin prize counts up, the board shows the free spins and their
/// multiplier, and Collect banks the spin's pending win, starts the free games and pays the prize.
/// </summary>
public class CSPXWinAlert : PXAlertRewardAnim
{
    public PXLFBGAlertBoard boardScript = null!;
    public PXReels reels = null!;

    protected CSPXBonusGameSettings _settings;

    public void Appear(CSPXBonusGameSettings settings, Action? callback)
    {
        _settings = settings;
        reward = settings.coins;
        boardScript.Show(settings.multiplier, settings.freeSpins);
        Appear(callback);
        // The free spins shown are owed from now on, as the series Collect starts: a quit or a crash before it plays them when the machine opens again.
        reels.OweAwardedFreeGames(settings.freeSpins, settings.multiplier, expandWild: false);
    }

    public override void OnCollect()
    {
        // The pending win is banked here, not cleared: the first free spin clears it without banking it again.
        var panel = reels.basePanel;
        panel.Owe(0f);
        panel.coins.bank = panel.coins.bank + panel.win;
        reels.freeGame = true;
        AddCoins();
        Disappear(Reset);
    }

    public void Reset() => boardScript.Clear();
}
