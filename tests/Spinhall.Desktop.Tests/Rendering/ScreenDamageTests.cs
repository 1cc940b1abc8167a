/*
 * Checks how ScreenDamage works out which parts of the window must be drawn again. A frame is
 * Begin, then a Note for each thing with its fingerprint and bounds, then Compare against the last
 * committed frame, then Commit to make this frame the one to compare with next. Things are matched
 * between frames by object, so a test must pass the same object again to mean the same thing. Each
 * test commits a first frame and looks at the damage of the frames after it.
 */
using Spinhall.Desktop.Rendering;

namespace Spinhall.Desktop.Tests.Rendering;

public sealed class ScreenDamageTests
{
    static readonly ScreenRect Window = new(0, 0, 1280, 720);

    /// <summary>A frame of things by name: fingerprint and rectangle.</summary>
    static IReadOnlyList<ScreenRect> Frame(ScreenDamage damage, Dictionary<string, object> things, params (string name, int print, ScreenRect bounds)[] drawn)
    {
        damage.Begin();
        foreach (var (name, print, bounds) in drawn)
        {
            // A name gets its object on first use and keeps it for the test. A new object each
            // time would look like one thing gone and another come.
            if (!things.TryGetValue(name, out var thing)) things[name] = thing = new object();
            damage.Note(thing, print, bounds);
        }
        // Copied to a list before Commit, so the result does not depend on what happens to the
        // returned collection afterwards.
        var rects = damage.Compare(Window).ToList();
        damage.Commit();
        return rects;
    }

    static readonly ScreenRect A = new(100, 100, 200, 150);
    static readonly ScreenRect B = new(600, 400, 640, 440);

    [Fact]
    public void Only_what_changed_appeared_or_went_is_drawn_again_and_a_still_frame_draws_nothing()
    {
        var damage = new ScreenDamage();
        var things = new Dictionary<string, object>();
        // With no earlier frame to compare with, the whole window is damage.
        Assert.Equal([Window], Frame(damage, things, ("a", 1, A), ("b", 1, B)));
        Assert.Empty(Frame(damage, things, ("a", 1, A), ("b", 1, B)));

        // b moved: where it was and where it is, each with a margin for filtering.
        var moved = Frame(damage, things, ("a", 1, A), ("b", 2, B with { x0 = 700, x1 = 740 }));
        Assert.Equal(2, moved.Count);
        Assert.Contains(moved, r => r.Contains(B) && !r.Overlaps(A));
        Assert.Contains(moved, r => r.Contains(B with { x0 = 700, x1 = 740 }));

        // a went, c came: both places.
        var c = new ScreenRect(10, 600, 30, 620);
        // Here b keeps fingerprint 2 and its moved bounds, so it adds nothing; the two rectangles
        // come from a leaving and c arriving.
        var changed = Frame(damage, things, ("b", 2, B with { x0 = 700, x1 = 740 }), ("c", 1, c));
        Assert.Equal(2, changed.Count);
        Assert.Contains(changed, r => r.Contains(A));
        Assert.Contains(changed, r => r.Contains(c));

        // A window-sized change, or a reason to doubt every fingerprint, is the whole window.
        Assert.Equal([Window], Frame(damage, things, ("b", 3, Window), ("c", 1, c)));
        // The next frame repeats the same fingerprints and bounds, which would otherwise give no
        // damage; after Invalidate it gives the whole window.
        damage.Invalidate();
        Assert.Equal([Window], Frame(damage, things, ("b", 3, Window), ("c", 1, c)));
    }

