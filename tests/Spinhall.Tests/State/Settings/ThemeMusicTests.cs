/*
 * Checks which music track plays in a room and when it stops, by looking at the headless host's
 * audio sources. The tests work the switches on the settings panel, load other scenes or set the
 * music setting directly, then let the host run before looking. A theory checks the choice of
 * track by family name without a machine.
 */
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.State.Settings;

/// <summary>Each room's music under the effects, following the music and sound switches as the settings set them.</summary>
public class ThemeMusicTests
{
    [Fact]
    public void A_machine_plays_its_familys_music_quietly_and_the_switches_stop_and_start_it()
    {
        using var table = new SlotTable();
        var music = table.host.audio.Source(GameSounds.ClassicMusic)!;
        var settings = table.scene.settings;
        Assert.True(music.isPlaying);
        Assert.True(music.volume < table.host.audio.Source(GameSounds.SpinStart)!.volume);

        table.host.Click(settings.toggle);
        table.host.Step(0.5f);
        table.host.Click(settings.openSettings);
        table.host.Step(0.5f);
        table.host.Click(settings.music);
        // The music is checked a frame after each click, which gives the room time to follow the
        // switch.
        table.host.Frame();
        Assert.False(music.isPlaying);

        table.host.Click(settings.music);
        table.host.Frame();
        // The panel is still open, so the music returns while the machine itself is frozen.
        Assert.True(music.isPlaying);

        // The sound switch silences the music too, and brings it back.
        table.host.Click(settings.sound);
        table.host.Frame();
        Assert.False(music.isPlaying);
        table.host.Click(settings.sound);
        table.host.Frame();
        Assert.True(music.isPlaying);
        // Turning the switches off and on must leave one track playing, not a second one on top of
        // the first.
        Assert.Equal(1, table.host.audio.sources.Count(s => s.clip.StartsWith("music", StringComparison.Ordinal) && s.isPlaying));
    }

    [Fact]
    public void The_next_room_takes_over_from_the_last_ones_music()
    {
        using var table = new SlotTable();
        // The source is kept from before the scene change, so the check below is on the very one
        // that was playing.
        var classic = table.host.audio.Source(GameSounds.ClassicMusic)!;
        Assert.True(classic.isPlaying);

        table.host.LoadScene(SceneNames.Lobby);
        table.host.Step(0.1f);

        Assert.False(classic.isPlaying);
        Assert.True(table.host.audio.Source(GameSounds.LobbyMusic)!.isPlaying);
    }

    [Fact]
    public void Switched_off_in_a_saved_game_the_music_never_starts()
    {
        using var table = new SlotTable();
        // Set before the scene loads, so the new room must find the music off as it starts.
        PXGameSettings.instance.music = false;
        table.host.LoadScene(SceneNames.SevenSlots);
        table.host.Step(0.5f);

        Assert.DoesNotContain(table.host.audio.sources, s => s.clip.StartsWith("music", StringComparison.Ordinal) && s.isPlaying);
    }

    /// <summary>
    /// A family name that is not known falls back to the classic music.
    /// </summary>
    public static TheoryData<string, string> Families => new()
    {
        { "classic", GameSounds.ClassicMusic },
        { "divavuvad", GameSounds.MillMusic },
        { "rozevaduzo", GameSounds.GravesMusic },
        { "a family still to come", GameSounds.ClassicMusic },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Each_family_has_its_music(string family, string music) => Assert.Equal(music, GameSounds.MusicFor(family));
}
