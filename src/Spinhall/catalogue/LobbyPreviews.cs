using System.Numerics;
using Spinhall.Lobby;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Catalogue;

/// <summary>The lobby's gifts on their own, to look at: they show, and pay and save nothing.</summary>
public static class LobbyPreviews
{
    /// <summary>Turns a wheel's worth of prizes so slowly that it never comes to rest, so no prize is shown or paid.</summary>
    const int EndlessTurns = 400;
    const float EndlessSeconds = 600f;
    /// <summary>Where the wheel is caught: between two sectors, clearly on its way.</summary>
    const float CaughtAt = 131f;
    const int PreviewSector = 3;

    public static void WheelMidSpin(GameObject stage)
    {
        UiKit.Picture("Hall", stage, "lobby/background");
        var panel = WheelPanel.Build(stage, CoinBank.Build(stage, new Vector2(-700f, 480f)).panel);
        panel.alert.alert.coinPanel = null;
        var wheel = panel.wheel;
        wheel.rotate = EndlessTurns;
        wheel.duration = EndlessSeconds;
        wheel.wheel.localRotationZ = CaughtAt;
        Tween.DelayedCall(stage, 0.05f, wheel.Appear);
        // Turned without a spin's claim: the preview saves no prize and no wait.
        Tween.DelayedCall(stage, 0.6f, () => wheel.TurnTo(PreviewSector));
    }

    /// <summary>The row as it looks on the fourth day, with Collect shown but not live.</summary>
    public static void DailyReward(GameObject stage)
    {
        UiKit.Picture("Hall", stage, "lobby/background");
        var row = DailyRewardRow.Build(stage, CoinBank.Build(stage, new Vector2(-700f, 480f)).panel);
        row.enabled = false;
        row.days[3].toggle.isOn = true;
    }

    /// <summary>The question Escape asks in the lobby, over the hall.</summary>
    public static void LeaveHall(GameObject stage)
    {
        UiKit.Picture("Hall", stage, "lobby/background");
        var question = LeaveHallScreen.Build(stage);
        Tween.DelayedCall(stage, 0.05f, question.Appear);
    }
}
