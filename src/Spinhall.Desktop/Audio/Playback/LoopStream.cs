using System.Runtime.InteropServices;
using Raylib_cs;
using Spinhall.Desktop.Audio.Synthesis;

namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// A looping clip played as a stream from its WAV file in native memory (the decoder reads it in place, so it
/// must not move while the stream lives). The stream wraps from the last sample to the first without a gap.
/// </summary>
sealed unsafe class LoopStream : IDisposable
{
    readonly byte* _wav;
    Music _music;

    public LoopStream(SynthesizedSound sound)
    {
        var bytes = sound.ToWav();
        _wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(_wav, bytes.Length));
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        _music = Raylib.LoadMusicStreamFromMemory(type, _wav, bytes.Length);
        _music.Looping = true;
    }

    public void SetVolume(float volume) => Raylib.SetMusicVolume(_music, volume);

    public void Play() => Raylib.PlayMusicStream(_music);

    public void Stop() => Raylib.StopMusicStream(_music);

    public void Pause() => Raylib.PauseMusicStream(_music);

    public void Resume() => Raylib.ResumeMusicStream(_music);

    public void Feed()
    {
        if (Raylib.IsMusicStreamPlaying(_music)) Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_wav);
    }
}
