using Spinhall.Engine;
using Spinhall.Goals;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.State.Loading;
using Spinhall.State.Options;
using Spinhall.Store;

namespace Spinhall.Catalogue;

/// <summary>
/// The run-long managers at the top of every scene, in a fixed order: the game record first, since every other
/// part reads it. The catalogue creates them before each scene's builder runs; in the second scene of a run each
/// of them finds its instance alive and destroys itself.
/// </summary>
public static class Managers
{
    public static void Create()
    {
        new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>();
        GameOptions.Create();
        PlayerGoals.Create(GameScenes.hallMachines);
        new GameObject(nameof(PXGameManager)).AddComponent<PXGameManager>();
        new GameObject(nameof(PXTimerManager)).AddComponent<PXTimerManager>();
        new GameObject(nameof(PXSceneManager)).AddComponent<PXSceneManager>();
        new GameObject(nameof(PXSoundManager)).AddComponent<PXSoundManager>().sounds =
            GameSounds.all.Select(e => new Sound { clip = e.name, loop = e.loop, volume = e.volume }).ToArray();
        new GameObject(nameof(PXFindMatchManager)).AddComponent<PXFindMatchManager>();
        new GameObject(nameof(PXIAPManager)).AddComponent<PXIAPManager>();
        new GameObject(nameof(PXAdMobManager)).AddComponent<PXAdMobManager>();
        SaveNotice.Create();
        FocusRingLook.Ensure();
    }
}
