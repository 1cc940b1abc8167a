/*
 * Writes the picture and its text as two files sharing one time-stamped base name, then shows a
 * notice. The outcome goes to done through overlay.Later on success, on a forced failure and on a
 * caught file error, instead of being called from here.
 */
using System.Globalization;
using System.Text;
using Spinhall.Desktop.Overlay;
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>Sharing on the desktop: the picture and the text are saved under shared/ in the data folder, and a notice says where.</summary>
public sealed class DemoSharing(HostOverlay overlay, IDebugLog log, string dataFolder, IScreenshotService screenshots, bool fail)
    : IShareService
{
    public void Share(string title, string text, byte[]? screenshotPng, Action<bool> done)
    {
        if (fail)
        {
            log.Write("Sharing: set to fail (--fail share); nothing was saved.");
            overlay.Later(() => done(false));
            return;
        }
        try
        {
            var folder = Path.Combine(dataFolder, "shared");
            Directory.CreateDirectory(folder);
            // Milliseconds keep quick successive shares from taking the same name, and the
            // invariant culture keeps the digits and calendar independent of the system's
            // settings.
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var picture = Path.Combine(folder, $"spinhall-{stamp}.png");
            // The caller's picture wins; without one a capture is taken now, and if that gives
            // null too, an empty file is written and the text is still saved.
            File.WriteAllBytes(picture, screenshotPng ?? screenshots.Capture() ?? []);
            File.WriteAllText(Path.ChangeExtension(picture, ".txt"), title + Environment.NewLine + Environment.NewLine + text, new UTF8Encoding(false));
            log.Write($"Sharing: saved {picture} and its text.");
            overlay.Toast($"Shared: saved to {picture}");
            overlay.Later(() => done(true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Sharing failed: {e.Message}");
            overlay.Later(() => done(false));
        }
    }
}
