using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Lobby;

/// <summary>
/// The bonus wheel: a spin draws one of 15 sectors, turns the wheel through whole turns to rest with that sector
/// under the pointer, and shows its prize times the day multiplier in the prize alert. The 24-hour wait starts
/// with the spin; collecting closes the wheel. While the wheel turns the panel takes no presses, so it turns once per showing.
/// </summary>
public sealed class PXBonusWheel : Component, IBackKeyHandler
{
    public const int SectorCount = 15;
    public const float SectorDegrees = 360f / SectorCount;
    public const float RewardDelaySeconds = 0.5f;
    public const int WaitHours = 24;
    /// <summary>The drawn prize's entry among what is owed (its kind is <see cref="OwedKind.WheelPrize"/>).</summary>
    public const string OwedKey = "lobby";

    static readonly float[] Prizes =
        [100000f, 300000f, 75000f, 10000f, 1500f, 1500f, 2500f, 12000f, 3000f, 10000f, 25000f, 5000f, 1000f, 7500f, 50000f];

    public int rotate = 5;
    public float duration = 6f;
    public RectTransform wheel = null!;
    public PXBonusWheelDay day = null!;
    public PXLobbyWheelAlert alert = null!;

    float _reward;
    int _multiplier = 1;
    PXBonusWheelAnimation _animation = null!;

    /// <summary>The prize of each sector, in sector order.</summary>
    public static IReadOnlyList<float> Rewards => Prizes;

    protected override void Awake() =>
        _animation = GetComponent<PXBonusWheelAnimation>() ?? throw new InvalidOperationException($"{gameObject.path} needs its animation.");

    public void Appear()
    {
        _animation.Appear();
        // A clock set before the install would make the day negative and the wheel pay nothing: it counts as day 0.
        var d = Math.Max(0, PXGameSettings.instance.RewardDay(day.DayCount));
        _multiplier = d + 1;
        day.SetDay(d);
    }

    /// <summary>
    /// Draws the prize as SPIN is pressed and makes it the player's at once: its claim and the 24-hour wait go into
    /// the save in one write, so a quit or a crash at any moment after the press pays that prize once and keeps the
    /// wait, and no poor prize is had again by leaving before the wheel stops.
    /// </summary>
    public void OnSpin()
    {
        var index = Services.random.Range(0, SectorCount);
        var settings = PXGameSettings.instance;
        settings.owed.SetCoins(OwedKind.WheelPrize, OwedKey, Prizes[index] * _multiplier);
        var wait = new PXTimer(PXTime.Now(), WaitHours, PXTimerManager.WheelKey);
        settings.AddTimer(wait);
        PXTimerManager.instance?.AddTimer(wait);
        TurnTo(index);
    }

    /// <summary>Turns the wheel to rest on the sector, and shows its prize when it does; it claims nothing itself.</summary>
    public void TurnTo(int index)
    {
        _reward = Prizes[index];
        var z = Normalized(wheel.localRotationZ);
        var angle = -(rotate * 360f - (SectorDegrees * index - z));
        Rotate(angle, duration);
    }

    void Rotate(float angle, float dur)
    {
        PXSoundManager.instance?.Play(GameSounds.BicycleWheel);
        _animation.canvas.interactable = false;
        var to = wheel.localRotationZ + angle;
        Tween.RotateZ(wheel.gameObject, to, dur).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            wheel.localRotationZ = Normalized(to);
            Reward();
        });
    }

    void Reward()
    {
        PXSoundManager.instance?.Stop(GameSounds.BicycleWheel);
        PXSoundManager.instance?.Play(GameSounds.SpinStop);
        Tween.DelayedCall(gameObject, RewardDelaySeconds, () => alert.AppearWithReward(_reward * _multiplier, null));
    }

    /// <summary>Closes the wheel once its prize is collected; the wait has run since the spin.</summary>
    public void Disappear() => _animation.Disappear();

    /// <summary>
    /// Quitting while the wheel turns pays the drawn prize into the save; once its alert shows, the alert pays it.
    /// A crash leaves it owed, and the next start pays it.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (alert.active || alert.coinPanel == null) return;
        var owed = PXGameSettings.instance.owed;
        if (owed.Get(OwedKind.WheelPrize, OwedKey) is not { coins: > 0f } prize) return;
        owed.Clear(OwedKind.WheelPrize, OwedKey);
        alert.coinPanel.Add(prize.coins, animate: false);
    }

    /// <summary>While the wheel shows it stays until its prize is collected; the key goes no further.</summary>
    public bool OnBackKey() => _animation.active;

    /// <summary>An angle in [0, 360).</summary>
    static float Normalized(float degrees) => (degrees % 360f + 360f) % 360f;
}
