using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// A hand rising out of an opened grave with a reward drawn from its templates. It rises on its frame animation
/// and sinks back on the same frames played backwards, after which it is gone.
/// </summary>
public class PXZLBGZombieHand : Component
{
    public PXAnimationData animationData = new();
    public Template[] rewards = [];

    Image _image = null!;
    TweenHandle? _animationId;
    PXZLBGReward _rewardText = null!;
    bool _appear;

    public PXZLBGRewardTypes reward => _rewardText.type;

    /// <summary>The reward the hand holds, shown as it rises.</summary>
    public PXZLBGReward rewardItem => _rewardText;

    protected override void Awake() =>
        _image = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs an Image.");

    /// <summary>
    /// Puts the reward in the hand before it rises: the one of <paramref name="shown"/>'s kind when the hand has it
    /// (a grave opened in an earlier run), otherwise one drawn from the game's random service.
    /// </summary>
    public void Hold(PXZLBGRewardTypes? shown)
    {
        var template = shown is { } kind && Array.Find(rewards, r => r.name == kind.ToString()) is { } same
            ? same
            : rewards[Services.random.Range(0, rewards.Length)];
        _rewardText = Instantiate(template, gameObject).GetComponent<PXZLBGReward>()
            ?? throw new InvalidOperationException($"The reward template \"{template.name}\" has no PXZLBGReward.");
    }

    public bool appear
    {
        get => _appear;
        set
        {
            if (value == _appear) return;
            _appear = value;
            _animationId?.Cancel();
            _rewardText.animate = value;
            _animationId = PXUtilities.AnimateWithFrames(_image, animationData, reverse: !value);
            if (!value) _animationId.OnComplete(() => Destroy(gameObject));
        }
    }

    protected override void OnDestroy() => _animationId?.Cancel();
}
