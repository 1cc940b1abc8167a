using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.Machines;

/// <summary>
/// A machine scene in a headless host, with the paths a player presses and the parts a player reads. The
/// reels stop 2.9 s after a spin starts, so a press followed by 3 s shows the result.
/// </summary>
sealed class SlotTable : IDisposable
{
    public const string Spin = "Machine/BottomBar/Spin";
    public const string BetUp = "Machine/BottomBar/Pages/Content/BetPage/BetUp";
    public const string BetDown = "Machine/BottomBar/Pages/Content/BetPage/BetDown";
    public const string BetMax = "Machine/BottomBar/Pages/Content/BetPage/BetMax";
    public const string Lobby = "Machine/TopBar/Lobby";
    public const string Store = "Machine/TopBar/Store";
    public const float SpinSeconds = 3f;

    public SlotTable(int seed = 1, float? bank = null, SceneCatalog? catalog = null, string scene = SevenSlotsScene.Name)
    {
        host = new HeadlessHost(catalog ?? GameScenes.Create(), new HeadlessOptions { seed = seed });
        host.LoadScene(scene);
        host.Step(0.5f);
        if (bank is { } coins) this.coins.bank = coins;
    }

    public HeadlessHost host { get; }
    public MachineDefinition machine { get; } = MachineDefinition.Load(SevenSlotsScene.Name);
    public PXReels reels => host.Find<PXReels>("Machine/ReelsArea/Container");
    public PXBottomPanel panel => host.Find<PXBottomPanel>("Machine/BottomBar");
    public PXBankCoinPanel coins => host.Find<PXBankCoinPanel>("Machine/TopBar/Balance");
    public PXFreeGamePanel freeGames => host.Find<PXFreeGamePanel>("Machine/BottomBar/Pages/Content/FreeGamePage");
    public PXTopPanel topPanel => host.Find<PXTopPanel>("Machine/TopBar");
    public Image line => host.Find<Image>("Machine/ReelsArea/Container/Line");
    public PXReelsAnimation presentation => host.Find<PXReelsAnimation>("Machine/ReelsArea/Container");
    public Label winLabel => host.Find<Label>("Machine/BottomBar/Win/Value");
    public Label betLabel => host.Find<Label>("Machine/BottomBar/Pages/Content/BetPage/Bet/Value");
    public Label balanceLabel => host.Find<Label>("Machine/TopBar/Balance/Amount");
    public Button spinButton => host.Find<Button>(Spin);

    /// <summary>The line numbers being presented, the scatter payline as 0.</summary>
    public int[] presentedLines => presentation.presented?.Select(p => p.line?.number ?? 0).ToArray() ?? [];

    /// <summary>Times "spin_start" has played: one per spin that turned the reels.</summary>
    public int spinsStarted => host.audio.Source("spin_start")!.playCount;

    /// <summary>The visible grid as the evaluation reads it, [column, row].</summary>
    public Grid grid
    {
        get
        {
            var cells = new PXSymbol[PXReels.ReelCount, PXReels.VisibleRows];
            for (var c = 0; c < PXReels.ReelCount; c++)
                for (var r = 0; r < PXReels.VisibleRows; r++)
                    cells[c, r] = reels.CellToSymbol(new PXCell(c, r));
            return new Grid(cells);
        }
    }

    /// <summary>A click on the spin button and the time the reels take to stop.</summary>
    public void SpinOnce()
    {
        host.Click(Spin);
        host.Step(SpinSeconds);
    }

    /// <summary>The bank as the save file holds it now.</summary>
    public float savedCoins => SaveFileReader.Decode(File.ReadAllBytes(Path.Combine(host.dataPath, PXGameSettings.FileName))).coins;

    public void Dispose() => host.Dispose();
}

/// <summary>A resting grid: each cell's kind as evaluated and the kind it was drawn as.</summary>
sealed class Grid(PXSymbol[,] cells)
{
    public PXSymbolType Kind(int column, int row) => cells[column, row].type;

    public PXSymbolType Drawn(int column, int row) => cells[column, row].curr!.type;

    public int scatters
    {
        get
        {
            var n = 0;
            foreach (var s in cells) if (s.type == PXSymbolType.SymbolScatter) n++;
            return n;
        }
    }
}
