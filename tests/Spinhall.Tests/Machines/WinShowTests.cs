using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.State;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Machines;

/// <summary>What a player sees and hears while a result is shown: the line picture's depth, grown wilds, the win sound.</summary>
public class WinShowTests
{
    [Fact]
    public void The_line_picture_lies_beneath_the_reels_of_its_run_and_above_the_other_reels()
    {
        using var table = new SlotTable(seed: 7, bank: 100_000f);
        var runLengths = new HashSet<int>();
        for (var spin = 0; spin < 300 && runLengths.Count < 4; spin++)
        {
            table.SpinOnce();
            if (table.presentation.presented is not PXListNavigation<PXPayline> { Current: { type: not SymbolScatter } shown }) continue;

            Assert.Equal(1f, table.line.color.a);
            var line = table.line.gameObject.GetSiblingIndex();
            for (var column = 0; column < PXReels.ReelCount; column++)
                Assert.True(column < shown.count == table.reels.reels[column].gameObject.GetSiblingIndex() > line,
                    $"a run of {shown.count}: the line is drawn {(table.reels.reels[column].gameObject.GetSiblingIndex() > line ? "beneath" : "above")} column {column}");
            runLengths.Add(shown.count);
        }
        Assert.Equal([2, 3, 4, 5], runLengths.Order());
    }

    /// <summary>A win's effects belong to the reels, so an alert or the gamble opened over the win covers them.</summary>
    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_effects_of_a_shown_win_play_among_the_reels_under_the_overlays(string machine)
    {
        using var table = new SlotTable(machine, seed: 7, bank: 100_000f);
        for (var spin = 0; spin < 50 && table.presentation.presented == null; spin++) table.SpinOnce();
        Assert.NotNull(table.presentation.presented);
        table.host.Step(0.2f);

        var area = table.scene.reelsArea.root;
        Assert.NotEmpty(area.GetComponentsInChildren<ParticleEffect>());
        var layers = table.scene.layers;
        Assert.Same(layers[RoomLayer.Content], area.parent);
        Assert.Same(layers[RoomLayer.Alerts], table.scene.freeGamesAlert.root.parent);
        Assert.True(layers[RoomLayer.Content].GetSiblingIndex() < layers[RoomLayer.Alerts].GetSiblingIndex());
    }

    /// <summary>
    /// Cherries along the middle row and a wild at the foot of column 2, whose grown picture then covers the
    /// cherry there and the symbol it traded places with. The other rows hold kinds that make no run.
    /// </summary>
    static void LayCherriesAcrossAGrowingWild(SlotTable table)
    {
        for (var column = 0; column < PXReels.ReelCount; column++)
        {
            table.reels.CellToSymbol(new PXCell(column, 0)).SetType(Symbol_4 + column);
            table.reels.CellToSymbol(new PXCell(column, 1)).SetType(Symbol_3);
            table.reels.CellToSymbol(new PXCell(column, 2)).SetType(Symbol_11 - column);
        }
        table.reels.CellToSymbol(new PXCell(2, 0)).SetType(SymbolWild);
    }

