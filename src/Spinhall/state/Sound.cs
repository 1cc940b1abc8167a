using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>One named effect of the sound list and the audio source that plays it.</summary>
public sealed class Sound
{
    public string clip = "";
    public bool loop;
    public float volume = 1f;
    public IAudioSource? source { get; private set; }

    public string name => clip;
    public bool isPlaying => source?.isPlaying ?? false;

    public void AddSource(IAudioSource s)
    {
        source = s;
        s.volume = volume;
        s.loop = loop;
    }

    public void Play() => source?.Play();
    public void Stop() => source?.Stop();
    public void Pause() => source?.Pause();
    public void UnPause() => source?.UnPause();
}