    [Fact]
    public void Scattered_pieces_are_damage_each_where_it_is_and_many_are_merged_into_a_few()
    {
        var damage = new ScreenDamage();
        var sparkles = new object();
        void Sparkles(int print, float shift)
        {
            damage.Begin();
            // The bounds noted for the sparkles are the whole window. The pieces that follow
            // narrow the damage to where they lie; without them a new fingerprint would mean
            // drawing everything.
            damage.Note(sparkles, print, Window);
            for (var i = 0; i < 40; i++)
            {
                // Spreads the pieces in steps of 29 across and 53 down, wrapping at 680: piece 12
                // is at y 636 and piece 13 at 689 - 680 = 9. All stay inside the window, so none
                // is clipped.
                var (x, y) = (i * 29 % 1200 + shift, i * 53 % 680);
                damage.NotePiece(sparkles, new ScreenRect(x, y, x + 8, y + 8));
            }
        }
        Sparkles(1, 0);
        damage.Compare(Window);
        damage.Commit();

        Sparkles(2, 3);
        var rects = damage.Compare(Window);

        // Forty pieces have moved 3 pixels each, yet at most 12 rectangles may come back; a single
        // one would mean they were merged into one box.
        Assert.InRange(rects.Count, 2, 12);
        // The window is 921,600 pixels, so the limit is 552,960. The pieces themselves cover only
        // 40 * 64 = 2,560 a frame, which leaves wide room for merging.
        Assert.True(rects.Sum(r => r.area) < Window.area * 0.6f, "the pieces' damage is far less than the box around them");
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = (i * 29 % 1200 + 3, i * 53 % 680);
            Assert.Contains(rects, r => r.Contains(new ScreenRect(x, y, x + 8, y + 8)));
        }
    }

    [Fact]
    public void A_band_across_moving_columns_adds_only_what_lies_outside_them_not_the_box_around_them_all()
    {
        var damage = new ScreenDamage();
        var things = new Dictionary<string, object>();
        // Five reels of three symbols each, the reels a few pixels apart, and a shine crossing the cabinet around them.
        (string, int, ScreenRect)[] Cabinet(int print, float shift)
        {
            var drawn = new List<(string, int, ScreenRect)>();
            for (var column = 0; column < 5; column++)
                for (var row = 0; row < 3; row++)
                {
                    // Columns start every 160 pixels and symbols are 147 wide, leaving gaps of 13;
                    // rows are 140 apart and 140 tall, so symbols in a column touch.
                    var (x, y) = (250 + column * 160, 120 + row * 140 + shift);
                    drawn.Add(($"symbol {column} {row}", print, new ScreenRect(x, y, x + 147, y + 140)));
                }
            // The shine reaches 60 pixels left of the first column and 53 right of the last (1,090
            // against 1,037), and crosses the gaps between columns.
            drawn.Add(("shine", print, new ScreenRect(190, 200 + shift, 1090, 420 + shift)));
            return drawn.ToArray();
        }
        Frame(damage, things, Cabinet(1, 0));

        // Everything moves down 3 pixels, so old and new places together span y 120 to 543 for the
        // columns and 200 to 423 for the shine.
        var rects = Frame(damage, things, Cabinet(2, 3));

        // Every pixel of every symbol, where it was and where it is, is drawn again.
        for (var column = 0; column < 5; column++)
            for (var row = 0; row < 3; row++)
                for (var x = 250 + column * 160; x < 397 + column * 160; x += 7)
                    for (var y = 120 + row * 140; y < 263 + row * 140; y += 7)
                        Assert.Contains(rects, r => r.Contains(new ScreenRect(x, y, x + 1, y + 1)));
        // Beside the first reel, above and below the shine, nothing changed and nothing is drawn; no pixel is drawn twice.
        Assert.DoesNotContain(rects, r => r.Contains(new ScreenRect(200, 150, 201, 151)) || r.Contains(new ScreenRect(200, 500, 201, 501)));
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} and {rects[j]} overlap");
        // Every pixel of the shine's band is drawn again, once.
        for (var x = 190; x < 1090; x += 7)
            for (var y = 200; y < 423; y += 7)
                Assert.Single(rects, r => r.Contains(new ScreenRect(x, y, x + 1, y + 1)));
    }

    [Fact]
    public void However_changes_overlap_they_end_as_a_few_rectangles_that_cover_them_all()
    {
        var damage = new ScreenDamage();
        // The fixed seed gives the same rectangles on each run, so a failure can be repeated.
        var random = new Random(4);
        var changes = Enumerable.Range(0, 60).Select(_ =>
        {
            // Corners lie inside the window, but sizes go up to 299 by 199, so some changes may
            // run past its right or bottom edge. The checks below therefore clip to the window.
            var (x, y) = (random.Next(0, 1200), random.Next(0, 660));
            return new ScreenRect(x, y, x + random.Next(5, 300), y + random.Next(5, 200));
        }).ToList();
        var things = changes.Select(_ => new object()).ToList();
        void Changes(int print)
        {
            damage.Begin();
            for (var i = 0; i < changes.Count; i++) damage.Note(things[i], print, changes[i]);
        }
        Changes(1);
        damage.Compare(Window);
        damage.Commit();

        // Same objects and bounds with a new fingerprint: all 60 things change where they stand.
        Changes(2);
        var rects = damage.Compare(Window);

        Assert.InRange(rects.Count, 1, 12);
        foreach (var change in changes)
            for (var x = change.x0; x < Math.Min(change.x1, Window.x1); x += 3)
                for (var y = change.y0; y < Math.Min(change.y1, Window.y1); y += 3)
                    Assert.Contains(rects, r => r.Contains(new ScreenRect(x, y, x + 1, y + 1)));
        // changedArea adds up the changes one by one, so two that overlap count their shared
        // pixels twice. It can thus exceed the area of the rectangles to draw.
        Assert.True(damage.changedArea >= changes.Sum(c => c.Intersect(Window).area), "every change counts, overlapping or not");
    }

    [Fact]
    public void A_change_in_watched_motion_is_told_apart_however_small_it_is()
    {
        var damage = new ScreenDamage();
        var (reel, sparkle) = (new object(), new object());
        var (reelAt, sparkleAt) = (0, 0);
        bool Changed(bool reelMoves, bool sparkleMoves)
        {
            if (reelMoves) reelAt++;
            if (sparkleMoves) sparkleAt++;
            damage.Begin();
            // Only the reel is noted as smooth, so only its changes may set smoothChanged; the
            // sparkle's never do.
            damage.Note(reel, reelAt, new ScreenRect(400, 300, 420, 320), smooth: true);
            damage.Note(sparkle, sparkleAt, new ScreenRect(10, 10, 20, 20));
            damage.Compare(Window);
            damage.Commit();
            return damage.smoothChanged;
        }
        // Commits a first frame, so that the calls below compare against a known state.
        Changed(false, false);

        Assert.False(Changed(false, true));
        Assert.True(Changed(true, false));
        // The answer is worked out anew each frame: the reel's change in the frame before does not
        // linger.
        Assert.False(Changed(false, false));
        Assert.True(Changed(true, true));
        // The two things cover 400 and 100 pixels, against a limit of about 9,216, so
        // smoothChanged can't be resting on the size of the change.
        Assert.True(damage.changedArea < Window.area * 0.01f, "both are small");
    }
}
