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
    const int Terminate = 15;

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

    static (Process server, string name) StartServer()
    {
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        Process server;
        try
        {
            server = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("A window needs a display: set DISPLAY, or install Xvfb (Debian package xvfb).", e);
        }
        var said = new StringBuilder();
        server.ErrorDataReceived += (_, line) =>
        {
            lock (said) said.AppendLine(line.Data);
        };
        server.BeginErrorReadLine();
        // The number comes once the server listens; a server that fails closes its output instead.
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(StartTimeout) && int.TryParse(number.Result, out var display)) return (server, $":{display}");
        End(server);
        lock (said) throw new InvalidOperationException($"Xvfb did not start: {said}");
    }

    public void Dispose()
    {
        if (_server != null) End(_server);
    }

    /// <summary>Asked to end, the server removes its lock and socket; killed outright it would leave them behind.</summary>
    static void End(Process server)
    {
        if (!server.HasExited)
        {
            kill(server.Id, Terminate);
            if (!server.WaitForExit(TimeSpan.FromSeconds(5))) server.Kill();
        }
        server.Dispose();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}
