using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>
/// The row of day rewards: once per install day (24 hours from the first start) the day the cycle has reached is
/// marked and Collect pays it. Days missed are not made up. The row follows the install day while it is shown, so
/// a day that turns with the lobby open lights the new day; Collect pays the day marked and records that same
/// install day, and disables itself at once, so a second tap pays nothing.
/// </summary>
public sealed class PXLobbyDailyReward : Component
{
    public Button collect = null!;
    public PXLobbyDayReward[] days = [];
    public PXBankCoinPanel coinPanel = null!;

    int _day;
    /// <summary>The install day the row shows; a turn of the day is seen as this falls behind.</summary>
    int _installDay;

    protected override void Awake() => collect.onClick.AddListener(OnCollect);

    protected override void Start() => Show(PXGameSettings.instance.data.TotalInstallDays);

    protected override void Update()
    {
        var today = PXGameSettings.instance.data.TotalInstallDays;
        if (today == _installDay) return;
        // The day turned while the row was shown: what it offered belongs to a day that is over.
        if (collect.interactable) Enable(false);
        foreach (var day in days) day.collectedMark?.SetActive(false);
        Show(today);
    }

    void Show(int installDay)
    {
        _installDay = installDay;
        var settings = PXGameSettings.instance;
        if (!settings.AvalibleDailyReward())
        {
            // Today's reward already taken: its day says so until the next install day.
            if (settings.data.installDays == installDay) MarkCollected(settings.RewardDay(days.Length));
            return;
        }
        _day = settings.RewardDay(days.Length);
        Enable(true);
    }

    void Enable(bool v)
    {
        days[_day].toggle.isOn = v;
        collect.interactable = v;
    }

    public void OnCollect()
    {
        if (!collect.interactable) return;
        var today = days[_day];
        coinPanel.AddWithAnimation(today.reward, coinPanel.AddParticle(today.rectTransform));
        PXGameSettings.instance.DailyRewardCollected(_installDay);
        Enable(false);
        MarkCollected(_day);
    }

    void MarkCollected(int day)
    {
        if (day >= 0 && day < days.Length) days[day].collectedMark?.SetActive(true);
    }
}
