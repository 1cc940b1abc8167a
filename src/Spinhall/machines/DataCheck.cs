using System.Globalization;

namespace Spinhall.Machines;

/// <summary>
/// Checks authored data one field at a time. The first fault throws an <see cref="InvalidDataException"/> that
/// names the file and the field as the author wrote them ("data/empatslots.json: paylines[0] is missing"), so
/// that a damaged file is refused with one clear line and nothing half-checked is ever used.
/// </summary>
public readonly struct DataCheck(string file)
{
    public string file { get; } = file;

    public InvalidDataException Fault(string field, string problem) => new($"{file}: {field} {problem}");

    public void Fail(string field, string problem) => throw Fault(field, problem);

    /// <summary>A value that must be there; JSON's null and a field left out are the same fault.</summary>
    public T Present<T>(T? value, string field) where T : class => value ?? throw Fault(field, "is missing");

    /// <summary>A name or pattern that must be there and not blank.</summary>
    public string Text(string? value, string field)
    {
        if (string.IsNullOrWhiteSpace(Present(value, field))) Fail(field, "is empty");
        return value!;
    }

    /// <summary>A list with <paramref name="least"/> to <paramref name="most"/> entries, every one of them there.</summary>
    public T[] List<T>(T[]? items, string field, int least, int most) where T : class
    {
        var list = Length(items, field, least, most);
        for (var i = 0; i < list.Length; i++) Present(list[i], $"{field}[{i}]");
        return list;
    }

    /// <summary>A list of values with <paramref name="least"/> to <paramref name="most"/> entries.</summary>
    public T[] Length<T>(T[]? items, string field, int least, int most)
    {
        var list = Present(items, field);
        if (list.Length < least || list.Length > most)
            Fail(field, least == most
                ? $"must list {least} entries, not {list.Length}"
                : $"must list {least} to {most} entries, not {list.Length}");
        return list;
    }

    public int Whole(int value, string field, int least, int most)
    {
        if (value < least || value > most)
            Fail(field, string.Format(CultureInfo.InvariantCulture, "must be a whole number from {0} to {1}, not {2}", least, most, value));
        return value;
    }

    /// <summary>A finite number in [<paramref name="least"/>, <paramref name="most"/>]; infinities and NaN never pass.</summary>
    public float Number(float value, string field, float least, float most)
    {
        if (!float.IsFinite(value) || value < least || value > most)
            Fail(field, string.Format(CultureInfo.InvariantCulture, "must be a number from {0:0.##} to {1:0.##}, not {2}", least, most, value));
        return value;
    }

    public TEnum Kind<TEnum>(TEnum value, string field) where TEnum : struct, Enum
    {
        if (!Enum.IsDefined(value)) Fail(field, $"is not a kind of {typeof(TEnum).Name} ({value})");
        return value;
    }
}
