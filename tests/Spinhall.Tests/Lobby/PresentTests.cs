/*
 * Checks the lobby's present in a simulated hall whose clock, `now`, the tests move by hand. A tap
 * on the box pays the standard present and saves a timer under "present", and the box returns once
 * 30 minutes have run. The tests read the label, the bar and the save after a Step or Frame has
 * let the hall see the new time. Each test gets its own hall, since xUnit builds the class anew
 * for it, and Reopen stands for closing the game and coming back later.
 */
using Spinhall.Lobby;

namespace Spinhall.Tests.Lobby;

/// <summary>The present: a box to tap, then 30 minutes on the local clock that survive closing the game.</summary>
public sealed class PresentTests : IDisposable
{
    readonly LobbyHall _hall = new();

    public void Dispose() => _hall.Dispose();

    /// <summary>
    /// Needs a box on offer: `box` is null while a countdown runs after a reopening.
    /// </summary>
    void TapBox()
    {
        _hall.host.Step(1.2f); // the box has hopped in
        _hall.host.Click(_hall.box!);
    }

    [Fact]
    public void A_new_game_offers_a_box_whose_tap_pays_once_and_starts_the_countdown_at_29_59()
    {
        Assert.NotNull(_hall.box);
        Assert.True(_hall.scene.present.offer!.activeSelf);
        var before = _hall.bank;

        TapBox();
        _hall.host.Click(_hall.box!); // a second tap before the countdown is announced
        _hall.host.Step(0.5f);

        Assert.Equal(before + LobbyGifts.standard!.present, _hall.bank);
        Assert.Equal(before + LobbyGifts.standard!.present, _hall.saved.coins);
        Assert.Equal("29:59", _hall.scene.present.timerLabel.text);
        Assert.Contains("present", _hall.saved.timers.Keys);
        Assert.False(_hall.scene.present.active);
        Assert.False(_hall.scene.present.offer!.activeSelf);

        _hall.host.Click(_hall.box!); // the faded box, mid-countdown
        _hall.host.Step(0.5f);
        Assert.Equal(before + LobbyGifts.standard!.present, _hall.bank);
    }

    [Fact]
    public void The_bar_fills_as_the_countdown_runs_and_empties_with_a_new_box_when_it_ends()
    {
        TapBox();
        _hall.host.Step(0.1f);
        _hall.now += TimeSpan.FromMinutes(7.5);
        _hall.host.Frame();
        // 7.5 of 30 minutes is 0.25 of the bar; the range leaves room for the moments stepped
        // since the tap.
        Assert.InRange(_hall.scene.present.bar.fillAmount, 0.25f, 0.26f);
        Assert.Equal("22:29", _hall.scene.present.timerLabel.text[..5]);

        // 7.5 + 23 = 30.5 minutes, just past the end.
        _hall.now += TimeSpan.FromMinutes(23);
        _hall.host.Step(0.1f);
        Assert.Equal(0f, _hall.scene.present.bar.fillAmount);
        Assert.Equal("", _hall.scene.present.timerLabel.text);
        Assert.True(_hall.scene.present.active);
        Assert.True(_hall.scene.present.offer!.activeInHierarchy);
        // The save is looked at one frame after the screen, so the timer's entry may go a frame
        // later than the label.
        _hall.host.Frame();
        Assert.DoesNotContain("present", _hall.saved.timers.Keys);
    }

    [Fact]
    public void Reopening_mid_countdown_shows_no_box_and_the_countdown_goes_on_from_its_saved_start()
    {
        TapBox();
        _hall.host.Step(0.5f);
        var paid = _hall.bank;

        // 30 - 10 leaves just under 20 minutes, hence only the "19:" is compared.
        _hall.Reopen(_hall.now + TimeSpan.FromMinutes(10));
        _hall.host.Step(0.1f);

        Assert.Null(_hall.box);
        Assert.Equal(paid, _hall.bank);
        Assert.StartsWith("19:", _hall.scene.present.timerLabel.text);
    }

    [Fact]
    public void Back_after_more_than_30_minutes_a_box_is_offered_and_nothing_is_paid_until_it_is_tapped()
    {
        TapBox();
        _hall.host.Step(0.5f);
        var paid = _hall.bank;

        _hall.Reopen(_hall.now + TimeSpan.FromMinutes(45));
        _hall.host.Step(0.2f);

        Assert.NotNull(_hall.box);
        Assert.True(_hall.scene.present.offer!.activeInHierarchy);
        Assert.Equal("", _hall.scene.present.timerLabel.text);
        Assert.Equal(paid, _hall.bank);
        TapBox();
        _hall.host.Step(0.5f);
        Assert.Equal(paid + LobbyGifts.standard!.present, _hall.bank);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_time_left_and_never_lengthens_the_wait()
    {
        TapBox();
        _hall.host.Step(0.5f);

        // Taken as it stands, this clock would put the end 5 hours and 30 minutes away; the label
        // must still show what was left before the change.
        _hall.now -= TimeSpan.FromHours(5);
        _hall.host.Frame();

        Assert.Equal("29:59", _hall.scene.present.timerLabel.text);
        Assert.InRange(_hall.scene.present.bar.fillAmount, 0f, 0.001f);
    }
}
