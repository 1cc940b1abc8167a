using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>Plays the game's sound effects by name, honouring the player's saved sound switch.</summary>
public sealed class PXSoundManager : SingletonComponent<PXSoundManager>
{
    public Sound[] sounds = [];
    string _playingMusic = "";

    public bool sound
    {
        get => PXGameSettings.instance.data.sound;
        set => PXGameSettings.instance.sound = value;
    }

    public bool music
    {
        get => PXGameSettings.instance.data.music;
        set => PXGameSettings.instance.music = value;
    }

    public float volume
    {
        get => PXGameSettings.instance.data.volume;
        set => PXGameSettings.instance.volume = value;
    }

    protected override void OnBecameInstance()
    {
        // Runs once over the array as it stands; an entry put in later gets no source here.
        foreach (var s in sounds) s.AddSource(Services.audio.CreateSource(s.clip));
    }

    /// <summary>
    /// Only starting checks the switch: Stop and Pause work with it off, so a sound already running
    /// can still be halted.
    /// </summary>
    public void Play(string effect)
    {
        if (!PXGameSettings.instance.data.sound) return;
        ClipForName(effect, s => s.Play());
    }

    public void Stop(string effect) => ClipForName(effect, s => s.Stop());

    public void Pause(string effect) => ClipForName(effect, s => s.Pause());

    public void Tap() => Play(GameSounds.Move);

    /// <summary>Pauses or resumes the reel sound only, while a panel freezes the game.</summary>
    public void PauseAll(bool value) => ClipForName(GameSounds.ReelSpin, s =>
    {
        if (value) s.Pause();
        else s.UnPause();
    });

    /// <summary>The music last started, or empty.</summary>
    public string playingMusic => _playingMusic;

    /// <summary>Whether the first sound of that name is playing now.</summary>
    public bool IsPlaying(string name) => ClipNamed(name)?.isPlaying == true;

    public void PlayMusic(string name)
    {
        // Repeating the remembered name does nothing, so the track does not restart; StopMusic
        // clears the name and lets it start again.
        if (!PXGameSettings.instance.data.music || string.Equals(name, _playingMusic, StringComparison.Ordinal)) return;
        _playingMusic = name;
        Play(name);
    }

    public void StopMusic()
    {
        if (_playingMusic.Length == 0) return;
        Stop(_playingMusic);
        _playingMusic = "";
    }

    void ClipForName(string clipName, Action<Sound> action)
    {
        if (ClipNamed(clipName) is { } s) action(s);
    }

    // Asked every frame by the room's music: it allocates nothing.
    Sound? ClipNamed(string clipName)
    {
        foreach (var s in sounds)
            if (string.Equals(s.name, clipName, StringComparison.Ordinal)) return s;
        return null;
    }
}
