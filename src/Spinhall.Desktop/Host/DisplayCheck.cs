using System.Runtime.InteropServices;

namespace Spinhall.Desktop.Host;

/// <summary>
/// Whether a window can be opened at all. raylib's window library crashes the process when it finds no display,
/// so on Linux the display is tried first, with the same X library the window library uses.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened, else one line saying why not.</summary>
    public static string? Problem(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return environment("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "Spinhall needs an X display (DISPLAY is not set; under Wayland, enable Xwayland), or run it under xvfb-run."
                : "Spinhall needs a display to draw its window: start it from a desktop session, or run it under xvfb-run.";
        return CanReach(display) ? null : $"The display {display} cannot be reached: is its X server running? (Or run Spinhall under xvfb-run.)";
    }

    static bool CanReach(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
