using System.Globalization;
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Gamble;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;

namespace Spinhall.Catalogue;

/// <summary>One part or overlay shown on its own, to be looked at and screenshot: <c>--scene NAME</c>.</summary>
public sealed record Preview(string name, string shows, Action build, IReadOnlyList<string> artFolders);

/// <summary>
/// Every preview. A part is built alone on a stage; an overlay opens over the first machine once its reels
/// stand. Previews write nothing to the save: what they show is not paid.
/// </summary>
public static class Previews
{
    public const string StageName = "Preview";

    /// <summary>A bet beyond a new player's coins, to show the store short of them.</summary>
    const int ShortBet = 10_000;

    /// <summary>Every preview, in the order <c>--help</c> lists them; a new part or overlay is one line here.</summary>
    public static IReadOnlyList<Preview> all { get; } =
    [
        OnStage("TopBar", "the top bar", stage => TopBar.Build(stage, Vector2.Zero, "MACHINE NAME", go => go.AddComponent<PXTopPanel>())),
        OnStage("CoinBank", "the coin bank", stage => CoinBank.Build(stage)),
        OnStage("BetPage", "the bet page on the bottom bar", BetPageOnItsBar),
        OverMachine("WinPresentation", "winning paylines presented on the first machine", PresentWins),
        OverMachine("FreeGamePage", "the free-game page of the bottom bar mid-series", ShowFreeGamePage),
        OverMachine("LevelUpAlert", "a level-up alert counting its reward on the first machine", ShowLevelUp),
        OverMachine("FreeGamesAlert", "the alert that pays a series of free games", ShowFreeGamesTotal),
        OnStage("Cards", "the 52 card faces, suit by suit, and the back", LayOutCards, GambleTable.ArtFolder),
        OverMachine("GambleTable", "a dealt round of the card gamble on the first machine", scene => OpenGamble(scene, pick: false)),
        OverMachine("GambleWin", "a won pick in the card gamble, the winning card risen", scene => OpenGamble(scene, pick: true)),
        OverMachine("MillBonus", "the Divav Uvad mill turning", scene => MillPreview.Open(scene, playOut: false), SceneNames.DivavUvad),
        OverMachine("MillBonusEnd", "the Divav Uvad mill played out to its win alert", scene => MillPreview.Open(scene, playOut: true),
            SceneNames.DivavUvad),
        OverMachine("Paytable", "the first machine's paytable, opened from its info button", scene => scene.paytable.info.Appear()),
        OverMachine("Settings", "the settings panel over the first machine, a second after it opened",
            scene => OnceSettled(scene, s => s.settings.settings.Appear())),
        OverMachine("SettingsMenu", "the pop-up menu under the menu toggle over the first machine",
            scene => OnceSettled(scene, s => s.settings.toggle.isOn = true)),
        OverMachine("GravesStartAlert", "the alert that starts the Rozevaduzo graves bonus", GravesPreviews.StartAlert, SceneNames.Rozevaduzo),
        OverMachine("GravesBonus", "the Rozevaduzo graves bonus with two hands risen", GravesPreviews.TwoHandsRisen, SceneNames.Rozevaduzo),
        OverMachine("GravesWinAlert", "the end of the Rozevaduzo graves bonus, with its totals", GravesPreviews.WinAlert, SceneNames.Rozevaduzo),
        OverMachine("Store", "the coin store open over the first machine", scene => scene.store.store.Appear()),
        OverMachine("StoreShort", "the coin store as a spin the balance cannot pay opens it (a made-up bet, nothing changes)",
            scene => scene.store.store.AppearShort(ShortBet, ShortBet / 5, () => { })),
        OverMachine("BigWin", "a MEGA WIN celebration counting up on the first machine", scene => OnceSettled(scene, CelebrateMegaWin)),
        OverMachine("AutoSpinMenu", "the auto-spin menu open beside the spin button", scene => OnceSettled(scene, s => s.autoSpinMenu.Open())),
        OverMachine("SpinHistory", "the spin history after an evening's play (made-up spins, not saved)", scene => OnceSettled(scene, PlayPreviews.History)),
        OverMachine("SpinStats", "the spin history's STATS charts after an evening's play (made-up figures, not saved)", scene => OnceSettled(scene, PlayPreviews.Stats)),
        OverMachine("RealityCheck", "the reality check's reminder after an hour and a quarter", scene => OnceSettled(scene, PlayPreviews.RealityCheck)),
        OverMachine("PlayOptions", "the settings panel turned to its play options", scene => OnceSettled(scene, OpenPlayOptions)),
        OverMachine("Missions", "the daily missions panel, one mission ready to collect (made-up missions, not saved)",
            scene => OnceSettled(scene, GoalsPreviews.Missions)),
        OverMachine("TrophyRoom", "the trophy room with trophies at each tier, one to collect (made-up, not saved)",
            scene => OnceSettled(scene, GoalsPreviews.TrophyRoom)),
        OverMachine("TrophyToast", "the toast of a trophy's tier earned, over the first machine (made-up, not saved)",
            scene => OnceSettled(scene, GoalsPreviews.TrophyToast)),
        .. ClassicMachines.rows.Select(row =>
            OverMachine(row.scene + "Award", $"the scatter award alert of {row.title}", ShowAward, row.scene)),
        OnStage("BonusWheel", "the lobby's bonus wheel mid-spin", LobbyPreviews.WheelMidSpin, "lobby"),
        OnStage("DailyReward", "the lobby's daily reward row with its fourth day marked", LobbyPreviews.DailyReward, "lobby"),
        OnStage("LeaveHall", "the question Escape asks in the lobby before the game ends", LobbyPreviews.LeaveHall, "lobby"),
    ];

