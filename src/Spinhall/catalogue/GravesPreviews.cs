using Spinhall.Machines;
using Spinhall.Machines.Rozevaduzo;

namespace Spinhall.Catalogue;

/// <summary>
/// The graves bonus as the previews show it. Nothing shown is paid: the alerts are cut off from the coin bank
/// and their Collect does nothing.
/// </summary>
public static class GravesPreviews
{
    const int Graves = 3;
    /// <summary>The graves the preview opens, once the field is in place.</summary>
    static readonly int[] Opened = [1, 3];

    public static void TwoHandsRisen(MachineScene scene)
    {
        var room = Unpaid(scene);
        room.bonusGame.Appear(Graves);
        Platform.Tween.DelayedCall(scene.gameObject, PXZLBonusGame.MoveSeconds + 0.1f, () =>
        {
            foreach (var grave in Opened) room.overlay.graves[grave].enable = true;
        });
    }

    /// <summary>A bonus that found 1000 coins, 8 more free spins and a multiplier step of 2.</summary>
    public static void WinAlert(MachineScene scene)
    {
        var room = Unpaid(scene);
        room.bonusGame.coins = 1000;
        room.bonusGame.freeSpins = 13;
        room.bonusGame.multiplier = 2;
        room.win.alert.Appear(null);
    }

    public static void StartAlert(MachineScene scene)
    {
        var room = Unpaid(scene);
        room.start.alert.graveCount = Graves;
        room.start.alert.Appear(null);
    }

    static GravesScene Unpaid(MachineScene scene)
    {
        var room = scene.GetComponent<GravesScene>()!;
        room.win.alert.coinPanel = null;
        room.win.collect.onClick.RemoveAllListeners();
        room.start.collect.onClick.RemoveAllListeners();
        return room;
    }
}
