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
            if (!things.TryGetValue(name, out var thing)) things[name] = thing = new object();
            damage.Note(thing, print, bounds);
        }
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
        Assert.Equal([Window], Frame(damage, things, ("a", 1, A), ("b", 1, B)));
        Assert.Empty(Frame(damage, things, ("a", 1, A), ("b", 1, B)));

        // b moved: where it was and where it is, each with a margin for filtering.
        var moved = Frame(damage, things, ("a", 1, A), ("b", 2, B with { x0 = 700, x1 = 740 }));
        Assert.Equal(2, moved.Count);
        Assert.Contains(moved, r => r.Contains(B) && !r.Overlaps(A));
        Assert.Contains(moved, r => r.Contains(B with { x0 = 700, x1 = 740 }));

        // a went, c came: both places.
        var c = new ScreenRect(10, 600, 30, 620);
        var changed = Frame(damage, things, ("b", 2, B with { x0 = 700, x1 = 740 }), ("c", 1, c));
        Assert.Equal(2, changed.Count);
        Assert.Contains(changed, r => r.Contains(A));
        Assert.Contains(changed, r => r.Contains(c));

        // A window-sized change, or a reason to doubt every fingerprint, is the whole window.
        Assert.Equal([Window], Frame(damage, things, ("b", 3, Window), ("c", 1, c)));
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
            damage.Note(sparkles, print, Window);
            for (var i = 0; i < 40; i++)
            {
                var (x, y) = (i * 29 % 1200 + shift, i * 53 % 680);
                damage.NotePiece(sparkles, new ScreenRect(x, y, x + 8, y + 8));
            }
        }
        Sparkles(1, 0);
        damage.Compare(Window);
        damage.Commit();

        Sparkles(2, 3);
        var rects = damage.Compare(Window);

        Assert.InRange(rects.Count, 2, 12);
        Assert.True(rects.Sum(r => r.area) < Window.area * 0.6f, "the pieces' damage is far less than the box around them");
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = (i * 29 % 1200 + 3, i * 53 % 680);
            Assert.Contains(rects, r => r.Contains(new ScreenRect(x, y, x + 8, y + 8)));
        }
    }
}
