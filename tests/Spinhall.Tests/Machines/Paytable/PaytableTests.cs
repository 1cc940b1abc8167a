/*
 * These tests open the paytable with the info button and check its fades, its hold on game time,
 * its paging and the figures it shows. Most call Open, step the host about half a second so that
 * the board settles, and then act. Host steps go on while Time.timeScale is 0, which lets a test
 * tell the screen's own movement from the frozen game. The figures are compared with
 * ExactCalculator's results for the same machine, or with the award the reels would give.
 */
using System.Globalization;
using Spinhall.Engine;
using Spinhall.Machines.Odds;
using Spinhall.Machines.Paytable;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Tests.Machines.Paytable;

/// <summary>The paytable as a player opens it from the info button, over a machine it holds still.</summary>
public class PaytableTests
{
    /// <summary>
    /// Only clicks and returns at once. The board is still growing then, so callers step the host
    /// before they read settled values or press its buttons.
    /// </summary>
    static PaytableOverlay Open(SlotTable table)
    {
        table.host.Click(table.scene.topBar.info);
        return table.scene.paytable;
    }

    static Image Background(PaytableOverlay paytable) => paytable.root.GetComponent<Image>()!;

    static float BoardScale(PaytableOverlay paytable) => paytable.info.board.rectTransform.localScale.X;

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_info_button_dims_the_machine_grows_the_board_and_freezes_the_game(string machine)
    {
        using var table = new SlotTable(machine);
        var paytable = Open(table);

        table.host.Step(0.2f);
        // Part of the way through the fade the alpha must lie between clear and its final value,
        // which shows that the dimming is gradual.
        Assert.InRange(Background(paytable).color.a, 0.3f, 0.45f);
        table.host.Step(0.25f);

        Assert.Equal(PXInfo.BackgroundAlpha, Background(paytable).color.a, 3);
        Assert.Equal(1f, BoardScale(paytable), 3);
        Assert.Equal(0f, Time.timeScale);
        // The machine's own buttons are behind it.
        Assert.NotSame(table.spinButton.gameObject, table.host.HitAt(table.spinButton.gameObject));
    }

    [Fact]
    public void A_spin_frozen_by_the_paytable_goes_on_where_it_was_once_it_closes()
    {
        using var table = new SlotTable();
        var reelSound = table.host.audio.Source(GameSounds.ReelSpin)!;
        var stopSound = table.host.audio.Source(GameSounds.SpinStop)!;
        table.host.Click(table.spinButton);
        table.host.Step(1f);
        var paytable = Open(table);
        // One frame lets the pause take hold before the position and the game time are noted.
        table.host.Frame();
        var cell = table.reels.CellToSymbol(new PXCell(4, 1)).rectTransform;
        var frozenAt = cell.localPosition;
        var gameTime = Time.time;

        // Far longer than the rest of the spin, so reels that still moved would have stopped and
        // played their sound.
        table.host.Step(10f);

        Assert.Equal(frozenAt, cell.localPosition);
        Assert.Equal(gameTime, Time.time);
        Assert.True(reelSound.isPaused);
        Assert.Equal(0, stopSound.playCount);

        table.host.Click(paytable.close);
        // Covers the closing movement, after which time and the reel sound are running again while
        // the spin is still unfinished.
        table.host.Step(0.45f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(reelSound.isPaused);
        Assert.False(table.reels.enable);
        // The spin had run a second of its 2.9; the rest follows the close.
        table.host.Step(1.7f);
        // About 1 + 1.7 = 2.7 s of the spin have run, so no stop yet. Had the reels also turned
        // through the 0.45 s of closing, they would be at 3.15 s and already stopped.
        Assert.Equal(0, stopSound.playCount);
        // Takes the spin to about 3.1 s, past its end.
        table.host.Step(0.4f);
        Assert.Equal(1, stopSound.playCount);
        Assert.True(table.reels.enable);
    }

    [Fact]
    public void Pressing_close_twice_leaves_the_game_running()
    {
        using var table = new SlotTable();
        var paytable = Open(table);
        table.host.Step(0.5f);

        table.host.Click(paytable.close);
        table.host.Step(0.2f);
        // This press lands while the first close is still under way. It must neither open the
        // screen again nor upset the time scale.
        table.host.Click(paytable.close);
        table.host.Step(0.5f);

        Assert.False(paytable.info.active);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, Background(paytable).color.a);
        // The faded background must stop catching presses too, or the spin button would look free
        // but stay out of reach.
        Assert.Same(table.spinButton.gameObject, table.host.HitAt(table.spinButton.gameObject));
    }

