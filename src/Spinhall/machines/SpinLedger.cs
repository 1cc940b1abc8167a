using Spinhall.Engine;
using Spinhall.Goals;
using Spinhall.Platform;
using Spinhall.State.Options;

namespace Spinhall.Machines;

/// <summary>Writes every spin of a machine into the spin history and tells the player's goals: its bet as it starts, its win once priced, and a bonus it starts.</summary>
public sealed class SpinLedger : Component
{
    public PXReels reels = null!;
    /// <summary>The machine's scene name, as the history and the tallies know it.</summary>
    public string machine = "";
    /// <summary>The kind of bonus the machine plays (its family), as the trophies count kinds.</summary>
    public string bonusKind = "";

    protected override void OnEnable()
    {
        reels.spinStarted.AddListener(OnSpinStarted);
        reels.spinPriced.AddListener(OnSpinPriced);
        reels.bonusStarted.AddListener(OnBonusStarted);
    }

    protected override void OnDisable()
    {
        reels.spinStarted.RemoveListener(OnSpinStarted);
        reels.spinPriced.RemoveListener(OnSpinPriced);
        reels.bonusStarted.RemoveListener(OnBonusStarted);
    }

    void OnSpinStarted(PXReels spun)
    {
        GameOptions.instance?.RecordSpin(machine, spun.spinBet, spun.freeGame);
        PlayerGoals.instance?.Spun(machine, spun.spinBet, spun.freeGame);
    }

    void OnSpinPriced(float win)
    {
        PlayerGoals.instance?.Won(win);
        if (GameOptions.instance is not { } options) return;
        options.RecordWin(win);
        options.SpinEnded();
    }

    void OnBonusStarted(int scatters)
    {
        GameOptions.instance?.RecordBonus();
        PlayerGoals.instance?.BonusStarted(bonusKind);
    }
}
