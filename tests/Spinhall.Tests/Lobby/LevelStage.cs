/*
 * Builds a small scene with what levelling up needs, so that tests can drive the experience bar
 * without a whole machine. The constructor lays out the parts, and the properties look them up by
 * path in the running host. The paths start with the scene's name, so renaming a part here or in
 * its builder breaks the lookups.
 */
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.Tests.Scenes;

namespace Spinhall.Tests.Lobby;

/// <summary>A top bar with a coin bank, a bet label and the experience bar of a given curve, and its level-up alert.</summary>
sealed class LevelStage : IDisposable
{
    public const string Scene = "Levels";
    public const string Alert = "Levels/LevelUpAlert";
    public const string Collect = Alert + "/Content/Board/Panel/Layout/Collect";
    public const string Double = Alert + "/Content/Board/Panel/Layout/Double";

    public LevelStage(float power, float increasePercent, string? dataFolder = null)
    {
        // The order matters: the alert is built on the bank it pays into, and the bar can be
        // animated only once its alert exists.
        host = Stage.Open(Scene, root =>
        {
            var bank = CoinBank.Build(root, new Vector2(-500f, 480f)).panel;
            UiKit.Text("Bet", root, "40", TextStyles.Value, new Vector2(200f, 60f), new Vector2(-200f, -430f));
            var bar = ExperienceBar.Build(root, new Vector2(560f, 480f));
            var alert = AlertOverlay.BuildLevelUp(root, bank).alert;
            bar.Animate(power, increasePercent, alert);
        }, new HeadlessOptions { dataFolder = dataFolder });
    }

    public HeadlessHost host { get; }
    public PXExperiencePanel panel => host.Find<PXExperiencePanel>("Levels/Experience");
    public PXLevelUpAlert alert => host.Find<PXLevelUpAlert>(Alert);
    public PXBankCoinPanel bank => host.Find<PXBankCoinPanel>("Levels/Balance");
    public RectTransform betLabel => host.Find("Levels/Bet").rectTransform;
    public Label levelText => host.Find<Label>("Levels/Experience/Star/Level");
    public Label percentText => host.Find<Label>("Levels/Experience/Percent");
    public Image fill => host.Find<Image>("Levels/Experience/Fill");
    public GameObject stars => host.Find(Alert + "/Content/TitleArea/Stars");
    public int alertsShown => host.audio.played.Count(c => c == "levelup");

    /// <summary>
    /// Comes from the host's saved game and not from the panels, so tests can compare what is
    /// stored with what is shown.
    /// </summary>
    public PXGameData saved => host.SavedGame();

    public void Dispose() => host.Dispose();
}
