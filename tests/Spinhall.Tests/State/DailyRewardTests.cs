/*
 * Moves a headless run's clock around the install moment and checks the day count, the reward day
 * and whether a reward can be collected. A collection stores the current install day, and the next
 * reward needs a count above the stored one. Each test opens a SaveFolder first and a GameRun on
 * it second, and they are disposed in reverse, so the run ends before its folder is deleted.
 */
namespace Spinhall.Tests.State;

/// <summary>Install days are 24-hour periods from the install moment on the local clock, not calendar days.</summary>
public class DailyRewardTests
{
    static readonly DateTime Install = GameRun.InstallMoment;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(23 * 60 + 59, 0)]
    [InlineData(24 * 60, 1)]
    [InlineData(9 * 24 * 60 + 5, 9)]
    [InlineData(-23 * 60, 0)] // truncated toward zero
    [InlineData(-30 * 60, -1)] // a clock set 30 hours before the install
    public void TotalInstallDays_counts_whole_days_truncated_toward_zero(int minutesAfterInstall, int days)
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);

        run.now = Install.AddMinutes(minutesAfterInstall);

        Assert.Equal(days, run.settings.data.TotalInstallDays);
    }

    [Theory]
    [InlineData(9, 7, 2)]
    [InlineData(14, 7, 0)]
    [InlineData(3, 7, 3)]
    [InlineData(9, 0, 9)] // no table: the day count itself
    [InlineData(9, -1, 0)]
    [InlineData(-8, 7, -1)] // the remainder keeps the sign of the day count
    public void RewardDay_is_the_install_day_count_modulo_the_table_length(int daysAfterInstall, int tableLength, int day)
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);

        run.now = Install.AddDays(daysAfterInstall);

        // The cases follow C#'s remainder: 9 % 7 is 2, 9 % -1 is 0 and -8 % 7 is -1. A length of 0
        // needs a path of its own, because an integer remainder by zero throws.
        Assert.Equal(day, run.settings.RewardDay(tableLength));
    }

    [Fact]
    public void The_next_reward_comes_24_hours_after_the_install_moment_not_at_midnight()
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);
        var s = run.settings;

        s.DailyRewardCollected();
        // Collecting on the install day stores 0, in memory and in the file alike.
        Assert.Equal(0, s.data.installDays);
        Assert.Equal(0, folder.Saved().installDays);

        // The install was at 9:30, so one minute past midnight is only 14 hours and 31 minutes
        // later and still day 0.
        run.now = Install.Date.AddDays(1).AddMinutes(1); // past midnight
        Assert.False(s.AvalibleDailyReward());
        run.now = Install.AddDays(1).AddMinutes(-1);
        Assert.False(s.AvalibleDailyReward());
        run.now = Install.AddDays(1);
        Assert.True(s.AvalibleDailyReward());
    }

    [Fact]
    public void A_week_away_gives_one_reward_and_a_clock_set_back_waits_until_the_count_passes_the_last_collection()
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);
        var s = run.settings;
        s.DailyRewardCollected();

        run.now = Install.AddDays(8).AddHours(2);
        Assert.True(s.AvalibleDailyReward());
        // This one collection moves the stored day from 0 straight to 8, so the missed days leave
        // nothing more to collect.
        s.DailyRewardCollected();
        Assert.False(s.AvalibleDailyReward());
        Assert.Equal(8, s.data.installDays);

        run.now = Install.AddDays(-2); // the player sets the clock back before the install
        Assert.Equal(-2, s.data.TotalInstallDays);
        // The count of -2 is below the stored 8, so setting the clock back earns nothing.
        Assert.False(s.AvalibleDailyReward());
        // Eight days and 23 hours still count as 8, which equals the stored day; only 9 passes it.
        run.now = Install.AddDays(8).AddHours(23);
        Assert.False(s.AvalibleDailyReward());
        run.now = Install.AddDays(9);
        Assert.True(s.AvalibleDailyReward());
    }
}
