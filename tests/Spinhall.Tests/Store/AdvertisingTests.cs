/*
 * Checks how PXAdMobManager requests, shows, reloads and frees its adverts, against the headless
 * host's simulated ones. An AlertStage starts the manager, optionally with adverts that fail to
 * load or are closed early. The tests then compare the simulated adverts' own records with the
 * lines the manager logs, whose order shows the order of events.
 */
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Store;
using Spinhall.Tests.Lobby;

namespace Spinhall.Tests.Store;

public class AdvertisingTests
{
    /// <summary>
    /// Marks the advert lines, so that AdLines can pick them out of the host's log in the order
    /// they were written.
    /// </summary>
    const string Prefix = "!@#$ ";

    static List<string> AdLines(HeadlessHost host) => host.log.lines.Where(l => l.StartsWith(Prefix, StringComparison.Ordinal)).ToList();

    [Fact]
    public void At_start_both_adverts_are_requested_with_the_test_devices_and_the_rewarded_video_is_logged()
    {
        using var stage = new AlertStage();
        var ads = stage.host.ads;
        var manager = PXAdMobManager.instance!;

        Assert.Equal(manager.adMobAppIdAndroid, ads.appId);
        var interstitial = Assert.Single(ads.interstitials);
        Assert.Equal(manager.adMobAppInterstitialAndroid, interstitial.unitId);
        Assert.Equal(["SIMULATOR", manager.testDeviceId], Assert.Single(interstitial.requests).testDevices);
        Assert.Equal(manager.adMobAppRewardAndroid, ads.rewardedVideo.unitId);
        Assert.True(interstitial.isLoaded && ads.rewardedVideo.isLoaded);
        // Only the rewarded video logs its request and its loading. The whole list is compared, so
        // a line from the interstitial would fail here.
        Assert.Equal(
        [
            Prefix + "RequestRewardBasedVideo: " + manager.adMobAppRewardAndroid,
            Prefix + "HandleRewardBasedVideoLoaded: RewardedVideo of ad unit " + manager.adMobAppRewardAndroid,
        ], AdLines(stage.host));
    }

    /// <summary>What loads, and how the player leaves the advert; then what was shown, whether the requester heard back, and the log.</summary>
    public static TheoryData<bool, bool, bool, AdKind[], bool, string[]> Showings => new()
    {
        {
            true, true, false, [AdKind.RewardedVideo], true,
            ["HandleRewardBasedVideoOpened event received: ", "HandleRewardBasedVideoRewarded: 1 coins", "callback",
                "HandleRewardBasedVideoClosed: ", "RequestRewardBasedVideo: "]
        },
        { true, true, true, [AdKind.RewardedVideo], false, ["HandleRewardBasedVideoOpened event received: ", "HandleRewardBasedVideoClosed: ", "RequestRewardBasedVideo: "] },
        { true, false, false, [AdKind.Interstitial], true, ["callback"] },
        { false, false, false, [], false, [] },
    };

    /// <summary>
    /// A video closed early still counts as shown and is loaded again, but the requester hears
    /// nothing. With neither advert loaded, nothing is shown and no answer comes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Showings))]
    public void ShowAds_prefers_the_rewarded_video_falls_back_to_the_interstitial_and_reloads_what_was_shown(
        bool interstitialLoads, bool videoLoads, bool closedEarly, AdKind[] shown, bool calledBack, string[] lines)
    {
        // The failures are set while the stage is being built, so that they already apply to the
        // requests made at start.
        using var stage = new AlertStage(ads =>
        {
            ads.failInterstitial = !interstitialLoads;
            ads.failRewardedVideo = !videoLoads;
            ads.closeEarly = closedEarly;
        });
        var host = stage.host;
        var ads = host.ads;
        // Lines from the start are counted here and skipped later, leaving only what the showing
        // logged.
        var before = AdLines(host).Count;
        var calls = 0;

        PXAdMobManager.instance!.ShowAds(() =>
        {
            calls++;
            // Written with the same prefix to give the answer a place among the manager's lines:
            // after the reward and before the video closes.
            host.log.Write(Prefix + "callback");
        });
        Assert.Equal(0, calls); // nothing is answered inside the call
        host.Step(0.2f);

        Assert.Equal(shown, ads.shown);
        Assert.Equal(calledBack ? 1 : 0, calls);
        var after = AdLines(host).Skip(before).Select(l => l[Prefix.Length..]).ToArray();
        // The reload adds a loaded line that the rows leave out: the first row lists five lines
        // where six are logged. Zip stops at the shorter list, so without this count a missing
        // line would go unnoticed.
        Assert.Equal(lines.Length, after.Count(l => !l.StartsWith("HandleRewardBasedVideoLoaded", StringComparison.Ordinal)));
        Assert.All(lines.Zip(after), pair => Assert.StartsWith(pair.First, pair.Second));
        if (shown is [AdKind.RewardedVideo])
        {
            // One request was made at start and one after the showing, also when the video was
            // closed early.
            Assert.Equal(2, ads.rewardedVideo.requests.Count);
            Assert.True(ads.rewardedVideo.isLoaded);
        }
        if (shown is [AdKind.Interstitial])
        {
            // One interstitial per showing: a new one is made and requested once the old one closes.
            Assert.Equal(2, ads.interstitials.Count);
            Assert.Single(ads.interstitials[1].requests);
            Assert.True(ads.interstitials[1].isLoaded);
        }
        // The whole log is searched, because a failed load is reported at start, before the lines
        // counted for the showing.
        if (!interstitialLoads)
            Assert.Contains(Prefix + "HandleInterstitialAdFailedToLoad event received with message: " + SimulatedAds.FailureMessage, host.log.lines);
        if (!videoLoads)
        {
            Assert.Contains(Prefix + "HandleRewardBasedVideoFailedToLoad event received with message: " + SimulatedAds.FailureMessage, host.log.lines);
            Assert.Single(ads.rewardedVideo.requests); // a failed load is not retried
        }
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_live_one_frees_its_interstitial_when_it_goes()
    {
        using var stage = new AlertStage();
        var host = stage.host;
        var live = PXAdMobManager.instance!;
        var second = new GameObject("Second").AddComponent<PXAdMobManager>();
        host.Frame();
        Assert.True(second.isDestroyed);
        Assert.Same(live, PXAdMobManager.instance);
        // The second manager's end must not free the interstitial that the live one still holds.
        Assert.False(host.ads.interstitials[0].isDestroyed);

        GameObject.Destroy(live.gameObject);
        host.Frame();
        Assert.True(host.ads.interstitials[0].isDestroyed);
        // Still the one from the start: neither the second manager nor the live one's end made
        // another.
        Assert.Single(host.ads.interstitials);
    }
}
