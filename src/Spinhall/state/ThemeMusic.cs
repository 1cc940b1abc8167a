using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// A room's music: it plays while both the music and the sound switches are on, and stops as soon as either goes
/// off. A room that opens takes over from the last one's music; between rooms (a loading screen) the music goes on.
/// </summary>
public sealed class ThemeMusic : Component
{
    public string music = "";

    protected override void Update()
    {
        if (PXSoundManager.instance is not { } sounds) return;
        var data = PXGameSettings.instance.data;
        if (data.music && data.sound)
        {
            if (sounds.IsPlaying(music)) return;
            // Another room's music, or this one recorded while the sound was off: start afresh.
            sounds.StopMusic();
            sounds.PlayMusic(music);
        }
        else if (sounds.playingMusic.Length > 0) sounds.StopMusic();
    }
}
