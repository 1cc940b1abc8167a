using Spinhall.Machines;
using Spinhall.Machines.DivavUvad;
using Spinhall.Platform;

namespace Spinhall.Catalogue;

/// <summary>
/// Takes a Divav Uvad machine straight into its mill for a look at the bonus: the bonus of three scatters opens,
/// its start is taken, and the mill turns once, or plays out to the win alert. No bank stands behind the bonus, so
/// neither collecting nor quitting pays anything.
/// </summary>
public sealed class MillPreview : Component
{
    const int Scatters = 3;
    /// <summary>Long enough for the start alert to have come in.</summary>
    const float StartAfter = 1.6f;

    PXLFReels _reels = null!;
    bool _playOut;
    bool _spun;

    PXLFBonusGame bonus => _reels.alert.bonusGame;

    public static void Open(MachineScene scene, bool playOut)
    {
        var preview = scene.gameObject.AddComponent<MillPreview>();
        preview._reels = (PXLFReels)scene.reels;
        preview._playOut = playOut;
        preview.bonus.alert.coinPanel = null;
        preview._reels.BonusGame(Scatters);
        Tween.DelayedCall(scene.gameObject, StartAfter, preview._reels.alert.OnStart);
    }

    protected override void Update()
    {
        if (!bonus.active || bonus.running || bonus.millSpins <= 0 || (_spun && !_playOut)) return;
        _spun = true;
        bonus.OnSpin();
    }
}
