using System.Numerics;

namespace Spinhall.Platform;

/// <summary>Measures a run of text at a font size and weight, in reference pixels.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, bool bold);
}

/// <summary>Deterministic metrics for hosts without a font, so that layout never depends on the machine.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        new(text.Length * fontSize * (bold ? 0.6f : 0.55f), fontSize * 1.2f);
}
