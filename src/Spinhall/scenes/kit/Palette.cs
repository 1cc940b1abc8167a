using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

/// <summary>The colours every room draws text and tints with.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex(0xFFF4D6);
    public static readonly Color Gold = Color.FromHex(0xFFD24A);
    /// <summary>The outline under text, a near-black plum that reads over every background.</summary>
    public static readonly Color Ink = Color.FromHex(0x1A0610);
    public static readonly Color PaleGold = Color.FromHex(0xFFE89A);
    public static readonly Color BrightGold = Color.FromHex(0xFFE38A);
    public static readonly Color Plum = Color.FromHex(0x3A0848);
    public static readonly Color Leaf = Color.FromHex(0x1E5A10);
    public static readonly Color Lavender = new(0.85f, 0.8f, 0.95f, 0.8f);
    public static readonly Color Amber = new(1f, 0.78f, 0.35f, 0.75f);
}
