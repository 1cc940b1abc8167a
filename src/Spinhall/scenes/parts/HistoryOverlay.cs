/*
 * Builds the spin history into a room and connects it to a SpinHistoryScreen, which is handed the
 * labels, rows and buttons made here. Build makes the shell first, then the pages on its board,
 * and the tabs after them, because choosing a tab calls the screen's ShowPage. Headings and Rows
 * read the same column table, which keeps each heading over its cells. Cells start out empty; the
 * screen gets the means to look up machine titles and odds from the hall.
 */
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The spin history's screen and the top-bar button that opens it: three tabs, the latest spins a page at a time,
/// the machines played and the STATS charts, with this session's figures along the foot. Every room with a top bar adds it.
/// </summary>
public static class HistoryOverlay
{
    static readonly Vector2 BoardPosition = new(0f, -10f);
    static readonly Vector2 TitlePosition = new(0f, 444f);
    static readonly Vector2 ClosePosition = new(836f, 426f);
    const float TabsY = 356f;
    const float HeaderY = 290f;
    /// <summary>
    /// Row n of either table sits at FirstRowY - n × RowPitch: row 0 at 240, row 1 at 192, row 2 at
    /// 144.
    /// </summary>
    const float FirstRowY = 240f;
    const float RowPitch = 48f;
    const float SessionY = -352f;
    /// <summary>The BY MACHINE page's note, under its rows, a line at a time.</summary>
    const float NoteY = -200f;
    const float NotePitch = 38f;
    const float FooterY = -410f;
    const float PageButtonX = 240f;

    /// <summary>Column middles and widths of the two tables, from the board's middle.</summary>
    static readonly (float x, float width, string heading)[] SpinColumns =
        [(-620f, 300f, "TIME"), (-280f, 380f, "MACHINE"), (40f, 260f, "BET"), (330f, 300f, "WIN"), (620f, 260f, "")];
    static readonly (float x, float width, string heading)[] MachineColumns =
        [(-520f, 480f, "MACHINE"), (-170f, 200f, "SPINS"), (90f, 300f, "BIGGEST WIN"), (380f, 260f, "REELS SO FAR"), (640f, 240f, "REELS EXACT")];

    static readonly TextStyle NoteStyle = new(30f, Palette.BrightGold) { outlineWidth = 2f };
    static readonly TextStyle TabStyle = TextStyles.Button with { size = 30f };

    /// <param name="hall">The machines the history names, and the exact return it sets beside what each returned.</param>
    public static SpinHistoryScreen Build(GameObject room, TopBar bar, Hall hall)
    {
        var shell = ScreenShell.Build<SpinHistoryScreen>(room, "History", "shared/panel_paytable", "SPIN HISTORY", BoardPosition,
            TitlePosition, 540f, ClosePosition);
        var screen = shell.screen;
        var board = shell.board.gameObject;

        var spins = UiKit.Node("Spins", board, Vector2.Zero);
        Headings(spins, SpinColumns);
        // A fixed set of rows, one page's worth, is made once; turning a page has to refill these
        // labels, as no rows are added later.
        var spinRows = Rows(spins, SpinColumns, SpinHistoryScreen.RowsPerPage, note: true);
        screen.spinRows = spinRows.Select(r => r.cells).ToArray();
        screen.spinRowBacks = spinRows.Select(r => r.back).ToArray();
        // Two pitches below the first row, at 144, which is the height of the third row.
        screen.empty = UiKit.Text("Empty", spins, "NO SPINS YET: THEY SHOW HERE AS YOU PLAY", TextStyles.TableCell, new Vector2(1400f, 60f),
            new Vector2(0f, FirstRowY - 2f * RowPitch));
        screen.previous = UiKit.Button("Previous", spins, "shared/button_page_left", new Vector2(-PageButtonX, FooterY), 0.8f);
        screen.next = UiKit.Button("Next", spins, "shared/button_page_right", new Vector2(PageButtonX, FooterY), 0.8f);
        screen.previous.onClick.AddListener(() => screen.Turn(-1));
        screen.next.onClick.AddListener(() => screen.Turn(1));
        screen.pageLabel = UiKit.Text("Page", spins, "", TextStyles.TableHeading, new Vector2(360f, 50f), new Vector2(0f, FooterY));

        var machines = UiKit.Node("Machines", board, Vector2.Zero);
        Headings(machines, MachineColumns);
        // One row for each machine in the hall at build time. The note below starts at -200, and a
        // tenth row would land at -192, on top of it.
        var machineRows = Rows(machines, MachineColumns, hall.machines.Count, note: false);
        screen.machineRows = machineRows.Select(r => r.cells).ToArray();
        screen.machineRowBacks = machineRows.Select(r => r.back).ToArray();
        string[] note =
        [
            "REELS SO FAR: what the paylines paid, free spins included, over the coins staked.",
            "REELS EXACT: the same, worked out exactly at the bets you played.",
            "Neither counts scatter or bonus coin awards; the paytable's RETURN TO PLAYER adds them on top.",
        ];
        // The three lines fall at -200, -238 and -276, which keeps them above the session line at
        // -352.
        for (var i = 0; i < note.Length; i++)
            UiKit.Text("Note", machines, note[i], TextStyles.Note, new Vector2(1560f, 40f), new Vector2(0f, NoteY - i * NotePitch)).shrinkToFit = true;
        // Only the spins page is left active of the two tables, matching the tab that is chosen
        // first.
        machines.SetActive(false);
        screen.stats = new Spinhall.Panels.Stats.StatsPage(board);
        screen.spinsPage = spins;
        screen.machinesPage = machines;

        screen.session = UiKit.Text("Session", board, "", TextStyles.Note with { color = Palette.PaleGold }, new Vector2(1560f, 40f),
            new Vector2(0f, SessionY));
        screen.session.shrinkToFit = true;
        Tabs(board, screen);

        screen.titleOf = hall.TitleOf;
        screen.oddsOf = hall.oddsOf;

        var button = bar.AddIconButton("History", "shared/icon_history");
        button.onClick.AddListener(screen.Appear);
        return screen;
    }

