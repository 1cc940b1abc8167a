using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.Store;

namespace Spinhall.Scenes;

/// <summary>
/// The run-long managers at the top of every scene, in a fixed order: the game record first, since every other
/// part reads it. In the second scene of a run each of them finds its instance alive and destroys itself.
/// </summary>
public static class Managers
{
    /// <summary>Every sound the game plays; the reel whir and the wheel's ratchet repeat until stopped.</summary>
    public static readonly string[] SoundNames =
        ["move", "spin_start", "reel_spin", "reel_stop", "spin_stop", "Win_1", "Win_0", "levelup", "slot_coins", "bicycle_wheel", "card_place"];

    static readonly HashSet<string> Looping = new(StringComparer.Ordinal) { "reel_spin", "bicycle_wheel" };

    public static void Create()
    {
        new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>();
        new GameObject(nameof(PXGameManager)).AddComponent<PXGameManager>();
        new GameObject(nameof(PXSoundManager)).AddComponent<PXSoundManager>().sounds =
            SoundNames.Select(name => new Sound { clip = name, loop = Looping.Contains(name) }).ToArray();
        new GameObject(nameof(PXFindMatchManager)).AddComponent<PXFindMatchManager>();
        new GameObject(nameof(PXAdMobManager)).AddComponent<PXAdMobManager>();
    }
}
