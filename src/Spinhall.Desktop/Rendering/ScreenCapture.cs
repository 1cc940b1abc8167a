using Raylib_cs;

namespace Spinhall.Desktop.Rendering;

/// <summary>Draws a frame into an off-screen texture of the window's size and returns it as PNG bytes.</summary>
public static class ScreenCapture
{
    /// <summary><paramref name="draw"/> draws the frame (clearing included) as it would to the window.</summary>
    public static byte[]? Capture(int width, int height, Action draw)
    {
        if (width <= 0 || height <= 0) return null;
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            draw();
            Raylib.EndTextureMode();
            return Png(target.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>A render target's picture as PNG bytes.</summary>
    public static byte[]? Png(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        // Textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        return Export(image);
    }

    /// <summary>What the window's back buffer holds, as PNG bytes.</summary>
    public static byte[]? PngOfWindow() => Export(Raylib.LoadImageFromScreen());

    /// <summary>The image as PNG bytes; the image is let go.</summary>
    static unsafe byte[]? Export(Image image)
    {
        try
        {
            var size = 0;
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            var data = Raylib.ExportImageToMemory(image, type, &size);
            if (data == null) return null;
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
