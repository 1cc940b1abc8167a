/*
 * Drives the reward alert through simulated frames and presses on an AlertStage, from its opening
 * animation to its payout. A typical test shows a reward, presses Collect, Double, Share or
 * Escape, steps the host until the fade or count-up is over, and compares the saved coins and the
 * bank panel with the starting balance. The rule behind most of them is that a showing pays once,
 * whether it ends by a press, by hiding, by a new showing over it or by quitting. Advert answers
 * arrive some frames after the press, and several tests place other presses in that gap.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Tests.Lobby;

/// <summary>
/// Expected balances are StartCoins (2,500) plus the payout, so a failure tells its own story. For
/// a reward of 500, a balance of 2,500 means nothing was paid, 3,000 is the single reward, and
/// 3,500 is a doubled or a repeated one.
/// </summary>
public class AlertTests
{
    /// <summary>
    /// "none" matches neither condition in the test, which makes it the plain single-press case.
    /// </summary>
    public static TheoryData<string> SecondPresses => new() { "none", "Collect", "Escape" };

    [Theory]
    [MemberData(nameof(SecondPresses))]
    public void Collect_pays_the_reward_once_even_when_pressed_again_during_the_fade(string secondPress)
    {
        using var stage = new AlertStage();
        stage.Show(500f);
        Assert.Equal("<sprite=0> 500", stage.rewardLabel().text);
        Assert.Equal(AlertStage.StartCoins, stage.bank.bank);

        // The second press must come before the Step below. Once the fade has ended the alert is
        // inactive, and the press would no longer test a repeated payout.
        stage.host.Click(AlertStage.Collect());
        if (secondPress == "Collect") stage.host.Click(AlertStage.Collect());
        if (secondPress == "Escape") stage.host.PressKey(Key.Escape);
        stage.host.Step(1f);

        Assert.Equal(AlertStage.StartCoins + 500f, stage.bank.bank);
        Assert.Equal(AlertStage.StartCoins + 500f, stage.savedCoins);
        Assert.Equal(stage.bank.text.text, Spinhall.State.PXUtilities.FormatNumber(AlertStage.StartCoins + 500f));
        Assert.False(stage.alert.active);
        // Alpha alone is not enough: an invisible canvas that still blocked raycasts would swallow
        // presses meant for the screen beneath.
        Assert.Equal(0f, stage.canvas().alpha);
        Assert.False(stage.canvas().blocksRaycasts);
    }

    [Fact]
    public void Double_shows_the_video_counts_the_reward_up_to_twice_and_puts_Share_in_its_place()
    {
        using var stage = new AlertStage();
        stage.Show(500f);
        Assert.True(stage.Visible(AlertStage.Double()));
        Assert.False(stage.Visible(AlertStage.Share()));

        stage.host.Click(AlertStage.Double());
        // Leaves time for the advert to answer. The 70 frames that follow, a little over a second,
        // are sampled one by one to catch the label while it is still counting.
        stage.host.Step(0.6f);
        var label = stage.rewardLabel();
        var counted = new List<string>();
        for (var i = 0; i < 70; i++)
        {
            stage.host.Frame();
            counted.Add(label.text);
        }

        Assert.Equal([AdKind.RewardedVideo], stage.host.ads.shown);
        Assert.Equal(CoinText.Of(1000), label.text);
        // At least one label must differ from both ends. A jump straight from 500 to 1,000 would
        // pass the check on the final text but fail here.
        Assert.Contains(counted, t => t != "<sprite=0> 500" && t != CoinText.Of(1000));
        Assert.False(stage.Visible(AlertStage.Double()));
        Assert.True(stage.Visible(AlertStage.Share()));

        stage.host.Click(AlertStage.Collect());
        stage.host.Step(1f);
        Assert.Equal(AlertStage.StartCoins + 1000f, stage.savedCoins);

        // The next showing offers Double again and pays what it shows.
        stage.Show(300f);
        Assert.True(stage.Visible(AlertStage.Double()));
        Assert.False(stage.Visible(AlertStage.Share()));
        stage.host.Click(AlertStage.Collect());
        // 2,500 + 1,000 + 300 = 3,800. No Step follows the press, so the payout has to be saved at
        // the press itself, not when the fade ends.
        Assert.Equal(AlertStage.StartCoins + 1300f, stage.savedCoins);
    }

    [Fact]
    public void Double_with_no_advert_loaded_changes_nothing_and_Collect_pays_the_single_reward()
    {
        using var stage = new AlertStage(ads => ads.failLoads = true);
        stage.Show(500f);

        stage.host.Click(AlertStage.Double());
        // As long as a successful advert and much of its count-up would need, so an unwanted
        // change has time to show.
        stage.host.Step(1.5f);

        Assert.Empty(stage.host.ads.shown);
        Assert.Equal("<sprite=0> 500", stage.rewardLabel().text);
        Assert.True(stage.Visible(AlertStage.Double()));
        Assert.False(stage.Visible(AlertStage.Share()));
        stage.host.Click(AlertStage.Collect());
        Assert.Equal(AlertStage.StartCoins + 500f, stage.savedCoins);
    }

    [Fact]
    public void An_alert_without_a_bank_shows_its_reward_and_pays_nothing()
    {
        using var stage = new AlertStage();
        stage.Show(500f, stage.unpaid);
        Assert.Equal("<sprite=0> 500", stage.rewardLabel(AlertStage.Unpaid).text);

        stage.host.Click(AlertStage.Collect(AlertStage.Unpaid));
        stage.host.Step(1f);

        Assert.False(stage.unpaid.active);
        Assert.Equal(AlertStage.StartCoins, stage.bank.bank);
        // The stored coins are read as well as the panel, because a payout that went around the
        // panel would leave its figure unchanged.
        Assert.Equal(AlertStage.StartCoins, Spinhall.State.PXGameSettings.instance.coins);
    }

    /// <summary>The sparks alive in the alert's fireworks that show now, or null when none show.</summary>
    static int? FireworkParticles(Spinhall.Platform.Headless.HeadlessHost host) =>
        host.engine.FindAll<ParticleEffect>().FirstOrDefault(e => e.gameObject.name == "Fireworks" && e.isActiveAndEnabled) is { } fireworks
            ? fireworks.GetComponentsInChildren<ParticleEffect>().Sum(e => e.particles.Count)
            : null;

    [Fact]
    public void Every_showing_of_an_alert_sends_its_fireworks_up_from_the_start()
    {
        using var stage = new AlertStage();
        var host = stage.host;
        // One round would not do: sparks left over from an earlier showing can only appear from
        // the second round on.
        for (var showing = 1; showing <= 3; showing++)
        {
            stage.alert.AppearWithReward(500f, null);
            // Zero differs from null here: the effect must already be showing, yet hold no sparks.
            // After Collect the same helper must give null, before the fade has run.
            Assert.Equal(0, FireworkParticles(host));
            host.Step(2f);
            Assert.True(FireworkParticles(host) > 0, $"showing {showing} sent no fireworks up");
            host.Click(AlertStage.Collect());
            Assert.Null(FireworkParticles(host));
            host.Step(1f);
        }
    }

    [Fact]
    public void The_alert_dims_unrolls_slides_in_and_calls_back_as_the_ribbon_opens_then_fades_out()
    {
        using var stage = new AlertStage();
        var alert = stage.alert;
        var host = stage.host;
        var ribbon = alert.ribbon;
        const float fullWidth = 1240f;
        var title = host.Find("Stage/RewardAlert/Content/TitleArea/Title").rectTransform;
        var board = host.Find("Stage/RewardAlert/Content/Board/Panel").rectTransform;
        // As laid out: the plate low in its area, the board in the middle of its own.
        var titlePlace = new Vector3(0f, -125f, 0f);
        var boardPlace = Vector3.Zero;
        var dim = host.Find<Image>(AlertStage.Alert);
        Assert.Equal(0f, ribbon.size.X);
        // Created out of place: the title one area height below, the board one board height above.
        Assert.Equal(titlePlace - new Vector3(0f, 520f, 0f), title.localPosition);
        Assert.Equal(boardPlace + new Vector3(0f, 470f, 0f), board.localPosition);
        // The callback captures the variable frame itself, so it records the loop's number at the
        // moment it runs. A value of -1 would mean it was never called, and 0 that it ran inside
        // AppearWithReward.
        var calledAt = -1;
        var frame = 0;

        alert.AppearWithReward(500f, () => calledAt = frame);
        Assert.True(alert.active);
        Assert.Equal(1f, stage.canvas().alpha);
        Assert.Contains("Win_0", host.audio.played);
        for (frame = 1; frame <= 90; frame++)
        {
            host.Frame();
            if (frame == 24) Assert.Equal(0.8f, dim.color.a, 3);
            // Halfway through the half-second unroll the ribbon must be near half its width,
            // between 558 and 682 of 1,240. This rules out a ribbon that snaps open at the end.
            if (frame == 15) Assert.InRange(ribbon.size.X, fullWidth * 0.45f, fullWidth * 0.55f);
            if (frame == 30)
            {
                Assert.Equal(fullWidth, ribbon.size.X, 2);
                Assert.Equal(30, calledAt);
                Assert.NotEqual(titlePlace, title.localPosition); // the callback does not wait for the slide
            }
        }
        Assert.Equal(titlePlace, title.localPosition);
        Assert.Equal(boardPlace, board.localPosition);
        Assert.Contains(host.engine.FindAll<ParticleEffect>(), e => e.gameObject.name == "Fireworks");

        host.Click(AlertStage.Collect());
        // An effect already marked for destruction counts as gone, since it can still be found
        // until the engine removes it.
        Assert.DoesNotContain(host.engine.FindAll<ParticleEffect>(), e => e.gameObject.name == "Fireworks" && e.isActiveAndEnabled && !e.gameObject.isDestroyPending);
        host.Step(0.2f);
        // Brackets the length of the fade: about half transparent after 0.2 s and still active,
        // then inactive once 0.42 s have passed.
        Assert.InRange(stage.canvas().alpha, 0.3f, 0.7f);
        Assert.True(alert.active);
        host.Step(0.22f);
        Assert.False(alert.active);
    }

    [Fact]
    public void An_open_alert_takes_every_press_and_the_back_key_and_a_hidden_one_lets_them_through()
    {
        using var stage = new AlertStage();
        var host = stage.host;
        host.Click(AlertStage.Beneath);
        Assert.Equal(1, stage.beneathClicks);

        stage.Show(500f);
        host.Click(AlertStage.Beneath);
        Assert.Equal(1, stage.beneathClicks);

        // The back key counts as Collect on an open alert, which is why the reward is in the save
        // afterwards.
        host.PressKey(Key.Escape);
        host.Step(0.5f);
        Assert.False(stage.alert.active);
        Assert.Equal(AlertStage.StartCoins + 500f, stage.savedCoins);
        host.Click(AlertStage.Beneath);
        Assert.Equal(2, stage.beneathClicks);
        // A hidden alert must answer false, leaving the key to whatever else handles it.
        Assert.False(stage.alert.OnBackKey());
    }

    [Fact]
    public void Share_sends_a_screenshot_with_the_title_and_text_of_the_game()
    {
        using var stage = new AlertStage();
        stage.Show(500f);
        // Share only takes the place of Double once the advert has been watched, so it cannot be
        // pressed before this.
        stage.host.Click(AlertStage.Double());
        stage.host.Step(0.5f);

        stage.host.Click(AlertStage.Share());

        stage.host.ClickTogether(AlertStage.Share(), AlertStage.Share());

        Assert.Equal(2, stage.host.sharing.shared.Count); // one share per press that the service has answered, not two at once
        var (title, text, screenshot) = stage.host.sharing.shared[0];
        Assert.Equal("Share", title);
        Assert.Equal("I've just win HUGE amount of coins in this game, Come play with me", text);
        Assert.NotNull(screenshot);
        Assert.True(stage.alert.active);
    }

    [Theory]
    [InlineData(false, 500f)]
    [InlineData(true, 500f)]
    public void Quitting_with_the_alert_open_banks_its_reward_once(bool collectedFirst, float reward)
    {
        // Both stages use this folder, so the second one starts from what the first wrote, as a
        // restart of the game would.
        var folder = Directory.CreateTempSubdirectory("spinhall-alert-").FullName;
        try
        {
            // The inner block disposes the first stage before the second opens the same folder.
            // The second is disposed when the try block ends, ahead of the deletion in finally.
            using (var stage = new AlertStage(dataFolder: folder))
            {
                stage.Show(reward);
                if (collectedFirst) stage.host.Click(AlertStage.Collect());
                // No Step separates Collect from Quit, so the collected case quits before the fade
                // has run. Both cases must come to 3,000.
                stage.host.Quit();
            }
            using var again = new AlertStage(dataFolder: folder);
            Assert.Equal(AlertStage.StartCoins + reward, again.bank.bank);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Presses that land in one frame (a fast double click, a stalled frame), and what the showing pays.</summary>
    public static TheoryData<string[], AdKind[], float> PressedTogether => new()
    {
        { ["Double", "Double"], [AdKind.RewardedVideo], 1000f },
        { ["Double", "Double", "Double"], [AdKind.RewardedVideo], 1000f },
        { ["Double", "Collect"], [AdKind.RewardedVideo], 500f },
        { ["Collect", "Double"], [], 500f },
        { ["Collect", "Collect"], [], 500f },
    };

    [Theory]
    [MemberData(nameof(PressedTogether))]
    public void Presses_in_one_frame_play_one_advert_at_most_and_pay_the_showing_once(string[] presses, AdKind[] shown, float paid)
    {
        using var stage = new AlertStage();
        stage.Show(500f);

        // The order within the frame decides the outcome. With Double first the advert starts, but
        // a Collect right behind it pays 500 before the answer comes; with Collect first no advert
        // is shown at all.
        stage.host.ClickTogether(presses.Select(p => p == "Double" ? AlertStage.Double() : AlertStage.Collect()).ToArray());
        stage.host.Step(1.5f);
        // Only the rows without a Collect are still answering here, and they need this press to
        // bank their 1,000.
        if (stage.alert.answering) stage.host.Click(AlertStage.Collect());
        stage.host.Step(1.5f);

        Assert.Equal(shown, stage.host.ads.shown);
        Assert.Equal(AlertStage.StartCoins + paid, stage.savedCoins);
        Assert.Equal(AlertStage.StartCoins + paid, stage.bank.bank);
    }

    [Fact]
    public void A_showing_that_has_asked_for_an_advert_asks_for_no_other_when_the_first_is_closed_early()
    {
        using var stage = new AlertStage(ads => ads.closeEarly = true);
        stage.Show(500f);

        stage.host.Click(AlertStage.Double());
        stage.host.Step(0.5f);
        // The first advert gave no reward, yet it uses up the showing's one request, so this press
        // must not add a second entry to the shown list.
        stage.host.Click(AlertStage.Double());
        stage.host.Step(0.5f);

        Assert.Equal([AdKind.RewardedVideo], stage.host.ads.shown);
        stage.host.Click(AlertStage.Collect());
        Assert.Equal(AlertStage.StartCoins + 500f, stage.savedCoins);
    }

    /// <summary>An advert's answer arriving after its showing was collected, or once a later showing is up.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_advert_answer_doubles_neither_a_reward_already_paid_nor_a_later_showings(bool laterShowing)
    {
        using var stage = new AlertStage();
        stage.Show(500f);
        stage.host.Click(AlertStage.Double());
        // Collected while the advert plays: its answer comes on a later frame.
        stage.host.ClickTogether(AlertStage.Collect());
        // The new showing goes up before the first advert has answered, so that answer arrives
        // while a different reward is on display.
        if (laterShowing) stage.alert.AppearWithReward(300f, null);
        stage.host.Step(2f);

        // Still 3,000 in both cases, because the later showing has not been collected yet.
        Assert.Equal(AlertStage.StartCoins + 500f, stage.savedCoins);
        if (!laterShowing) return;
        Assert.Equal("<sprite=0> 300", stage.rewardLabel().text);
        Assert.True(stage.Visible(AlertStage.Double()));
        stage.host.Click(AlertStage.Collect());
        // 500 + 300 = 800. A late answer applied to the later showing would make it 1,100.
        Assert.Equal(AlertStage.StartCoins + 800f, stage.savedCoins);
    }

    /// <summary>However a showing ends, by Collect, by hiding or by a new showing over it, what it showed is paid once.</summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("shown again")]
    public void A_showing_that_ends_any_other_way_than_Collect_still_pays_its_reward_once(string how)
    {
        using var stage = new AlertStage();
        stage.Show(500f);

        // Neither branch presses Collect for the 500. It has to be paid by the hiding or by the
        // showing that replaces it.
        if (how == "hidden") stage.alert.Disappear(null);
        else stage.alert.AppearWithReward(300f, null);
        stage.host.Step(1.6f);
        // After hiding, nothing is left to answer. After the second showing this press pays its
        // 300, for 3,300 in all.
        if (stage.alert.answering) stage.host.Click(AlertStage.Collect());
        stage.host.Step(1f);

        Assert.Equal(AlertStage.StartCoins + 500f + (how == "hidden" ? 0f : 300f), stage.savedCoins);
    }
}
