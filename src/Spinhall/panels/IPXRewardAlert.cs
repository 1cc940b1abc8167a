namespace Spinhall.Panels;

/// <summary>The alert that pays a reward into the coin bank when the player collects it.</summary>
public interface IPXRewardAlert
{
    void AppearWithReward(float reward, Action? callback);
}
