using Spinhall.Machines;
using Spinhall.Machines.DivavUvad;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Tests.Machines.DivavUvad;

/// <summary>
/// Divav Uvad in a headless host, with the mill bonus's buttons and labels. Tests may say what the sectors under
/// the arrows hold: the prize follows from the stop sector and the sectors' rewards when the wheel stops, so a
/// spin's sectors can be arranged around the stop it drew.
/// </summary>
sealed class MillTable : IDisposable
{
    /// <summary>A mill spin's turn and a little more.</summary>
    public const float TurnSeconds = PXLFBGMill.TurnSeconds + 0.1f;

    public MillTable(int seed = 1, float? bank = null, SceneCatalog? catalog = null, string scene = SceneNames.DivavUvad, string? dataFolder = null)
        : this(new SlotTable(scene, seed, bank, catalog, dataFolder))
    {
    }

    /// <summary>The mill's parts of a Divav Uvad table already open; disposing this disposes the table.</summary>
    public MillTable(SlotTable slots)
    {
        this.slots = slots;
        game = (PXLFBonusGame)slots.scene.bonus!;
    }

    public SlotTable slots { get; }
    public HeadlessHost host => slots.host;
    public PXLFBonusGame game { get; }
    public PXLFReels reels => (PXLFReels)slots.reels;
    public PXLFBGMill mill => game.mill;
    public PXLFBGStartAlert startAlert => reels.alert;
    public PXLFBSWinAlert winAlert => game.alert;
    public PXLFFreeGamePanel freeGames => (PXLFFreeGamePanel)slots.freeGames;
    public Button millSpin => ButtonAt($"{MillBonus.OverlayName}/Board/Spin");
    public Button startButton => ButtonAt("MillStartAlert/Content/Board/Panel/Layout/Collect");
    public Button collectButton => ButtonAt("MillWinAlert/Content/Board/Panel/Layout/Collect");

    Button ButtonAt(string path) => slots.scene.layers[RoomLayer.Bonus].Find(path)!.GetComponent<Button>()!;
    public int shownArrows => mill.arrows.Count(a => a.gameObject.activeSelf);
    public int wheelTurns => host.audio.Source(GameSounds.BicycleWheel)!.playCount;

    /// <summary>The bonus a spin with <paramref name="scatters"/> scatters opens, up to its first mill spin.</summary>
    public void OpenBonus(int scatters)
    {
        reels.BonusGame(scatters);
        host.Step(AlertSeconds);
        host.Click(startButton);
        host.Step(0.5f);
    }

    /// <summary>An alert's ribbon unrolls and its board slides into place.</summary>
    public const float AlertSeconds = 1.6f;

    /// <summary>
    /// Presses the mill's spin button and, before the wheel stops, gives the sector <c>k</c> places on from the stop
    /// the reward <paramref name="at"/>(k): offset 0 lies under the first arrow, 3 under the second, and so on.
    /// </summary>
    public void Spin(Func<int, PXLFBGRewardTypes> at)
    {
        host.Click(millSpin);
        var count = mill.rewards.Count;
        for (var i = 0; i < count; i++) mill.rewards[i].type = at(((i - mill.stopIdx) % count + count) % count);
        host.Step(TurnSeconds);
    }

    /// <summary>A spin whose arrows win the given rewards in turn, every other sector paying 500 coins.</summary>
    public void Spin(params PXLFBGRewardTypes[] underArrows) =>
        Spin(k => k % MillRules.ArrowSpacing == 0 && k / MillRules.ArrowSpacing < underArrows.Length
            ? underArrows[k / MillRules.ArrowSpacing]
            : PXLFBGRewardTypes.Coins_500);

    /// <summary>Waits for the win alert to finish counting and presses Collect.</summary>
    public void Collect()
    {
        host.RunUntil(() => winAlert.answering && !Tween.IsTweening(winAlert.ribbon.gameObject)
            && !Tween.IsTweening(winAlert.rewardLabel!.gameObject), 60 * 5);
        host.Click(collectButton);
    }

    /// <summary>What one winning free spin paid: its paylines in line bets, read off the grid as it was priced, and what it added.</summary>
    public readonly record struct FreeWin(float multiple, float added);

    /// <summary>Plays the free games to their end, frame by frame; answers the spins played and each win as it was added.</summary>
    public (int spins, List<FreeWin> wins) PlayFreeGames()
    {
        var wins = new List<FreeWin>();
        var started = slots.spinsStarted;
        host.RunUntil(() => reels.freeGame, 60);
        var total = freeGames.win;
        for (var frame = 0; reels.freeGame && frame < 60 * 600; frame++)
        {
            host.Frame();
            if (freeGames.win == total) continue;
            // A win is shown before the next spin starts, so the grid is still the one it was priced on.
            wins.Add(new FreeWin(HandEvaluation.Evaluate(slots.grid, slots.machine, freeGame: true).multipliers, freeGames.win - total));
            total = freeGames.win;
        }
        return (slots.spinsStarted - started, wins);
    }

    public void Dispose() => slots.Dispose();
}
