using System.Numerics;

namespace Spinhall.Platform;

/// <summary>Measures a run of text at a font size, in reference pixels.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}

/// <summary>Deterministic metrics for hosts without a font, so that layout never depends on the machine.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize * 1.2f);
}
