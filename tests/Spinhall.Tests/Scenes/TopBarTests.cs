/*
 * Checks that the top bar of each machine has room for its name and that its parts don't overlap.
 * Span brings the edges of a part into the bar's coordinates, and the test compares those edges as
 * plain intervals.
 */
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Scenes;

public class TopBarTests
{
    /// <summary>Space a player sees between the name and what stands beside it.</summary>
    const float Clearance = 16f;

    /// <summary>The left and right edges of a part as drawn, in the bar's coordinates.</summary>
    static (float left, float right) Span(GameObject bar, RectTransform part)
    {
        // Going through world space takes in the scale and offset of the objects between the part
        // and the bar.
        var left = bar.rectTransform.InverseTransformPoint(part.TransformPoint(new(part.rect.x, 0f))).X;
        var right = bar.rectTransform.InverseTransformPoint(part.TransformPoint(new(part.rect.xMax, 0f))).X;
        return (left, right);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_machine_name_shows_at_full_size_clear_of_the_star_and_the_buttons(string machine)
    {
        using var table = new SlotTable(machine);
        var bar = table.scene.topBar;
        var title = Span(bar.root, bar.title.rectTransform);
        var star = Span(bar.root, bar.experience.star.rectTransform);
        Assert.True(star.left - title.right >= Clearance, $"the name ends {star.left - title.right:0} before the star");
        // A name too long for its box would be fitted at a smaller size, so equality means it was
        // not shrunk.
        Assert.Equal(TextStyles.Heading.size, bar.title.fittedFontSize);

        // Sorting by left edge lets the loop compare only neighbours: three parts give two pairs.
        var buttons = bar.root.children.Where(c => c.activeSelf && c != bar.title.gameObject)
            .Select(c => (c.name, span: Span(bar.root, c.rectTransform))).OrderBy(p => p.span.left).ToList();
        foreach (var (first, second) in buttons.Zip(buttons.Skip(1)))
            Assert.True(second.span.left >= first.span.right, $"{first.name} overlaps {second.name}");
        // Two intervals overlap when each starts before the other ends; edges that just touch
        // pass.
        Assert.DoesNotContain(buttons, p => p.span.right > title.left && p.span.left < title.right);
    }
}
