/*
 * Plays the lobby's bonus wheel by clicks and timed steps, as a player would: Open brings up the
 * panel, Spin turns the wheel and waits for the alert, Collect takes the prize, and they have to
 * be called in that order. The expected prize is worked out from the angle at which the wheel
 * rests, so the picture, the alert, the bank and the save are held to the same sector. The other
 * tests cover the day's multiplier, the 24-hour wait, doubling, and taps or quits at awkward
 * moments.
 */
using Spinhall.Lobby;
using Spinhall.Platform;
using Spinhall.Scenes.Parts;
using Spinhall.State;

namespace Spinhall.Tests.Lobby;

/// <summary>The bonus wheel: a spin a day, its prize times the day of the cycle, paid through its alert.</summary>
public sealed class WheelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the search for a seed puts a new hall here. The properties below go
    /// through this field at each use and so follow the change.
    /// </summary>
    LobbyHall _hall = new();

    public void Dispose() => _hall.Dispose();

    WheelPanel wheel => _hall.scene.wheel;
    PXLobbyWheel button => _hall.scene.wheelButton;
    Button press => button.GetComponent<Button>()!;

    void Open()
    {
        _hall.host.Click(press);
        _hall.host.Step(0.8f);
    }

    /// <summary>Spins and waits for the alert to count its reward up; returns the sector the wheel came to rest on.</summary>
    int Spin()
    {
        _hall.host.Click(wheel.spin);
        _hall.host.Step(wheel.wheel.duration + 0.1f);
        // Read before the alert's steps, while the angle is the one the wheel has just stopped at.
        var rest = wheel.wheel.wheel.localRotationZ;
        // Adds up the alert's stages from their own constants, so a changed duration there needs
        // no change here; 0.2 is a margin.
        _hall.host.Step(PXBonusWheel.RewardDelaySeconds + PXAlert.RibbonSeconds + PXAlert.MoveSeconds + PXAlertRewardAnim.CountSeconds + 0.2f);
        // Sectors are 24 degrees wide: 72 / 24 is sector 3. An angle just short of a full turn,
        // such as 359.9, rounds to 15, which the remainder brings back to sector 0. The angle has
        // to be positive, as % would keep a minus sign.
        return (int)MathF.Round(rest / PXBonusWheel.SectorDegrees) % PXBonusWheel.SectorCount;
    }

    void Collect()
    {
        _hall.host.Click(wheel.alert.collect);
        _hall.host.Step(1.5f);
    }

    /// <summary>
    /// Counts from 0, so the prize's factor is this plus 1; -1 means that no marker is lit.
    /// </summary>
    int Lit() => Array.FindIndex(wheel.wheel.day.days, d => d.isOn);

    /// <summary>
    /// The cycle has seven days: 9 days after the install is 9 % 7 = 2, the third marker, and a
    /// 10,000 sector then pays 30,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 2)]
    [InlineData(13, 6)]
    [InlineData(-3, 0)] // a clock set before the install counts as the install day
    public void The_day_of_the_cycle_lights_its_marker_and_multiplies_the_prize(int daysAfterInstall, int lit)
    {
        _hall.Reopen(LobbyHall.Install.AddDays(daysAfterInstall).AddHours(1));
        var before = _hall.bank;

        Open();
        Assert.Equal(lit, Lit());
        var sector = Spin();
        var prize = PXBonusWheel.Rewards[sector] * (lit + 1);
        Assert.Equal(prize, wheel.alert.alert.reward);
        Collect();

        Assert.Equal(before + prize, _hall.bank);
        Assert.Equal(before + prize, _hall.saved.coins);
    }

    [Fact]
    public void The_fifteen_sectors_pay_their_prizes_in_sector_order_and_the_wheel_writes_each_on_its_sector()
    {
        // Written out instead of read from Rewards, so that a changed or reordered prize fails
        // here.
        float[] table = [100000f, 300000f, 75000f, 10000f, 1500f, 1500f, 2500f, 12000f, 3000f, 10000f, 25000f, 5000f, 1000f, 7500f, 50000f];
        Assert.Equal(table, PXBonusWheel.Rewards);

        var prizes = wheel.wheel.wheel.gameObject.GetComponentsInChildren<Label>().Where(l => l.gameObject.name == "Prize").ToArray();
        Assert.Equal(table.Select(p => PXUtilities.FormatNumber(p)), prizes.Select(l => l.text));
        // Sector i is written 24·i degrees clockwise from the top, where the wheel brings it under the pointer.
        for (var i = 0; i < table.Length; i++)
            Assert.Equal(90f - i * PXBonusWheel.SectorDegrees, prizes[i].rectTransform.localRotationZ, 3);

        // And a spin pays the prize of the sector it comes to rest on.
        var before = _hall.bank;
        // The new hall stands on the first day of the cycle, where the factor is 1 and the alert
        // shows the bare prize.
        Open();
        var sector = Spin();
        Assert.Equal(table[sector], wheel.alert.alert.reward);
        Collect();
        Assert.Equal(before + table[sector], _hall.saved.coins);
    }

    /// <summary>
    /// From 100 down to 72 is 28 degrees, and five turns add 1800, which makes 1828.
    /// </summary>
    [Fact]
    public void From_100_degrees_five_turns_to_sector_3_turn_the_wheel_clockwise_through_1828_degrees_to_rest_at_72()
    {
        // Sector 3 is drawn with some seed; the sectors are equally likely, so a few tries find one.
        for (var seed = 1; ; seed++)
        {
            // The hall in use, at first the one from the field's initializer, is disposed before
            // another takes its place.
            _hall.Dispose();
            _hall = new LobbyHall(seed: seed);
            Open();
            // Set after Open and before the click, because the turn starts from these values.
            wheel.wheel.wheel.localRotationZ = 100f;
            wheel.wheel.rotate = 5;
            wheel.wheel.duration = 0.5f;
            _hall.host.Click(wheel.spin);
            var lowest = 100f;
            // Goes frame by frame to catch the lowest angle on the way: the resting angle alone
            // would be 72 after any number of full turns.
            for (var frame = 0; frame < 40; frame++)
            {
                _hall.host.Frame();
                lowest = Math.Min(lowest, wheel.wheel.wheel.localRotationZ);
            }
            var rest = wheel.wheel.wheel.localRotationZ;
            if (MathF.Round(rest / PXBonusWheel.SectorDegrees) != 3f) continue;
            Assert.Equal(72f, rest, 3);
            // 100 - 1828 = -1728, which is 72 less five turns. The 30 degrees allow for a last
            // step that no frame shows.
            Assert.InRange(lowest, 100f - 1828f, 100f - 1828f + 30f);
            return;
        }
    }

    [Fact]
    public void The_wait_starts_with_the_spin_and_keeps_the_button_disabled_across_a_restart_for_24_hours()
    {
        Assert.True(press.interactable);
        Assert.True(button.spinIt.gameObject.activeSelf);
        Open();
        _hall.host.Click(wheel.spin);
        // Checked while the wheel still turns: the wait is saved at the click, not at Collect.
        Assert.Contains("wheel", _hall.saved.timers.Keys);
        _hall.host.Step(wheel.wheel.duration + 3f);
        _hall.host.Step(5f);

        Collect();
        Assert.Contains("wheel", _hall.saved.timers.Keys);
        Assert.False(press.interactable);
        Assert.False(button.spinIt.gameObject.activeSelf);
        Assert.True(button.timerLabel.enabled);
        Assert.StartsWith("23:59:", button.timerLabel.text);

        _hall.Reopen(_hall.now + TimeSpan.FromHours(5));
        Assert.False(press.interactable);
        Assert.StartsWith("18:59:", button.timerLabel.text);

        // 5 + 19 hours make the full 24, and the seconds stepped before them carry the clock past
        // the end.
        _hall.Reopen(_hall.now + TimeSpan.FromHours(19));
        _hall.host.Step(0.1f);
        Assert.True(press.interactable);
        Assert.True(button.spinIt.gameObject.activeSelf);
        Assert.False(button.timerLabel.enabled);
    }

    [Fact]
    public void Double_pays_twice_the_multiplied_prize()
    {
        _hall.Reopen(LobbyHall.Install.AddDays(1).AddHours(1));
        var before = _hall.bank;
        Open();
        // The second day doubles the sector's prize and the alert's button doubles it again: a
        // 10,000 sector shows 20,000 and pays 40,000.
        var prize = PXBonusWheel.Rewards[Spin()] * 2;

        _hall.host.Click(wheel.alert.doubling!);
        _hall.host.Step(2f);
        Collect();

        Assert.Equal(before + 2 * prize, _hall.saved.coins);
    }

    [Fact]
    public void A_second_tap_while_the_wheel_turns_does_nothing_and_the_back_key_neither_quits_nor_closes_it()
    {
        Open();
        _hall.host.PressKey(Key.Escape);
        Assert.False(_hall.host.engine.quitRequested);
        Assert.True(wheel.animation.active);

        _hall.host.Click(wheel.spin);
        _hall.host.Step(1f);
        var turning = wheel.wheel.wheel.localRotationZ;
        _hall.host.Click(wheel.spin);
        // A count of 1 shows that the second tap started no new turn.
        Assert.Equal(1, _hall.host.audio.Source(GameSounds.BicycleWheel)!.playCount);
        _hall.host.Step(wheel.wheel.duration);
        Assert.NotEqual(turning, wheel.wheel.wheel.localRotationZ);
        Assert.False(_hall.host.audio.Source(GameSounds.BicycleWheel)!.isPlaying);
        Assert.Equal(1, _hall.host.audio.Source(GameSounds.SpinStop)!.playCount);
    }

    [Fact]
    public void Quitting_with_the_prize_shown_pays_it_and_starts_the_wait()
    {
        var before = _hall.bank;
        Open();
        var prize = PXBonusWheel.Rewards[Spin()];

        // Reopens without Collect, so the prize can reach the bank only through what was saved.
        _hall.Reopen(_hall.now + TimeSpan.FromMinutes(1));

        Assert.Equal(before + prize, _hall.bank);
        Assert.False(press.interactable);
    }
}
