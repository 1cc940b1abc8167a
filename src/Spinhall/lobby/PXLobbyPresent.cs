using Spinhall.Panels;
using Spinhall.Goals;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>
/// The lobby's free present: a box to tap while none is pending, then a 30-minute countdown on the local clock,
/// kept in the save, with a bar that fills until the next box. The box pays when the new countdown is announced,
/// the frame after the tap, so a second tap before then finds the countdown taken and pays nothing.
/// </summary>
public sealed class PXLobbyPresent : Component, IPXTimer
{
    public const double WaitMinutes = 30;

    public Label timerLabel = null!;
    public Template present = null!;
    public Image bar = null!;
    public PXBankCoinPanel coinPanel = null!;
    public float reward;
    public PXTimeProperty timeProperty = PXTimeProperty.Minutes | PXTimeProperty.Seconds;
    /// <summary>Shown in the countdown's place while a present waits to be tapped.</summary>
    public GameObject? offer;

    bool _active;
    readonly CountdownText _countdown = new();

    static PXTimerManager timers => PXTimerManager.instance!;

    /// <summary>A present waits to be tapped; turning it off pays the present.</summary>
    public bool active
    {
        get => _active;
        set
        {
            if (value == _active) return;
            _active = value;
            offer?.SetActive(value);
            if (value) Instantiate(present, gameObject);
            else
            {
                coinPanel.AddWithAnimation(reward, coinPanel.AddParticle(rectTransform));
                PlayerGoals.instance?.PresentCollected();
            }
        }
    }

    protected override void OnEnable() => timers.TimerCreatedEvent.AddListener(OnTimerCreated);

    protected override void OnDisable()
    {
        if (PXTimerManager.instance is not { } manager) return;
        manager.UnsubsricbeFromPresentTimer(this);
        manager.TimerCreatedEvent.RemoveListener(OnTimerCreated);
    }

    protected override void Start() => active = !timers.SubsricbeToPresentTimer(this);

    void OnTimerCreated((PXTimer timer, string key) created)
    {
        if (created.key == PXTimerManager.PresentKey) active = !timers.SubsricbeToPresentTimer(this);
    }

    public void TimerTick(PXTimer timer, double seconds)
    {
        timerLabel.text = _countdown.Of((float)seconds, timeProperty);
        bar.fillAmount = timer.percent;
    }

    public void TimerStop(PXTimer timer, double seconds)
    {
        timers.DestroyTimer(timer);
        bar.fillAmount = 0f;
        timerLabel.text = "";
        active = true;
    }
}
