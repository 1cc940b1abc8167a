/*
 * Encoding runs from the root record outward: every object gets a number, and a record that needs
 * another object holds only a reference to that number, which a later record then defines. Encode
 * creates one writer per call, so the counter that hands out the numbers starts afresh for each
 * file. The member tables are written ahead of the values, and the values follow bare, so each
 * table and the calls that write its values must keep the same order and types. SaveFileReader
 * looks members up by the names in these tables.
 */
namespace Spinhall.State.SaveFile;

/// <summary>
/// Encodes a game record as the MS-NRBF graph of the save file: header, library, the record, its timer
/// dictionary in the standard serialized form of a generic dictionary, the timer records, end.
/// </summary>
public sealed class SaveFileWriter
{
    const int RootId = 1;
    const int LibraryId = 2;

    /// <summary>
    /// The order here is the order in which WriteGameData writes the values. A member added, moved
    /// or retyped here needs the same change there, or the values after it are read from the wrong
    /// bytes.
    /// </summary>
    static readonly MemberType[] _gameDataMembers =
    [
        MemberType.Primitive(nameof(PXGameData.sound), PrimitiveType.Boolean),
        MemberType.Primitive(nameof(PXGameData.music), PrimitiveType.Boolean),
        MemberType.Primitive(nameof(PXGameData.highscore), PrimitiveType.Single),
        MemberType.Primitive(nameof(PXGameData.playcount), PrimitiveType.UInt32),
        MemberType.Primitive(nameof(PXGameData.ads), PrimitiveType.Boolean),
        MemberType.Primitive(nameof(PXGameData.coins), PrimitiveType.Single),
        MemberType.Primitive(nameof(PXGameData.installDate), PrimitiveType.DateTime),
        MemberType.SystemClass(nameof(PXGameData.timers), SaveFileTypes.timers),
        MemberType.Primitive(nameof(PXGameData.xp), PrimitiveType.Single),
        MemberType.Primitive(nameof(PXGameData.level), PrimitiveType.Int32),
        MemberType.Primitive(nameof(PXGameData.installDays), PrimitiveType.Int32),
        MemberType.String(nameof(PXGameData.selectedTheme)),
        MemberType.Primitive(nameof(PXGameData.rozevaduzoBetStep), PrimitiveType.Int32),
        MemberType.Primitive(nameof(PXGameData.divavUvadBetStep), PrimitiveType.Int32),
        MemberType.Primitive(nameof(PXGameData.classicSevenBetStep), PrimitiveType.Int32),
        MemberType.Primitive(nameof(PXGameData.volume), PrimitiveType.Single),
    ];

    static readonly MemberType[] _emptyDictionaryMembers =
    [
        MemberType.Primitive(SaveFileTypes.Version, PrimitiveType.Int32),
        MemberType.SystemClass(SaveFileTypes.Comparer, SaveFileTypes.comparer),
        MemberType.Primitive(SaveFileTypes.HashSize, PrimitiveType.Int32),
    ];

    /// <summary>
    /// Static fields are initialized in textual order, so this must stay below
    /// _emptyDictionaryMembers, whose elements it copies.
    /// </summary>
    static readonly MemberType[] _dictionaryMembers = [.. _emptyDictionaryMembers, MemberType.SystemClass(SaveFileTypes.KeyValuePairs, SaveFileTypes.pairs)];

    static readonly MemberType[] _pairMembers =
    [
        MemberType.String(SaveFileTypes.Key),
        MemberType.Class(SaveFileTypes.Value, SaveFileTypes.TimerData, LibraryId),
    ];

    static readonly MemberType[] _timerDataMembers =
    [
        MemberType.Primitive(nameof(PXTimerData.startDate), PrimitiveType.DateTime),
        MemberType.Primitive(nameof(PXTimerData.time), PrimitiveType.TimeSpan),
        MemberType.String(nameof(PXTimerData.key)),
    ];

    static readonly MemberType[] _noMembers = [];

    readonly NrbfWriter _out;
    /// <summary>
    /// Starts at 3, since the root and the library hold 1 and 2.
    /// </summary>
    int _nextId = LibraryId + 1;

    SaveFileWriter(NrbfWriter output) => _out = output;

    public static byte[] Encode(PXGameData data)
    {
        using var stream = new MemoryStream(1024);
        // The inner using disposes the output before the bytes are taken; ToArray still works on a
        // MemoryStream that has been closed.
        using (var output = new NrbfWriter(stream)) new SaveFileWriter(output).WriteGraph(data);
        return stream.ToArray();
    }

