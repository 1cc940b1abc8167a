namespace Spinhall.Platform;

public enum AdKind { Interstitial, RewardedVideo }

/// <summary>What a notification of an advertisement is about: its kind and its ad unit.</summary>
public sealed record AdEventArgs(AdKind kind, string unitId)
{
    public override string ToString() => $"{kind} of ad unit {unitId}";
}

/// <summary>The reward a rewarded video pays out, as the advertising account defines it.</summary>
public sealed record AdReward(string type, double amount)
{
    public override string ToString() => $"{amount.ToString(System.Globalization.CultureInfo.InvariantCulture)} {type}";
}

/// <summary>A load request; the devices named here are sent test advertisements only.</summary>
public sealed record AdRequest(IReadOnlyList<string> testDevices);

/// <summary>
/// The notifications of one advertisement. A service delivers them on the frame loop, never inside the call that
/// caused them, so that listeners may change the game as any frame code does.
/// </summary>
public sealed class AdEvents
{
    public Signal<AdEventArgs> loaded { get; } = new();
    public Signal<string> failedToLoad { get; } = new();
    public Signal<AdEventArgs> opened { get; } = new();
    /// <summary>Rewarded videos only: the player has watched enough to earn the reward; the video is still open.</summary>
    public Signal<AdReward> rewarded { get; } = new();
    public Signal<AdEventArgs> closed { get; } = new();
}

public interface IAdvert
{
    AdEvents events { get; }
    bool isLoaded { get; }
    /// <summary>Shows the advertisement if it is loaded; a shown advertisement must be loaded again.</summary>
    void Show();
}

/// <summary>A full-screen advertisement for one ad unit; one object per showing.</summary>
public interface IInterstitialAd : IAdvert
{
    void Load(AdRequest request);
    /// <summary>Frees the advertisement; it loads and shows nothing more and sends no more notifications.</summary>
    void Destroy();
}

/// <summary>The service's single rewarded video, loaded for an ad unit at each request.</summary>
public interface IRewardedVideoAd : IAdvert
{
    void Load(AdRequest request, string unitId);
}

public interface IAdService
{
    void Initialize(string appId);
    IInterstitialAd CreateInterstitial(string unitId);
    IRewardedVideoAd rewardedVideo { get; }
}
