/*
 * Checks which day the lobby's daily reward row offers, what collecting it pays and which install
 * day is then recorded. Each test opens a LobbyHall, moves its clock by reopening the lobby or by
 * setting the time while it stays open, and reads the row's toggles, its collect button and the
 * saved game. Install days count from 0 at the moment of install, and the saved installDays holds
 * the day last collected.
 */
using Spinhall.Lobby;

namespace Spinhall.Tests.Lobby;

/// <summary>The daily reward row: one reward per install day, the cycle's day marked, missed days not made up.</summary>
public sealed class DailyRewardRowTests
{
    /// <summary>
    /// Looked up through hall on each call, so a test that reopens the lobby does not go on reading
    /// an earlier row.
    /// </summary>
    static PXLobbyDailyReward Row(LobbyHall hall) => hall.scene.dailyReward;

    /// <summary>
    /// Zero-based positions of the lit days: [0] is day one, and an empty array means nothing is on
    /// offer.
    /// </summary>
    static int[] Marked(LobbyHall hall) =>
        Row(hall).days.Select((d, i) => (d, i)).Where(x => x.d.toggle.isOn).Select(x => x.i).ToArray();

    [Fact]
    public void A_new_game_offers_day_one_and_collecting_pays_it_once_until_the_next_install_day()
    {
        using var hall = new LobbyHall();
        Assert.Equal([0], Marked(hall));
        Assert.True(Row(hall).collect.interactable);
        var before = hall.bank;

        hall.host.Click(Row(hall).collect);
        // A second press straight after the first, which must add nothing to the bank.
        hall.host.Click(Row(hall).collect);
        hall.host.Step(1.5f);

        Assert.Equal(before + LobbyGifts.standard!.dailyRewards[0], hall.bank);
        // Zero is a real record here, meaning that day one has been collected.
        Assert.Equal(0, hall.saved.installDays);
        Assert.Empty(Marked(hall));
        Assert.False(Row(hall).collect.interactable);
        Assert.True(Row(hall).days[0].collectedMark!.activeSelf);

        hall.Reopen(hall.now + TimeSpan.FromHours(3));
        Assert.Empty(Marked(hall));
        Assert.False(Row(hall).collect.interactable);
        Assert.True(Row(hall).days[0].collectedMark!.activeSelf);
    }

    [Fact]
    public void Ten_days_after_install_having_last_collected_on_day_3_offers_day_index_3_once()
    {
        using var hall = new LobbyHall();
        // Saved before reopening, so the lobby starts from this record.
        hall.settings.data.installDays = 3;
        hall.settings.Save();
        hall.Reopen(LobbyHall.Install.AddDays(10).AddHours(1));
        var before = hall.bank;

        // Day 10 falls on index 3 of a seven-day cycle (10 - 7). The last collected day was also
        // 3, so the row has to compare install days, not positions in the cycle, or it would take
        // this reward as already collected.
        Assert.Equal([3], Marked(hall));
        hall.host.Click(Row(hall).collect);
        hall.host.Step(1.5f);

        Assert.Equal(before + LobbyGifts.standard!.dailyRewards[3], hall.bank);
        hall.Revisit();
        Assert.Empty(Marked(hall));
    }

    /// <summary>
    /// The two cases are one minute apart, on either side of a full 24 hours. Days that turned at
    /// midnight would offer the next reward only six hours after an 18:00 install and fail the
    /// first case.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    public void An_install_at_18_00_starts_each_install_day_at_18_00(int minutesAfterInstall, bool offered)
    {
        using var hall = new LobbyHall();
        hall.host.Click(Row(hall).collect);
        hall.host.Step(1.5f);

        hall.Reopen(LobbyHall.Install.AddMinutes(minutesAfterInstall));

        Assert.Equal(offered ? [1] : [], Marked(hall));
        Assert.Equal(offered, Row(hall).collect.interactable);
    }

    [Fact]
    public void The_amounts_rise_through_the_week_and_show_with_the_coin_icon()
    {
        using var hall = new LobbyHall();
        var days = Row(hall).days;
        Assert.Equal(LobbyGifts.standard!.dailyRewards, days.Select(d => d.reward));
        // Pairs each day with the one after it, so two equal neighbours fail too.
        Assert.All(days.Zip(days.Skip(1)), pair => Assert.True(pair.Second.reward > pair.First.reward));
        Assert.All(days, d => Assert.StartsWith("<sprite=0> ", d.rewardLabel.text));
    }

    /// <summary>The lobby stays open while the install day turns: before or after collecting the old day.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_lobby_open_as_the_install_day_turns_the_row_lights_the_new_day_and_pays_the_day_it_records(bool collectedFirst)
    {
        using var hall = new LobbyHall();
        var start = hall.bank;
        if (collectedFirst)
        {
            hall.host.Click(Row(hall).collect);
            hall.host.Step(1.5f);
        }

        // Only the clock moves; the lobby is not reopened. One frame must be enough for the open
        // row to notice.
        hall.now = LobbyHall.Install.AddDays(1).AddSeconds(1);
        hall.host.Frame();
        Assert.Equal([1], Marked(hall));
        Assert.True(Row(hall).collect.interactable);
        hall.host.Click(Row(hall).collect);
        hall.host.Step(1.5f);

        // Without the earlier collect, day one's reward is lost, and only the second day's amount
        // is paid.
        var paid = (collectedFirst ? LobbyGifts.standard!.dailyRewards[0] : 0f) + LobbyGifts.standard!.dailyRewards[1];
        Assert.Equal(start + paid, hall.bank);
        Assert.Equal(start + paid, hall.saved.coins);
        Assert.Equal(1, hall.saved.installDays);
        Assert.Empty(Marked(hall));
        Assert.True(Row(hall).days[1].collectedMark!.activeSelf);
    }

    [Fact]
    public void A_collect_pressed_in_the_frame_the_day_turns_records_the_day_it_paid_and_the_new_day_is_then_offered()
    {
        using var hall = new LobbyHall();
        var start = hall.bank;

        // Places the turn of the day between press and release: half a frame is left after the
        // first frame, and the second crosses the boundary.
        hall.now = LobbyHall.Install.AddDays(1).AddSeconds(-HeadlessHostFrame);
        hall.host.Press(Row(hall).collect);
        hall.host.Release(Row(hall).collect); // the day turns during this frame
        hall.host.Step(1.5f);

        Assert.True(hall.now >= LobbyHall.Install.AddDays(1));
        Assert.Equal(start + LobbyGifts.standard!.dailyRewards[0], hall.saved.coins);
        // Payment and record must name the same day. Recording 1 while paying day one's amount
        // would cost the player the second day's reward.
        Assert.Equal(0, hall.saved.installDays);
        Assert.Equal([1], Marked(hall));
        hall.host.Click(Row(hall).collect);
        hall.host.Step(1.5f);
        Assert.Equal(start + LobbyGifts.standard!.dailyRewards[0] + LobbyGifts.standard!.dailyRewards[1], hall.saved.coins);
    }

    /// <summary>
    /// One and a half frames, not a whole number, keeps the turn of the day away from the edge of a
    /// frame, where rounding could decide the result.
    /// </summary>
    const double HeadlessHostFrame = Spinhall.Platform.Headless.HeadlessHost.FrameSeconds * 1.5;
}
