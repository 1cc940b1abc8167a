using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spinhall.Engine;

/// <summary>
/// A weighted draw read from one 64-bit word. The weights become exact integers and fill the 2^64 words in 16
/// equal buckets (Walker's alias method): a bucket holds one or two kinds split at a threshold, so a word's top
/// bits pick the bucket and the rest fall on one side of it. The few words that whole multiples of the weights
/// cannot fill draw again, so every kind comes up with exactly its weight's share of the total.
/// </summary>
public sealed class DrawTable
{
    const int BucketBits = 4;
    const int Buckets = 1 << BucketBits;
    const int OffsetBits = 64 - BucketBits;
    const ulong OffsetMask = (1UL << OffsetBits) - 1;
    /// <summary>Integer weights above this are rounded to it, so that at most one word in 16 draws again.</summary>
    const int MostWeightBits = OffsetBits;
    /// <summary>The outcome of the words that no weight fills.</summary>
    const byte Again = byte.MaxValue;

    readonly ulong[] _threshold = new ulong[Buckets];
    /// <summary>Per bucket, [2b] the kind of the offsets at or above its threshold and [2b + 1] of those below.</summary>
    readonly byte[] _kinds = new byte[Buckets * 2];
    readonly Dictionary<PXSymbolType, UInt128> _mass = new();

    /// <param name="outcomes">Kinds and their weights (finite, not negative); a kind may come more than once.</param>
    public DrawTable(IEnumerable<(PXSymbolType kind, float weight)> outcomes)
    {
        var integers = Integers(outcomes.ToList());
        var total = integers.Aggregate(BigInteger.Zero, (sum, o) => sum + o.weight);
        if (total.IsZero) throw new ArgumentException("A weighted draw needs a weight above 0.", nameof(outcomes));
        // Every kind gets the same whole multiple of its weight; the words left over draw again.
        var copies = (BigInteger.One << 64) / total;
        foreach (var (kind, weight) in integers)
            _mass[kind] = _mass.GetValueOrDefault(kind) + (UInt128)(weight * copies);
        drawnWords = (UInt128)(total * copies);
        Fill();
    }

    /// <summary>How many of the 2^64 words draw a kind; the rest draw again.</summary>
    public UInt128 drawnWords { get; }

    /// <summary>How many of the words draw <paramref name="kind"/>: its chance is this over <see cref="drawnWords"/>.</summary>
    public UInt128 WordsOf(PXSymbolType kind) => _mass.GetValueOrDefault(kind);

    /// <summary>The kind a word draws, or false for a word that must be drawn again (fewer than one in 2^24 for real tables).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryDraw(ulong word, out PXSymbolType kind)
    {
        // The top four bits pick one of the 16 buckets, so the tables are read without bounds checks.
        var bucket = (int)(word >> OffsetBits);
        // 1 when the offset lies below the bucket's threshold, without a branch: both are under 2^60.
        var below = (int)(((long)(word & OffsetMask) - (long)Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_threshold), bucket)) >>> 63);
        var drawn = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_kinds), bucket * 2 + below);
        kind = (PXSymbolType)drawn;
        return drawn != Again;
    }

    /// <summary>
    /// Each weight as an integer on one common scale: a float is an integer times a power of two, so scaling all by
    /// the smallest power keeps their ratios exact. Only ratios beyond 2^60 are rounded, far past what a float draw resolves.
    /// </summary>
    static List<(PXSymbolType kind, BigInteger weight)> Integers(List<(PXSymbolType kind, float weight)> outcomes)
    {
        var parts = outcomes.Where(o => o.weight != 0f).Select(o =>
        {
            if (!float.IsFinite(o.weight) || o.weight < 0f) throw new ArgumentException($"The weight {o.weight} of {o.kind} is not a finite weight of at least 0.");
            var bits = BitConverter.SingleToInt32Bits(o.weight);
            var exponent = (bits >> 23) & 0xFF;
            var mantissa = bits & 0x7FFFFF;
            return (o.kind, mantissa: exponent == 0 ? mantissa : mantissa | 0x800000, exponent: exponent == 0 ? -149 : exponent - 150);
        }).ToList();
        if (parts.Count == 0) return [];
        var lowest = parts.Min(p => p.exponent + BitOperations.TrailingZeroCount(p.mantissa));
        var integers = parts.Select(p => (p.kind, weight: new BigInteger(p.mantissa) << (p.exponent - lowest))).ToList();
        var excess = (int)integers.Aggregate(BigInteger.Zero, (sum, o) => sum + o.weight).GetBitLength() - MostWeightBits;
        if (excess <= 0) return integers;
        var half = BigInteger.One << (excess - 1);
        return integers.Select(o => (o.kind, BigInteger.Max(BigInteger.One, (o.weight + half) >> excess))).ToList();
    }

    /// <summary>Walker's alias buckets over the kinds' word counts and the words that draw again, in exact integers.</summary>
    void Fill()
    {
        const ulong capacity = 1UL << OffsetBits;
        var items = _mass.Select(m => (kind: (byte)m.Key, words: m.Value)).ToList();
        items.Add((Again, ((UInt128)1 << 64) - drawnWords));
        while (items.Count < Buckets) items.Add((Again, UInt128.Zero));
        var small = new Stack<int>();
        var large = new Stack<int>();
        var words = items.Select(i => i.words).ToArray();
        for (var i = 0; i < Buckets; i++) (words[i] < capacity ? small : large).Push(i);
        var bucket = 0;
        while (small.Count > 0 && large.Count > 0)
        {
            int s = small.Pop(), l = large.Pop();
            Set(bucket++, items[s].kind, (ulong)words[s], items[l].kind);
            words[l] -= capacity - words[s];
            (words[l] < capacity ? small : large).Push(l);
        }
        // What remains fills whole buckets (the sums are exact, so a leftover small item is full too).
        foreach (var i in large.Concat(small)) Set(bucket++, items[i].kind, capacity, items[i].kind);
    }

    void Set(int bucket, byte below, ulong threshold, byte above)
    {
        _threshold[bucket] = threshold;
        _kinds[bucket * 2 + 1] = below;
        _kinds[bucket * 2] = above;
    }
}
