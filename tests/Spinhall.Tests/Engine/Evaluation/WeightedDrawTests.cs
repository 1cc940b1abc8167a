/*
 * Pins down how a reel's table turns random floats into symbol kinds, and the payout and symbol
 * rules that lie next to it. Exact cases feed chosen floats through FixedRandom or SetRandom, so
 * that a boundary can be hit on purpose; statistical cases use a seeded source and measure
 * frequencies with Share. Table builds the one-column tables, while the machine test loads real
 * definitions and goes through each column.
 */
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Tests.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Engine.Evaluation;

public class WeightedDrawTests
{
    /// <summary>A random source that returns the given float for every float draw.</summary>
    sealed class FixedRandom(float value) : IRandomSource
    {
        /// <summary>
        /// The tests that use this source make only weighted draws, which take a float; integer
        /// draws just give their lower bound.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float minInclusive, float maxInclusive) => value;
    }

    /// <summary>Returns whatever float it is told to for every float draw.</summary>
    sealed class SetRandom : IRandomSource
    {
        /// <summary>
        /// Settable after construction, because the float a test wants can depend on the total of a
        /// table that already holds this source.
        /// </summary>
        public float next;

        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Range(float minInclusive, float maxInclusive) => next;
    }

    /// <summary>
    /// Enables every entry for column 0, the only column these tables have, so the table keeps all
    /// entries in the order given.
    /// </summary>
    static PXReelRandom Table(IRandomSource random, params (float weight, PXSymbolType kind)[] entries) =>
        new(entries.Select(e => new PXSymbolPercent(e.weight, e.kind)).ToArray(),
            new PX2DBoolArray(entries.Select(_ => new L2D(true)).ToArray()), 0, random);

    /// <summary>
    /// With 60,000 draws the standard deviation of a share near one half is about 0.002, so the
    /// callers' tolerance of 0.015 is roughly seven of them.
    /// </summary>
    static double Share(Func<PXSymbolType> draw, PXSymbolType kind, int count = 60_000)
    {
        var hits = 0;
        for (var i = 0; i < count; i++)
            if (draw() == kind) hits++;
        return hits / (double)count;
    }

    /// <summary>
    /// For 5.001 the first weight leaves 0.001, the zero weight leaves it unchanged and the last 5
    /// takes it below zero, so Symbol_5 is drawn. For exactly 5 the first subtraction already
    /// reaches zero.
    /// </summary>
    [Theory]
    // The float drawn between 0 and the total (10) walks the table; a boundary belongs to the earlier entry.
    [InlineData(0f, Symbol_3)]
    [InlineData(2.5f, Symbol_3)]
    [InlineData(5f, Symbol_3)]
    [InlineData(5.001f, Symbol_5)]
    [InlineData(10f, Symbol_5)]
    public void The_weighted_draw_never_lands_on_a_weight_of_zero_in_the_middle(float r, PXSymbolType expected)
    {
        var table = Table(new FixedRandom(r), (5, Symbol_3), (0, Symbol_4), (5, Symbol_5));

        Assert.Equal(expected, table.SmartRandomSymbol());
    }

    /// <summary>
    /// A draw of 0 less a weight of 0 is already 0, which ends the walk at the first entry; 0.001
    /// stays positive there and falls through to Symbol_3.
    /// </summary>
    [Theory]
    [InlineData(0f, Symbol_4)]
    [InlineData(0.001f, Symbol_3)]
    public void A_first_entry_of_weight_zero_comes_only_from_a_draw_of_exactly_zero(float r, PXSymbolType expected)
    {
        var table = Table(new FixedRandom(r), (0, Symbol_4), (5, Symbol_3));

        Assert.Equal(expected, table.SmartRandomSymbol());
    }

    public static TheoryData<float[], float, PXSymbolType> PastTheWalk => new()
    {
        // A float beyond the total, which no draw gives, and the total of 0.1 and 0.2, which a draw does give but
        // from which the walk's two subtractions leave 1.5e-8.
        { [5f, 5f], 11f, Symbol_4 },
        { [0.1f, 0.2f], 0.1f + 0.2f, Symbol_4 },
        { [0.1f, 0.2f, 0f], 0.1f + 0.2f, Symbol_4 },
    };

    /// <summary>
    /// In the row with three weights the leftover also survives the subtraction of 0, so the
    /// fallback has to pass over Symbol_5 and take Symbol_4, the last entry whose weight is above
    /// zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(PastTheWalk))]
    public void A_float_the_walk_carries_past_the_last_entry_takes_the_last_entry_with_weight(float[] weights, float r, PXSymbolType expected)
    {
        var kinds = new[] { Symbol_3, Symbol_4, Symbol_5 };
        var table = Table(new FixedRandom(r), weights.Select((w, i) => (w, kinds[i])).ToArray());

        Assert.Equal(expected, table.SmartRandomSymbol());
    }

    [Fact]
    public void Only_an_empty_table_draws_nothing() =>
        Assert.Equal(SymbolNone, Table(new FixedRandom(0f)).SmartRandomSymbol());

    /// <summary>The top of the float range comes up once in 16,777,217 draws: on every reel it is a kind with weight.</summary>
    [Theory]
    [MemberData(nameof(ExpandWildTests.Machines), MemberType = typeof(ExpandWildTests))]
    public void A_draw_of_the_whole_total_lands_on_the_reels_last_entry_with_weight(string machine)
    {
        var definition = MachineDefinition.Load(machine);
        var source = new SetRandom();
        for (var column = 0; column < MachineDefinition.Columns; column++)
        {
            var table = new PXReelRandom(definition.CreatePercents(), definition.CreateEnabled(), column, source);
            // The total exists only once the table is built, so the float is set between
            // construction and draw.
            source.next = table.totalChance;

            // Last skips entries of weight 0 at the end of a reel and throws if a reel has no
            // weight at all.
            Assert.Equal(table.symbols.Last(s => s.percent > 0f).type, table.SmartRandomSymbol());
        }
    }

