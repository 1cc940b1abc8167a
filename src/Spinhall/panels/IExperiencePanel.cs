using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>The experience bar as the machine panels feed it: every paid spin earns its bet.</summary>
public interface IExperiencePanel
{
    /// <summary>Adds experience; the spark flies from <paramref name="source"/> when there is one.</summary>
    void AddValue(float value, RectTransform? source);
}
