/*
 * Drives the store and the big win celebration with key presses and checks the focus, the ring
 * drawn around it and the state of the game after each step. Most tests share one table with a
 * large bank; the one about running short makes its own. Searches by Tab are bounded loops
 * followed by an assertion, so a control that can't be reached fails the test. Helpers turn
 * objects into world rectangles, so that the ring can be compared with what it frames.
 */
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Scenes;

/// <summary>The overlays of a machine played by keys alone: the ring frames what it is on and Enter does what a click does.</summary>
public sealed class KeyboardOverlayTests : IDisposable
{
    readonly SlotTable _table = new(bank: 1_000_000f);

    HeadlessHost host => _table.host;
    Selectable? focused => host.engine.focus.focused;

    /// <summary>
    /// Transforms two opposite corners to world space; the minimum and absolute values keep the
    /// size positive if a scale flips them. It takes the object as not rotated.
    /// </summary>
    static Rect WorldRect(GameObject go)
    {
        var rt = go.rectTransform;
        var (min, max) = (rt.TransformPoint(new(rt.rect.x, rt.rect.y)), rt.TransformPoint(new(rt.rect.xMax, rt.rect.yMax)));
        return new Rect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
    }

    /// <summary>Where the ring's line runs: from its top-left corner piece to its bottom-right one.</summary>
    Rect RingRect()
    {
        var ring = host.engine.focus.ring!;
        Assert.True(ring.topLeft!.enabled, "the ring is not shown");
        var (topLeft, bottomRight) = (WorldRect(ring.topLeft.gameObject), WorldRect(ring.bottomRight!.gameObject));
        // World y grows upwards, so y is the bottom edge. A left edge of 10, a top of 100, a right
        // edge of 60 and a bottom of 20 give a rectangle at (10, 20), 50 wide and 80 high.
        return new Rect(topLeft.x, bottomRight.y, bottomRight.xMax - topLeft.x, topLeft.yMax - bottomRight.y);
    }

    /// <summary>
    /// Edges that touch count as held.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        outer.x <= inner.x && outer.y <= inner.y && outer.xMax >= inner.xMax && outer.yMax >= inner.yMax;

    [Fact]
    public void The_ring_around_a_store_pack_frames_its_price_button_too()
    {
        host.Click(_table.scene.topBar.store);
        host.Step(0.5f);
        var store = _table.scene.store;
        var packs = store.packs.Select(p => (Selectable)p.toggle).ToList();
        host.PressKey(Key.Tab);
        for (var i = 0; i < 20 && !packs.Contains(focused!); i++) host.PressKey(Key.Tab);
        Assert.Contains(focused, packs);

        // Runs at most once per pack and stops early when Tab leaves the packs.
        foreach (var _ in store.packs)
        {
            var pack = store.packs.Single(p => p.toggle == focused);
            // The ring is measured only after a frame has run with the new focus.
            host.Frame();
            var ring = RingRect();
            Assert.True(Holds(ring, WorldRect(pack.gameObject)), $"the ring {ring} leaves out part of {pack.gameObject.name}");
            Assert.True(Holds(ring, WorldRect(pack.priceButton.gameObject)), $"the ring {ring} cuts across the price button of {pack.gameObject.name}");
            host.PressKey(Key.Tab);
            if (!packs.Contains(focused!)) break;
        }
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void A_key_finishes_the_big_win_count_a_second_one_closes_it_and_the_focus_is_back_on_SPIN(Key key)
    {
        var celebration = _table.scene.bigWin;
        var bet = _table.panel.totalBet;
        host.Step(0.5f);
        Assert.Equal(_table.spinButton, focused);
        celebration.Celebrate(bet * 70f, bet);
        host.Step(0.5f);

        host.PressKey(key);
        host.Frame();
        Assert.True(celebration.showing);
        // The first key jumps the count to the full amount but leaves the celebration open.
        Assert.Equal(CoinText.Of(bet * 70f), celebration.amount.text);

        host.PressKey(key);
        host.Step(0.5f);
        Assert.False(celebration.showing);
        Assert.Equal(_table.spinButton, focused);
        // Celebrate only shows the amount; the bank must not change.
        Assert.Equal(1_000_000f, _table.coins.bank);
    }

    [Fact]
    public void Short_of_coins_the_keys_reach_the_lower_bet_and_Enter_on_it_spins_at_that_bet_once_back_on_SPIN()
    {
        // A bank of 100 that two raises of the bet outgrow. The class's host and focused belong to
        // the other table, so this test reads the focus through keys.
        using var table = new SlotTable(bank: 100f);
        table.host.Click(table.betUp);
        table.host.Click(table.betUp);
        table.host.Step(0.5f);
        var keys = table.host;
        keys.PressKey(Key.Tab);
        for (var i = 0; i < 30 && keys.engine.focus.focused != table.spinButton; i++) keys.PressKey(Key.Tab);
        Assert.Equal(table.spinButton, keys.engine.focus.focused);

        // Enter on SPIN opens the store here, because the bank does not cover the bet.
        keys.PressKey(Key.Enter);
        keys.Step(0.5f);
        var store = table.scene.store.store;
        Assert.True(store.active);
        var where = keys.engine.focus.focused;
        Assert.True(where != null && IsWithin(where.gameObject, store.gameObject), $"the focus is on {where?.gameObject.path ?? "nothing"}, not in the store");
        // Space must not start a spin behind the open store.
        keys.PressKey(Key.Space);
        keys.Step(0.5f);
        Assert.Equal(0, table.spinsStarted);
        for (var i = 0; i < 30 && keys.engine.focus.focused != store.lowerBet; i++) keys.PressKey(Key.Tab);
        Assert.Equal(store.lowerBet, keys.engine.focus.focused);

        keys.PressKey(Key.Enter);
        keys.Step(0.5f);
        Assert.False(store.active);
        Assert.Equal(table.spinButton, keys.engine.focus.focused);
        // The highest multiple of the minimum bet that 100 coins cover: with a minimum of 40, 2.5
        // is cut to 2 and the bet is 80.
        Assert.Equal(table.machine.minBet * (int)(100f / table.machine.minBet), table.panel.totalBet);
        keys.PressKey(Key.Enter);
        Assert.Equal(1, table.spinsStarted);
    }

    /// <summary>
    /// Climbs the parents from the object itself, so an object counts as within itself.
    /// </summary>
    static bool IsWithin(GameObject go, GameObject ancestor)
    {
        for (var o = go; o != null; o = o.parent)
            if (o == ancestor) return true;
        return false;
    }

    public void Dispose() => _table.Dispose();
}
