using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

/// <summary>
/// How a piece of text looks: size, colour, weight, outline and shadow. The outline and shadow grow with the
/// size unless a style fixes them; <c>with</c> makes a variant (<c>TextStyles.Button with { size = 38f }</c>).
/// </summary>
public sealed record TextStyle(float size, Color color)
{
    public bool bold { get; init; } = true;
    /// <summary>The outline colour; null draws none.</summary>
    public Color? outline { get; init; } = Palette.Ink.WithAlpha(0.9f);
    public float? outlineWidth { get; init; }
    public Vector2? shadow { get; init; }

    public void ApplyTo(Label label)
    {
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
        label.outlineColor = outline ?? Color.clear;
        label.outlineWidth = outlineWidth ?? Math.Max(1.5f, size * 0.07f);
        label.shadowOffset = shadow ?? new Vector2(0f, -Math.Max(2f, size * 0.08f));
    }
}

/// <summary>The named text styles of the shared parts.</summary>
public static class TextStyles
{
    /// <summary>The word on a button ("BUY", "BET MAX").</summary>
    public static readonly TextStyle Button = new(40f, Palette.Cream);
    /// <summary>The word on the big round spin button.</summary>
    public static readonly TextStyle BigButton = new(54f, Palette.Cream);
    /// <summary>The small gold caption above a value ("TOTAL BET").</summary>
    public static readonly TextStyle Caption = new(26f, Palette.Gold);
    /// <summary>A value in a framed box (the bet, the win).</summary>
    public static readonly TextStyle Value = new(44f, Palette.Cream);
    /// <summary>The player's coins.</summary>
    public static readonly TextStyle Coins = new(42f, Palette.Gold);
    /// <summary>A screen's name in its top bar.</summary>
    public static readonly TextStyle Heading = new(36f, Palette.Gold);
    /// <summary>A big counter (free spins left, a free-game win).</summary>
    public static readonly TextStyle Counter = new(60f, Palette.Cream);
    /// <summary>A number on a small badge (the level on its star).</summary>
    public static readonly TextStyle Badge = new(30f, Palette.Cream);
    /// <summary>The title on a full screen's plate ("SPIN HISTORY", "SETTINGS").</summary>
    public static readonly TextStyle ScreenTitle = new(54f, Palette.Gold) { outlineWidth = 4f };
    /// <summary>What a setting's row sets ("SOUND", "TURBO SPINS").</summary>
    public static readonly TextStyle SettingRow = new(40f, Palette.Cream);
    /// <summary>A column's heading over a table's rows.</summary>
    public static readonly TextStyle TableHeading = new(28f, Palette.Gold) { outlineWidth = 2.5f };
    /// <summary>A cell of a table's row.</summary>
    public static readonly TextStyle TableCell = new(30f, Palette.Cream) { outlineWidth = 2f };
    /// <summary>A quiet line of explanation under what it explains.</summary>
    public static readonly TextStyle Note = new(24f, Palette.Lavender) { bold = false, outlineWidth = 1.5f };
}
