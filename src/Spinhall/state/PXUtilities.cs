using System.Globalization;
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>Shared small operations: coin and countdown texts, label count-ups, frame animations.</summary>
public static class PXUtilities
{
    /// <summary>Amounts up to this are written in full.</summary>
    public static float min = 999f;

    /// <summary>Suffixes by the number of divisions by 1000; case matters ("q" and "Q" are different steps).</summary>
    public static readonly string[] tokens =
    [
        "", "K", "M", "B", "T", "q", "Q", "s", "S", "o", "n", "d", "U", "D", "Qt", "Qd", "Sd", "St", "O", "N", "v", "c", "inf",
    ];

    /// <summary>Division count of the last <see cref="FormatNumber"/> call.</summary>
    public static int idx;

    /// <summary>Room enough for any amount <see cref="WriteNumber"/> writes: a float has at most 39 digits before its point.</summary>
    public const int NumberLength = 128;

    /// <summary>
    /// A coin amount in the player's number format (grouping, decimal separator) without a currency sign, since
    /// coins are play money and the coin icon is their only mark; shortened by powers of 1000 above 999.
    /// </summary>
    public static string FormatNumber(float value)
    {
        Span<char> text = stackalloc char[NumberLength];
        return new string(text[..WriteNumber(value, text)]);
    }

    /// <summary>
    /// <see cref="FormatNumber(float)"/> written into <paramref name="text"/>, at least <see cref="NumberLength"/> long;
    /// answers the characters written. For a count that runs every frame, without a string for each step.
    /// </summary>
    public static int WriteNumber(float value, Span<char> text)
    {
        if (value <= min) return WriteAmount(value, "N0", text);
        idx = 0;
        // Bounded by the last suffix: an endless amount stays endless however often it is divided.
        while (value >= 1000f && idx < tokens.Length - 1)
        {
            idx++;
            value /= 1000f;
        }
        var format = value % 1f == 0f ? "N0" : "N2";
        var written = WriteAmount(value, format, text);
        var token = tokens[Math.Min(idx, tokens.Length - 1)];
        token.CopyTo(text[written..]);
        return written + token.Length;
    }

    /// <summary>
    /// Rounds the float's own shortest digits half away from zero, as decimals round: 12.5 shows 13, and 2,675
    /// coins show 2.68K where the float nearest 2.675 (2.67499995...) would round down.
    /// </summary>
    static int WriteAmount(float value, string format, Span<char> text)
    {
        var culture = CultureInfo.CurrentCulture;
        Span<char> digits = stackalloc char[32];
        var written = value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture)
            && decimal.TryParse(digits[..length], NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)
            ? exact.TryFormat(text, out length, format, culture)
            : value.TryFormat(text, out length, format, culture);
        return written ? length : throw new ArgumentException($"Fewer than the {NumberLength} characters an amount may need.", nameof(text));
    }

    public const PXTimeProperty AllTimeParts = PXTimeProperty.Hour | PXTimeProperty.Minutes | PXTimeProperty.Seconds;

    /// <summary>A countdown such as 00:29:59; minutes are always those within the hour.</summary>
    public static string TimeFormat(float timer, PXTimeProperty property = AllTimeParts) => TimeFormat(TimeParts(timer), property);

    /// <summary>The hours, the minutes within the hour and the seconds within the minute of a countdown.</summary>
    internal static (int hours, int minutes, int seconds) TimeParts(float timer)
    {
        var t = Math.Max(timer, 0f);
        var hours = (int)MathF.Floor(t / 3600f);
        t %= 3600f;
        return (hours, (int)MathF.Floor(t / 60f), (int)MathF.Floor(t % 60f));
    }

    internal static string TimeFormat((int hours, int minutes, int seconds) parts, PXTimeProperty property)
    {
        var culture = CultureInfo.CurrentCulture;
        Span<char> text = stackalloc char[48];
        var length = 0;
        Append(text, ref length, (property & PXTimeProperty.Hour) != 0, parts.hours, culture);
        Append(text, ref length, (property & PXTimeProperty.Minutes) != 0, parts.minutes, culture);
        Append(text, ref length, (property & PXTimeProperty.Seconds) != 0, parts.seconds, culture);
        return new string(text[..length]);
    }

    static void Append(Span<char> text, ref int length, bool selected, int value, CultureInfo culture)
    {
        if (!selected) return;
        if (length > 0) text[length++] = ':';
        value.TryFormat(text[length..], out var written, "00", culture);
        length += written;
    }

    public static TweenHandle LabelAction(Label label, float to, float time, bool withCoin = false, bool format = true) =>
        LabelAction(label, 0f, to, time, withCoin, format);

    /// <summary>Counts a number up on a label: shortened as the coin bank is, or when not <paramref name="format"/>ted, in full whole coins.</summary>
    public static TweenHandle LabelAction(Label label, float from, float to, float time, bool withCoin = false, bool format = true)
    {
        var prefix = withCoin ? "<sprite=0> " : "";
        return Tween.Value(label.gameObject, from, to, time).OnUpdate(v => ShowCount(label, prefix, v, format));
    }

    /// <summary>One step of a count, written on the stack: the label makes a string of it only when its text changes.</summary>
    static void ShowCount(Label label, string prefix, float value, bool format)
    {
        Span<char> text = stackalloc char[NumberLength + 16];
        prefix.CopyTo(text);
        var number = text[prefix.Length..];
        label.SetText(text[..(prefix.Length + (format ? WriteNumber(value, number) : CoinText.WriteWhole(value, number)))]);
    }

    /// <summary>
    /// Plays the frames over the data's duration times <paramref name="multiplier"/>: frames 0 to n − 2 hold for
    /// equal shares, the last one shows only when the tween ends.
    /// </summary>
    public static TweenHandle AnimateWithFrames(Image image, PXAnimationData animationData, float multiplier = 1f, bool reverse = false)
    {
        var n = animationData.frames.Length;
        var prev = -1;
        void Show(float a)
        {
            if (n <= 0) return;
            var index = (int)((reverse ? 1f - a : a) * (n - 1));
            if (index == prev) return;
            image.sprite = animationData.frames[index];
            prev = index;
        }
        // A tween's first update comes a frame after it starts, past 0: the starting frame shows at once, or a
        // reversed animation would never show its first frame at all.
        Show(0f);
        return Tween.Value(image.gameObject, 0f, 1f, animationData.duration * multiplier).OnUpdate(Show);
    }

    public static float CalculateDuration(Vector3 start, Vector3 end, float speed) => Vector3.Distance(start, end) / speed;

    /// <summary>A uniformly random value of the enumeration other than its first.</summary>
    public static T RandomSymbolValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Services.random.Range(1, values.Length)];
    }
}
