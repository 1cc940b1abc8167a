using Spinhall.Catalogue;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Machines.DivavUvad;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.Tests.Scenes;

namespace Spinhall.Tests.Machines;

/// <summary>
/// A machine scene in a headless host, with the buttons a player presses and the parts a player reads, reached
/// through the scene's named parts. Every machine of the catalogue is in <see cref="Machines"/>, so a new machine
/// row runs each test that takes its machine from there. The reels stop 2.9 s after a spin starts, so a press
/// followed by 3 s shows the result.
/// </summary>
sealed class SlotTable : IDisposable
{
    public const float SpinSeconds = 3f;

    /// <summary>The scene name of every machine in the catalogue.</summary>
    public static TheoryData<string> Machines => new(GameScenes.machines.Select(row => row.scene));

    /// <summary>Each case of <paramref name="cases"/> on every machine, the machine first.</summary>
    public static IEnumerable<object[]> OnEveryMachine(params object[][] cases) =>
        from row in GameScenes.machines from c in cases select c.Prepend(row.scene).ToArray();

    public SlotTable(string machine = SceneNames.SevenSlots, int seed = 1, float? bank = null, SceneCatalog? catalog = null,
        string? dataFolder = null)
    {
        host = new HeadlessHost(catalog ?? GameScenes.Create(), new HeadlessOptions { seed = seed, dataFolder = dataFolder });
        host.LoadScene(machine);
        host.Step(0.5f);
        scene = host.Find<MachineScene>();
        if (bank is { } coins) this.coins.bank = coins;
    }

