/*
 * Builds the lobby's week of daily rewards: seven day tiles in a row, with a caption and a COLLECT
 * button beside them. Build makes each tile with its today and collected marks, gives it a
 * PXLobbyDayReward, then hands the days, the button and the coin panel to one PXLobbyDailyReward,
 * which it returns. When the gifts cannot be read, the row is still drawn, but without amounts and
 * with that component disabled.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Lobby;

/// <summary>The week of daily rewards under the tiles, with its caption and the COLLECT button.</summary>
public static class DailyRewardRow
{
    static readonly Vector2 DaysPosition = new(-143f, -178f);
    const float DayScale = 0.66f;
    /// <summary>
    /// A day 200 wide at scale 0.66 takes 132, so this pitch leaves a gap of 10 between neighbours.
    /// </summary>
    const float DayPitch = 142f;
    static readonly Vector2 CollectPosition = new(500f, -196f);
    static readonly Vector2 DailyCaptionPosition = new(500f, -120f);
    /// <summary>The day's band (y 28 … 64) and amount strip (148 × 44 at (26, 176)) of the 200 × 250 day.</summary>
    static readonly Vector2 DayBandPosition = new(0f, 79f);
    /// <summary>
    /// Both positions are offsets from the day's centre with y upwards, turned from picture
    /// coordinates measured from the top left. The strip's middle is x 26 + 74 = 100, the centre,
    /// and y 176 + 22 = 198, giving 125 - 198 = -73; the band's middle, 46, gives 79.
    /// </summary>
    static readonly Vector2 DayAmountPosition = new(0f, -73f);
    static readonly TextStyle DayStyle = new(30f, Palette.Cream);
    static readonly TextStyle DayAmountStyle = new(30f, Palette.BrightGold);
    static readonly TextStyle CaptionStyle = new(34f, Palette.Gold);

    /// <summary>The row of day rewards with its caption and Collect, paying into <paramref name="coins"/>.</summary>
    public static PXLobbyDailyReward Build(GameObject root, PXBankCoinPanel coins)
    {
        var row = UiKit.Node("DailyReward", root, DaysPosition);
        var group = row.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        var rewards = LobbyGifts.standard?.dailyRewards;
        var days = new PXLobbyDayReward[LobbyGifts.DaysInWeek];
        for (var d = 0; d < days.Length; d++)
        {
            // Centres the week on the row: with seven days, d = 0 lies at -3 × 142 = -426, d = 3
            // at 0 and d = 6 at 426.
            var tile = UiKit.Picture("Day", row, "lobby/day_normal", new Vector2((d - (days.Length - 1) / 2f) * DayPitch, 0f), DayScale).gameObject;
            var today = UiKit.Picture("Today", tile, "lobby/day_today");
            UiKit.Text("Day", tile, "DAY " + (d + 1).ToString(CultureInfo.CurrentCulture), DayStyle, new Vector2(180f, 40f), DayBandPosition);
            var amount = UiKit.Text("Amount", tile, "", DayAmountStyle, new Vector2(150f, 44f), DayAmountPosition);
            amount.shrinkToFit = true;
            var collected = UiKit.Picture("Collected", tile, "lobby/day_collected").gameObject;
            UiKit.Picture("Check", collected, "lobby/day_check");
            // Under the day's words, which still read over the greyed day.
            collected.SetSiblingIndex(today.gameObject.GetSiblingIndex() + 1);
            collected.SetActive(false);
            var toggle = tile.AddComponent<Toggle>();
            toggle.interactable = false;
            toggle.graphic = today;
            toggle.group = group;
            var day = tile.AddComponent<PXLobbyDayReward>();
            day.rewardLabel = amount;
            // The index stays in range because LobbyGifts.Load accepts only DaysInWeek amounts,
            // the same count as the tiles.
            if (rewards != null) day.reward = rewards[d];
            else amount.gameObject.SetActive(false);
            day.collectedMark = collected;
            days[d] = day;
        }
        // The caption and the button hang from root, not from the row, so moving DaysPosition
        // leaves them where they are.
        var caption = UiKit.Text("Caption", root, "DAILY BONUS", CaptionStyle, new Vector2(300f, 44f), DailyCaptionPosition);
        var collect = UiKit.TextButton("Collect", root, "shared/button_collect", "COLLECT", TextStyles.Button, new Vector2(300f, 76f), CollectPosition, 0.72f);
        collect.interactable = false;
        var daily = row.AddComponent<PXLobbyDailyReward>();
        daily.collect = collect;
        daily.days = days;
        daily.coinPanel = coins;
        if (rewards == null)
        {
            // No amounts to pay: no day is ever offered, and the caption says why.
            daily.enabled = false;
            caption.text = "DAILY BONUS " + PresentSpot.Unavailable;
            caption.shrinkToFit = true;
        }
        return daily;
    }
}
