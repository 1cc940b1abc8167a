using System.Formats.Nrbf;

namespace Spinhall.State.SaveFile;

/// <summary>
/// Decodes the save file with the platform's safe MS-NRBF reader. It takes only the records and members the game
/// knows, recognized by their short class and member names (library and full type names are not relied on), and
/// never creates a type that the file names. Bytes after the end record are ignored.
/// </summary>
public static class SaveFileReader
{
    /// <summary>
    /// More timers than a game could hold. The bound is checked before the pair list is materialized, because a
    /// few bytes of a damaged file can claim an array of billions of empty entries.
    /// </summary>
    public const int MaxTimers = 64;

    /// <summary>Decodes a game record; anything that is not one throws <see cref="InvalidDataException"/>.</summary>
    public static PXGameData Decode(byte[] bytes)
    {
        try
        {
            return ReadGameData(NrbfDecoder.Decode(new MemoryStream(bytes, writable: false)));
        }
        catch (InvalidDataException)
        {
            throw;
        }
        catch (Exception e)
        {
            // The file is untrusted input: whatever the decoder or a member lookup throws means it is not a
            // record we can use.
            throw new InvalidDataException(e.Message, e);
        }
    }

    static PXGameData ReadGameData(SerializationRecord root)
    {
        var record = Expect(root, "PXGameData");
        return new PXGameData(LocalDate(record.GetDateTime(nameof(PXGameData.installDate))))
        {
            sound = record.GetBoolean(nameof(PXGameData.sound)),
            music = record.GetBoolean(nameof(PXGameData.music)),
            highscore = record.GetSingle(nameof(PXGameData.highscore)),
            playcount = record.GetUInt32(nameof(PXGameData.playcount)),
            ads = record.GetBoolean(nameof(PXGameData.ads)),
            coins = record.GetSingle(nameof(PXGameData.coins)),
            timers = ReadTimers(record.GetClassRecord(nameof(PXGameData.timers))),
            xp = record.GetSingle(nameof(PXGameData.xp)),
            level = record.GetInt32(nameof(PXGameData.level)),
            installDays = record.GetInt32(nameof(PXGameData.installDays)),
            selectedTheme = record.GetString(nameof(PXGameData.selectedTheme)) ?? "",
            rozevaduzoBetStep = record.GetInt32(nameof(PXGameData.rozevaduzoBetStep)),
            divavUvadBetStep = record.GetInt32(nameof(PXGameData.divavUvadBetStep)),
            classicSevenBetStep = record.GetInt32(nameof(PXGameData.classicSevenBetStep)),
            volume = record.GetSingle(nameof(PXGameData.volume)),
        };
    }

    /// <summary>Rebuilds the dictionary from its pair list alone; the other members of its standard form carry nothing we need.</summary>
    static Dictionary<string, PXTimerData> ReadTimers(ClassRecord? dictionary)
    {
        var timers = new Dictionary<string, PXTimerData>();
        if (dictionary == null || !dictionary.HasMember(SaveFileTypes.KeyValuePairs)) return timers;
        var list = dictionary.GetArrayRecord(SaveFileTypes.KeyValuePairs);
        if (list == null) return timers;
        if (list is not SZArrayRecord<SerializationRecord> pairs)
            throw new InvalidDataException("The timers are not a list of key and value pairs.");
        if (pairs.Length > MaxTimers)
            throw new InvalidDataException($"The file claims {pairs.Length} timers, more than the {MaxTimers} a game can hold.");

        foreach (var element in pairs.GetArray())
        {
            if (element is not ClassRecord pair)
                throw new InvalidDataException("A timer entry is not a key and value pair.");
            var key = pair.GetString(SaveFileTypes.Key) ?? throw new InvalidDataException("A timer entry has no key.");
            var timer = ReadTimerData(pair.GetSerializationRecord(SaveFileTypes.Value), key);
            if (!timers.TryAdd(key, timer)) throw new InvalidDataException($"The timer \"{key}\" is stored twice.");
        }
        return timers;
    }

    static PXTimerData ReadTimerData(SerializationRecord? value, string entryKey)
    {
        var record = Expect(value, "PXTimerData");
        var start = LocalDate(record.GetDateTime(nameof(PXTimerData.startDate)));
        var length = record.GetTimeSpan(nameof(PXTimerData.time));
        var key = record.GetString(nameof(PXTimerData.key)) ?? entryKey;
        // The record's only constructor takes a timer: a snapshot is always of one.
        return new PXTimerData(new PXTimer(start, length, key));
    }

    static ClassRecord Expect(SerializationRecord? record, string className) =>
        record is ClassRecord c && c.TypeName.Name == className
            ? c
            : throw new InvalidDataException($"Expected a {className} record, found {Describe(record)}.");

    static string Describe(SerializationRecord? record) => record switch
    {
        null => "nothing",
        ClassRecord c => $"a {c.TypeName.Name} record",
        _ => $"a {record.RecordType} record",
    };

    /// <summary>The stored ticks are local wall-clock time, whatever the kind bits say.</summary>
    static DateTime LocalDate(DateTime stored) => new(stored.Ticks, DateTimeKind.Local);
}