    /// <summary>Adds every preview to the catalogue; a preview may not take the name of a scene.</summary>
    public static SceneCatalog AddPreviews(this SceneCatalog catalog)
    {
        foreach (var preview in all)
        {
            if (catalog.Contains(preview.name)) throw new InvalidOperationException($"The preview \"{preview.name}\" has the name of a scene.");
            catalog.AddRoom(preview.name, preview.build, [.. preview.artFolders]);
        }
        return catalog;
    }

    /// <summary>The scenes and previews <c>--scene</c> opens, one a line, for the help text.</summary>
    public static string Listing()
    {
        var scenes = GameScenes.Create().names;
        var width = all.Max(p => p.name.Length) + 2;
        return "Scenes: " + string.Join(", ", scenes) + Environment.NewLine + "Previews:" + Environment.NewLine
            + string.Join(Environment.NewLine, all.Select(p => "  " + p.name.PadRight(width) + p.shows));
    }

    /// <summary>A part built on the backdrop, centred, with the shared art.</summary>
    static Preview OnStage(string name, string shows, Action<GameObject> build, params string[] artFolders) =>
        new(name, shows, () =>
        {
            var stage = UiKit.Node(StageName, null, Vector2.Zero, UiKit.ScreenSize);
            UiKit.Picture("Backdrop", stage, "shared/backdrop");
            build(stage);
        }, ["shared", .. artFolders]);

    /// <summary>An overlay opened over a machine, the first unless named, once its reels stand.</summary>
    static Preview OverMachine(string name, string shows, Action<MachineScene> open, string? scene = null)
    {
        var row = scene == null ? GameScenes.machines.First() : GameScenes.machines.First(r => r.scene == scene);
        return new(name, shows, () =>
        {
            var room = MachineRoom.Build(row, MachineDefinition.Load(row.scene), GameScenes.Hall());
            // What the preview's reels win and the free games it plays belong to no one: nothing is owed for them.
            room.bottomBar.panel.owedKey = "";
            var step = room.gameObject.AddComponent<WhenReady>();
            step.ready = () => room.reels.enable;
            step.action = () => open(room);
        }, MachineRoom.ArtFolders(row, MachineDefinition.ArtFolderOf(row.scene)));
    }

    static void BetPageOnItsBar(GameObject stage)
    {
        var machine = MachineDefinition.Load(GameScenes.machines.First().scene);
        var bar = UiKit.Picture("BottomBar", stage, "shared/bottombar").gameObject;
        var panel = bar.AddComponent<PXBottomPanel>();
        panel.minBet = machine.minBet;
        panel.maxStep = machine.maxStep;
        BetPage.Build(bar, new Vector2(1000f, 170f), panel);
    }

    /// <summary>Opens the overlay a second after the machine opened, as a player who has looked at it first would.</summary>
    static void OnceSettled(MachineScene scene, Action<MachineScene> open) => Tween.DelayedCall(scene.gameObject, 1f, () => open(scene));

    static void OpenPlayOptions(MachineScene scene)
    {
        scene.settings.settings.Appear();
        scene.settings.settings.board.Find("PlayOptionsButton")!.GetComponent<Button>()!.onClick.Invoke();
    }

    /// <summary>Only shown: the celebration never pays, so a win of 75 times the bet is safe to count up.</summary>
    static void CelebrateMegaWin(MachineScene scene)
    {
        var bet = scene.bottomBar.panel.totalBet;
        scene.bottomBar.win.value.text = PXUtilities.FormatNumber(bet * 75f);
        scene.bigWin.Celebrate(bet * 75f, bet);
    }

