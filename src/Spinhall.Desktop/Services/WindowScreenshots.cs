using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>Screenshots of the game as the window shows it, drawn afresh off screen when asked.</summary>
public sealed class WindowScreenshots : IScreenshotService
{
    Func<byte[]?>? _capture;

    /// <summary>Connects the renderer once the window exists; before that there is nothing to capture.</summary>
    public void Attach(Func<byte[]?> capture) => _capture = capture;

    public byte[]? Capture() => _capture?.Invoke();
}
