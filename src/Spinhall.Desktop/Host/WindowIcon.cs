using System.Runtime.InteropServices;
using Raylib_cs;
using Spinhall.Desktop.Art;
using IDebugLog = Spinhall.Platform.IDebugLog;

namespace Spinhall.Desktop.Host;

/// <summary>
/// The game's icon on its window's title bar and task list. It is drawn on a worker once the first frame shows (so
/// that it does not hold that frame back) and set as soon as it is drawn; where the window system takes icons only from an application bundle or a desktop entry (macOS,
/// Wayland) the package's files show it instead.
/// </summary>
public static class WindowIcon
{
    public static Task<(int size, byte[] pixels)[]> StartDrawing(string assetsFolder) =>
        Task.Run(() => GameIcon.WindowSizes.Select(size => (size, GameIcon.Pixels(assetsFolder, size))).ToArray());

    /// <summary>Sets the drawn icon on the open window; an icon that could not be drawn is logged and the window keeps the default.</summary>
    public static unsafe void Set(Task<(int size, byte[] pixels)[]> drawing, IDebugLog log)
    {
        (int size, byte[] pixels)[] drawn;
        try
        {
            drawn = drawing.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Write($"The window keeps the default icon: {e.Message}");
            return;
        }
        var pins = drawn.Select(d => GCHandle.Alloc(d.pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[drawn.Length];
            for (var i = 0; i < drawn.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = drawn[i].size,
                    Height = drawn[i].size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window library copies the pixels before this returns.
            Raylib.SetWindowIcons(images, drawn.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
