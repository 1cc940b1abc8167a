using System.Security.Cryptography;
using System.Text.Json;

namespace Spinhall.State.Owed;

/// <summary>
/// The form of "owed.json": one or two parts, each naming a version of "settings.dat" by the digest of its bytes
/// and listing what was owed beside that version. Two parts are written just before a save replaces the file (the
/// version on disk and the one on its way), one when only the owed entries change.
/// </summary>
public static class OwedFile
{
    public const string FileName = "owed.json";
    public const string BadFileName = FileName + ".bad";
    /// <summary>Far beyond what a few dozen entries take.</summary>
    public const int MaxFileLength = 64 * 1024;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true, TypeInfoResolver = GameJson.records };

    /// <summary>Names a version of the save file by its bytes.</summary>
    public static string Digest(ReadOnlySpan<byte> saveFile) => Convert.ToHexString(SHA256.HashData(saveFile));

    public static byte[] Encode(IEnumerable<OwedPart> parts) =>
        JsonSerializer.SerializeToUtf8Bytes(new Content { parts = parts.ToList() }, Json);

    /// <summary>Throws <see cref="InvalidDataException"/> for a file that is not one of ours.</summary>
    public static List<OwedPart> Decode(byte[] bytes)
    {
        try
        {
            var content = JsonSerializer.Deserialize<Content>(bytes, Json);
            if (content?.parts == null || content.parts.Any(p => p?.save == null || p.entries == null || p.entries.Any(e => e?.kind == null || e.key == null)))
                throw new InvalidDataException("it holds no owed parts");
            return content.parts;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>What was owed beside the save with <paramref name="digest"/>: the last part naming it, or none.</summary>
    public static OwedPart? PartFor(IReadOnlyList<OwedPart> parts, string digest) => parts.LastOrDefault(p => p.save == digest);

    internal sealed class Content
    {
        public int version = 1;
        public List<OwedPart> parts = [];
    }
}

/// <summary>What was owed beside one version of the save file.</summary>
public sealed class OwedPart
{
    /// <summary>The digest of that version's bytes.</summary>
    public string save = "";
    public List<OwedEntry> entries = [];
    /// <summary>
    /// The countdowns' clock follower as it was when that version was written (how far the clock had been set back
    /// and the countdowns with it), so a start carries on where it was; none when the clock had not been set back.
    /// </summary>
    public ClockMark? clock;
}