    /// <summary>Each visible row shows one of the best-paying kinds, so many paylines win at once.</summary>
    static void PresentWins(MachineScene scene)
    {
        var kinds = scene.machine.symbols
            .Where(s => s.type is not (PXSymbolType.SymbolWild or PXSymbolType.SymbolScatter))
            .OrderByDescending(s => s.reward.LastOrDefault())
            .Select(s => s.type)
            .ToArray();
        var reels = scene.reels;
        for (var column = 0; column < PXReels.ReelCount; column++)
            for (var row = 0; row < PXReels.VisibleRows; row++)
                reels.CellToSymbol(new PXCell(column, row)).SetType(kinds[row % kinds.Length]);
        var evaluation = PXFindMatchManager.instance!;
        var paylines = evaluation.GetPayLines(reels.lines, reels.CellToSymbol);
        var amount = evaluation.WinAmountForPaylines(paylines, PXFindMatchManager.LineBet(scene.bottomBar.panel.totalBet, reels.lines.Length));
        // Shown, not paid: the pending win stays empty, so nothing reaches the bank.
        scene.bottomBar.win.value.text = amount.ToString(CultureInfo.CurrentCulture);
        scene.reelsArea.presentation.StartAnimatePlayLines(paylines, null);
    }

    /// <summary>The page as a series shows it; only the labels are set, so nothing is paid.</summary>
    static void ShowFreeGamePage(MachineScene scene)
    {
        var page = scene.bottomBar.freeGames;
        page.spinsLeft.SetActive(true);
        page.spins.text = 8.ToString(CultureInfo.CurrentCulture);
        page.win.text = 1250.ToString(CultureInfo.CurrentCulture);
        if (page.panel is PXLFFreeGamePanel multiplied)
        {
            multiplied.multiplier = 3;
            multiplied.totalBet = scene.bottomBar.panel.totalBet;
        }
        scene.bottomBar.pages.GoToPage(BottomBar.FreeGamePageIndex, animate: false);
    }

    /// <summary>
    /// The award of three scatters, with no bank behind it or behind the free games it starts: collecting it plays
    /// them, but pays nothing.
    /// </summary>
    static void ShowAward(MachineScene scene)
    {
        var award = (CSPXWinAlert)scene.bonus!;
        award.coinPanel = null;
        scene.freeGamesAlert.alert.coinPanel = null;
        scene.reels.BonusGame(3);
    }

    /// <summary>Level 7's alert, with no bank behind it: collecting or quitting pays nothing.</summary>
    static void ShowLevelUp(MachineScene scene)
    {
        var alert = scene.levelUpAlert.alert;
        alert.coinPanel = null;
        alert.Appear(7, null);
    }

    static void ShowFreeGamesTotal(MachineScene scene)
    {
        var alert = scene.freeGamesAlert.alert;
        alert.coinPanel = null;
        alert.AppearWithReward(12840f, null);
    }

    /// <summary>One row per suit from the Two to the Ace, and the back below them.</summary>
    static void LayOutCards(GameObject stage)
    {
        const float scale = 0.55f;
        var pitch = new Vector2(140f, 190f);
        for (var s = 0; s < PXCardValue.SuitCount; s++)
            for (var r = 0; r < PXCardValue.RankCount; r++)
            {
                var at = new Vector2((r - 6f) * pitch.X, (2f - s) * pitch.Y);
                UiKit.Picture("Card", stage, GambleTable.SpriteName(new PXCardValue((PXSuit)s, (PXRank)r)), at, scale);
            }
        UiKit.Picture("Back", stage, "cards/back", new Vector2(0f, -2f * pitch.Y), scale);
    }

    /// <summary>
    /// The gamble opened on a stake the panel never held, with no bank behind its alert and no claim on the bank at
    /// quitting, so nothing is paid. With <paramref name="pick"/> the best face-down card is turned once dealt,
    /// made to beat the dealer if the deal gave none that does.
    /// </summary>
    static void OpenGamble(MachineScene scene, bool pick)
    {
        var table = scene.gamble ?? throw new InvalidOperationException($"{scene.row.scene} has no gamble.");
        table.alert.alert.coinPanel = null;
        table.gamble.Appear(1250f, null);
        scene.bottomBar.panel.staked = null;
        if (!pick) return;
        var step = scene.gameObject.AddComponent<WhenReady>();
        step.ready = () => table.gamble.currentContent?.enable == true;
        step.action = () =>
        {
            var content = table.gamble.currentContent!;
            var best = content.cards.Skip(1).MaxBy(c => c.cardValue.rankIndex)!;
            if (best.cardValue.rankIndex <= content.dealer.cardValue.rankIndex)
                best.cardValue = new PXCardValue(best.cardValue.suit, PXRank.Ace);
            best.OnClick();
        };
    }

    /// <summary>Runs an action once, on the first frame its condition holds.</summary>
    sealed class WhenReady : Component
    {
        public Func<bool> ready = () => true;
        public Action action = () => { };
        bool _done;

        protected override void Update()
        {
            if (_done || !ready()) return;
            _done = true;
            action();
        }
    }
}
