using Spinhall.Platform;

namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// The game's audio sources over a <see cref="Mixer"/> that may still be on its way: a source played before the
/// mixer is ready starts on the first <see cref="Update"/> after it is, so the game never waits for its sounds.
/// The device plays the mixer's signal; a test renders it offline.
/// </summary>
public sealed class MixedAudio(Task<Mixer> mixer) : IAudioService
{
    readonly List<Source> _sources = new();
    float _masterVolume = 1f;

    /// <summary>Whether the mixer is there, with every clip.</summary>
    public bool ready => mixer.IsCompletedSuccessfully;

    /// <summary>The mixer, waiting for it if it is still being made.</summary>
    public Mixer mix => mixer.GetAwaiter().GetResult();

    /// <summary>Takes effect on the next <see cref="Update"/>; setting it never waits for the mixer.</summary>
    public float masterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool HasClip(string clipName) => mix.Has(clipName);

    public IAudioSource CreateSource(string clipName)
    {
        var source = new Source(this, clipName);
        _sources.Add(source);
        return source;
    }

    /// <summary>Starts what was played while the mixer was being made, and passes the master volume on; once per frame.</summary>
    public void Update()
    {
        if (!ready) return;
        mix.masterVolume = _masterVolume;
        foreach (var s in _sources) s.StartIfWaiting();
    }

    /// <summary>One source of one clip: it plays one voice at a time, and a play restarts it from the beginning.</summary>
    sealed class Source(MixedAudio audio, string clip) : IAudioSource
    {
        Mixer.Channel? _channel;
        // Played before the mixer was ready: it starts on the first update after it is.
        bool _waiting;
        bool _playing;
        bool _paused;
        float _volume = 1f;

        public string clip { get; } = clip;
        public bool loop { get; set; }

        public float volume
        {
            get => _volume;
            set
            {
                _volume = Math.Clamp(value, 0f, 1f);
                if (_playing) _channel?.SetVolume(_volume);
            }
        }

        public bool isPlaying
        {
            get
            {
                if (!_playing || _paused) return false;
                if (_waiting) return true;
                return _playing = _channel?.sounding ?? false;
            }
        }

        Mixer.Channel channel => _channel ??= audio.mix.CreateChannel(clip);

        public void Play()
        {
            _paused = false;
            if (!audio.ready)
            {
                (_waiting, _playing) = (true, true);
                return;
            }
            _waiting = false;
            _playing = audio.mix.Has(clip);
            channel.Play(loop, _volume);
        }

        public void StartIfWaiting()
        {
            if (_waiting && !_paused) Play();
        }

        public void Stop()
        {
            (_waiting, _playing, _paused) = (false, false, false);
            _channel?.Stop();
        }

        public void Pause()
        {
            if (!isPlaying) return;
            _paused = true;
            _channel?.Pause();
        }

        public void UnPause()
        {
            if (!_paused) return;
            _paused = false;
            _channel?.Resume();
        }
    }
}
