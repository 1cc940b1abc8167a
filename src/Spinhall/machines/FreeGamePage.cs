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
    /// <summary>The two columns' centres and their top edge.</summary>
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

        var spinsLeft = UiKit.Node("FreeSpins", page, new Vector2(-ColumnX, 0f), new Vector2(460f, 150f));
        var spinsCaption = UiKit.Text("Caption", spinsLeft, "FREE SPINS LEFT", TextStyles.Caption with { size = 28f }, CaptionSize);
        var spins = UiKit.Text("Count", spinsLeft, "0", TextStyles.Counter, CounterSize);
        Layout.Column(new Vector2(0f, ColumnTop), ColumnGap, Align.Start, spinsCaption.gameObject, spins.gameObject);
        spinsLeft.SetActive(false);

        var winCaption = UiKit.Text("Caption", page, "FREE GAME WIN", TextStyles.Caption with { size = 28f }, CaptionSize);
        var win = UiKit.Text("Win", page, "0", TextStyles.Counter, CounterSize);
        Layout.Column(new Vector2(ColumnX, ColumnTop), ColumnGap, Align.Start, winCaption.gameObject, win.gameObject);

        panel.freeSpinItem = spinsLeft;
        panel.freeSpinsLabel = spins;
        panel.winLabel = win;
        return new FreeGamePage { root = page, panel = panel, spinsLeft = spinsLeft, spins = spins, win = win };
    }
}
