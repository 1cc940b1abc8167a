using System.Diagnostics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>
/// Opens web and mail links with the desktop's handler. Only absolute, well-formed http, https and mailto links
/// are passed on, as one argument of a program started without a shell; anything else is refused with a log line.
/// </summary>
public sealed class LinkOpener(IDebugLog log, Func<ProcessStartInfo, bool>? start = null) : ILinkOpener
{
    static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    readonly Func<ProcessStartInfo, bool> _start = start ?? StartProcess;

    public void Open(string url)
    {
        var safe = Validate(url);
        if (safe == null)
        {
            log.Write($"Refused to open the link \"{Printable(url)}\": only http, https and mailto links are opened.");
            return;
        }
        var info = new ProcessStartInfo(HandlerProgram()) { UseShellExecute = false };
        info.ArgumentList.Add(safe);
        if (!_start(info)) log.Write($"No program opened the link {safe}.");
    }

    /// <summary>The link in its normalised, escaped form, or null when it must not be opened.</summary>
    public static string? Validate(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2048) return null;
        // Characters that have no place in a link are refused outright rather than escaped, since they only
        // appear in links made to trick a handler.
        if (url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c) || "\"'`<>\\^{}|$;".Contains(c))) return null;
        if (!Uri.IsWellFormedUriString(url, UriKind.Absolute) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (!AllowedSchemes.Contains(uri.Scheme)) return null;
        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    static string HandlerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static string Printable(string? s) =>
        s == null ? "" : new string(s.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
