using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.Tests.Scenes;

namespace Spinhall.Tests.Lobby;

/// <summary>
/// A screen with a coin bank, a button beneath, and two reward alerts built as every screen builds them: one
/// paying into the bank, one with no bank. Presses go through the real input path.
/// </summary>
sealed class AlertStage : IDisposable
{
    public const string Scene = "Stage";
    public const string Alert = "Stage/RewardAlert";
    public const string Unpaid = "Stage/UnpaidAlert";
    public const string Beneath = "Stage/Beneath";
    public const float StartCoins = 2500f;

    public static string Collect(string alert = Alert) => alert + "/Content/Board/Panel/Layout/Collect";
    public static string Double(string alert = Alert) => alert + "/Content/Board/Panel/Layout/Double";
    public static string Share(string alert = Alert) => alert + "/Content/Board/Panel/Layout/Share";

    public AlertStage(Action<SimulatedAds>? ads = null, string? dataFolder = null)
    {
        host = Stage.Open(Scene, root =>
        {
            var beneath = UiKit.Button("Beneath", root, "shared/button_green", new Vector2(-880f, 480f));
            beneath.onClick.AddListener(() => beneathClicks++);
            var bank = CoinBank.Build(root, new Vector2(-500f, 480f)).panel;
            AlertOverlay.Build<PXAlertRewardAnim>(root, "RewardAlert", "BIG WIN", "TOTAL WIN", bank);
            AlertOverlay.Build<PXAlertRewardAnim>(root, "UnpaidAlert", "BIG WIN", "TOTAL WIN", null);
        }, new HeadlessOptions { dataFolder = dataFolder }, host => ads?.Invoke(host.ads));
    }

    public HeadlessHost host { get; }
    public int beneathClicks { get; private set; }
    public PXAlertRewardAnim alert => host.Find<PXAlertRewardAnim>(Alert);
    public PXAlertRewardAnim unpaid => host.Find<PXAlertRewardAnim>(Unpaid);
    public PXBankCoinPanel bank => host.Find<PXBankCoinPanel>("Stage/Balance");
    public Label rewardLabel(string alert = Alert) => host.Find<Label>(alert + "/Content/Board/Panel/Reward");
    public CanvasGroup canvas(string alert = Alert) => host.Find<CanvasGroup>(alert);
    public bool Visible(string path) => host.Find(path).activeInHierarchy;

    public float savedCoins => host.SavedGame().coins;

    /// <summary>Shows the alert with a reward and waits until the count-up has ended (0.5 s ribbon, 1 s count).</summary>
    public void Show(float reward, PXAlertRewardAnim? which = null)
    {
        (which ?? alert).AppearWithReward(reward, null);
        host.Step(1.6f);
    }

    public void Dispose() => host.Dispose();
}
