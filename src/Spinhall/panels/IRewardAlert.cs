namespace Spinhall.Panels;

/// <summary>The alert that pays a reward into the coin bank when the player collects it.</summary>
public interface IRewardAlert
{
    void AppearWithReward(float reward, Action? callback);
}
