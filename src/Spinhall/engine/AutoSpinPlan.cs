using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>What the auto-spin menu asks for: a number of spins (none for until stopped) and the optional stops.</summary>
public sealed record AutoSpinOrder(int? spins, bool stopOnBonus, float? stopOnWinAbove, float? stopBelowBalance);

/// <summary>
/// Auto-spin as the menu orders it: it counts the spins down on the spin button and ends after the last, or
/// sooner on a stop: a single win above an amount, the balance falling below an amount, any bonus. A bonus always
/// switches auto-spin off; without the bonus stop, the order picks up again once the bonus, its free games and
/// every alert are over and the spin button is back in reach. An alert that comes up during the order (a level
/// reached) switches it off too, and the order picks up again the same way once it is collected. The player ends
/// it as any auto-spin, with the spin button.
/// </summary>
public sealed class AutoSpinPlan : Component
{
    /// <summary>How long the machine must stand ready after a bonus or an alert before the order picks up again.</summary>
    public const float ResumeSeconds = 1f;

    public PXReels reels = null!;
    /// <summary>The spins left, written on the spin button while an order with a count runs.</summary>
    public Label count = null!;

    AutoSpinOrder? _order;
    int _left;
    bool _waitingToResume;
    bool _ending;
    float _readySince = -1f;

    public AutoSpinOrder? order => _order;
    /// <summary>Spins the order has left to start; meaningless without a count.</summary>
    public int spinsLeft => _left;
    /// <summary>Switched off by a bonus or an alert, the order waits to pick up again.</summary>
    public bool waitingToResume => _waitingToResume;

    protected override void OnEnable()
    {
        reels.spinStarted.AddListener(OnSpinStarted);
        reels.spinPriced.AddListener(OnSpinPriced);
        reels.bonusStarted.AddListener(OnBonusStarted);
        reels.autoSpinChanged.AddListener(OnAutoSpinChanged);
        reels.autoSpinInterrupted.AddListener(WaitToResume);
    }

    protected override void OnDisable()
    {
        reels.spinStarted.RemoveListener(OnSpinStarted);
        reels.spinPriced.RemoveListener(OnSpinPriced);
        reels.bonusStarted.RemoveListener(OnBonusStarted);
        reels.autoSpinChanged.RemoveListener(OnAutoSpinChanged);
        reels.autoSpinInterrupted.RemoveListener(WaitToResume);
    }

    /// <summary>Starts auto-spin under <paramref name="value"/>; a running one carries on under the new order.</summary>
    public void Begin(AutoSpinOrder value)
    {
        if (reels.freeGame) return;
        _order = value;
        _left = value.spins ?? 0;
        _waitingToResume = false;
        ShowCount();
        if (!reels.autoSpin) reels.SetAutoSpin(true);
    }

    void OnSpinStarted(PXReels spun)
    {
        if (_order == null || spun.freeGame) return;
        if (_order.spins != null)
        {
            _left--;
            ShowCount();
            if (_left <= 0)
            {
                End();
                return;
            }
        }
        if (_order.stopBelowBalance is { } floor && spun.basePanel.coins.bank < floor) End();
    }

    void OnSpinPriced(float win)
    {
        if (_order?.stopOnWinAbove is { } ceiling && win > ceiling && !reels.freeGame) End();
    }

    void OnBonusStarted(int scatters)
    {
        if (_order?.stopOnBonus == true) End();
        else WaitToResume();
    }

    void WaitToResume()
    {
        if (_order != null) _waitingToResume = true;
    }

    /// <summary>Switched off by anything but a bonus or an alert (the player, too few coins) ends the order.</summary>
    void OnAutoSpinChanged(bool on)
    {
        if (on || _ending || _waitingToResume || _order == null) return;
        Forget();
    }

    /// <summary>The order is done: the running spin finishes as a manual one.</summary>
    void End()
    {
        _ending = true;
        Forget();
        reels.SetAutoSpin(false);
        _ending = false;
    }

    void Forget()
    {
        _order = null;
        _waitingToResume = false;
        _readySince = -1f;
        ShowCount();
    }

    void ShowCount()
    {
        var counting = _order?.spins != null;
        count.gameObject.SetActive(counting);
        if (counting) count.text = _left.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    protected override void Update()
    {
        if (!_waitingToResume) return;
        if (!MachineReady())
        {
            _readySince = -1f;
            return;
        }
        if (_readySince < 0f) _readySince = Time.time;
        if (Time.time - _readySince < ResumeSeconds) return;
        _waitingToResume = false;
        _readySince = -1f;
        reels.SetAutoSpin(true);
    }

    /// <summary>Nothing runs and nothing lies over the spin button: a player could press it now.</summary>
    bool MachineReady()
    {
        var button = reels.basePanel.spinButton;
        return reels.enable && !reels.freeGame && !reels.autoSpin && button.IsInteractable() && Input.InReach(button);
    }
}
