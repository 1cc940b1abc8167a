using Spinhall.Engine;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// The alert at the end of the graves bonus: the coins the hands held, and on its board the free spins and the
/// multiplier the free games will play with. Collect pays and starts the free games.
/// </summary>
public class PXZLBGWinAlert : PXAlertRewardAnim
{
    public PXZLBonusGame bonusGame = null!;
    public PXLFBGAlertBoard boardScript = null!;
    public PXReels reels = null!;

    public override void Appear(Action? callback)
    {
        reward = bonusGame.coins;
        boardScript.Show(bonusGame.multiplier, bonusGame.freeSpins);
        base.Appear(callback);
    }

    /// <summary>The spin that brought the bonus is banked first, so the free games cannot hold it back.</summary>
    public override void OnCollect()
    {
        reels.basePanel.BankWin();
        reels.freeGame = true;
        AddCoins();
        Disappear(Reset);
    }

    public void Reset() => boardScript.Clear();
}
