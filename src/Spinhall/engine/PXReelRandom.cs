using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Engine;

/// <summary>
/// The draw table of one reel: the machine's weights enabled for the reel's column, in table order.
/// The weighted draw decides outcomes; the uniform draw only fills the blur of a turning reel.
/// </summary>
public sealed class PXReelRandom
{
    public readonly List<PXSymbolPercent> symbols = new();
    readonly float _totalChance;
    readonly IRandomSource _random;

    public PXReelRandom(IReadOnlyList<PXSymbolPercent> percents, PX2DBoolArray enabled, int column)
        : this(percents, enabled, column, Services.random)
    {
    }

    /// <summary>A table drawing from a given source, for tools that run many machines side by side.</summary>
    public PXReelRandom(IReadOnlyList<PXSymbolPercent> percents, PX2DBoolArray enabled, int column, IRandomSource random)
    {
        _random = random;
        for (var i = 0; i < percents.Count; i++)
        {
            if (!enabled[i, column]) continue;
            symbols.Add(percents[i]);
            _totalChance += percents[i].percent;
        }
    }

    public float totalChance => _totalChance;

    public PXSymbolType SmartRandomSymbol()
    {
        var r = _random.Range(0f, _totalChance);
        var result = PXSymbolType.SymbolNone;
        for (var i = 0; i < symbols.Count && result == PXSymbolType.SymbolNone; i++)
        {
            r -= symbols[i].percent;
            if (r <= 0f) result = symbols[i].type;
        }
        return result;
    }

    public PXSymbolType RandomSymbol() => symbols[_random.Range(0, symbols.Count)].type;

    public PXSymbolType TrueRandom() => PXUtilities.RandomSymbolValue<PXSymbolType>();

    /// <summary>Logs how often each kind comes up in <paramref name="count"/> weighted draws.</summary>
    public void Test(int count)
    {
        var tally = new Dictionary<PXSymbolType, int>();
        var order = new List<PXSymbolType>();
        for (var i = 0; i < count; i++)
        {
            var kind = SmartRandomSymbol();
            if (!tally.TryAdd(kind, 1)) tally[kind]++;
            else order.Add(kind);
        }
        foreach (var kind in order) Services.log.Write($"{kind}: {tally[kind]}");
    }
}
