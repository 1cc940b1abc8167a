using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Engine;

/// <summary>
/// The draw table of one reel: the machine's weights enabled for the reel's column, in table order.
/// The weighted draw decides outcomes; the uniform draw only fills the blur of a turning reel.
/// </summary>
public sealed class PXReelRandom
{
    readonly PXSymbolPercent[] _symbols;
    readonly PXSymbolType[] _kinds;
    readonly float _totalChance;
    /// <summary>The weighted draw, or none for a table without weight.</summary>
    readonly DrawTable? _draw;
    readonly IRandomSource _random;
    readonly IRandomSource _blur;

    /// <summary>A reel of the game: outcomes from the game's random source, the blur from the effects' own.</summary>
    public PXReelRandom(IReadOnlyList<PXSymbolPercent> percents, PX2DBoolArray enabled, int column)
        : this(percents, enabled, column, Services.random, Services.effectsRandom)
    {
    }

    /// <summary>A table drawing from a given source, for tools that run many machines side by side.</summary>
    public PXReelRandom(IReadOnlyList<PXSymbolPercent> percents, PX2DBoolArray enabled, int column, IRandomSource random)
        : this(percents, enabled, column, random, random)
    {
    }

    PXReelRandom(IReadOnlyList<PXSymbolPercent> percents, PX2DBoolArray enabled, int column, IRandomSource random, IRandomSource blur)
    {
        _random = random;
        _blur = blur;
        var table = new List<PXSymbolPercent>();
        for (var i = 0; i < percents.Count; i++)
        {
            if (!enabled[i, column]) continue;
            table.Add(percents[i]);
            _totalChance += percents[i].percent;
        }
        _symbols = table.ToArray();
        _kinds = _symbols.Select(s => s.type).ToArray();
        var outcomes = Outcomes(_symbols);
        if (outcomes.Count > 0) _draw = new DrawTable(outcomes);
    }

    /// <summary>The reel's draw table, in weight-table order.</summary>
    public IReadOnlyList<PXSymbolPercent> symbols => _symbols;

    public float totalChance => _totalChance;

    /// <summary>
    /// The weighted draw as an integer table read from 64-bit words, giving each kind exactly its weights' share of
    /// their total: the game's reels and the simulator draw through it alike.
    /// </summary>
    public DrawTable? draw => _draw;

    /// <summary>
    /// What each entry gives in the weighted draw: an entry of a kind its own weight, an entry of no kind hands its
    /// share on to the next entry of a kind, and the share of entries of no kind at the end goes to the last entry
    /// of a kind with weight, so a table with weight and a kind never draws nothing.
    /// </summary>
    static List<(PXSymbolType kind, float weight)> Outcomes(PXSymbolPercent[] table)
    {
        var last = Array.FindLastIndex(table, s => s.percent > 0f && s.type != PXSymbolType.SymbolNone);
        var outcomes = new List<(PXSymbolType, float)>();
        for (var i = 0; i < table.Length; i++)
        {
            if (!(table[i].percent > 0f)) continue;
            var taker = i;
            while (taker < table.Length && table[taker].type == PXSymbolType.SymbolNone) taker++;
            var kind = taker < table.Length ? table[taker].type : last >= 0 ? table[last].type : PXSymbolType.SymbolNone;
            outcomes.Add((kind, table[i].percent));
        }
        return outcomes;
    }

    /// <summary>
    /// The weighted draw, from the game's random words: each kind comes up with exactly its weights' share, as the
    /// par sheets work it out, and a weight of 0 never comes up. A table without weight draws nothing.
    /// </summary>
    public PXSymbolType SmartRandomSymbol()
    {
        if (_draw == null) return PXSymbolType.SymbolNone;
        var words = new SourceWords(_random);
        return _draw.Draw(ref words);
    }

    /// <summary>The words of a random service, for the draw.</summary>
    readonly struct SourceWords(IRandomSource random) : IWordStream
    {
        public ulong Next() => random.NextUInt64();
    }

    /// <summary>A kind for the blur of a turning reel, uniform over the table; it never decides an outcome.</summary>
    public PXSymbolType RandomSymbol() => _kinds[_blur.Range(0, _kinds.Length)];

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
