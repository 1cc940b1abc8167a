using System.Runtime.InteropServices;

namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// Keeps ALSA's own error printing off the terminal: on a machine without a sound card it prints dozens of lines
/// while the audio device is looked for, where the game's single "runs silent" line says all there is to say.
/// </summary>
static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler also takes printf arguments after these; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
