using Spinhall.State;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// The mill bonus's win alert: it counts up the coins the mill gave and shows the multiplier, the free spins and
/// the grown wilds the free games start with; Collect pays and starts them.
/// </summary>
public sealed class PXLFBSWinAlert : PXAlertRewardAnim
{
    public PXLFBonusGame bonusGame = null!;
    public PXLFBGAlertBoard boardScript = null!;
    public PXLFReels reels = null!;

    public override void Appear(Action? callback)
    {
        _reward = bonusGame.coins;
        boardScript.Show(bonusGame.mulitplier, bonusGame.freeSpins, PXGameManager.instance is { expandWild: true });
        base.Appear(callback);
    }

    /// <summary>
    /// Banks the spin that opened the bonus, pays the mill's coins and starts the free games with its totals, which
    /// are cleared once the alert has gone. The pending win is banked and cleared in one step, so that free games
    /// that end before their first spin cannot bank it a second time.
    /// </summary>
    public override void OnCollect()
    {
        reels.basePanel.BankWin();
        AddCoins();
        reels.freeGame = true;
        Disappear(Reset);
    }

    public void Reset()
    {
        boardScript.Clear();
        bonusGame.coins = 0;
        bonusGame.mulitplier = 0;
        bonusGame.freeSpins = 0;
        bonusGame.expandWild = false;
        bonusGame.millArrows = 0;
    }
}
