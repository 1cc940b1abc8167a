using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Tests.Machines.Rozevaduzo;

/// <summary>
/// Rozevaduzo in a headless host with the graves bonus's parts at hand: the start alert, the field, the graves,
/// the win alert. A bonus starts the way a spin starts it: scatters on the grid, the grid evaluated and its
/// scatter payline presented.
/// </summary>
sealed class GravesTable : IDisposable
{
    public GravesTable(int seed = 1, float? bank = 100_000f, SceneCatalog? catalog = null, string machine = SceneNames.Rozevaduzo, string? dataFolder = null)
        : this(new SlotTable(machine, seed, bank, catalog, dataFolder))
    {
    }

    /// <summary>The graves' parts of a Rozevaduzo table already open; disposing this disposes the table.</summary>
    public GravesTable(SlotTable table)
    {
        this.table = table;
        room = host.Find<GravesScene>();
    }

    public SlotTable table { get; }
    public GravesScene room { get; }
    public HeadlessHost host => table.host;
    public PXZLBonusGame bonusGame => room.bonusGame;
    public IReadOnlyList<PXZLBGGrave> graves => room.overlay.graves;
    public PXZLBGStartAlert startAlert => room.start.alert;
    public PXZLBGWinAlert winAlert => room.win.alert;
    public PXZLFreeGamePanel freeGames => (PXZLFreeGamePanel)table.freeGames;
    public PXZLBottomPanel panel => (PXZLBottomPanel)table.panel;
    public string gravesLeft => bonusGame.selectCount.text;

    /// <summary>
    /// The visible grid with <paramref name="scatters"/> scatters in the first cells, column by column, and
    /// the other cells in kinds that change along every row and column, then evaluated as when the reels stop.
    /// </summary>
    public void StopWithScatters(int scatters)
    {
        var kinds = table.machine.symbols.Select(s => s.type).Where(k => k is not (PXSymbolType.SymbolWild or PXSymbolType.SymbolScatter)).ToArray();
        var cell = 0;
        for (var column = 0; column < PXReels.ReelCount; column++)
            for (var row = 0; row < PXReels.VisibleRows; row++, cell++)
                table.reels.CellToSymbol(new PXCell(column, row))
                    .SetType(cell < scatters ? PXSymbolType.SymbolScatter : kinds[(column * 2 + row * 5) % kinds.Length]);
        table.reels.FindPayLines();
    }

    /// <summary>The start alert's Start, pressed once it has come in, and the field's slide until it takes picks.</summary>
    public void Start()
    {
        host.RunUntil(() => startAlert.answering, 120);
        host.Step(1.6f);
        host.Click(room.start.collect);
        host.RunUntil(() => bonusGame.enable, 120);
    }

    /// <summary>Every grave raises hands that hold <paramref name="reward"/> only.</summary>
    public void Rig(int grave, PXZLBGRewardTypes reward)
    {
        var hand = GravesDefinition.Of(table.machine).hands[0];
        graves[grave].animations = [GravesOverlay.HandTemplate(table.machine, new HandDefinition { sprite = hand.sprite, rise = hand.rise, rewards = [reward] })];
    }

    public void Open(int grave)
    {
        host.Click(graves[grave]);
        host.Step(0.2f);
    }

    /// <summary>The win alert, come in and counted up; then its Collect.</summary>
    public void CollectWin()
    {
        host.RunUntil(() => winAlert.answering, 240);
        host.Step(2.6f);
        host.Click(room.win.collect);
        host.Step(0.5f);
    }

    /// <summary>The alert that pays the free games' total, once it has counted up; then its Collect.</summary>
    public void CollectFreeGames()
    {
        var alert = table.scene.freeGamesAlert;
        host.RunUntil(() => alert.alert.answering, 240);
        host.Step(2.6f);
        host.Click(alert.collect);
        host.Step(0.5f);
    }

    public void Dispose() => table.Dispose();
}
