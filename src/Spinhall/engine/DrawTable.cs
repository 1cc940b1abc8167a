using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spinhall.Engine;

/// <summary>
/// A weighted draw read from one 64-bit word. The weights become exact integers and fill 2^60 equally likely
/// outcomes of a word in 16 equal buckets (Walker's alias method): a bucket holds one or two kinds split at a
/// threshold, so a word's top four bits pick the bucket and its low 56 bits fall on one side of it. The few
/// outcomes that whole multiples of the weights cannot fill draw again, so every kind comes up with exactly its
/// weight's share of the total. A bucket is one 64-bit entry: its threshold and its two kinds in four bits each.
/// </summary>
public sealed class DrawTable
{
    const int BucketBits = 4;
    const int Buckets = 1 << BucketBits;
    const int OffsetBits = 56;
    const ulong OffsetMask = (1UL << OffsetBits) - 1;
    /// <summary>The word's bits between the bucket and the offset play no part: each outcome is this many words.</summary>
    const int WordsPerOutcome = 1 << (64 - BucketBits - OffsetBits);
    /// <summary>Integer weights above this are rounded to it, so that at most one outcome in 16 draws again.</summary>
    const int MostWeightBits = OffsetBits;
    const int KindBits = 4;
    /// <summary>The outcome that no weight fills.</summary>
    const ulong Again = (1 << KindBits) - 1;

    /// <summary>Per bucket: the kind of the offsets at or above the threshold, the kind of those below, the threshold.</summary>
    readonly ulong[] _buckets = new ulong[Buckets];
    // Counts of the 2^60 outcomes: under 2^64, so they are held in plain words (start-up code runs precompiled then).
    readonly Dictionary<PXSymbolType, ulong> _outcomes = new();
    readonly ulong _drawn;

    /// <param name="outcomes">Kinds and their weights (finite, not negative); a kind may come more than once.</param>
    public DrawTable(IEnumerable<(PXSymbolType kind, float weight)> outcomes)
    {
        var integers = Integers(outcomes.ToList());
        var total = integers.Aggregate(BigInteger.Zero, (sum, o) => sum + o.weight);
        if (total.IsZero) throw new ArgumentException("A weighted draw needs a weight above 0.", nameof(outcomes));
        if (integers.Any(o => (ulong)o.kind >= Again)) throw new ArgumentException("A weighted draw holds kinds below 15.", nameof(outcomes));
        // Every kind gets the same whole multiple of its weight; the outcomes left over draw again.
        var copies = (BigInteger.One << (BucketBits + OffsetBits)) / total;
        foreach (var (kind, weight) in integers)
            _outcomes[kind] = _outcomes.GetValueOrDefault(kind) + (ulong)(weight * copies);
        _drawn = (ulong)(total * copies);
        Fill();
    }

    /// <summary>How many of the 2^64 words draw a kind; the rest draw again.</summary>
    public UInt128 drawnWords => (UInt128)_drawn * WordsPerOutcome;

    /// <summary>How many of the words draw <paramref name="kind"/>: its chance is this over <see cref="drawnWords"/>.</summary>
    public UInt128 WordsOf(PXSymbolType kind) => (UInt128)_outcomes.GetValueOrDefault(kind) * WordsPerOutcome;

    /// <summary>The kind a word draws, or false for a word that must be drawn again (fewer than one in 2^24 for real tables).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryDraw(ulong word, out PXSymbolType kind)
    {
        // The top four bits pick one of the 16 buckets, so the table is read without a bounds check.
        var bucket = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_buckets), (int)(word >> (64 - BucketBits)));
        // 1 when the offset lies below the bucket's threshold, without a branch: both are under 2^56.
        var below = (int)(((long)(word & OffsetMask) - (long)(bucket & OffsetMask)) >>> 63);
        var drawn = (bucket >> (64 - KindBits - below * KindBits)) & Again;
        kind = (PXSymbolType)drawn;
        return drawn != Again;
    }

    /// <summary>The kind the stream's next words draw: a word left over is followed by the next one, until one draws.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public PXSymbolType Draw<TWords>(ref TWords words) where TWords : struct, IWordStream
    {
        PXSymbolType kind;
        while (!TryDraw(words.Next(), out kind))
        {
        }
        return kind;
    }

    /// <summary>
    /// Each weight as an integer on one common scale: a float is an integer times a power of two, so scaling all by
    /// the smallest power keeps their ratios exact. Only ratios beyond 2^56 are rounded, far past what a float draw resolves.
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

    /// <summary>Walker's alias buckets over the kinds' outcome counts and the outcomes that draw again, in exact integers.</summary>
    void Fill()
    {
        const ulong capacity = 1UL << OffsetBits;
        var items = _outcomes.Select(m => (kind: (ulong)m.Key, count: m.Value)).ToList();
        items.Add((Again, (1UL << (BucketBits + OffsetBits)) - _drawn));
        while (items.Count < Buckets) items.Add((Again, 0UL));
        var small = new Stack<int>();
        var large = new Stack<int>();
        var counts = items.Select(i => i.count).ToArray();
        for (var i = 0; i < Buckets; i++) (counts[i] < capacity ? small : large).Push(i);
        var bucket = 0;
        while (small.Count > 0 && large.Count > 0)
        {
            int s = small.Pop(), l = large.Pop();
            Set(bucket++, items[s].kind, counts[s], items[l].kind);
            counts[l] -= capacity - counts[s];
            (counts[l] < capacity ? small : large).Push(l);
        }
        // What remains fills whole buckets (the sums are exact, so a leftover small item is full too).
        foreach (var i in large.Concat(small)) Set(bucket++, items[i].kind, capacity, items[i].kind);
    }

    /// <summary>A full bucket keeps its threshold under 2^56 with the same kind on both sides of it.</summary>
    void Set(int bucket, ulong below, ulong threshold, ulong above) =>
        _buckets[bucket] = above << (64 - KindBits) | below << (64 - 2 * KindBits) | Math.Min(threshold, OffsetMask);
}