    [Fact]
    public void Appear_at_a_faint_dimness_fades_from_the_current_alpha()
    {
        using var table = new SlotTable();
        var paytable = Open(table);
        table.host.Step(0.5f);

        paytable.info.Appear(0.3f);
        table.host.Frame();
        // One frame in, the alpha is still near where it started. A fade restarted from clear
        // would be near 0 here, and a jump would already show 0.3.
        Assert.InRange(Background(paytable).color.a, 0.7f, 0.75f);
        table.host.Step(0.45f);

        Assert.Equal(0.3f, Background(paytable).color.a, 3);
        Assert.True(paytable.info.active);
    }

    [Fact]
    public void Escape_closes_the_paytable_and_stays_on_the_machine()
    {
        using var table = new SlotTable();
        var paytable = Open(table);
        table.host.Step(0.5f);

        table.host.PressKey(Key.Escape);
        table.host.Step(0.5f);

        Assert.False(paytable.info.active);
        Assert.Equal(1f, Time.timeScale);
        // The same scene object is still there, so Escape was used up by the paytable and did not
        // also leave the machine.
        Assert.Same(table.scene, table.host.Find<Spinhall.Machines.MachineScene>());
    }

    [Fact]
    public void The_arrows_and_dots_turn_the_pages()
    {
        using var table = new SlotTable();
        var paytable = Open(table);
        table.host.Step(0.5f);
        // The paytable opens on its first page, where there is nothing to go back to.
        Assert.False(paytable.previous.interactable);

        table.host.Click(paytable.next);
        table.host.Click(paytable.next);
        // Two presses without a frame between them must count as two pages; the step then lets the
        // turn finish.
        table.host.Step(0.4f);
        Assert.Equal(PaytableOverlay.LinesPageIndex, paytable.pages.currentPage);
        Assert.Equal("shared/page_dot_on", paytable.dots[PaytableOverlay.LinesPageIndex].sprite!.name);

        table.host.Click(paytable.dots[PaytableOverlay.FiguresPageIndex]);
        table.host.Step(0.4f);
        Assert.Equal(PaytableOverlay.FiguresPageIndex, paytable.pages.currentPage);
        // The figures are the last page, so only the way back stays open.
        Assert.False(paytable.next.interactable);
        Assert.True(paytable.previous.interactable);
    }

