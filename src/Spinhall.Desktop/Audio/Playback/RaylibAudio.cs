using System.Diagnostics;
using Raylib_cs;
using Spinhall.Desktop.Audio.Synthesis;
using Spinhall.Platform;

namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// The game's sounds on the audio device. The device opens and the effects are synthesized on a worker thread once
/// <see cref="Begin"/> is called (the host calls it when its first frame shows, so that the synthesis does not hold
/// that frame back); the sources (<see cref="MixedAudio"/>) never wait for them. The device plays the
/// mixer's signal; without a device the mixer's time runs on the clock, so every source keeps its playing state,
/// silently.
/// </summary>
public sealed class RaylibAudio : IAudioService, IDisposable
{
    public const int SampleRate = 44100;

    readonly IDebugLog _log;
    readonly TaskCompletionSource<Output> _output = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly MixedAudio _audio;
    readonly object _gate = new();
    int _begun;
    long _silentSince;
    bool _disposed;

    public RaylibAudio(IDebugLog log)
    {
        _log = log;
        _audio = new MixedAudio(loading.ContinueWith(t => t.GetAwaiter().GetResult().mixer, TaskContinuationOptions.ExecuteSynchronously));
    }

    Task<Output> loading => _output.Task;

    /// <summary>Starts opening the device and making the sounds on a worker (once; any thread).</summary>
    public void Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) != 0) return;
        Task.Run(() =>
        {
            try
            {
                _output.SetResult(Load());
            }
            catch (Exception e)
            {
                _output.SetException(e);
            }
        });
    }

    public float masterVolume
    {
        get => _audio.masterVolume;
        set => _audio.masterVolume = value;
    }

    /// <summary>Whether the clip exists, which waits for the sounds (made now if they were not begun).</summary>
    public bool HasClip(string clipName)
    {
        Begin();
        return _audio.HasClip(clipName);
    }

    public IAudioSource CreateSource(string clipName) => _audio.CreateSource(clipName);

    /// <summary>Once per frame on the main thread.</summary>
    public void Update()
    {
        if (!loading.IsCompletedSuccessfully) return;
        _audio.Update();
        var output = loading.Result;
        if (output.device == null) RunSilently(output.mixer);
        else if (DeviceStream.TakeFailure() is { } failure) _log.Write($"Audio: the mix failed and the game goes on silent: {failure}");
    }

    void RunSilently(Mixer mixer)
    {
        var now = Stopwatch.GetTimestamp();
        if (_silentSince != 0)
            mixer.Advance((int)Math.Min(int.MaxValue, Stopwatch.GetElapsedTime(_silentSince, now).TotalSeconds * mixer.sampleRate));
        _silentSince = now;
    }

    Output Load()
    {
        var watch = Stopwatch.StartNew();
        var sounds = SoundBank.CreateAll(SampleRate);
        var mixer = new Mixer(sounds, SampleRate);
        lock (_gate)
        {
            // A game that ended while its sounds were being made opens no device.
            if (_disposed) return new Output(mixer, null);
            var device = OpenDevice() ? new DeviceStream(mixer) : null;
            _log.Write(device != null
                ? $"Audio: {sounds.Count} sounds ready in {watch.ElapsedMilliseconds} ms."
                : "Audio: no audio device could be opened; the game runs silent.");
            return new Output(mixer, device);
        }
    }

    static bool OpenDevice()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
        }
        // Sounds never begun or still being made have no device yet, and will open none: the quit does not wait for them.
        if (!loading.IsCompletedSuccessfully)
        {
            if (Volatile.Read(ref _begun) != 0) _log.Write("Audio: the game ended before its sounds were made; it ran silent.");
            return;
        }
        var (mixer, device) = loading.Result;
        if (device == null) return;
        if (mixer.limiterLowestGain < 1f) _log.Write($"Audio: the limiter took the mix down by {-20 * Math.Log10(mixer.limiterLowestGain):0.0} dB at most.");
        device.Dispose();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The mixer, and the stream that plays it when there is a device.</summary>
    readonly record struct Output(Mixer mixer, DeviceStream? device);
}
