using System.Numerics;
using SkiaSharp;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// The animation frames generated from one picture, made from its resting pixels. "pulse" (a win): the picture
/// swells to 1.12 and back with a golden halo and a highlight sweeping across; its first and last frames are the
/// picture at rest. "grow" (an expanding wild): frame k shows the picture revealed from the top down to
/// (k + 1)/n of its height, with a bright leading edge and glow; the last frame is the whole picture at rest.
/// "rise" (a hand out of a grave): the picture climbs out of its own bottom edge, overshooting a little and
/// swaying as it comes, with a puff of earth at the edge that settles; the last frame is the picture at rest.
/// </summary>
public static class FrameStyles
{
    public const string Pulse = SpriteFrame.Pulse;
    public const string Grow = SpriteFrame.Grow;
    public const string Rise = SpriteFrame.Rise;

    const float PulseScale = 0.12f;
    static readonly SKColor Gold = new(255, 196, 64);
    static readonly SKColor WarmWhite = new(255, 248, 220);
    static readonly SKColor Earth = new(74, 48, 28);
    /// <summary>How far past its rest a rising picture overshoots, as a share of its height, and its widest sway in degrees.</summary>
    const float RiseOvershoot = 0.6f;
    const float RiseSway = 7f;

    static bool IsKnown(string style) => SpriteFrame.styles.Contains(style);