    /// <summary>
    /// The first seed from 1 whose first spin on <paramref name="machine"/> gives a result <paramref name="wanted"/>
    /// takes, for a test that needs such a result in front of it: which grid a seed draws is the draw's business.
    /// </summary>
    public static int SeedWhoseFirstSpin(Func<SlotTable, bool> wanted, string machine = SceneNames.SevenSlots)
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            using var table = new SlotTable(machine, seed, bank: 100_000f);
            table.SpinOnce();
            if (wanted(table)) return seed;
        }
        throw new InvalidOperationException($"no seed's first spin on {machine} gives the result wanted");
    }

    /// <summary>A first spin that wins on its paylines alone, short of a big win and with no bonus.</summary>
    public static bool WinsPlainly(SlotTable table) =>
        table.panel.win > 0f && !table.scene.bigWin.showing && table.grid.scatters < 3;

    public HeadlessHost host { get; }
    public MachineScene scene { get; private set; }
    public MachineDefinition machine => scene.machine;
    public PXReels reels => scene.reels;
    public PXBottomPanel panel => scene.bottomBar.panel;
    public PXBankCoinPanel coins => scene.topBar.coins.panel;
    public PXFreeGamePanel freeGames => scene.bottomBar.freeGames.panel;
    public PXTopPanel topPanel => scene.topBar.panel;
    public Image line => scene.reelsArea.line;
    public PXReelsAnimation presentation => scene.reelsArea.presentation;
    public Label winLabel => scene.bottomBar.win.value;
    public Label betLabel => scene.bottomBar.bet.bet.value;
    public Label balanceLabel => scene.topBar.coins.amount;
    public Button spinButton => scene.bottomBar.spin.button;
    public Label spinLabel => scene.bottomBar.spin.label;
    public Button betUp => scene.bottomBar.bet.up;
    public Button betDown => scene.bottomBar.bet.down;
    public Button betMax => scene.bottomBar.bet.max;
    public Button lobby => scene.topBar.lobby;

    /// <summary>The line numbers being presented, the scatter payline as 0.</summary>
    public int[] presentedLines => presentation.presented?.Select(p => p.line?.number ?? 0).ToArray() ?? [];

    /// <summary>Times the spin start sound has played: one per spin that turned the reels.</summary>
    public int spinsStarted => host.audio.Source(GameSounds.SpinStart)!.playCount;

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

    /// <summary>
    /// Starts free games of <paramref name="spins"/> spins the way the machine's bonus leaves them: a machine whose
    /// free games take their spins from its bonus game gets them there; a classic machine's award is overruled.
    /// </summary>
    public void StartFreeGames(int spins)
    {
        if (scene.bonus is PXLFBonusGame mill) mill.freeSpins = spins;
        if (scene.bonus is PXZLBonusGame graves) graves.freeSpins = spins;
        reels.freeGame = true;
        // The first free spin comes a second later, so this count replaces the one a classic award set.
        freeGames.freeSpins = spins;
    }

    /// <summary>Leaves for another machine in the same run, as the lobby would take the player there.</summary>
    public void Open(string machine)
    {
        host.LoadScene(machine);
        host.Step(0.5f);
        scene = host.Find<MachineScene>();
    }

    /// <summary>
    /// A click on the spin button and the time the reels take to stop. An alert in the way (a level reached) is
    /// collected first, and a big-win celebration clicked away, as a player must before the spin button can be
    /// pressed again.
    /// </summary>
    public void SpinOnce()
    {
        CollectRewards();
        SkipBigWin();
        host.Click(spinButton);
        host.Step(SpinSeconds);
    }

    /// <summary>Clicks a showing big-win celebration away: the first click ends its count, the second closes it.</summary>
    public void SkipBigWin()
    {
        var celebration = scene.bigWin;
        for (var click = 0; click < 2 && celebration.showing; click++) host.Click(celebration.gameObject);
        host.RunUntil(() => !celebration.showing, 60);
    }

    /// <summary>
    /// Frames until <paramref name="done"/>, answering what comes up over the machine as a player would: a big-win
    /// celebration is clicked away and an alert collected (see <see cref="CollectRewards"/>).
    /// </summary>
    public void PlayUntil(Func<bool> done, int maxSeconds)
    {
        for (var frame = 0; frame < maxSeconds * 60; frame++)
        {
            if (done()) return;
            SkipBigWin();
            CollectRewards();
            host.Frame();
        }
        throw new TimeoutException($"not done within {maxSeconds} s of play");
    }

    /// <summary>The rewards of every alert collected so far by <see cref="CollectRewards"/>.</summary>
    public float rewardsCollected { get; private set; }

    /// <summary>
    /// Lets any open reward alert finish counting, collects it, waits for it to fade and answers what it paid. A
    /// classic machine's award is collected first and its free games played out, so that the total they won is
    /// among what is collected.
    /// </summary>
    public float CollectRewards()
    {
        var paid = 0f;
        if (award is { answering: true } open)
        {
            paid += Collect(open, awardCollect!);
            host.RunUntil(() => !reels.freeGame, 60 * 60 * 5);
        }
        paid += Collect(scene.levelUpAlert.alert, scene.levelUpAlert.collect);
        paid += Collect(scene.freeGamesAlert.alert, scene.freeGamesAlert.collect);
        rewardsCollected += paid;
        return paid;
    }

    /// <summary>Collects an open level-up alert as <see cref="CollectRewards"/> does, and nothing else.</summary>
    public float CollectLevelUp() => Collect(scene.levelUpAlert.alert, scene.levelUpAlert.collect);

    float Collect(PXAlertRewardAnim alert, Button collect)
    {
        if (!alert.answering) return 0f;
        host.RunUntil(() => !Tween.IsTweening(alert.ribbon.gameObject) && !Tween.IsTweening(alert.rewardLabel!.gameObject), 60 * 3);
        var reward = alert.reward;
        host.Click(collect);
        host.RunUntil(() => !alert.active, 60);
        return reward;
    }

    /// <summary>A classic machine's scatter award, or null on a machine of another family.</summary>
    public CSPXWinAlert? award => scene.bonus as CSPXWinAlert;

    public Button? awardCollect => award?.gameObject.Find(AwardCollectPath)?.GetComponent<Button>();

    const string AwardCollectPath = "Content/Board/Panel/Layout/Collect";

    /// <summary>The bank as the save file holds it now.</summary>
    public float savedCoins => host.SavedGame().coins;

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
