/*
 * Spins single reels in a headless host and checks where their symbols come to rest, what they
 * show and how many frames the spin takes. Reel builds and starts a reel on a host; each test then
 * calls Animate, whose callback sets a flag, and runs frames until that flag is up.
 */
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Engine.Evaluation;

public class SpinMotionTests
{
    static readonly Vector2 Tile = new(100, 80);

    /// <summary>
    /// A reel whose table holds a kind of weight 1 and one of weight 0: the weighted draw only ever gives the
    /// first, the uniform draw of the blur gives either.
    /// </summary>
    static PXReel Reel(HeadlessHost host, int column)
    {
        PXSymbolData[] data = [new() { type = Symbol_3 }, new() { type = Symbol_4 }];
        var template = new Template("Symbol", () =>
        {
            var go = new GameObject("Symbol");
            go.AddComponent<Image>();
            go.AddComponent<PXSymbol>().data = data;
            return go;
        });
        var reel = host.engine.Build(() =>
        {
            var r = new GameObject("Reel").AddComponent<PXReel>();
            r.symbol = new SymbolTemplate(template, [new(1, Symbol_3), new(0, Symbol_4)]);
            r.symbolEnabled = new PX2DBoolArray(new L2D(true, true, true, true, true), new L2D(true, true, true, true, true));
            return r;
        });
        reel.StartWithSize(Tile, column);
        return reel;
    }

    [Fact]
    public void After_every_spin_each_symbol_rests_at_its_own_row_and_the_visible_rows_hold_weighted_draws()
    {
        // Two checks at the end need something to turn up at least once among random draws, so the
        // seed is fixed.
        using var host = new HeadlessHost(new SceneCatalog(), new HeadlessOptions { seed = 4 });
        var reel = Reel(host, 2);
        // Taken once before the first spin: a spin must bring these same objects back to their
        // rows, not swap them or put others in.
        var symbols = Enumerable.Range(0, 4).Select(row => reel[row]).ToArray();
        var blurShowedZeroWeight = false;
        var hiddenRowKinds = new HashSet<PXSymbolType>();

        for (var spin = 0; spin < 8; spin++)
        {
            var stopped = false;
            reel.Animate(() => stopped = true);
            host.RunUntil(() =>
            {
                // Looked at while the spin runs, because by the end the visible rows hold weighted
                // draws again.
                blurShowedZeroWeight |= symbols.Any(s => s.type == Symbol_4);
                return stopped;
            }, 400);

            for (var row = 0; row < 4; row++)
            {
                Assert.Same(symbols[row], reel[row]);
                Assert.Equal(new PXCell(2, row), reel[row].cell);
                // Symbols are placed by their centres: with tiles 80 high, row 0 rests at 40 and
                // row 3 at 280.
                Assert.Equal(Tile.Y * (row + 0.5f), reel[row].rectTransform.localPosition.Y, 0.01f);
            }
            Assert.All(symbols[..3], s => Assert.Equal(Symbol_3, s.type));
            // Row 3 is left out of the check above, since the hidden symbol may rest on a kind of
            // weight 0; the kinds it shows are gathered over the spins.
            hiddenRowKinds.Add(symbols[3].type);
        }

        Assert.True(blurShowedZeroWeight, "the blur draws uniformly, weights aside");
        Assert.Contains(Symbol_4, hiddenRowKinds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_reel_stops_two_and_a_half_seconds_after_its_start_which_waits_a_tenth_per_column(int column)
    {
        using var host = new HeadlessHost(new SceneCatalog());
        var reel = Reel(host, column);
        var stopped = false;

        reel.Animate(() => stopped = true);
        var frames = host.RunUntil(() => stopped, 400);

        // Column 0 takes the spin time alone and column 4 adds four staggers; dividing by the
        // length of a frame turns seconds into frames.
        var expected = (PXReel.SpinSeconds + column * PXReel.StartStagger) / HeadlessHost.FrameSeconds;
        // Never early, and at most two frames late, which leaves room for rounding to whole
        // frames.
        Assert.InRange(frames, expected, expected + 2);
    }
}
