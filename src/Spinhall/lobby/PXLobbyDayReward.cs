using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>One day of the daily reward: its coins, written on its tile, and the toggle that marks it as today's.</summary>
public sealed class PXLobbyDayReward : Component
{
    public Label rewardLabel = null!;
    public float reward;
    /// <summary>Laid over the day once its reward is collected.</summary>
    public GameObject? collectedMark;

    public Toggle toggle => GetComponent<Toggle>() ?? throw new InvalidOperationException($"{gameObject.path} needs its toggle.");

    protected override void Awake() => rewardLabel.text = "<sprite=0> " + PXUtilities.FormatNumber(reward);
}
