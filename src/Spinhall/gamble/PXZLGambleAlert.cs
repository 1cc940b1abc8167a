using Spinhall.Panels;
using Spinhall.Scenes.Parts;

namespace Spinhall.Gamble;

/// <summary>The reward alert that pays a collected gamble stake into the bank.</summary>
public sealed class PXZLGambleAlert : PXAlertRewardAnim
{
    public PXBottomPanel hudPanel = null!;

    public override void OnCollect()
    {
        hudPanel.win = 0f;
        base.OnCollect();
    }

    public void Appear(float coins)
    {
        reward = coins;
        Appear(null);
    }
}
