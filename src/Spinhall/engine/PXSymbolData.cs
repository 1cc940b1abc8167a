using System.Globalization;
using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>A frame-by-frame picture animation.</summary>
public sealed class PXAnimationData
{
    public Sprite[] frames = [];
    /// <summary>Seconds for one pass over all frames, before the player's duration factor.</summary>
    public float duration;
    public float delay;
}

/// <summary>The pay table of one symbol kind: element k pays for k + 1 matching symbols, times the line bet.</summary>
public sealed class PXRule
{
    public List<float> reward = new();
    public bool substitutesForWild = true;

    /// <summary>A run longer than the table pays the table's last element.</summary>
    public float Win(int matchCount)
    {
        if (matchCount <= 0 || reward.Count == 0) return 0f;
        return reward[Math.Min(matchCount, reward.Count) - 1];
    }
}

/// <summary>Everything a machine authors about one symbol kind.</summary>
public sealed class PXSymbolData
{
    public PXSymbolType type;
    public Template? particle;
    public PXAnimationData animationData = new();
    public Sprite? sprite;
    public PXRule rule = new();
}

/// <summary>One entry of a weight table: a relative weight and the kind it yields.</summary>
public readonly record struct PXSymbolPercent(float percent, PXSymbolType type)
{
    public override string ToString() => $"{percent.ToString("G", CultureInfo.CurrentCulture)}, {type}";
}
