using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// The mix on the audio device: one stream of 32-bit float samples that the device's thread pulls from the
/// <see cref="Mixer"/> as it needs them. raylib takes a plain function for that, so the mixer it reads is the
/// process's one stream's.
/// </summary>
sealed unsafe class DeviceStream : IDisposable
{
    /// <summary>
    /// raylib mixes a centred stream into each side at 0.6875 of its level (its pan law, 0.5·p·(3 − p²) at p = ½):
    /// the stream's volume gives the mix its own level back, so the limiter's ceiling is the device's.
    /// </summary>
    const float CentrePanGain = 0.6875f;

    static Mixer? _mixer;
    static volatile string? _failure;

    AudioStream _stream;

    public DeviceStream(Mixer mixer)
    {
        _mixer = mixer;
        _stream = Raylib.LoadAudioStream((uint)mixer.sampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.SetAudioStreamVolume(_stream, 1f / CentrePanGain);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Why the mix stopped on the device's thread, once; after it the device plays silence.</summary>
    public static string? TakeFailure()
    {
        var failure = _failure;
        if (failure != null) _failure = "";
        return failure is { Length: > 0 } ? failure : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        // An exception must not cross into the device's native thread: it would end the process.
        try
        {
            if (_failure == null && _mixer is { } mixer) mixer.Render(output);
            else output.Clear();
        }
        catch (Exception e)
        {
            _failure = e.ToString();
            output.Clear();
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _mixer = null;
    }
}
