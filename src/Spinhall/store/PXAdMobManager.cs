using Spinhall.Platform;

namespace Spinhall.Store;

/// <summary>
/// Keeps one rewarded video and one interstitial loaded for the whole run and shows one on request, calling the
/// requester back when the video has paid its reward or the interstitial has closed. The rewarded video is
/// preferred; a load that fails is not retried, and the advertisement stays unavailable for the run.
/// </summary>
public sealed class PXAdMobManager : SingletonComponent<PXAdMobManager>
{
    const string LogPrefix = "!@#$ ";

    // The advertising service's published test identifiers: they serve test advertisements only, until the
    // operator's own account identifiers are set here.
    public string adMobAppIdAndroid = "ca-app-pub-3940256099942544~3347511713";
    public string adMobAppIdiOS = "ca-app-pub-3940256099942544~1458002511";
    public string adMobAppInterstitialAndroid = "ca-app-pub-3940256099942544/1033173712";
    public string adMobAppInterstitialiOS = "ca-app-pub-3940256099942544/4411468910";
    public string adMobAppRewardAndroid = "ca-app-pub-3940256099942544/5224354917";
    public string adMobAppRewardiOS = "ca-app-pub-3940256099942544/1712485313";
    /// <summary>The device that is sent test advertisements besides the simulator.</summary>
    public string testDeviceId = "SPINHALL-TEST-DEVICE";

    IInterstitialAd? _interstitial;
    bool _live;
    IRewardedVideoAd? _rewardBasedVideo;
    Action? _rewardVideoCallback;
    Action? _interstitialCallback;

    // The desktop build stands in for the Android one.
    string appId => adMobAppIdAndroid;
    string interstitialUnit => adMobAppInterstitialAndroid;
    string rewardUnit => adMobAppRewardAndroid;

    protected override void OnBecameInstance()
    {
        _live = true;
        Loaded();
    }

    protected override void OnDestroy()
    {
        if (_live) _interstitial?.Destroy();
        base.OnDestroy();
    }

    void Loaded()
    {
        var service = Services.ads;
        service.Initialize(appId);
        _interstitial = CreateInterstitialAd();
        var video = _rewardBasedVideo = service.rewardedVideo;
        video.events.rewarded.AddListener(HandleRewardBasedVideoRewarded);
        video.events.closed.AddListener(HandleRewardBasedVideoClosed);
        video.events.failedToLoad.AddListener(HandleRewardBasedVideoFailedToLoad);
        video.events.loaded.AddListener(HandleRewardBasedVideoLoaded);
        video.events.opened.AddListener(HandleRewardBasedVideoOpened);
        RequestInterstitialAd(_interstitial);
        RequestRewardBasedVideo();
    }

    IInterstitialAd CreateInterstitialAd()
    {
        var ad = Services.ads.CreateInterstitial(interstitialUnit);
        ad.events.failedToLoad.AddListener(HandleInterstitialAdFailedToLoad);
        ad.events.opened.AddListener(HandleInterstitialAdOnAdOpened);
        ad.events.closed.AddListener(HandleInterstitialAdOnAdClosed);
        return ad;
    }

    AdRequest CreateAdRequest() => new(["SIMULATOR", testDeviceId]);

    void RequestInterstitialAd(IInterstitialAd ad) => ad.Load(CreateAdRequest());

    void RequestRewardBasedVideo()
    {
        _rewardBasedVideo!.Load(CreateAdRequest(), rewardUnit);
        Log("RequestRewardBasedVideo: " + rewardUnit);
    }

    /// <summary>
    /// Shows the rewarded video if one is loaded, else the interstitial; with neither nothing happens. Answers
    /// whether an advertisement is showing, so that a requester can hold back a second request.
    /// </summary>
    public bool ShowAds(Action? callback) =>
        _rewardBasedVideo is { isLoaded: true } ? ShowVideoRewardAd(callback) : ShowInterstitialAd(callback);

    public bool ShowVideoRewardAd(Action? callback)
    {
        if (_rewardBasedVideo is not { isLoaded: true }) return false;
        _rewardVideoCallback = callback;
        _rewardBasedVideo.Show();
        return true;
    }

    public bool ShowInterstitialAd(Action? callback)
    {
        if (_interstitial is not { isLoaded: true }) return false;
        _interstitial.Show();
        _interstitialCallback = callback;
        return true;
    }

    public void HideInterstitialAd()
    {
        _interstitial?.Destroy();
        _interstitial = null;
    }

    // ---- notifications ------------------------------------------------------------------------------------------

    void HandleInterstitialAdFailedToLoad(string message) =>
        Log("HandleInterstitialAdFailedToLoad event received with message: " + message);

    void HandleInterstitialAdOnAdOpened(AdEventArgs args)
    {
    }

    void HandleInterstitialAdOnAdClosed(AdEventArgs args)
    {
        TakeCallback(ref _interstitialCallback)?.Invoke();
        _interstitial = CreateInterstitialAd();
        RequestInterstitialAd(_interstitial);
    }

    void HandleRewardBasedVideoOpened(AdEventArgs args) => Log("HandleRewardBasedVideoOpened event received: " + args);

    void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        Log("HandleRewardBasedVideoRewarded: " + reward);
        TakeCallback(ref _rewardVideoCallback)?.Invoke();
    }

    void HandleRewardBasedVideoClosed(AdEventArgs args)
    {
        Log("HandleRewardBasedVideoClosed: " + args);
        RequestRewardBasedVideo();
    }

    void HandleRewardBasedVideoFailedToLoad(string message) =>
        Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    void HandleRewardBasedVideoLoaded(AdEventArgs args) => Log("HandleRewardBasedVideoLoaded: " + args);

    /// <summary>A callback runs once: it is cleared before it runs.</summary>
    static Action? TakeCallback(ref Action? callback)
    {
        var taken = callback;
        callback = null;
        return taken;
    }

    static void Log(string line) => Services.log.Write(LogPrefix + line);
}
