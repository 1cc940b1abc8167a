using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines;

/// <summary>The bottom bar's second page while free games run: the spins left and what they have won so far.</summary>
public sealed class FreeGamePage
{
    static readonly Vector2 CaptionSize = new(440f, 40f);
    static readonly Vector2 CounterSize = new(440f, 76f);
    /// <summary>How far each column's centre sits from the page's centre, and the columns' top edge.</summary>
    const float ColumnX = 250f;
    const float ColumnTop = 62f;
    const float ColumnGap = 2f;

    public required GameObject root { get; init; }
    public required PXFreeGamePanel panel { get; init; }
    /// <summary>The spins-left column, shown while spins are left.</summary>
    public required GameObject spinsLeft { get; init; }
    public required Label spins { get; init; }
    public required Label win { get; init; }

    public static FreeGamePage Build(GameObject parent, Vector2 position, Func<GameObject, PXFreeGamePanel> addPanel)
    {
        var page = UiKit.Picture("FreeGamePage", parent, "shared/panel_freegames", position).gameObject;
        var panel = addPanel(page);
        var (spinsLeft, spins) = Counter(page, "FreeSpins", "FREE SPINS LEFT", -ColumnX);
        spinsLeft.SetActive(false);
        var (_, win) = Counter(page, "FreeGameWin", "FREE GAME WIN", ColumnX);

        panel.freeSpinItem = spinsLeft;
        panel.freeSpinsLabel = spins;
        panel.winLabel = win;
        return new FreeGamePage { root = page, panel = panel, spinsLeft = spinsLeft, spins = spins, win = win };
    }

    /// <summary>A gold caption over a big number, in a column of its own.</summary>
    static (GameObject column, Label count) Counter(GameObject page, string name, string caption, float x)
    {
        var column = UiKit.Node(name, page, new Vector2(x, 0f), new Vector2(CaptionSize.X + 20f, 150f));
        var title = UiKit.Text("Caption", column, caption, TextStyles.Caption with { size = 28f }, CaptionSize);
        var count = UiKit.Text("Count", column, "0", TextStyles.Counter, CounterSize);
        Layout.Column(new Vector2(0f, ColumnTop), ColumnGap, Align.Start, title.gameObject, count.gameObject);
        return (column, count);
    }
}
