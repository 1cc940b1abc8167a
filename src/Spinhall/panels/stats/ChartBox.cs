/*
 * Frames one chart on the STATS page and hands it the label helpers it draws with. The constructor
 * builds the node, field, title and empty message once; a chart then adds its own parts under the
 * node and makes its labels with Text. On each refresh it toggles the empty message and calls
 * Place to move, fill and show those labels.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Panels.Stats;

/// <summary>A chart's frame: a dark field with its title above and a line that says what the chart shows when it has nothing.</summary>
public sealed class ChartBox
{
    public static readonly TextStyle Title = TextStyles.TableHeading with { size = 26f };
    public static readonly TextStyle Small = TextStyles.Note with { size = 20f, color = Palette.Cream };
    public static readonly TextStyle Figure = TextStyles.TableCell with { size = 22f };

    public readonly GameObject node;
    public readonly Label empty;
    /// <summary>The field's edges, in the page's coordinates.</summary>
    public readonly float left, bottom, right, top;

    public ChartBox(GameObject page, string name, string title, float left, float bottom, float right, float top)
    {
        (this.left, this.bottom, this.right, this.top) = (left, bottom, right, top);
        // Kept at the page's zero so that children's local positions are page coordinates,
        // matching the edges; an offset here would shift the whole chart.
        node = UiKit.Node(name, page, Vector2.Zero);
        Charts.Span(Charts.Block("Field", node, Charts.Track), left, bottom, right, top);
        // Centred 22 above the field, outside its height: a top of 270 puts it at 292.
        UiKit.Text("Title", node, title, Title, new Vector2(right - left, 34f), new Vector2((left + right) / 2f, top + 22f)).shrinkToFit = true;
        empty = UiKit.Text("Empty", node, "NO SPINS YET", Small, new Vector2(right - left - 40f, 40f), new Vector2((left + right) / 2f, (top + bottom) / 2f));
    }

    public float width => right - left;
    public float height => top - bottom;

    public Label Text(string name, TextStyle style, float width, TextAlign alignment = TextAlign.Center)
    {
        var label = UiKit.Text(name, node, "", style, new Vector2(width, 28f), Vector2.Zero, alignment);
        label.shrinkToFit = true;
        return label;
    }

    /// <summary>
    /// Also activates the label, so a caller wanting it hidden must deactivate it afterwards, as
    /// ReturnChart does with its working label.
    /// </summary>
    public static void Place(Label label, float x, float y, string text)
    {
        label.rectTransform.localPosition = new Vector3(x, y, 0f);
        label.text = text;
        label.gameObject.SetActive(true);
    }
}
