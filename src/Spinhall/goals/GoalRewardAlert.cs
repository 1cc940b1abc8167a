using Spinhall.Platform;
using Spinhall.Scenes.Parts;
using Spinhall.State;

namespace Spinhall.Goals;

/// <summary>
/// The alert that pays a goal reached, a mission or a trophy's tier: its title and text on the board, its reward
/// counted up, Double by advert, Collect.
/// </summary>
public sealed class GoalRewardAlert : PXAlertRewardAnim
{
    public Label? heading;
    public Label? caption;

    /// <summary>
    /// Shows the reward owed under <paramref name="kind"/> and <paramref name="key"/>. One that is not owed (paid
    /// already, at this alert or at a start) never shows, so it never pays twice.
    /// </summary>
    public void Appear(string kind, string key, string title, string text)
    {
        if (answering && owedKind == kind && owedKey == key) return;
        if (PXGameSettings.instance.owed.Get(kind, key) is not { coins: > 0f } entry)
        {
            Services.log.Write($"{kind} {key} is not owed: it was paid, so its alert does not show.");
            return;
        }
        SettleShownReward();
        owedKind = kind;
        owedKey = key;
        if (heading != null) heading.text = title;
        if (caption != null) caption.text = text;
        _reward = entry.coins;
        Appear(null);
    }
}
