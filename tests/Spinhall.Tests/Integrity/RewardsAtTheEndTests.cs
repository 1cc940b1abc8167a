using Spinhall.Lobby;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.Tests.Lobby;
using Spinhall.Tests.State;

namespace Spinhall.Tests.Integrity;

/// <summary>
/// A level reached and a wheel prize drawn are paid exactly once however the game ends: collected, quit at any
/// moment, or killed at any step of any write (each kill is a copy of the data folder as it stood then, opened
/// again as the next start would).
/// </summary>
public class RewardsAtTheEndTests
{
    const float Power = 10f;
    const float Start = 2500f;

    /// <summary>Level 1 needs 100 points at this curve: one addition of 100 reaches level 2, paying 1,760.</summary>
    static readonly float LevelTwo = PXLevelUpAlert.RewardFor(2);

    public static TheoryData<float> QuitAfter => new() { 0f, 0.2f, 0.9f, 1.2f, 3f };

    /// <summary>A day's mission to reach the next level is done with the level, and the start pays it too.</summary>
    static float MissionsPaid => Spinhall.Goals.PlayerGoals.instance!.missions.Where(m => m.done).Sum(m => m.reward);

    [Theory]
    [MemberData(nameof(QuitAfter))]
    public void A_level_reached_is_paid_once_whenever_the_game_is_quit(float seconds)
    {
        using var folder = new SaveFolder();
        using (var stage = new LevelStage(Power, 1f, folder.path))
        {
            stage.panel.AddValue(100f, null);
            stage.host.Step(seconds);
            stage.host.Quit();
        }
        using var again = new LevelStage(Power, 1f, folder.path);
        again.host.Step(2f);

        Assert.Equal((2, Start + LevelTwo + MissionsPaid), (again.saved.level, again.saved.coins));
        Assert.False(again.alert.active);
        Assert.Empty(PXGameSettings.instance.owed.entries);
    }

    [Fact]
    public void A_level_reached_is_paid_once_after_a_kill_at_any_step_until_it_is_collected()
    {
        using var folder = new SaveFolder();
        var kills = new List<KilledDisk>();
        try
        {
            using (var stage = new LevelStage(Power, 1f, folder.path))
            {
                stage.host.dataFolder.interruption = (_, _) => kills.Add(new KilledDisk(folder.path));
                stage.panel.AddValue(100f, null);
                for (var frame = 0; frame < 200; frame++)
                {
                    stage.host.Frame();
                    kills.Add(new KilledDisk(folder.path));
                    if (stage.alert.answering && frame > 120) stage.host.Click(LevelStage.Collect);
                }
                Assert.Equal(Start + LevelTwo, stage.saved.coins);
            }
            Assert.True(kills.Count > 100);
            foreach (var killed in kills)
            {
                using var restarted = new LevelStage(Power, 1f, killed.path);
                var saved = restarted.saved;
                // Killed before the level was saved, nothing is owed yet; from then on it is paid, once.
                Assert.Equal(saved.level == 2 ? Start + LevelTwo + MissionsPaid : Start, saved.coins);
                restarted.host.Step(1.5f);
                Assert.False(restarted.alert.active);
            }
        }
        finally
        {
            foreach (var killed in kills) killed.Dispose();
        }
    }

    [Fact]
    public void A_level_paid_is_never_shown_or_paid_again()
    {
        using var stage = new LevelStage(Power, 1f);
        stage.panel.AddValue(100f, null);
        stage.host.Step(2.5f);
        stage.host.Click(LevelStage.Collect);
        stage.host.Step(1f);

        // However it is reached again (overlays meeting, a bar run passed on), the paid level has nothing owed.
        stage.alert.Appear(2, null);
        stage.host.Step(2f);

        Assert.False(stage.alert.active);
        Assert.Equal(Start + LevelTwo, stage.saved.coins);
    }
}

/// <summary>The bonus wheel's prize is drawn at SPIN, and its claim and its 24-hour wait are kept together from then on.</summary>
public class WheelPrizeAtTheEndTests
{
    static void OpenWheel(LobbyHall hall)
    {
        hall.host.Click(hall.scene.wheelButton);
        hall.host.Step(0.8f);
    }

    static float DrawnPrize => PXGameSettings.instance.owed.Get(Spinhall.State.Owed.OwedKind.WheelPrize, PXBonusWheel.OwedKey)!.coins;

    /// <summary>Seconds after SPIN: turning, the pause before the alert, the alert counting, and the frame its fade ends after Collect.</summary>
    public static TheoryData<float, bool> QuitAfter => new()
    {
        { 0f, false }, { 3f, false }, { 6.3f, false }, { 8f, false }, { 10f, true },
    };

