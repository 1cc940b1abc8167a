/*
 * Loads a second machine scene over a running one and checks that the first managers remain the
 * only ones, with no audio sources added and the sound list unchanged.
 */
using Spinhall.Engine;
using Spinhall.Scenes;
using Spinhall.State;

namespace Spinhall.Tests.Machines;

public class ManagersTests
{
    [Fact]
    public void A_second_machine_scene_keeps_the_first_managers_and_their_sounds()
    {
        using var table = new SlotTable();
        // Taken before the load, so that the instance and the source count can be compared
        // afterwards.
        var sound = PXSoundManager.instance!;
        var sources = table.host.audio.sources.Count;

        table.host.LoadScene(SceneNames.SevenSlots);
        table.host.Frame();

        Assert.Same(sound, PXSoundManager.instance);
        Assert.Single(table.host.engine.FindAll<PXSoundManager>());
        Assert.Single(table.host.engine.FindAll<PXGameSettings>());
        Assert.Single(table.host.engine.FindAll<PXGameManager>());
        Assert.Single(table.host.engine.FindAll<PXFindMatchManager>());
        Assert.Equal(sources, table.host.audio.sources.Count);
        // Both lists are compared in sequence, so order matters as well as content.
        Assert.Equal(GameSounds.names, sound.sounds.Select(s => s.name));
        Assert.Equal([GameSounds.ReelSpin, GameSounds.BicycleWheel, GameSounds.LobbyMusic, GameSounds.ClassicMusic, GameSounds.MillMusic,
            GameSounds.GravesMusic], sound.sounds.Where(s => s.loop).Select(s => s.name));
    }
}
