using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.Scenes.Parts;

namespace Spinhall.Goals;

/// <summary>The alert that pays a completed mission: its text on the board, its reward counted up, Double by advert, Collect.</summary>
public sealed class MissionAlert : PXAlertRewardAnim
{
    public Label? caption;

    /// <summary>
    /// Shows the reward the mission <paramref name="key"/> is owed. One that is not owed (paid already, at this
    /// alert or at a start) never shows, so it never pays twice.
    /// </summary>
    public void Appear(string key, string text)
    {
        if (answering && owedKey == key) return;
        if (PXGameSettings.instance.owed.Get(OwedKind.Mission, key) is not { coins: > 0f } entry)
        {
            Services.log.Write($"Mission {key} is not owed: it was paid, so its alert does not show.");
            return;
        }
        SettleShownReward();
        owedKind = OwedKind.Mission;
        owedKey = key;
        if (caption != null) caption.text = text;
        _reward = entry.coins;
        Appear(null);
    }
}
