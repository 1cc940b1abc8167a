namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>Mode sets of the struck objects the effects are made of; ratios are inharmonic where the real object is.</summary>
internal static class Timbre
{
    /// <summary>A free metal bar (glockenspiel, chime tube): bright and clearly pitched.</summary>
    public static readonly Partial[] Bar =
        [new(1, 1, 1), new(2.76, 0.45, 0.45), new(5.40, 0.22, 0.25), new(8.93, 0.1, 0.14)];

    /// <summary>A small hand bell: hum below the strike note, a minor-third tierce, long shimmer.</summary>
    public static readonly Partial[] Bell =
    [
        new(0.5, 0.3, 1.5), new(1, 1, 1), new(1.19, 0.4, 0.8), new(1.5, 0.3, 0.7),
        new(2.0, 0.45, 0.5), new(2.74, 0.2, 0.35), new(3.07, 0.12, 0.3), new(4.12, 0.07, 0.2),
    ];

    /// <summary>A thin metal disc ringing in its plate modes.</summary>
    public static readonly Partial[] Coin =
    [
        new(1, 1, 1), new(1.73, 0.75, 0.85), new(2.33, 0.6, 0.7), new(2.87, 0.4, 0.6),
        new(3.91, 0.3, 0.45), new(4.13, 0.25, 0.4), new(5.23, 0.15, 0.3),
    ];

    /// <summary>Hard wood or plastic: a few quickly damped, widely spaced modes.</summary>
    public static readonly Partial[] Wood =
        [new(1, 1, 1), new(2.57, 0.55, 0.5), new(4.21, 0.3, 0.35), new(6.47, 0.15, 0.25)];

    /// <summary>Glass: nearly pure, with faint upper modes; for sparkles.</summary>
    public static readonly Partial[] Glass =
        [new(1, 1, 1), new(2.0, 0.25, 0.6), new(2.93, 0.12, 0.4), new(4.17, 0.06, 0.3)];

    /// <summary>A small steel pawl snapping onto a ratchet tooth.</summary>
    public static readonly Partial[] Pawl =
        [new(1, 1, 1), new(1.47, 0.8, 0.8), new(2.09, 0.6, 0.6), new(2.56, 0.45, 0.5), new(3.31, 0.3, 0.4)];
}
