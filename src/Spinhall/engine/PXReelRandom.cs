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
    readonly float[] _weights;
    readonly PXSymbolType[] _kinds;
    /// <summary>Per entry, the largest random float for which the walk has stopped by that entry (NaN: for none).</summary>
    readonly float[] _reach;
    readonly float _totalChance;
    /// <summary>The draw of a float that the walk carries past the last entry.</summary>
    readonly PXSymbolType _pastTheWalk;
    /// <summary>The same shares as an integer table, or none for a table without weight.</summary>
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
        _weights = _symbols.Select(s => s.percent).ToArray();
        _kinds = _symbols.Select(s => s.type).ToArray();
        _reach = Enumerable.Range(0, _symbols.Length).Select(Reach).ToArray();
        // The total is summed in float, and the walk's subtractions need not undo the sum exactly: a draw of the
        // total itself can leave a hair above 0 after the last entry. Such floats take the last entry that has a
        // weight and a kind, so a table with weight never draws nothing.
        _pastTheWalk = _symbols.LastOrDefault(s => s.percent > 0f && s.type != PXSymbolType.SymbolNone).type;
        var outcomes = Outcomes(_symbols);
        if (outcomes.Count > 0) _draw = new DrawTable(outcomes);
    }

    /// <summary>The reel's draw table, in weight-table order.</summary>
    public IReadOnlyList<PXSymbolPercent> symbols => _symbols;

    public float totalChance => _totalChance;

    /// <summary>
    /// The weighted draw as an integer table read from one 64-bit word, giving each kind exactly its weights' share
    /// (the float walk comes within a float's rounding of them): the simulator's draw, fed from its own generator.
    /// </summary>
    public DrawTable? draw => _draw;

    /// <summary>
    /// What the walk of a float drawn from 0 to the total gives each entry: an entry of a kind its own weight, an entry
    /// of no kind hands its share on to the next entry of a kind. The share of entries of no kind at the end goes to
    /// the last entry of a kind with weight, as does a float the walk's rounding carries past the last entry.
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
    /// The weighted draw: a random float from 0 to the total walks the table, less each weight in turn, and the
    /// first entry with a kind that takes it to 0 or below is the draw; a float the walk carries past the last
    /// entry draws the last entry with weight. Every subtraction rounds monotonically, so the walk has stopped by
    /// entry i exactly when the float is at most <see cref="_reach"/>[i], and the entry is the number of reaches
    /// the float lies above: counted without a branch per entry, which a walk's unpredictable stop costs many
    /// times over.
    /// </summary>
    public PXSymbolType SmartRandomSymbol()
    {
        var r = _random.Range(0f, _totalChance);
        var passed = 0;
        foreach (var reach in _reach) passed += r <= reach ? 0 : 1;
        if (passed < _kinds.Length) return _kinds[passed];
        return float.IsNaN(r) ? PXSymbolType.SymbolNone : _pastTheWalk;
    }

    /// <summary>The entry the walk stops at for the float <paramref name="r"/>, or the table's length for none.</summary>
    int Walk(float r)
    {
        for (var i = 0; i < _weights.Length; i++)
        {
            r -= _weights[i];
            // An entry of no kind that the walk reaches hands its share on to the next one.
            if (r <= 0f && _kinds[i] != PXSymbolType.SymbolNone) return i;
        }
        return _weights.Length;
    }

    /// <summary>The largest float, infinities included, for which the walk stops by <paramref name="entry"/>; NaN for none.</summary>
    float Reach(int entry)
    {
        long low = Order(float.NegativeInfinity), high = Order(float.PositiveInfinity);
        if (Walk(FromOrder(low)) > entry) return float.NaN;
        if (Walk(FromOrder(high)) <= entry) return float.PositiveInfinity;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (Walk(FromOrder(middle)) <= entry) low = middle;
            else high = middle;
        }
        return FromOrder(low);
    }

    /// <summary>Floats numbered in their order: negative ones by their magnitude's bits negated.</summary>
    static long Order(float f)
    {
        var bits = BitConverter.SingleToInt32Bits(f);
        return bits >= 0 ? bits : -(long)(bits & int.MaxValue);
    }

    static float FromOrder(long order) =>
        order >= 0 ? BitConverter.Int32BitsToSingle((int)order) : -BitConverter.Int32BitsToSingle((int)-order);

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
