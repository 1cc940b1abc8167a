/*
 * Two cursors over a caller's span, one writing and one reading, put fields end to end with no
 * tags or padding, so they must be read back with the same types in the same order.
 */
using System.Buffers.Binary;

namespace Spinhall.Desktop.Art;

/// <summary>Writes the little-endian fields of a cache file, in order.</summary>
public ref struct CacheEntryWriter(Span<byte> bytes)
{
    readonly Span<byte> _bytes = bytes;
    /// <summary>
    /// Offset of the next field; a struct passed by value advances only its own copy, so helpers
    /// need it by ref.
    /// </summary>
    public int at;

    public void UInt(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(_bytes[Advance(4)..], value);
    public void Int(int value) => BinaryPrimitives.WriteInt32LittleEndian(_bytes[Advance(4)..], value);
    public void Float(float value) => BinaryPrimitives.WriteSingleLittleEndian(_bytes[Advance(4)..], value);
    public void Bytes(ReadOnlySpan<byte> value) => value.CopyTo(_bytes[Advance(value.Length)..]);

    /// <summary>
    /// Returns the offset before the move: from 8, a count of 4 returns 8 and leaves at on 12.
    /// </summary>
    int Advance(int count) => (at += count) - count;
}

/// <summary>Reads the little-endian fields of a cache file, in order; the caller checks lengths before reading.</summary>
public ref struct CacheEntryReader(ReadOnlySpan<byte> bytes)
{
    readonly ReadOnlySpan<byte> _bytes = bytes;
    public int at;

    public readonly int left => _bytes.Length - at;

    public uint UInt() => BinaryPrimitives.ReadUInt32LittleEndian(_bytes[Advance(4)..]);
    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(_bytes[Advance(4)..]);
    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(_bytes[Advance(4)..]);
    /// <summary>
    /// A view into the source span, not a copy, so it changes if that memory does.
    /// </summary>
    public ReadOnlySpan<byte> Bytes(int count) => _bytes.Slice(Advance(count), count);

    int Advance(int count) => (at += count) - count;
}
