using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Spinhall.TestDisplay;

/// <summary>
/// The X display that window tests and benchmarks open the game on: the present one (DISPLAY), or else a private
/// Xvfb server of their own, ended with this object. The server picks a free display number itself and says which
/// once it accepts windows (-displayfd), so runs started together never race for a number.
/// </summary>
public sealed partial class WindowDisplay : IDisposable
{
    /// <summary>Large enough for every window size the game offers.</summary>
    const string Screen = "1920x1080x24";
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    readonly Process? _server;

    /// <summary>Uses the present display, or starts a private one where there is none.</summary>
    public WindowDisplay()
    {
        var present = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(present))
        {
            name = present;
            return;
        }
        (_server, name) = StartServer();
    }

    /// <summary>The display's name, such as ":3".</summary>
    public string name { get; }

    /// <summary>True when the display is a private server of this object's.</summary>
    public bool isPrivate => _server != null;

    /// <summary>A window opened in this process goes to this display: the window library reads the C environment, which the runtime's own does not reach.</summary>
    public void UseInThisProcess()
    {
        if (setenv("DISPLAY", name, 1) != 0) throw new InvalidOperationException($"DISPLAY could not be set to {name}.");
    }

    /// <summary>
    /// The server runs under a small shell that holds this process's end of a pipe: when the pipe closes, on
    /// <see cref="Dispose"/> or because this process died (a test host that crashed), the shell ends the server,
    /// which then removes its lock and socket, so no server outlives the run that started it.
    /// </summary>
    const string Keeper = "Xvfb \"$@\" </dev/null & server=$!; exec >/dev/null 2>&1; cat >/dev/null; kill -TERM $server; wait $server";

    static (Process keeper, string name) StartServer()
    {
        var info = new ProcessStartInfo("sh")
        {
            UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var a in new[] { "-c", Keeper, "sh", "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var keeper = Process.Start(info)!;
        var said = new StringBuilder();
        keeper.ErrorDataReceived += (_, line) =>
        {
            lock (said) said.AppendLine(line.Data);
        };
        keeper.BeginErrorReadLine();
        // The number comes once the server listens; a server that fails (or is missing) closes its output instead.
        var number = keeper.StandardOutput.ReadLineAsync();
        if (number.Wait(StartTimeout) && int.TryParse(number.Result, out var display)) return (keeper, $":{display}");
        End(keeper);
        lock (said)
            throw new InvalidOperationException($"Xvfb did not start (a window needs a display: set DISPLAY, or install the Debian package xvfb): {said}");
    }

    public void Dispose()
    {
        if (_server != null) End(_server);
    }

    static void End(Process keeper)
    {
        keeper.StandardInput.Close();
        if (!keeper.WaitForExit(TimeSpan.FromSeconds(5))) keeper.Kill(entireProcessTree: true);
        keeper.Dispose();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
