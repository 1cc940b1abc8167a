using SkiaSharp;
using Spinhall.Desktop.Host;
using Spinhall.TestDisplay;

namespace Spinhall.Desktop.Tests.Host;

/// <summary>
/// Windows opened one after another in one process, as the frame benchmark does: the second draws on the GL of its
/// own window what the first drew, text included, rather than reaching into what closing the first one unloaded.
/// </summary>
[Collection(NativeLibraryCollection.Name)]
public sealed class WindowAgainTests : IDisposable, IClassFixture<WindowDisplay>
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), $"spinhall-again-{Guid.NewGuid():N}");

    public WindowAgainTests(WindowDisplay display) => display.UseInThisProcess();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_window_opened_after_another_closed_draws_the_same_picture_with_its_text()
    {
        using var first = Shot("first");
        using var second = Shot("second");

        Assert.Equal(first.Bytes, second.Bytes);
    }

    /// <summary>
    /// A machine's window open for half a second and closed. In the plain frame every label is drawn from its font
    /// each frame, and nothing of the window's own holds on to the GL library, so closing the window lets it go and
    /// the next window has it loaded anew.
    /// </summary>
    SKBitmap Shot(string name)
    {
        var png = Path.Combine(_folder, name + ".png");
        var options = DesktopOptions.Parse(["--scene", "SevenSlots", "--seed", "5", "--data-dir", Path.Combine(_folder, name),
            "--screenshot", png, "--frames", "30", "--plain-frame"]);
        Assert.Null(DesktopHost.DataFolderProblem(options));
        using (var host = new DesktopHost(options))
        {
            Assert.Null(host.Start());
            int? exit;
            while ((exit = host.Frame()) == null) { }
            Assert.Equal(0, exit);
        }
        return SKBitmap.Decode(png);
    }
}
