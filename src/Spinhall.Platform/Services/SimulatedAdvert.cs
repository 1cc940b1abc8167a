namespace Spinhall.Platform;

/// <summary>
/// An advertisement of a simulated service. A load answers on a later frame, failing when told to; showing hands
/// the advertisement to <c>play</c>, which reports whether it was watched to the end, and a rewarded video that was
/// pays its reward just before it closes. Every notification goes through <c>later</c>, onto the frame loop.
/// </summary>
public sealed class SimulatedAdvert(AdKind kind, string unitId, Action<Action> later, Func<string?> failure,
    Action<SimulatedAdvert, Action<bool>> play) : IInterstitialAd, IRewardedVideoAd
{
    public static readonly AdReward Reward = new("coins", 1);

    public AdKind kind { get; } = kind;
    public string unitId { get; private set; } = unitId;
    public AdEvents events { get; } = new();
    public bool isLoaded { get; private set; }
    public bool isDestroyed { get; private set; }
    /// <summary>Every load asked for, with its request.</summary>
    public List<AdRequest> requests { get; } = new();
    public int timesShown { get; private set; }

    AdEventArgs args => new(kind, unitId);

    public void Load(AdRequest request) => Load(request, unitId);

    public void Load(AdRequest request, string unit)
    {
        if (isDestroyed) return;
        unitId = unit;
        requests.Add(request);
        later(() =>
        {
            if (isDestroyed) return;
            if (failure() is { } message)
            {
                events.failedToLoad.Invoke(message);
                return;
            }
            isLoaded = true;
            events.loaded.Invoke(args);
        });
    }

    public void Show()
    {
        if (!isLoaded || isDestroyed) return;
        isLoaded = false;
        timesShown++;
        var shown = args;
        later(() => events.opened.Invoke(shown));
        play(this, watched =>
        {
            if (watched && kind == AdKind.RewardedVideo) later(() => events.rewarded.Invoke(Reward));
            later(() => events.closed.Invoke(shown));
        });
    }

    public void Destroy()
    {
        isDestroyed = true;
        isLoaded = false;
    }
}