    [Theory]
    [MemberData(nameof(QuitAfter))]
    public void Quitting_at_any_moment_after_SPIN_pays_the_prize_once_and_keeps_the_wait(float seconds, bool collected)
    {
        using var hall = new LobbyHall();
        var before = hall.bank;
        OpenWheel(hall);
        hall.host.Click(hall.scene.wheel.spin);
        var prize = DrawnPrize;
        hall.host.Step(seconds);
        if (collected)
        {
            hall.host.Click(hall.scene.wheel.alert.collect);
            hall.host.RunUntil(() => !hall.scene.wheel.alert.alert.active, 60);
        }

        hall.Reopen(hall.now + TimeSpan.FromMinutes(1));
        hall.host.Step(0.2f);

        Assert.Equal(before + prize, hall.saved.coins);
        Assert.Equal(before + prize, hall.bank);
        Assert.False(hall.scene.wheelButton.enable);
        Assert.StartsWith("23:58:", hall.scene.wheelButton.timerLabel.text);
        hall.Reopen(hall.now + TimeSpan.FromMinutes(1));
        Assert.Equal(before + prize, hall.saved.coins);
    }

    [Fact]
    public void After_a_kill_at_any_step_from_SPIN_to_Collect_the_prize_and_the_wait_come_back_together_and_once()
    {
        using var hall = new LobbyHall();
        var before = hall.saved.coins;
        OpenWheel(hall);
        var kills = new List<KilledDisk>();
        try
        {
            hall.host.dataFolder.interruption = (_, _) => kills.Add(new KilledDisk(hall.folder));
            kills.Add(new KilledDisk(hall.folder));
            hall.host.Click(hall.scene.wheel.spin);
            var prize = DrawnPrize;
            for (var frame = 0; frame < 12 * 60; frame++)
            {
                if (frame == 10 * 60) hall.host.Click(hall.scene.wheel.alert.collect);
                hall.host.Frame();
                if (frame % 20 == 0) kills.Add(new KilledDisk(hall.folder));
            }
            Assert.Equal(before + prize, hall.saved.coins);

            foreach (var killed in kills)
            {
                using var restarted = new LobbyHall(killed.path, hall.now);
                var saved = restarted.saved;
                var waits = saved.timers.ContainsKey(PXTimerManager.WheelKey);
                Assert.Equal(waits ? before + prize : before, saved.coins);
                Assert.Equal(!waits, restarted.scene.wheelButton.enable);
            }
        }
        finally
        {
            foreach (var killed in kills) killed.Dispose();
        }
    }
}

/// <summary>The present and the daily reward: each is paid and its wait or its day recorded together, whatever step a kill interrupts.</summary>
public class LobbyGiftsAtTheEndTests
{
    /// <summary>Presses the gift, then copies the data folder at every step of every write and at every frame for two seconds.</summary>
    static List<KilledDisk> KillAround(LobbyHall hall, Action press)
    {
        var kills = new List<KilledDisk> { new(hall.folder) };
        hall.host.dataFolder.interruption = (_, _) => kills.Add(new KilledDisk(hall.folder));
        press();
        for (var frame = 0; frame < 120; frame++)
        {
            hall.host.Frame();
            kills.Add(new KilledDisk(hall.folder));
        }
        hall.host.dataFolder.interruption = null;
        return kills;
    }

    [Fact]
    public void The_present_and_its_countdown_come_back_together_and_once_after_a_kill_at_any_step()
    {
        using var hall = new LobbyHall();
        hall.host.Step(1.2f);
        var before = hall.saved.coins;
        var kills = KillAround(hall, () => hall.host.Click(hall.box!));
        try
        {
            Assert.Equal(before + LobbyGifts.standard!.present, hall.saved.coins);
            foreach (var killed in kills)
            {
                using var restarted = new LobbyHall(killed.path, hall.now);
                var waits = restarted.saved.timers.ContainsKey(PXTimerManager.PresentKey);
                Assert.Equal(waits ? before + LobbyGifts.standard!.present : before, restarted.saved.coins);
                Assert.Equal(!waits, restarted.scene.present.active);
            }
        }
        finally
        {
            foreach (var killed in kills) killed.Dispose();
        }
    }

    [Fact]
    public void The_daily_reward_and_its_day_come_back_together_and_once_after_a_kill_at_any_step()
    {
        using var hall = new LobbyHall();
        var before = hall.saved.coins;
        var kills = KillAround(hall, () => hall.host.Click(hall.scene.dailyReward.collect));
        try
        {
            Assert.Equal(before + LobbyGifts.standard!.dailyRewards[0], hall.saved.coins);
            foreach (var killed in kills)
            {
                using var restarted = new LobbyHall(killed.path, hall.now);
                var collected = restarted.saved.installDays == 0;
                Assert.Equal(collected ? before + LobbyGifts.standard!.dailyRewards[0] : before, restarted.saved.coins);
                Assert.Equal(!collected, restarted.scene.dailyReward.collect.interactable);
            }
        }
        finally
        {
            foreach (var killed in kills) killed.Dispose();
        }
    }
}
