using Spinhall.Engine;
using Spinhall.Platform;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Engine.Evaluation;

/// <summary>
/// The weighted draw against the table walk it stands for: less each weight in table order from the random float,
/// and the first entry with a kind that takes it to 0 or below is the draw; if no entry does, the last entry with
/// weight and a kind, and none only when the table has no such entry.
/// </summary>
public class WeightedDrawWalkTests
{
    /// <summary>Returns whatever float it is told to for every float draw.</summary>
    sealed class SetRandom : IRandomSource
    {
        public float next;

        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Range(float minInclusive, float maxInclusive) => next;

        public ulong NextUInt64() => throw new InvalidOperationException("The float walk draws floats.");
    }

    static PXSymbolType Walk(PXSymbolPercent[] table, float r)
    {
        foreach (var entry in table)
        {
            r -= entry.percent;
            if (r <= 0f && entry.type != SymbolNone) return entry.type;
        }
        return table.LastOrDefault(e => e.percent > 0f && e.type != SymbolNone).type;
    }

    static readonly float[] Weights = [0f, 0f, 1f, 3f, 0.1f, 0.3f, 7.7f, 10f, 44f, 1e-6f, 1e7f, 12.5f];

    /// <summary>Floats where a walk could turn: every running total of the weights, a few steps either side, and the ends.</summary>
    static IEnumerable<float> Edges(PXSymbolPercent[] table, float total)
    {
        var sum = 0f;
        IEnumerable<float> Around(float x)
        {
            var down = x;
            var up = x;
            yield return x;
            for (var k = 0; k < 3; k++)
            {
                yield return down = MathF.BitDecrement(down);
                yield return up = MathF.BitIncrement(up);
            }
        }
        foreach (var x in Around(0f).Concat(Around(total))) yield return x;
        foreach (var entry in table)
        {
            sum += entry.percent;
            foreach (var x in Around(sum)) yield return x;
        }
        yield return -1f;
        yield return total * 2f + 1f;
        yield return float.PositiveInfinity;
        yield return float.NegativeInfinity;
    }

    [Fact]
    public void The_draw_lands_on_the_entry_the_walk_does_for_every_float()
    {
        var random = new Random(77);
        var source = new SetRandom();
        for (var t = 0; t < 400; t++)
        {
            var table = Enumerable.Range(0, random.Next(1, 12))
                .Select(_ => new PXSymbolPercent(Weights[random.Next(Weights.Length)], random.Next(8) == 0 ? SymbolNone : (PXSymbolType)random.Next(1, 14)))
                .ToArray();
            var reel = new PXReelRandom(table, new PX2DBoolArray(table.Select(_ => new L2D(true)).ToArray()), 0, source);
            var floats = Edges(table, reel.totalChance).Concat(Enumerable.Range(0, 200).Select(_ => reel.totalChance * random.NextSingle()));

            foreach (var r in floats)
            {
                source.next = r;
                Assert.True(Walk(table, r) == reel.SmartRandomSymbol(), $"table [{string.Join("; ", table)}], float {r:R}");
            }
        }
    }

    [Fact]
    public void A_float_that_is_not_a_number_draws_nothing()
    {
        var source = new SetRandom { next = float.NaN };
        PXSymbolPercent[] table = [new(5, Symbol_3), new(5, Symbol_4)];

        var reel = new PXReelRandom(table, new PX2DBoolArray(new L2D(true), new L2D(true)), 0, source);

        Assert.Equal(SymbolNone, reel.SmartRandomSymbol());
    }
}