    [Fact]
    public void A_single_entry_is_what_both_draws_give()
    {
        var table = Table(new SeededRandom(3), (7, Symbol_8));

        for (var i = 0; i < 50; i++) Assert.Equal((Symbol_8, Symbol_8), (table.SmartRandomSymbol(), table.RandomSymbol()));
    }

    /// <summary>
    /// The weighted draw splits 5 to 5 between the outer kinds, while the uniform draw counts
    /// entries and gives each of the three 1/3.
    /// </summary>
    [Fact]
    public void Weights_five_zero_five_split_the_weighted_draw_in_half_and_the_uniform_draw_in_thirds()
    {
        var table = Table(new SeededRandom(11), (5, Symbol_3), (0, Symbol_4), (5, Symbol_5));

        Assert.Equal(0.5, Share(table.SmartRandomSymbol, Symbol_3), 0.015);
        // Compared without a tolerance: a single hit on the zero-weight kind fails the test.
        Assert.Equal(0.0, Share(table.SmartRandomSymbol, Symbol_4));
        foreach (var kind in new[] { Symbol_3, Symbol_4, Symbol_5 }) Assert.Equal(1 / 3.0, Share(table.RandomSymbol, kind), 0.015);
    }

    /// <summary>
    /// Symbol_3 holds 10 + 10 of a total of 40, hence one half by weight, but two of the three
    /// entries, hence 2/3 uniformly.
    /// </summary>
    [Fact]
    public void A_kind_listed_twice_draws_by_its_summed_weight_and_twice_as_often_uniformly()
    {
        var table = Table(new SeededRandom(5), (10, Symbol_3), (10, Symbol_3), (20, Symbol_5));

        Assert.Equal(0.5, Share(table.SmartRandomSymbol, Symbol_3), 0.015);
        Assert.Equal(2 / 3.0, Share(table.RandomSymbol, Symbol_3), 0.015);
    }

    [Fact]
    public void A_reel_draws_only_the_weights_enabled_for_its_column()
    {
        PXSymbolPercent[] percents = [new(30, Symbol_3), new(10, Symbol_4), new(5, SymbolWild)];
        // Each L2D belongs to the percent at the same index, and its flags run over the columns.
        // Column 0 therefore keeps 30 and 10, total 40, and column 1 keeps 10 and 5, total 15,
        // where Symbol_4 has 10/15 of the weight.
        var enabled = new PX2DBoolArray(new L2D(true, false), new L2D(true, true), new L2D(false, true));

        var reel0 = new PXReelRandom(percents, enabled, 0, new SeededRandom(1));
        var reel1 = new PXReelRandom(percents, enabled, 1, new SeededRandom(1));

        Assert.Equal([Symbol_3, Symbol_4], reel0.symbols.Select(s => s.type));
        Assert.Equal([Symbol_4, SymbolWild], reel1.symbols.Select(s => s.type));
        Assert.Equal((40f, 15f), (reel0.totalChance, reel1.totalChance));
        Assert.Equal(2 / 3.0, Share(reel1.SmartRandomSymbol, Symbol_4), 0.015);
    }

    /// <summary>
    /// The table lists only Symbol_3, so the other kinds seen must come from the enum itself.
    /// Skip(1) drops its lowest value, and 2000 draws leave ample room for each remaining kind to
    /// turn up.
    /// </summary>
    [Fact]
    public void The_uniform_draw_over_kinds_gives_every_kind_but_none()
    {
        using var host = new HeadlessHost(new SceneCatalog(), new HeadlessOptions { seed = 9 });
        var table = Table(host.random, (1, Symbol_3));

        var seen = Enumerable.Range(0, 2000).Select(_ => table.TrueRandom()).ToHashSet();

        Assert.Equal(Enum.GetValues<PXSymbolType>().Skip(1).ToHashSet(), seen);
    }

    /// <summary>
    /// A run of n pays the element at n - 1: 3 matches give the third element, 5. Longer runs are
    /// held to the last element, and a run of 0 or less, or an empty list, pays 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 5, 10, 20 }, 3, 5f)]
    [InlineData(new float[] { 0, 0, 5, 10, 20 }, 5, 20f)]
    [InlineData(new float[] { 0, 0, 5, 10, 20 }, 0, 0f)]
    [InlineData(new float[] { 0, 0, 5, 10, 20 }, -1, 0f)]
    [InlineData(new float[] { 0, 2 }, 5, 2f)]
    [InlineData(new float[] { }, 3, 0f)]
    public void A_rule_pays_the_element_for_the_run_length_or_its_last(float[] reward, int matches, float expected) =>
        Assert.Equal(expected, new PXRule { reward = reward.ToList() }.Win(matches));

    [Fact]
    public void Drawing_nothing_leaves_a_symbol_its_kind_and_no_picture()
    {
        using var grid = new EvaluationGrid();
        var symbol = grid[2, 1];
        symbol.SetType(Symbol_4);
        // A picture is put in place by hand, so the null found afterwards can only come from
        // setting SymbolNone.
        symbol.image.sprite = new Sprite("any", new(10, 10));

        symbol.SetType(SymbolNone);

        Assert.Equal((Symbol_4, null), (symbol.type, symbol.image.sprite));
        Assert.Equal(System.Numerics.Vector2.Zero, symbol.rectTransform.size);
    }
}
