using System.Runtime.InteropServices;
using Spinhall.Desktop.Host;

namespace Spinhall.Bench;

/// <summary>The game started in a real window for a desktop benchmark, on a private display where there is none, with a data folder of its own.</summary>
public sealed partial class WindowRun : IDisposable
{
    readonly DesktopProcess _display = new();
    readonly string _data;

    public DesktopHost host { get; }

    public WindowRun(string purpose, string scene, RenderChoices render)
    {
        // The C heap as the game's own process sets it up before anything else.
        NativeHeap.KeepSmall();
        // The window library reads the display from the C environment, which the runtime's own does not reach.
        if (_display.display is { } display) setenv("DISPLAY", display, 1);
        _data = Path.Combine(Path.GetTempPath(), $"spinhall-{purpose}-{Guid.NewGuid():N}");
        host = new DesktopHost(new DesktopOptions { scene = scene, seed = 11, dataDir = _data, render = render });
        if (host.Start() != null) throw new InvalidOperationException("The game did not start; see its log in " + _data);
    }

    public void Dispose()
    {
        host.Dispose();
        _display.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
