using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>
/// The row of day rewards: once per install day (24 hours from the first start) the day the cycle has reached is
/// marked and Collect pays it. Days missed are not made up. Whether a reward is there is decided as the row
/// starts; collecting disables Collect at once, so a second tap pays nothing.
/// </summary>
public sealed class PXLobbyDailyReward : Component
{
    public Button collect = null!;
    public PXLobbyDayReward[] days = [];
    public PXBankCoinPanel coinPanel = null!;

    int _day;

    protected override void Awake() => collect.onClick.AddListener(OnCollect);

    protected override void Start()
    {
        var settings = PXGameSettings.instance;
        if (!settings.AvalibleDailyReward())
        {
            // Today's reward already taken: its day says so until the next install day.
            if (settings.data.installDays == settings.data.TotalInstallDays) MarkCollected(settings.RewardDay(days.Length));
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
        PXGameSettings.instance.DailyRewardCollected();
        Enable(false);
        MarkCollected(_day);
    }

    void MarkCollected(int day)
    {
        if (day >= 0 && day < days.Length) days[day].collectedMark?.SetActive(true);
    }
}
