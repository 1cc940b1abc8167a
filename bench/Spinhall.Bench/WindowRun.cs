using Spinhall.Desktop.Host;
using Spinhall.TestDisplay;

namespace Spinhall.Bench;

/// <summary>The game started in a real window for a desktop benchmark, on a private display where there is none, with a data folder of its own.</summary>
public sealed class WindowRun : IDisposable
{
    readonly WindowDisplay _display = new();
    readonly string _data;

    public DesktopHost host { get; }

    public WindowRun(string purpose, string scene, RenderChoices render)
    {
        // The C heap as the game's own process sets it up before anything else.
        NativeHeap.KeepSmall();
        _display.UseInThisProcess();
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
}
