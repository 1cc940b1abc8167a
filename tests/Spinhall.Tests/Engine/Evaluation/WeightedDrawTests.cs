using System.Numerics;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Tests.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Engine.Evaluation;

public class WeightedDrawTests
{
    /// <summary>Hands out the given words in turn, and counts them.</summary>
    sealed class WordRandom(params ulong[] words) : IRandomSource
    {
        public int drawn { get; private set; }

        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float minInclusive, float maxInclusive) => throw new InvalidOperationException("The reels draw words.");
        public ulong NextUInt64() => words[drawn++ % words.Length];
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
    /// Words where a draw could turn: both ends of every one of the 16 buckets a word's top bits pick and of its
    /// offsets, either side of its middle, and a few thousand words besides.
    /// </summary>
    static ulong[] EdgeWords()
    {
        var words = new List<ulong>();
        var low = (1UL << 56) - 1;
        for (ulong bucket = 0; bucket < 16; bucket++)
        foreach (var offset in new[] { 0UL, 1UL, low / 2, low / 2 + 1, low - 1, low })
        foreach (var unused in new[] { 0UL, 0xFUL << 56 })
            words.Add(bucket << 60 | unused | offset);
        var random = new Random(3);
        for (var i = 0; i < 4000; i++) words.Add((ulong)random.NextInt64() << 1 ^ (ulong)random.Next(2));
        return words.ToArray();
    }

    public static TheoryData<(float weight, PXSymbolType kind)[]> ZeroWeights => new()
    {
        new[] { (5f, Symbol_3), (0f, Symbol_4), (5f, Symbol_5) },
        new[] { (0f, Symbol_4), (5f, Symbol_3) },
        new[] { (0.1f, Symbol_3), (0.2f, Symbol_5), (0f, Symbol_4) },
    };

    /// <summary>A weight of 0 of its own is never drawn, first, in the middle or last: every word draws a kind with weight.</summary>
    [Theory]
    [MemberData(nameof(ZeroWeights))]
    public void No_word_draws_a_weight_of_zero(params (float weight, PXSymbolType kind)[] entries)
    {
        var words = EdgeWords();
        var source = new WordRandom(words);
        var table = Table(source, entries);
        var weighted = entries.Where(e => e.weight > 0f && e.kind != SymbolNone).Select(e => e.kind).ToHashSet();

        while (source.drawn < words.Length) Assert.Contains(table.SmartRandomSymbol(), weighted);
    }

    [Fact]
    public void Only_a_table_without_weight_draws_nothing_and_it_reads_no_word()
    {
        var source = new WordRandom(0UL);

        Assert.Equal(SymbolNone, Table(source).SmartRandomSymbol());
        Assert.Equal(SymbolNone, Table(source, (0, Symbol_4)).SmartRandomSymbol());
        Assert.Equal(0, source.drawn);
    }

    /// <summary>Every word, the ends of the range included, draws a kind with weight on every reel of every machine.</summary>
    [Theory]
    [MemberData(nameof(ExpandWildTests.Machines), MemberType = typeof(ExpandWildTests))]
    public void Every_word_draws_a_kind_with_weight_on_every_reel(string machine)
    {
        var definition = MachineDefinition.Load(machine);
        var words = EdgeWords();
        for (var column = 0; column < MachineDefinition.Columns; column++)
        {
            var source = new WordRandom(words);
            var table = new PXReelRandom(definition.CreatePercents(), definition.CreateEnabled(), column, source);
            var weighted = table.symbols.Where(s => s.percent > 0f).Select(s => s.type).ToHashSet();

            while (source.drawn < words.Length) Assert.Contains(table.SmartRandomSymbol(), weighted);
        }
    }

    /// <summary>A float weight as an exact fraction over 2^149, the scale on which every float is a whole number.</summary>
    static BigInteger Exact(float weight) => new BigInteger(Math.ScaleB((double)weight, 149));

    /// <summary>
    /// What a walk of a float from 0 to the total gives each kind: an entry of a kind its weight, an entry of no kind
    /// hands its share on to the next entry of a kind, and the last ones' to the last entry of a kind with weight.
    /// </summary>
    static Dictionary<PXSymbolType, BigInteger> WalkShares(IReadOnlyList<PXSymbolPercent> table)
    {
        var shares = new Dictionary<PXSymbolType, BigInteger>();
        var last = table.LastOrDefault(e => e.percent > 0f && e.type != SymbolNone).type;
        var carried = BigInteger.Zero;
        foreach (var entry in table)
        {
            carried += Exact(entry.percent);
            if (entry.type == SymbolNone) continue;
            shares[entry.type] = shares.GetValueOrDefault(entry.type) + carried;
            carried = 0;
        }
        shares[last] = shares.GetValueOrDefault(last) + carried;
        return shares;
    }

    static readonly float[] Weights = [0f, 0f, 1f, 3f, 0.1f, 0.3f, 7.7f, 10f, 44f, 3.37f, 12.5f, 1e-6f, 1e7f];