    /// <summary>Each bet step in turn, raised with the bet button between two openings: the pays follow it.</summary>
    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_pays_and_the_return_follow_the_bet_at_every_step(string machine)
    {
        using var table = new SlotTable(machine);
        var exact = ExactCalculator.Compute(new MachineRules(table.machine));
        var paytable = table.scene.paytable;
        var figures = paytable.figures;
        // Wild and scatter are left out, as the loop below looks for a card with line pays for
        // each symbol.
        var cards = table.machine.symbols.Where(s => s.type is not (PXSymbolType.SymbolWild or PXSymbolType.SymbolScatter)).ToList();

        foreach (var step in exact.steps)
        {
            // The machine opens at step 1, so the bet is raised only from the second step on. The
            // paytable was closed at the end of the previous round, which leaves the bet button
            // within reach.
            if (step.step > 1) table.host.Click(table.betUp);
            Open(table);
            table.host.Step(0.5f);

            Assert.Equal(step.totalBet, figures.shownBet);
            foreach (var symbol in cards)
            {
                var card = paytable.root.Find($"Board/Pages/Content/Pays/{symbol.type}")!;
                for (var n = 1; n <= symbol.reward.Length; n++)
                {
                    var label = card.Find($"Pays{n}")?.GetComponent<Label>();
                    // The entry at n - 1 is the pay for n in a row, times the line bet. Rewards of
                    // 0, 0, 5 at a line bet of 10 mean no label for one or two and 50 for three.
                    if (symbol.reward[n - 1] <= 0f)
                    {
                        Assert.Null(label);
                        continue;
                    }
                    Assert.Equal(CoinText.Of(symbol.reward[n - 1] * step.lineBet), label!.text);
                }
            }
            // The calculator gives fractions, so 0.9512 reads as 95.12%, with the decimal sign of
            // the current culture.
            Assert.Equal((step.total * 100).ToString("0.00", CultureInfo.CurrentCulture) + "%", figures.returnToPlayer.text);
            // What the figure counts, in the same terms as the spin history's reels-only returns.
            Assert.Equal("AT YOUR TOTAL BET OF " + CoinText.Of(step.totalBet) + ": REELS " + Percent(step.baseGame + step.freeGames)
                + " + SCATTER AND BONUS COINS " + Percent(step.bonusCoins), figures.returnNote.text);
            table.host.Click(paytable.close);
            table.host.Step(0.5f);
        }

        // A bet changed while it is open shows at once.
        Open(table);
        table.host.Step(0.5f);
        // Called directly, because the open paytable covers the bet buttons. The loop ended on the
        // highest step, so one step down is the last but one.
        table.panel.OnChangeMultipiler(-1);
        table.host.Frame();
        Assert.Equal(exact.steps[^2].totalBet, figures.shownBet);
    }

    /// <summary>The classic machines' scatter awards, as the rules page shows them: scatters, free games, multiplier, coins.</summary>
    public static TheoryData<string, string, string, string, string> ClassicAwards => new()
    {
        { "Award3", "3 SCATTERS", "8 FREE GAMES", "ALL WINS x2", "+ " + CoinText.Of(1000) },
        { "Award4", "4 SCATTERS", "12 FREE GAMES", "ALL WINS x3", "+ " + CoinText.Of(2500) },
        { "Award5+", "5+ SCATTERS", "15 FREE GAMES", "ALL WINS x3", "+ " + CoinText.Of(5000) },
    };

    [Theory]
    [MemberData(nameof(ClassicAwards))]
    public void The_rules_page_shows_the_scatter_card_and_each_award_as_the_machine_pays_it(string card, string scatters, string spins,
        string multiplier, string coins)
    {
        using var table = new SlotTable(Spinhall.Scenes.SceneNames.SevenSlots);
        Open(table);
        table.host.Step(0.5f);
        var rules = table.scene.paytable.root.Find("Board/Pages/Content/Rules")!;

        Assert.Equal("SCATTER", rules.Find("Scatter/Name")!.GetComponent<Label>()!.text);
        var award = rules.Find(card)!;
        Assert.Equal([scatters, spins, multiplier, coins], Enumerable.Range(0, 4).Select(l => award.Find($"Line{l}")!.GetComponent<Label>()!.text));
        // What the card says is what the machine's award alert gives for that many scatters.
        var given = ((Spinhall.Machines.Classic.CSPXReels)table.reels).SettingsForScatter(int.Parse(scatters[..1], CultureInfo.InvariantCulture));
        // The count is the first character of the scatter text, so "5+ SCATTERS" asks for the
        // award of five.
        Assert.Equal((spins, multiplier, coins), ($"{given.freeSpins} FREE GAMES", $"ALL WINS x{given.multiplier}", "+ " + CoinText.Of(given.coins)));
    }

    static string Percent(double fraction) => (fraction * 100).ToString("0.00", CultureInfo.CurrentCulture) + "%";
}
