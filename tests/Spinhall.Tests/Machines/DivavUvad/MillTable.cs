using Spinhall.Machines.DivavUvad;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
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

    public MillTable(int seed = 1, float? bank = null, SceneCatalog? catalog = null, string scene = SceneNames.DivavUvad)
    {
        slots = new SlotTable(scene, seed, bank, catalog);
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
    public Button millSpin => slots.scene.gameObject.Find($"{MillBonus.OverlayName}/Board/Spin")!.GetComponent<Button>()!;
    public int shownArrows => mill.arrows.Count(a => a.gameObject.activeSelf);
    public int wheelTurns => host.audio.Source(GameSounds.BicycleWheel)!.playCount;

    /// <summary>The bonus a spin with <paramref name="scatters"/> scatters opens, up to its first mill spin.</summary>
    public void OpenBonus(int scatters)
    {
        reels.BonusGame(scatters);
        host.Step(1.6f);
        startAlert.OnStart();
        host.Step(0.5f);
    }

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
        Spin(k => k % PXLFMillRules.ArrowSpacing == 0 && k / PXLFMillRules.ArrowSpacing < underArrows.Length
            ? underArrows[k / PXLFMillRules.ArrowSpacing]
            : PXLFBGRewardTypes.Coins_500);

    public void Dispose() => slots.Dispose();
}
