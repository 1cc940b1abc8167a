using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Scenes.Kit;
using Spinhall.Store;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// What every room with a top bar carries on its modal layer: the coin store, the spin history, the menu with the
/// settings panel and its play options, the reality check, and the daily missions with the alert that pays them. A
/// room builds it with one call, so an overlay every room should have is one more line in <see cref="Build"/>.
/// </summary>
public sealed class RoomShell
{
    /// <summary>The coin store, opened by the top bar's BUY button and by a spin that finds too few coins.</summary>
    public required StoreOverlay store { get; init; }
    /// <summary>The spin history, opened from the top bar.</summary>
    public required SpinHistoryScreen history { get; init; }
    /// <summary>The top bar's menu toggle, its pop-up menu and the full settings panel.</summary>
    public required SettingsMenu settings { get; init; }
    /// <summary>The settings panel's page of play options: turbo, reduced motion, the reality check.</summary>
    public required PlayOptionsControls playOptions { get; init; }
    /// <summary>The reminder of the session's time, spins and coins, at the interval the player chose.</summary>
    public required RealityCheck realityCheck { get; init; }
    /// <summary>The day's missions, opened from the top bar, and the alert that pays one.</summary>
    public required MissionsPanel missions { get; init; }
    /// <summary>The trophy room, reached from the missions panel, and the toast of a tier earned.</summary>
    public required TrophyRoom trophies { get; init; }

    public static RoomShell Build(RoomLayers layers, TopBar topBar, Hall hall)
    {
        var modal = layers[RoomLayer.Modal];
        var store = StoreOverlay.Build(modal, topBar);
        var history = HistoryOverlay.Build(modal, topBar, hall);
        var settings = SettingsMenu.Build(modal, topBar);
        var playOptions = PlayOptionsPage.AddTo(settings);
        var realityCheck = RealityCheckOverlay.Build(modal, history);
        var missions = MissionsOverlay.Build(modal, topBar, topBar.coins.panel);
        var trophies = TrophyRoomOverlay.Build(modal, layers[RoomLayer.TopBar], missions);
        return new RoomShell
        {
            store = store, history = history, settings = settings, playOptions = playOptions, realityCheck = realityCheck, missions = missions,
            trophies = trophies,
        };
    }

    /// <summary>No spin starts beneath the store or the reminder: the next one, ordered auto-spin included, waits until they close.</summary>
    public void HoldSpins(PXReels reels)
    {
        reels.WaitWhileShown(store.store.shownChanged, store.store, stopsAutoSpin: false);
        reels.WaitWhileShown(realityCheck.shownChanged, realityCheck, stopsAutoSpin: false);
        reels.WaitWhileShown(missions.alert.alert.shownChanged, missions.alert.alert, stopsAutoSpin: false);
    }
}
