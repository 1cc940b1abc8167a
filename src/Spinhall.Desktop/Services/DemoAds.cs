using Spinhall.Desktop.Overlay;
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>
/// Advertisements as full-screen placeholders. A load succeeds a moment later unless the service is told to fail;
/// showing one opens the placeholder, and a rewarded video pays its reward when the player closes it after its
/// countdown. Notifications reach the game at the start of a frame, as the host delivers every service answer.
/// </summary>
public sealed class DemoAds : IAdService
{
    readonly HostOverlay _overlay;
    readonly IDebugLog _log;
    readonly bool _fail;

    public DemoAds(HostOverlay overlay, IDebugLog log, bool fail)
    {
        _overlay = overlay;
        _log = log;
        _fail = fail;
        rewardedVideo = Make(AdKind.RewardedVideo, "");
    }

    public IRewardedVideoAd rewardedVideo { get; }

    public void Initialize(string appId) => _log.Write($"Demo ads: placeholders stand in for the adverts of \"{appId}\".");

    public IInterstitialAd CreateInterstitial(string unitId) => Make(AdKind.Interstitial, unitId);

    SimulatedAdvert Make(AdKind kind, string unitId) =>
        new(kind, unitId, _overlay.Later, () => _fail ? "Demo ads: set to fail (--fail ads)." : null,
            (ad, done) => _overlay.Show(new AdvertDialog(ad.kind, done)));
}
