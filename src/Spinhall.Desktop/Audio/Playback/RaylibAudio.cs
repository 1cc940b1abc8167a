using System.Diagnostics;
using Raylib_cs;
using Spinhall.Desktop.Audio.Synthesis;
using Spinhall.Platform;

namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// The game's sounds on the audio device. The device opens and the effects are synthesized on a worker thread
/// while the window starts; a source played before that is ready starts on the first frame after, so the game
/// never waits for its sounds.
/// Without a device every source still keeps its playing state, silently.
/// </summary>
public sealed class RaylibAudio : IAudioService, IDisposable
{
    public const int SampleRate = 44100;

    readonly IDebugLog _log;
    readonly Task<ClipSet> _loading;
    readonly List<AudioSource> _sources = new();
    float _masterVolume = 1f;
    float _appliedVolume = 1f;
    bool _disposed;

    public RaylibAudio(IDebugLog log)
    {
        _log = log;
        _loading = Task.Run(Load);
    }

    internal ClipSet clips => _loading.GetAwaiter().GetResult();

    /// <summary>Takes effect on the next frame; setting it never waits for the device.</summary>
    public float masterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool HasClip(string clipName) => clips.Has(clipName);

    public IAudioSource CreateSource(string clipName)
    {
        var source = new AudioSource(this, clipName);
        _sources.Add(source);
        return source;
    }

    /// <summary>Whether the clips are synthesized (and the device open, if there is one).</summary>
    bool ready => _loading.IsCompletedSuccessfully;

    /// <summary>Starts what was played while the clips were still being made, and keeps looping streams fed; once per frame on the main thread.</summary>
    public void Update()
    {
        if (!ready) return;
        foreach (var s in _sources) s.StartIfWaiting();
        if (!clips.device) return;
        if (_appliedVolume != _masterVolume) Raylib.SetMasterVolume(_appliedVolume = _masterVolume);
        foreach (var s in _sources) s.Feed();
    }

    ClipSet Load()
    {
        var watch = Stopwatch.StartNew();
        var sounds = SoundBank.CreateAll(SampleRate);
        var device = OpenDevice();
        var set = new ClipSet(sounds, device);
        _log.Write(device
            ? $"Audio: {sounds.Count} sounds ready in {watch.ElapsedMilliseconds} ms."
            : "Audio: no audio device could be opened; the game runs silent.");
        return set;
    }

    static bool OpenDevice()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_loading.IsCompletedSuccessfully) _loading.Wait();
        foreach (var s in _sources) s.Release();
        _sources.Clear();
        clips.Dispose();
    }

    /// <summary>The synthesized clips, and their device copies when there is a device.</summary>
    internal sealed class ClipSet : IDisposable
    {
        readonly Dictionary<string, SynthesizedSound> _sounds = new(StringComparer.Ordinal);
        readonly Dictionary<string, Raylib_cs.Sound> _loaded = new(StringComparer.Ordinal);

        public ClipSet(IReadOnlyList<SynthesizedSound> sounds, bool device)
        {
            this.device = device;
            foreach (var s in sounds) _sounds[s.name] = s;
        }

        public bool device { get; }

        public bool Has(string name) => _sounds.ContainsKey(name);

        public SynthesizedSound? Find(string name) => _sounds.GetValueOrDefault(name);

        /// <summary>The device's copy of a one-shot clip, loaded on first use.</summary>
        public unsafe Raylib_cs.Sound? Sound(string name)
        {
            if (!device || !_sounds.TryGetValue(name, out var synth)) return null;
            if (_loaded.TryGetValue(name, out var known)) return known;
            fixed (short* samples = synth.samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)synth.samples.Length,
                    SampleRate = (uint)synth.sampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = samples,
                };
                // The device copies the samples, so the managed array need not stay pinned.
                var sound = Raylib.LoadSoundFromWave(wave);
                _loaded[name] = sound;
                return sound;
            }
        }

        public void Dispose()
        {
            foreach (var s in _loaded.Values) Raylib.UnloadSound(s);
            _loaded.Clear();
            if (device) Raylib.CloseAudioDevice();
        }
    }

    /// <summary>
    /// One voice of one clip. One-shots play on an alias of the clip's sound, so that two sources of a clip do not
    /// cut each other; looping sources stream from the clip's WAV in memory, which loops without a gap.
    /// </summary>
    sealed class AudioSource(RaylibAudio audio, string clip) : IAudioSource
    {
        Raylib_cs.Sound? _voice;
        LoopStream? _stream;
        // Played before the clips were ready: it starts on the first frame after they are, never holding up one.
        bool _waiting;
        float _volume = 1f;
        bool _playing;
        bool _paused;
        long _startedTicks;

        public string clip { get; } = clip;
        public bool loop { get; set; }

        public float volume
        {
            get => _volume;
            set
            {
                _volume = Math.Clamp(value, 0f, 1f);
                if (_voice is { } v) Raylib.SetSoundVolume(v, _volume);
                _stream?.SetVolume(_volume);
            }
        }

        public bool isPlaying
        {
            get
            {
                if (!_playing || _paused) return false;
                if (loop || _waiting) return true;
                if (_voice is { } v) return _playing = Raylib.IsSoundPlaying(v);
                // Silent: a one-shot plays for as long as its clip lasts.
                var length = audio.clips.Find(clip)?.seconds ?? 0;
                return _playing = Stopwatch.GetElapsedTime(_startedTicks).TotalSeconds < length;
            }
        }

        public void Play()
        {
            if (!audio.ready)
            {
                (_waiting, _playing, _paused) = (true, true, false);
                return;
            }
            _waiting = false;
            var set = audio.clips;
            if (!set.Has(clip))
            {
                _playing = false;
                return;
            }
            StopVoices();
            _playing = true;
            _paused = false;
            _startedTicks = Stopwatch.GetTimestamp();
            if (!set.device) return;
            if (loop)
            {
                _stream ??= new LoopStream(set.Find(clip)!);
                _stream.SetVolume(_volume);
                _stream.Play();
            }
            else
            {
                _voice ??= NewVoice(set);
                if (_voice is { } v)
                {
                    Raylib.SetSoundVolume(v, _volume);
                    Raylib.PlaySound(v);
                }
            }
        }

        Raylib_cs.Sound? NewVoice(ClipSet set) => set.Sound(clip) is { } sound ? Raylib.LoadSoundAlias(sound) : null;

        public void StartIfWaiting()
        {
            if (_waiting && !_paused) Play();
        }

        public void Stop()
        {
            _waiting = false;
            StopVoices();
            _playing = false;
            _paused = false;
        }

        void StopVoices()
        {
            if (_voice is { } v) Raylib.StopSound(v);
            _stream?.Stop();
        }

        public void Pause()
        {
            if (!isPlaying) return;
            _paused = true;
            if (_voice is { } v) Raylib.PauseSound(v);
            _stream?.Pause();
        }

        public void UnPause()
        {
            if (!_paused) return;
            _paused = false;
            if (_voice is { } v) Raylib.ResumeSound(v);
            _stream?.Resume();
        }

        public void Feed() => _stream?.Feed();

        public void Release()
        {
            if (_voice is { } v) Raylib.UnloadSoundAlias(v);
            _voice = null;
            _stream?.Dispose();
            _stream = null;
        }
    }
}