    void WriteGraph(PXGameData data)
    {
        _out.Header(RootId);
        _out.Library(LibraryId, SaveFileTypes.library);
        var timersId = WriteGameData(data);
        WriteTimers(timersId, data.timers);
        _out.End();
    }

    /// <summary>Writes the root record and returns the id it gave the timer dictionary, which follows it.</summary>
    int WriteGameData(PXGameData data)
    {
        // Reserved before the record is written, so that the timers member can point forward to a
        // dictionary that does not exist yet.
        var timersId = NewId();
        _out.ClassWithMembersAndTypes(RootId, SaveFileTypes.GameData, _gameDataMembers, LibraryId);
        _out.Boolean(data.sound);
        _out.Boolean(data.music);
        _out.Single(data.highscore);
        _out.UInt32(data.playcount);
        _out.Boolean(data.ads);
        _out.Single(data.coins);
        _out.DateTime(data.installDate);
        _out.Reference(timersId);
        _out.Single(data.xp);
        _out.Int32(data.level);
        _out.Int32(data.installDays);
        _out.StringOrNull(NewId(), data.selectedTheme);
        _out.Int32(data.rozevaduzoBetStep);
        _out.Int32(data.divavUvadBetStep);
        _out.Int32(data.classicSevenBetStep);
        _out.Single(data.volume);
        return timersId;
    }

    void WriteTimers(int id, Dictionary<string, PXTimerData> timers)
    {
        // EnsureCapacity(0) only reports the bucket count: 0 for a dictionary that never held an entry, which the
        // standard form writes without its pair array. The runtime keeps the modification counter to itself;
        // readers take nothing from it, so the entry count stands in.
        var hashSize = timers.EnsureCapacity(0);
        var comparerId = NewId();
        // Without a pair array no number is used up. A dictionary that was filled and then emptied
        // still has buckets, so it gets an array of length zero.
        var pairsId = hashSize > 0 ? NewId() : 0;
        _out.SystemClassWithMembersAndTypes(id, SaveFileTypes.timers, hashSize > 0 ? _dictionaryMembers : _emptyDictionaryMembers);
        _out.Int32(timers.Count);
        _out.Reference(comparerId);
        _out.Int32(hashSize);
        if (hashSize > 0) _out.Reference(pairsId);

        _out.SystemClassWithMembersAndTypes(comparerId, SaveFileTypes.comparer, _noMembers);
        if (hashSize == 0) return;

        // One snapshot serves both loops, so timerIds[i] stays the number of entries[i].
        var entries = timers.ToArray();
        var timerIds = new int[entries.Length];
        _out.SystemClassArray(pairsId, entries.Length, SaveFileTypes.pair);
        var pairMetadataId = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            var pairId = NewId();
            if (i == 0)
            {
                // Only the first pair spells out its class and members; later pairs name its id
                // and reuse that description.
                pairMetadataId = pairId;
                _out.SystemClassWithMembersAndTypes(pairId, SaveFileTypes.pair, _pairMembers);
            }
            else
            {
                _out.ClassWithId(pairId, pairMetadataId);
            }
            _out.StringOrNull(NewId(), entries[i].Key);
            timerIds[i] = NewId();
            _out.Reference(timerIds[i]);
        }

        // The pairs hold only references, so the timer records follow once the array is complete,
        // under the numbers reserved above. With two timers in a dictionary numbered 3, the theme
        // takes 4, the comparer 5, the array 6, the pairs 7 and 10, their keys 8 and 11, and the
        // timers 9 and 12.
        for (var i = 0; i < entries.Length; i++)
        {
            if (i == 0) _out.ClassWithMembersAndTypes(timerIds[i], SaveFileTypes.TimerData, _timerDataMembers, LibraryId);
            else _out.ClassWithId(timerIds[i], timerIds[0]);
            WriteTimerData(entries[i].Value);
        }
    }

    /// <summary>
    /// Writes values only, in the order of _timerDataMembers; the caller has already written the
    /// record's head. The key is stored again as a string with its own number, even when it equals
    /// the dictionary's key.
    /// </summary>
    void WriteTimerData(PXTimerData timer)
    {
        _out.DateTime(timer.startDate);
        _out.TimeSpan(timer.time);
        _out.StringOrNull(NewId(), timer.key);
    }

    int NewId() => _nextId++;
}