    static void Headings(GameObject page, (float x, float width, string heading)[] columns)
    {
        foreach (var (x, width, heading) in columns)
            UiKit.Text("Heading", page, heading, TextStyles.TableHeading, new Vector2(width, 44f), new Vector2(x, HeaderY));
    }

    /// <summary>
    /// The closing ToArray matters: Select is lazy and Build walks the result twice, once for cells
    /// and once for backs, so without it a second set of rows would be created and the two arrays
    /// would belong to different rows.
    /// </summary>
    static (Label[] cells, GameObject back)[] Rows(GameObject page, (float x, float width, string heading)[] columns, int count, bool note) =>
        Enumerable.Range(0, count).Select(row =>
        {
            var y = FirstRowY - row * RowPitch;
            var back = UiKit.Picture("Row", page, row % 2 == 0 ? "shared/history_row_lit" : "shared/history_row_dark", new Vector2(0f, y)).gameObject;
            // Cells are children of the row's picture, so they take only the column's x and move
            // or hide with it. Each is 20 narrower than its column, which leaves a gap between
            // neighbours: the 300 wide TIME column gets a 280 wide label.
            var cells = columns.Select((c, i) =>
            {
                var label = UiKit.Text("Cell", back, "", note && i == columns.Length - 1 ? NoteStyle : TextStyles.TableCell,
                    new Vector2(c.width - 20f, 44f), new Vector2(c.x, 0f));
                label.shrinkToFit = true;
                label.minFontSize = 18f;
                return label;
            }).ToArray();
            return (cells, back);
        }).ToArray();

    /// <summary>The two tabs under the title: one of them always chosen.</summary>
    static void Tabs(GameObject board, SpinHistoryScreen screen)
    {
        var group = board.AddComponent<ToggleGroup>();
        Toggle Tab(HistoryPage page, string text)
        {
            var toggle = Choices.Chip(board, page.ToString(), "shared/tab", text, TabStyle, new Vector2(260f, 56f), group);
            // The event carries the toggle's new state, so the check keeps a tab that is being
            // switched off from opening its own page.
            toggle.onValueChanged.AddListener(on =>
            {
                if (on) screen.ShowPage(page);
            });
            return toggle;
        }
        var last = Tab(HistoryPage.LastSpins, "LAST SPINS");
        var byMachine = Tab(HistoryPage.ByMachine, "BY MACHINE");
        var stats = Tab(HistoryPage.Stats, "STATS");
        Layout.Row(new Vector2(0f, TabsY), 20f, Align.Center, last.gameObject, byMachine.gameObject, stats.gameObject);
        // Chosen after the listeners are attached and all three toggles are in the group, so a
        // change raised here reaches ShowPage.
        last.isOn = true;
    }
}
