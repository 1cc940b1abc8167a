using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>
/// The lobby's wheel button: offered with its pulsing badge while no countdown is saved, disabled with the hours,
/// minutes and seconds left while the 24-hour wait runs, offered again when it ends.
/// </summary>
public sealed class PXLobbyWheel : Component, IPXTimer
{
    public const float BadgeScale = 1.25f;
    public const float BadgeSeconds = 1f;

    public Image spinIt = null!;
    public Image timerBoard = null!;
    public Label timerLabel = null!;

    Button? _button;
    bool _enable = true;
    readonly CountdownText _countdown = new();

    static PXTimerManager timers => PXTimerManager.instance!;

    public bool enable
    {
        get => _enable;
        set
        {
            if (value != _enable) SetEnable(value);
        }
    }

    protected override void OnEnable() => timers.TimerCreatedEvent.AddListener(OnTimerCreated);

    protected override void OnDisable()
    {
        if (_enable) SetEnable(false);
        if (PXTimerManager.instance is not { } manager) return;
        manager.UnsubsricbeFromWheelTimer(this);
        manager.TimerCreatedEvent.RemoveListener(OnTimerCreated);
    }

    protected override void Start()
    {
        _button = GetComponent<Button>();
        SetEnable(!timers.SubsricbeToWheelTimer(this));
    }

    void SetEnable(bool v)
    {
        _enable = v;
        SetActiveSpinIt(v);
        if (_button != null) _button.interactable = v;
        timerBoard.enabled = !v;
        timerLabel.enabled = !v;
    }

    void SetActiveSpinIt(bool v)
    {
        // The badge's words are written over its picture, so the whole badge shows and hides.
        spinIt.gameObject.SetActive(v);
        if (v)
            Tween.Scale(spinIt.gameObject, new Vector3(BadgeScale, BadgeScale, 1f), BadgeSeconds).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);
        else
            Tween.Cancel(spinIt.gameObject);
    }

    void OnTimerCreated((PXTimer timer, string key) created)
    {
        if (created.key != PXTimerManager.WheelKey) return;
        var subscribed = timers.SubsricbeToWheelTimer(this);
        if (_enable == subscribed) SetEnable(!subscribed);
    }

    public void TimerTick(PXTimer timer, double seconds) => timerLabel.text = _countdown.Of((float)seconds);

    public void TimerStop(PXTimer timer, double seconds)
    {
        timers.DestroyTimer(timer);
        if (!_enable) SetEnable(true);
    }
}
