/*
 * Checks the placeholder adverts that DemoAds shows through the host overlay. Loading only queues
 * its answer, so listeners hear nothing until overlay.RunQueued runs; the tests call it by hand in
 * place of the host's frame. Showing a loaded video puts a blocking dialog on the overlay, whose
 * countdown advances through Update and which the back action closes.
 */
using Spinhall.Desktop.Overlay;
using Spinhall.Desktop.Services;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Services;

public class DemoAdsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_adverts_load_on_a_later_frame_unless_the_ads_are_told_to_fail(bool fail)
    {
        var overlay = new HostOverlay();
        var ads = new DemoAds(overlay, new RecordingLog(), fail);
        var interstitial = ads.CreateInterstitial("unit/interstitial");
        var failures = new List<string>();
        var loaded = 0;
        // Both adverts share the same list and counter, so the totals below are 2 and 0, or 0 and
        // 2: one answer from each advert.
        foreach (var ad in new IAdvert[] { interstitial, ads.rewardedVideo })
        {
            ad.events.failedToLoad.AddListener(failures.Add);
            ad.events.loaded.AddListener(_ => loaded++);
        }
        var request = new AdRequest(["SIMULATOR"]);

        interstitial.Load(request);
        ads.rewardedVideo.Load(request, "unit/reward");
        Assert.Equal(0, loaded + failures.Count);
        overlay.RunQueued();

        Assert.Equal(fail ? 0 : 2, loaded);
        Assert.Equal(fail ? 2 : 0, failures.Count);
        Assert.Equal(!fail, interstitial.isLoaded);
        Assert.Equal(!fail, ads.rewardedVideo.isLoaded);
    }

    [Theory]
    [InlineData(true, "opened rewarded closed")]
    [InlineData(false, "opened closed")]
    public void A_rewarded_placeholder_pays_only_when_it_is_closed_after_its_countdown(bool watched, string heard)
    {
        var overlay = new HostOverlay();
        var ads = new DemoAds(overlay, new RecordingLog(), fail: false);
        var video = ads.rewardedVideo;
        var events = new List<string>();
        video.events.opened.AddListener(_ => events.Add("opened"));
        video.events.rewarded.AddListener(_ => events.Add("rewarded"));
        video.events.closed.AddListener(_ => events.Add("closed"));
        video.Load(new AdRequest([]), "unit/reward");
        overlay.RunQueued();

        video.Show();
        overlay.RunQueued();
        // The watched case goes 0.1 seconds past the countdown; the other stops after 1 second,
        // which must stay shorter than AdvertDialog.Seconds for this case to mean anything.
        overlay.Update(watched ? AdvertDialog.Seconds + 0.1f : 1f, back: false);
        // Closes the dialog without adding time, so the reward depends only on the update before
        // it.
        overlay.Update(0f, back: true);
        overlay.RunQueued();

        Assert.Equal(heard, string.Join(" ", events));
        Assert.False(overlay.isBlocking);
        // Showing uses up the loaded advert, whether or not it paid, so another Load is needed
        // before the next Show.
        Assert.False(video.isLoaded);
    }
}