    /// <summary>
    /// The integer table draws each kind with exactly the share of the total that its weights (and the entries of no
    /// kind before them) have, for tables with zero weights, kinds of none and kinds listed twice. Only weights more
    /// than 2^56 apart are rounded, to within 2^-50 of their share.
    /// </summary>
    [Fact]
    public void Every_kind_is_drawn_with_exactly_its_weights_share()
    {
        var random = new Random(77);
        for (var t = 0; t < 400; t++)
        {
            var table = Enumerable.Range(0, random.Next(1, 12))
                .Select(_ => new PXSymbolPercent(Weights[random.Next(Weights.Length)], random.Next(8) == 0 ? SymbolNone : (PXSymbolType)random.Next(1, 14)))
                .ToArray();
            var reel = Table(new SeededRandom(1), table.Select(e => (e.percent, e.type)).ToArray());
            if (reel.draw is not { } draw) continue;
            var shares = WalkShares(table);
            var total = shares.Values.Aggregate(BigInteger.Zero, (a, b) => a + b);
            var rounded = table.Any(e => e.percent == 1e-6f) && table.Any(e => e.percent >= 1f);
            foreach (var kind in Enum.GetValues<PXSymbolType>())
            {
                var words = (BigInteger)draw.WordsOf(kind);
                var share = shares.GetValueOrDefault(kind);
                if (!rounded)
                {
                    Assert.True(words * total == share * (BigInteger)draw.drawnWords, $"table [{string.Join("; ", table)}], {kind}");
                    continue;
                }
                var error = (double)(words * total - share * (BigInteger)draw.drawnWords) / (double)(total * (BigInteger)draw.drawnWords);
                Assert.InRange(Math.Abs(error), 0, Math.ScaleB(1.0, -50));
            }
        }
    }

    [Fact]
    public void A_weight_of_zero_is_never_drawn_and_weights_five_zero_five_split_in_half()
    {
        var draw = Table(new SeededRandom(1), (5, Symbol_3), (0, Symbol_4), (5, Symbol_5)).draw!;

        Assert.Equal(UInt128.Zero, draw.WordsOf(Symbol_4));
        Assert.Equal(draw.drawnWords, 2 * draw.WordsOf(Symbol_3));
        Assert.Equal(draw.WordsOf(Symbol_3), draw.WordsOf(Symbol_5));
    }

    [Fact]
    public void Only_a_table_with_weight_has_an_integer_table_and_a_share_of_no_kind_goes_to_the_next_kind()
    {
        Assert.Null(Table(new SeededRandom(1)).draw);
        Assert.Null(Table(new SeededRandom(1), (0, Symbol_4)).draw);
        var handedOn = Table(new SeededRandom(1), (5, SymbolNone), (0, Symbol_4)).draw!;
        Assert.Equal(handedOn.drawnWords, handedOn.WordsOf(Symbol_4));
        var nothing = Table(new SeededRandom(1), (0, Symbol_4), (5, SymbolNone)).draw!;
        Assert.Equal(nothing.drawnWords, nothing.WordsOf(SymbolNone));
    }

    /// <summary>
    /// The words that whole multiples of the weights leave over draw again, from the next word of the random source:
    /// the reel's draw reads one word, and one more for each word left over.
    /// </summary>
    [Fact]
    public void A_word_left_over_draws_again_from_the_next_word()
    {
        // Weights 1 and 2^55 go 31 times into the 2^60 outcomes of a word: almost one in 32 is left over.
        var weights = new[] { (1f, Symbol_3), ((float)Math.ScaleB(1, 55), Symbol_5) };
        var draw = Table(new WordRandom(0UL), weights).draw!;
        var words = new Random(5);
        var again = Enumerable.Range(0, 1000).Select(_ => (ulong)words.NextInt64() * 2).First(w => !draw.TryDraw(w, out _));
        var next = Enumerable.Range(0, 1000).Select(_ => (ulong)words.NextInt64() * 2).First(w => draw.TryDraw(w, out _));
        draw.TryDraw(next, out var nextKind);
        var source = new WordRandom(again, next, next);
        var reel = Table(source, weights);

        Assert.Equal(nextKind, reel.SmartRandomSymbol());
        Assert.Equal(2, source.drawn);
        Assert.Equal(nextKind, reel.SmartRandomSymbol());
        Assert.Equal(3, source.drawn);
        Assert.Equal(16 * (((UInt128)1 << 60) - 31 * (((UInt128)1 << 55) + 1)), ((UInt128)1 << 64) - draw.drawnWords);
    }

    /// <summary>Every reel of every machine draws each kind with exactly the share its weights give it.</summary>
    [Theory]
    [MemberData(nameof(ExpandWildTests.Machines), MemberType = typeof(ExpandWildTests))]
    public void Every_reel_of_every_machine_draws_its_weights_shares_exactly(string machine)
    {
        var definition = MachineDefinition.Load(machine);
        for (var column = 0; column < MachineDefinition.Columns; column++)
        {
            var reel = new PXReelRandom(definition.CreatePercents(), definition.CreateEnabled(), column, new SeededRandom(1));
            var shares = WalkShares(reel.symbols);
            var total = shares.Values.Aggregate(BigInteger.Zero, (a, b) => a + b);
            foreach (var (kind, share) in shares)
                Assert.Equal(share * (BigInteger)reel.draw!.drawnWords, (BigInteger)reel.draw.WordsOf(kind) * total);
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
