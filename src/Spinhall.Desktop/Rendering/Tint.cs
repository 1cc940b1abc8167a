namespace Spinhall.Desktop.Rendering;

/// <summary>A vertex colour, premultiplied by its alpha as the renderer's blending expects.</summary>
public readonly record struct Tint(byte r, byte g, byte b, byte a)
{
    public static Tint From(Spinhall.Platform.Color c, float alpha = 1f)
    {
        var a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new Tint(Byte(c.r * a), Byte(c.g * a), Byte(c.b * a), Byte(a));
    }

    public bool isInvisible => a == 0;

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
