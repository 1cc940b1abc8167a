using System.Text;
using Spinhall.State;
using Spinhall.State.SaveFile;
using Spinhall.Tests.State.Standard;

namespace Spinhall.Tests.State;

/// <summary>Save files that cannot be a game record, each the way a real one goes bad.</summary>
static class DamagedFiles
{
    static byte[] Valid() => SaveFileWriter.Encode(Records.PlayedGame());

    public static byte[] Make(string kind) => kind switch
    {
        "empty" => [],
        "cut in the header" => Valid()[..9],
        "cut in the record" => Valid()[..300],
        "cut before the end record" => Valid()[..^1],
        "zeroed by a crashed file system" => new byte[Valid().Length],
        "another record type" => StandardSerializer.Serialize("settings"),
        "another class" => StandardSerializer.Serialize(new Standard.PXTimerData { key = "wheel" }),
        "a member missing" => WithoutLevel(),
        "a class name claiming 2 GB" => HugeClassName(),
        "a pair list claiming 100 million entries" => HugePairList(100_000_000),
        "a timer stored twice" => TimerStoredTwice(),
        _ => throw new ArgumentException(kind),
    };

    public static readonly string[] Kinds =
    [
        "empty", "cut in the header", "cut in the record", "cut before the end record", "zeroed by a crashed file system",
        "another record type", "another class", "a member missing", "a class name claiming 2 GB",
        "a pair list claiming 100 million entries", "a timer stored twice",
    ];

    static byte[] WithoutLevel()
    {
        var standard = Standard.PXGameData.From(Records.PlayedGame());
        var bytes = StandardSerializer.Serialize(standard);
        // Renaming the member in place keeps every length: the record then has no "level".
        return Replace(bytes, Lps("level"), Lps("lever"));
    }

    static byte[] HugeClassName()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((byte)0); // header: root 1, header id −1, version 1.0
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        w.Write((byte)12); // library 2
        w.Write(2);
        w.Write("Spinhall");
        w.Write((byte)5); // class with members and types, id 1
        w.Write(1);
        w.Write7BitEncodedInt(int.MaxValue);
        w.Write("PXGameData"u8);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>A whole record whose pair list claims <paramref name="count"/> entries, all of them one run of nulls.</summary>
    static byte[] HugePairList(int count)
    {
        var data = Records.PlayedGame();
        data.timers.Remove("wheel");
        var bytes = SaveFileWriter.Encode(data);
        // The array record is: id, shape, rank, length, element kind, element class name; its elements follow.
        var name = Lps(SaveFileTypes.pair);
        var at = bytes.AsSpan().IndexOf(name);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(bytes.AsSpan(0, at - 5));
        w.Write(count);
        w.Write((byte)3);
        w.Write(name);
        w.Write((byte)14); // object null multiple
        w.Write(count);
        w.Write((byte)11); // end
        w.Flush();
        return stream.ToArray();
    }

    static byte[] TimerStoredTwice()
    {
        var data = Records.PlayedGame(withTimers: false);
        Records.AddTimer(data, new PXTimer(Records.TimerStart, 24, "wheel"));
        Records.AddTimer(data, new PXTimer(Records.TimerStart, 24, "wheeL"));
        var bytes = SaveFileWriter.Encode(data);
        // The first "wheeL" is the second pair's key; renamed, both pairs claim "wheel".
        Lps("wheel").CopyTo(bytes.AsSpan(bytes.AsSpan().IndexOf(Lps("wheeL"))));
        return bytes;
    }

    public static byte[] Lps(string text)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write(text);
        w.Flush();
        return stream.ToArray();
    }

    static byte[] Replace(byte[] bytes, byte[] from, byte[] to)
    {
        var at = bytes.AsSpan().IndexOf(from);
        to.CopyTo(bytes.AsSpan(at));
        return bytes;
    }
}
