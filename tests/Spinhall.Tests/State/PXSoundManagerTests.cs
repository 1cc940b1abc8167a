using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;

namespace Spinhall.Tests.State;

/// <summary>
/// The sound manager over a sound list of its own: the reel whir looping, two clips sharing the name "ding", and a
/// music piece, with the game record's switches as a new game has them (both on).
/// </summary>
public sealed class PXSoundManagerTests : IDisposable
{
    readonly HeadlessHost _host;

    public PXSoundManagerTests()
    {
        var catalog = new SceneCatalog().Add("Sounds", () =>
        {
            new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>();
            new GameObject(nameof(PXSoundManager)).AddComponent<PXSoundManager>().sounds =
            [
                new Sound { clip = "spin_start" },
                new Sound { clip = "reel_spin", loop = true },
                new Sound { clip = "ding", volume = 0.5f },
                new Sound { clip = "ding", volume = 0.8f },
                new Sound { clip = "bicycle_wheel", loop = true },
                new Sound { clip = "theme", loop = true },
            ];
        });
        _host = new HeadlessHost(catalog);
        _host.LoadScene("Sounds");
    }

    public void Dispose() => _host.Dispose();

    static PXSoundManager manager => PXSoundManager.instance!;

    HeadlessAudioSource Source(int index) => (HeadlessAudioSource)manager.sounds[index].source!;

    HeadlessAudioSource Source(string clip) => Source(Array.FindIndex(manager.sounds, s => s.name == clip));

    [Fact]
    public void With_the_sound_switched_off_nothing_new_plays_but_a_sound_already_playing_can_still_be_stopped()
    {
        manager.Play("reel_spin");

        manager.sound = false;
        manager.Play("spin_start");
        Assert.True(Source("reel_spin").isPlaying);
        manager.Stop("reel_spin");

        Assert.Equal(0, Source("spin_start").playCount);
        Assert.False(Source("reel_spin").isPlaying);
        Assert.False(PXGameSettings.instance.data.sound);
    }

    [Fact]
    public void Of_two_clips_with_one_name_only_the_first_plays_and_stops()
    {
        manager.Play("ding");
        manager.Play("ding");

        Assert.Equal((2, 0), (Source(2).playCount, Source(3).playCount));
        Assert.Equal((0.5f, 0.8f), (Source(2).volume, Source(3).volume));
        manager.Stop("ding");
        Assert.False(Source(2).isPlaying);
    }

    [Fact]
    public void Pausing_all_holds_the_reel_whir_alone_and_resuming_carries_it_on_without_restarting_it()
    {
        manager.Play("reel_spin");
        manager.Play("bicycle_wheel");

        manager.PauseAll(true);
        Assert.Equal((false, true), (Source("reel_spin").isPlaying, Source("reel_spin").isPaused));
        Assert.True(Source("bicycle_wheel").isPlaying);

        manager.PauseAll(false);
        Assert.True(Source("reel_spin").isPlaying);
        Assert.Equal(1, Source("reel_spin").playCount);
        Assert.True(Source("bicycle_wheel").isPlaying);
    }

    [Fact]
    public void Music_asked_for_twice_plays_once()
    {
        manager.PlayMusic("theme");
        manager.PlayMusic("theme");

        Assert.Equal(1, Source("theme").playCount);
        manager.StopMusic();
        Assert.False(Source("theme").isPlaying);
        manager.PlayMusic("theme");
        Assert.Equal(2, Source("theme").playCount);
    }

    /// <summary>
    /// Music asked for with the sound off is taken as playing, so asking again once the sound is back stays silent;
    /// with the music off it is not taken at all, and asking again once the music is back plays it.
    /// </summary>
    [Theory]
    [InlineData(nameof(PXSoundManager.sound), 0)]
    [InlineData(nameof(PXSoundManager.music), 1)]
    public void Music_asked_for_with_a_switch_off_is_silent_and_asked_for_again_after_it_plays_only_if_it_was_not_taken(string switchedOff, int playsAfter)
    {
        void Switch(bool on)
        {
            if (switchedOff == nameof(PXSoundManager.sound)) manager.sound = on;
            else manager.music = on;
        }

        Switch(false);
        manager.PlayMusic("theme");
        Assert.Equal(0, Source("theme").playCount);
        Switch(true);
        manager.PlayMusic("theme");

        Assert.Equal(playsAfter, Source("theme").playCount);
    }
}
