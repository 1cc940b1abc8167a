namespace Spinhall.State.SaveFile;

/// <summary>
/// The type names the save file carries. The game's two classes go under their bare class names, which readers of
/// the format match exactly; the collection types under the names the class library's standard serializer gives
/// them, so that it can read our files too. Our own reader looks at none of these beyond the short class names.
/// </summary>
static class SaveFileTypes
{
    const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    const string QualifiedString = "System.String, " + CoreLibrary;

    public static readonly string library = typeof(PXGameData).Assembly.FullName!;
    public const string GameData = nameof(PXGameData);
    public const string TimerData = nameof(PXTimerData);

    static readonly string _qualifiedTimerData = $"{TimerData}, {library}";

    public static readonly string timers = $"System.Collections.Generic.Dictionary`2[[{QualifiedString}],[{_qualifiedTimerData}]]";
    public static readonly string comparer = $"System.Collections.Generic.GenericEqualityComparer`1[[{QualifiedString}]]";
    public static readonly string pair = $"System.Collections.Generic.KeyValuePair`2[[{QualifiedString}],[{_qualifiedTimerData}]]";
    public static readonly string pairs = pair + "[]";

    // Member names of the standard form of a dictionary and of its pairs.
    public const string Version = "Version";
    public const string Comparer = "Comparer";
    public const string HashSize = "HashSize";
    public const string KeyValuePairs = "KeyValuePairs";
    public const string Key = "key";
    public const string Value = "value";
}
