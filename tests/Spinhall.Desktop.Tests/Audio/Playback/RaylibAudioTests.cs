using System.Runtime.InteropServices;
using Spinhall.Desktop.Audio.Playback;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Audio.Playback;

[Collection(Host.NativeLibraryCollection.Name)]
public class RaylibAudioTests
{
    // The managed environment is not the one native libraries read.
    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern int setenv(string name, string value, int overwrite);

    /// <summary>
    /// On Linux an ALSA "null" device stands in for a sound card, so the device path runs even on machines
    /// without one; where none can be opened the same checks hold for the silent sources.
    /// </summary>
    [Fact]
    public void Sources_play_pause_resume_and_stop_each_on_its_own()
    {
        if (OperatingSystem.IsLinux())
        {
            var config = Path.Combine(Path.GetTempPath(), $"spinhall-null-{Guid.NewGuid():N}.conf");
            File.WriteAllText(config, "pcm.!default { type null }\n");
            if (File.Exists("/usr/share/alsa/alsa.conf")) setenv("ALSA_CONFIG_PATH", "/usr/share/alsa/alsa.conf:" + config, 1);
        }
        var log = new RecordingLog();
        using var audio = new RaylibAudio(log);
        // Played while the clips are still being made: it plays from the first frame after they are.
        var early = audio.CreateSource("bicycle_wheel");
        early.loop = true;
        var earlyUnknown = audio.CreateSource("no_such_clip");
        early.Play();
        earlyUnknown.Play();
        Assert.True(audio.HasClip("Win_0"));
        Assert.Single(log.lines, l => l.StartsWith("Audio:", StringComparison.Ordinal));
        audio.Update();
        Assert.True(early.isPlaying);
        Assert.False(earlyUnknown.isPlaying);
        early.Stop();
        Assert.False(audio.HasClip("no_such_clip"));

        var reels = audio.CreateSource("reel_spin");
        reels.loop = true;
        reels.volume = 0.5f;
        reels.Play();
        for (var i = 0; i < 10; i++)
        {
            audio.Update();
            Thread.Sleep(10);
        }
        Assert.True(reels.isPlaying);
        reels.Pause();
        Assert.False(reels.isPlaying);
        reels.UnPause();
        Assert.True(reels.isPlaying);

        var wheel = audio.CreateSource("bicycle_wheel");
        wheel.loop = true;
        wheel.Play();
        reels.Stop();
        Assert.False(reels.isPlaying);
        Assert.True(wheel.isPlaying);

        // How long a one-shot lasts on a stand-in device is the device's business; only its start and stop are ours.
        var fanfare = audio.CreateSource("Win_0");
        var second = audio.CreateSource("Win_0");
        fanfare.Play();
        Assert.False(second.isPlaying);
        fanfare.Stop();
        Assert.False(fanfare.isPlaying);

        var unknown = audio.CreateSource("no_such_clip");
        unknown.Play();
        Assert.False(unknown.isPlaying);
    }
}