    /// <summary>The frame, at the size of <paramref name="rest"/>, the picture at rest.</summary>
    public static RasterImage Compose(RasterImage rest, Vector2 nativeSize, SpriteFrame frame)
    {
        if (!IsKnown(frame.style)) throw new InvalidDataException($"Unknown animation style \"{frame.style}\" (known: {Pulse}, {Grow}, {Rise}).");
        var phase = frame.frames == 1 ? 1f : frame.frame / (float)(frame.frames - 1);
        var swell = MathF.Sin(MathF.PI * phase);
        var atRest = frame.style == Pulse ? swell < 1e-3f : frame.frame == frame.frames - 1;
        var climbed = (frame.frame + 1) / (float)frame.frames;
        var info = new SKImageInfo(rest.width, rest.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var image = RasterImage.Blank(rest.width, rest.height);
        if (atRest)
        {
            rest.pixels.span.CopyTo(image.pixels.span);
            return image;
        }

        using var picture = SKImage.FromPixelCopy(info, rest.pixels.span);
        using var surface = SKSurface.Create(info, image.pixels.address, info.RowBytes)!;
        var canvas = surface.Canvas;
        // The same drawing code in the picture's own units, whatever its pixel size.
        canvas.Scale(rest.width / nativeSize.X, rest.height / nativeSize.Y);
        var bounds = new SKRect(0, 0, nativeSize.X, nativeSize.Y);
        void Draw(SKCanvas c) => c.DrawImage(picture, bounds, new SKSamplingOptions(SKCubicResampler.Mitchell));
        if (frame.style == Pulse) DrawPulse(canvas, Draw, nativeSize, phase, swell);
        else if (frame.style == Grow) DrawGrow(canvas, Draw, nativeSize, climbed);
        else DrawRise(canvas, Draw, nativeSize, climbed);
        canvas.Flush();
        return image;
    }

    static void DrawPulse(SKCanvas canvas, Action<SKCanvas> picture, Vector2 size, float phase, float swell)
    {
        canvas.Save();
        canvas.Translate(size.X / 2, size.Y / 2);
        canvas.Scale(1f + PulseScale * swell);
        canvas.Translate(-size.X / 2, -size.Y / 2);

        var reach = Math.Min(size.X, size.Y);
        using (var halo = new SKPaint())
        {
            halo.ImageFilter = SKImageFilter.CreateBlur(reach * 0.05f, reach * 0.05f,
                SKImageFilter.CreateDilate(reach * 0.02f, reach * 0.02f));
            halo.ColorFilter = SKColorFilter.CreateBlendMode(Gold.WithAlpha((byte)(230 * swell)), SKBlendMode.SrcIn);
            canvas.SaveLayer(halo);
            picture(canvas);
            canvas.Restore();
        }

        canvas.SaveLayer();
        picture(canvas);
        using (var glint = new SKPaint())
        {
            glint.BlendMode = SKBlendMode.SrcATop;
            glint.Shader = SweepBand(size, -0.3f + 1.6f * phase, 0.16f, WarmWhite.WithAlpha((byte)(200 * swell)));
            canvas.DrawRect(0, 0, size.X, size.Y, glint);
        }
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>A diagonal band centred at <paramref name="centre"/> along the picture's width-and-a-bit (0 left, 1 right).</summary>
    static SKShader SweepBand(Vector2 size, float centre, float halfWidth, SKColor colour)
    {
        // The band leans: its axis runs along (1, 0.4), and 0…1 spans the picture's projection on that axis.
        var axis = new Vector2(1f, 0.4f);
        var span = (size.X + 0.4f * size.Y) / axis.LengthSquared();
        var from = axis * span * (centre - halfWidth);
        var to = axis * span * (centre + halfWidth);
        return SKShader.CreateLinearGradient(new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y),
            [colour.WithAlpha(0), colour, colour.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
    }

    static void DrawGrow(SKCanvas canvas, Action<SKCanvas> picture, Vector2 size, float revealed)
    {
        var edgeY = size.Y * revealed;
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, size.X, edgeY));
        canvas.SaveLayer();
        picture(canvas);
        using (var light = new SKPaint())
        {
            light.BlendMode = SKBlendMode.SrcATop;
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, edgeY - size.Y * 0.18f), new SKPoint(0, edgeY),
                [WarmWhite.WithAlpha(0), WarmWhite.WithAlpha(120), WarmWhite.WithAlpha(235)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, edgeY - size.Y * 0.18f, size.X, size.Y * 0.18f, light);
        }
        canvas.Restore();
        canvas.Restore();

        // The glow of the edge spills past the revealed part, fading towards the sides.
        var thickness = Math.Max(2f, size.Y * 0.012f);
        using var glow = new SKPaint { IsAntialias = true };
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, thickness * 1.6f);
        glow.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.X, 0),
            [Gold.WithAlpha(0), Gold, Gold, Gold.WithAlpha(0)], [0f, 0.2f, 0.8f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(size.X * 0.02f, edgeY - thickness * 1.5f, size.X * 0.96f, thickness * 3f, glow);
        using var core = new SKPaint { IsAntialias = true };
        core.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.X, 0),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0.05f, 0.3f, 0.7f, 0.95f], SKShaderTileMode.Clamp);
        canvas.DrawRect(size.X * 0.05f, edgeY - thickness * 0.4f, size.X * 0.9f, thickness * 0.8f, core);
    }

    static void DrawRise(SKCanvas canvas, Action<SKCanvas> picture, Vector2 size, float climbed)
    {
        // Ease out with a little overshoot, so the picture pops up past its rest and settles back.
        var c = RiseOvershoot;
        var u = climbed - 1f;
        var height = 1f + (c + 1f) * u * u * u + c * u * u;
        var sway = RiseSway * MathF.Sin(climbed * MathF.PI * 3f) * (1f - climbed);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, size.X, size.Y));
        canvas.Translate(0, size.Y * (1f - height));
        canvas.RotateDegrees(sway, size.X / 2, size.Y);
        picture(canvas);
        canvas.Restore();

        // Earth thrown up where the picture breaks through, thinning as it settles.
        var spread = 1f - climbed;
        using var dirt = new SKPaint { IsAntialias = true, Color = Earth.WithAlpha((byte)(220 * spread)) };
        dirt.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size.X * 0.015f);
        for (var i = 0; i < 7; i++)
        {
            var across = (i - 3) / 3f;
            var x = size.X * (0.5f + 0.3f * across);
            var y = size.Y * (1f - 0.05f - 0.12f * climbed * (1f - across * across));
            canvas.DrawCircle(x, y, size.X * (0.025f + 0.012f * (i % 3)), dirt);
        }
    }
}
