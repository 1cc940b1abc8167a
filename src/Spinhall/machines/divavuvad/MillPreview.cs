using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// Opens a Divav Uvad machine straight into its mill, for a look at the bonus: the bonus of three scatters opens,
/// its start is taken, and the mill turns once or plays out to the win alert.
/// </summary>
public sealed class MillPreview : Component
{
    public const string MillScene = SceneNames.DivavUvad + "/Mill";
    public const string EndScene = SceneNames.DivavUvad + "/MillEnd";
    const int Scatters = 3;
    /// <summary>Long enough for the start alert to have come in.</summary>
    const float StartAfter = 1.6f;

    public PXLFReels reels = null!;
    public bool playOut;

    PXLFBonusGame bonus => reels.alert.bonusGame;
    bool _spun;

    protected override void Start()
    {
        reels.BonusGame(Scatters);
        Tween.DelayedCall(gameObject, StartAfter, reels.alert.OnStart);
    }

    protected override void Update()
    {
        if (!bonus.active || bonus.running || bonus.millSpins <= 0 || (_spun && !playOut)) return;
        _spun = true;
        bonus.OnSpin();
    }

    /// <summary>The two previews, each the machine's own scene with the preview on top.</summary>
    public static SceneCatalog AddTo(SceneCatalog catalog, MachineRow row, MachineDefinition machine)
    {
        void Build(bool playOut)
        {
            var scene = MachineRoom.Build(row, machine);
            var preview = scene.gameObject.AddComponent<MillPreview>();
            preview.reels = (PXLFReels)scene.reels;
            preview.playOut = playOut;
        }
        return catalog.AddRoom(MillScene, () => Build(false), "shared", machine.art)
            .AddRoom(EndScene, () => Build(true), "shared", machine.art);
    }
}