    [Fact]
    public void Symbols_under_a_grown_wild_play_nothing_of_their_own_while_the_wild_plays_its_staying_animation()
    {
        using var table = new SlotTable(bank: 100_000f);
        // A spin sets the bet to pay at; its reels have stopped when the grid is laid and the wilds grow.
        table.SpinOnce();
        PXGameManager.instance!.expandWild = true;
        LayCherriesAcrossAGrowingWild(table);
        var expand = table.reels.GetComponent<PXExpandWild>()!;

        table.presentation.StopAnimatePlayLines();
        expand.CheckExpandWild(table.reels.FindPayLines);
        table.host.RunUntil(() => table.presentation.presented != null, 60 * 5);

        var wild = table.reels.CellToSymbol(new PXCell(2, 2));
        var covered = new[] { table.reels.CellToSymbol(new PXCell(2, 1)), table.reels.CellToSymbol(new PXCell(2, 0)) };
        Assert.All(covered, s => Assert.Same(wild, s.replacement));
        var pictures = covered.Select(s => s.image.sprite).ToArray();
        var column = new[] { wild }.Concat(covered).Select(s => s.rectTransform.position).ToArray();
        var staying = 0;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            table.host.Frame();
            Assert.Equal(pictures, covered.Select(s => s.image.sprite));
            if (wild.image.sprite!.name.Contains("#pulse:", StringComparison.Ordinal)) staying++;
            var effects = table.host.engine.roots.Where(r => r.GetComponent<ParticleEffect>() != null);
            Assert.DoesNotContain(effects, e => column.Any(p => System.Numerics.Vector3.Distance(p, e.rectTransform.position) < 1f));
        }
        Assert.True(staying > 60, $"the grown wild played its staying animation for {staying} frames");
        Assert.True(table.panel.win > 0f);
    }

    static readonly string[] WinSounds =
        [GameSounds.Win(WinSize.Small, SoundTheme.Classic), GameSounds.Win(WinSize.Line, SoundTheme.Classic)];

    /// <summary>Below 20 coins the line bet is 0: results are still shown, but pay nothing and make no win sound.</summary>
    [Theory]
    [InlineData(40)]
    [InlineData(10)]
    public void The_win_sound_plays_once_for_each_result_that_pays_and_never_for_one_that_pays_nothing(int bet)
    {
        using var table = new SlotTable(seed: 7, bank: 100_000f);
        table.panel.totalBet = bet;
        var results = 0;
        var paid = 0;
        for (var spin = 0; spin < 40; spin++)
        {
            table.SpinOnce();
            if (table.presentedLines.Length > 0) results++;
            if (table.panel.win > 0f) paid++;
            Assert.Equal(paid, table.host.audio.played.Count(WinSounds.Contains));
        }
        Assert.True(results >= 10, $"only {results} results were shown");
        Assert.Equal(bet >= table.machine.paylines.Length ? results : 0, paid);
    }
    public static TheoryData<string, SoundTheme> Themes => new()
    {
        { SceneNames.SevenSlots, SoundTheme.Classic },
        { SceneNames.DelapanSlots, SoundTheme.Classic },
        { SceneNames.DivavUvad, SoundTheme.Mill },
        { SceneNames.Rozevaduzo, SoundTheme.Graves },
    };

    /// <summary>
    /// A win sounds its size in its machine's voice: under the bet small, up to a big win a line win, and a big win
    /// climbs its celebration's tiers, each taking over from the one before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void Each_win_sounds_its_size_in_the_voice_of_its_machine(string machine, SoundTheme theme)
    {
        using var table = new SlotTable(machine, seed: 7, bank: 100_000f);
        var sizes = new HashSet<WinSize>();
        string? jingle = null;
        for (var spin = 0; spin < 60 && sizes.Count < 2; spin++)
        {
            var before = table.host.audio.played.Count;
            table.SpinOnce();
            var win = table.panel.win;
            if (win <= 0f || win >= BigWinCelebration.BigMultiple * table.reels.spinBet) continue;
            var size = win >= table.reels.spinBet ? WinSize.Line : WinSize.Small;
            sizes.Add(size);
            jingle = GameSounds.Win(size, theme);
            Assert.Contains(jingle, table.host.audio.played.Skip(before));
        }
        Assert.True(sizes.Count == 2, $"60 spins brought only {string.Join(", ", sizes)} wins");
        // The next spin cuts the jingle short, so quick spins never pile their sounds up.
        Assert.True(table.host.audio.Source(jingle!)!.isPlaying);
        table.CollectRewards();
        table.host.Click(table.spinButton);
        Assert.False(table.host.audio.Source(jingle!)!.isPlaying);
        table.host.Step(SlotTable.SpinSeconds);

        table.SkipBigWin();
        table.CollectRewards();
        var bet = table.panel.totalBet;
        var start = table.host.audio.played.Count;
        table.scene.bigWin.Celebrate(bet * 70f, bet);
        table.host.Step(7f);
        var tiers = table.host.audio.played.Skip(start).Where(n => n.StartsWith("win_", StringComparison.Ordinal));
        Assert.Equal([GameSounds.Win(WinSize.Big, theme), GameSounds.Win(WinSize.Huge, theme), GameSounds.Win(WinSize.Mega, theme)], tiers);
        Assert.False(table.host.audio.Source(GameSounds.Win(WinSize.Huge, theme))!.isPlaying, "the huge fanfare made way for the mega one");
    }
}
