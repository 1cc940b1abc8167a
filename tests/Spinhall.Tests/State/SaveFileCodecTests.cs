/*
 * Checks the save file codec from two sides. Some tests send a record through
 * SaveFileWriter.Encode and SaveFileReader.Decode and compare the views that Records makes of
 * both. Others read the written bytes with .NET's NrbfDecoder, so a mistake shared by writer and
 * reader still shows. The rest change, extend or replace the bytes before decoding, to fix what
 * the reader accepts and how it refuses.
 */
using System.Buffers.Binary;
using System.Formats.Nrbf;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.State;

public class SaveFileCodecTests
{
    /// <summary>
    /// The order counts: it is compared with the stored member order, and each position pairs with
    /// the same position in the type list below.
    /// </summary>
    static readonly string[] GameDataMembers =
    [
        "sound", "music", "highscore", "playcount", "ads", "coins", "installDate", "timers", "xp", "level",
        "installDays", "selectedTheme", "rozevaduzoBetStep", "divavUvadBetStep", "classicSevenBetStep", "volume",
    ];

    static ClassRecord DecodeRoot(byte[] bytes) => (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_comes_back_field_for_field(bool withTimers)
    {
        var record = Records.PlayedGame(withTimers);

        var decoded = SaveFileReader.Decode(SaveFileWriter.Encode(record));

        Assert.Equal(Records.View(record), Records.View(decoded));
        // The view shows dates as ticks only, so a lost kind would pass the comparison above and
        // needs its own check.
        Assert.Equal(DateTimeKind.Local, decoded.installDate.Kind);
        Assert.All(decoded.timers.Values, t => Assert.Equal(DateTimeKind.Local, t.startDate.Kind));
    }

    [Fact]
    public void The_root_is_a_PXGameData_class_record_with_its_sixteen_members_in_order_and_types()
    {
        var root = DecodeRoot(SaveFileWriter.Encode(Records.PlayedGame()));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("PXGameData", root.TypeName.FullName);
        Assert.Equal(GameDataMembers, root.MemberNames);
        Type[] types =
        [
            typeof(bool), typeof(bool), typeof(float), typeof(uint), typeof(bool), typeof(float), typeof(DateTime),
            typeof(ClassRecord), typeof(float), typeof(int), typeof(int), typeof(string), typeof(int), typeof(int),
            typeof(int), typeof(float),
        ];
        // Assignable rather than equal, because the decoder returns its own subclass of
        // ClassRecord for the timers.
        for (var i = 0; i < types.Length; i++)
            Assert.IsAssignableFrom(types[i], root.GetRawValue(GameDataMembers[i]));
    }

    [Fact]
    public void Timers_take_the_standard_dictionary_form_with_pairs_pointing_at_PXTimerData_records()
    {
        var root = DecodeRoot(SaveFileWriter.Encode(Records.PlayedGame()));

        var dictionary = root.GetClassRecord("timers")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, dictionary.RecordType);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], dictionary.MemberNames);
        Assert.Equal("GenericEqualityComparer`1", dictionary.GetClassRecord("Comparer")!.TypeName.Name);
        // The size must leave room for both timers in the record.
        Assert.True(dictionary.GetInt32("HashSize") >= 2);
        var pairs = ((SZArrayRecord<SerializationRecord>)dictionary.GetArrayRecord("KeyValuePairs")!).GetArray();
        // The pairs come in the order the timers were added, not sorted by the writer for the
        // file.
        Assert.Equal(["present", "wheel"], pairs.Cast<ClassRecord>().Select(p => p.GetString("key")));
        var timer = pairs.Cast<ClassRecord>().First().GetClassRecord("value")!;
        Assert.Equal("PXTimerData", timer.TypeName.FullName);
        Assert.Equal(["startDate", "time", "key"], timer.MemberNames);
        Assert.Equal(TimeSpan.FromMinutes(30), timer.GetTimeSpan("time"));
        Assert.Equal("present", timer.GetString("key"));
    }

    [Fact]
    public void A_dictionary_that_never_held_an_entry_has_no_pair_list_and_one_emptied_has_an_empty_one()
    {
        var never = Records.PlayedGame(withTimers: false);
        var emptied = Records.PlayedGame();
        // Clear removes the entries but keeps the dictionary's capacity, which is how an emptied
        // dictionary still differs from one that never held anything.
        emptied.timers.Clear();

        var neverRecord = DecodeRoot(SaveFileWriter.Encode(never)).GetClassRecord("timers")!;
        var emptiedRecord = DecodeRoot(SaveFileWriter.Encode(emptied)).GetClassRecord("timers")!;

        Assert.Equal(["Version", "Comparer", "HashSize"], neverRecord.MemberNames);
        Assert.Equal(0, neverRecord.GetInt32("HashSize"));
        Assert.Equal(0, ((SZArrayRecord<SerializationRecord>)emptiedRecord.GetArrayRecord("KeyValuePairs")!).Length);
        Assert.Empty(SaveFileReader.Decode(SaveFileWriter.Encode(emptied)).timers);
    }

    [Fact]
    public void Dates_are_written_as_local_wall_clock_ticks_with_the_local_kind()
    {
        var record = Records.PlayedGame();

        var bytes = SaveFileWriter.Encode(record);

        // The low 62 bits hold the ticks and the top two the kind, where 2 means local. The shift
        // binds tighter than the OR, so no brackets are needed.
        var stored = (ulong)record.installDate.Ticks | 2UL << 62;
        // A missing pattern gives -1, and the file's header comes before any date, so a real match
        // lies above 0.
        Assert.True(IndexOf(bytes, stored) > 0);
    }

    [Theory]
    [InlineData(0UL)] // unspecified
    [InlineData(1UL)] // UTC
    [InlineData(2UL)] // local
    [InlineData(3UL)] // local, in the repeated hour when the clocks go back
    public void A_reader_takes_the_low_62_bits_as_local_ticks_whatever_the_kind_bits_say(ulong kind)
    {
        var record = Records.PlayedGame();
        var bytes = SaveFileWriter.Encode(record);
        // The search relies on the pattern the writer produces; the timers start on other dates,
        // so the match is the install date.
        var at = IndexOf(bytes, (ulong)record.installDate.Ticks | 2UL << 62);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(at), (ulong)record.installDate.Ticks | kind << 62);

        var decoded = SaveFileReader.Decode(bytes);

        // The ticks must be equal for the UTC kind too, which rules out a conversion between time
        // zones.
        Assert.Equal(record.installDate.Ticks, decoded.installDate.Ticks);
        Assert.Equal(DateTimeKind.Local, decoded.installDate.Kind);
    }

    [Fact]
    public void Bytes_after_the_end_record_are_ignored()
    {
        var record = Records.PlayedGame();
        // The tail is the end of another valid encoding plus three loose bytes. It holds
        // well-formed pieces that a reader running past the end could take for data.
        byte[] tail = [.. SaveFileWriter.Encode(Records.PlayedGame(withTimers: false))[40..], 0xFF, 0x00, 0x0B];

        var decoded = SaveFileReader.Decode([.. SaveFileWriter.Encode(record), .. tail]);

        Assert.Equal(Records.View(record), Records.View(decoded));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0 })]
    [InlineData(new byte[] { 0x4D, 0x5A, 0x90, 0x00, 0x03 })]
    public void Anything_that_is_not_a_record_is_refused_as_invalid_data(byte[] bytes)
    {
        // Assert.Throws accepts this exact type only, so an end-of-stream or decoder exception
        // that escaped the reader would fail the test.
        Assert.Throws<InvalidDataException>(() => SaveFileReader.Decode(bytes));
    }

    /// <summary>
    /// Gives the offset of the first little-endian occurrence of the value, or -1 if there is none.
    /// </summary>
    static int IndexOf(byte[] bytes, ulong value)
    {
        Span<byte> pattern = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(pattern, value);
        return bytes.AsSpan().IndexOf(pattern);
    }
}
