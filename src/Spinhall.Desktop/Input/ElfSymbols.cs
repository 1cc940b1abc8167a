/*
 * Looks names up in a library file and returns the values stored with them. Find loads the whole
 * file, walks its section headers and, for each symbol table, follows the link to the section that
 * holds the names, then compares entry by entry; Section and Extent decode the headers. The values
 * are as stored in the file, not live addresses, so GlfwEventHooks adds their distance from one
 * exported symbol to that symbol's address in memory.
 */
using System.Buffers.Binary;
using System.Text;

namespace Spinhall.Desktop.Input;

/// <summary>
/// Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file, local symbols
/// included (the dynamic table lists only the exported ones).
/// </summary>
public static class ElfSymbols
{
    const int SymbolTableType = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;

    /// <summary>The value of each name found; names the file lacks are missing from the answer.</summary>
    public static Dictionary<string, ulong> Find(string file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(file);
        // The length test also covers the header fields read below, at 0x28 and 0x3C. Any other
        // kind of file gives an empty answer, not an exception.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var wanted = names.Select(n => Encoding.ASCII.GetBytes(n)).ToArray();
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (var s = 0; s < sectionCount; s++)
        {
            var header = Section(elf, sectionsAt, s);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            var (symbols, size) = Extent(header);
            // The field at 40 is the index of the section holding this table's names.
            var strings = Section(elf, sectionsAt, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]));
            if (strings.IsEmpty || symbols + size > elf.Length) continue;
            var (stringsAt, stringsSize) = Extent(strings);
            if (stringsAt + stringsSize > elf.Length) continue;
            var table = elf.AsSpan((int)stringsAt, (int)stringsSize);
            // A partial entry at the end is left out: a size of 60 gives entries at 0 and 24 only.
            for (var at = symbols; at + SymbolSize <= symbols + size; at += SymbolSize)
            {
                var symbol = elf.AsSpan((int)at, SymbolSize);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt <= 0 || nameAt >= table.Length) continue;
                var name = table[nameAt..];
                // Names end at a zero byte; cutting there makes the comparison cover the whole
                // name, not a prefix.
                var end = name.IndexOf((byte)0);
                if (end > 0) name = name[..end];
                foreach (var w in wanted)
                    if (name.SequenceEqual(w)) found[Encoding.ASCII.GetString(w)] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    static ReadOnlySpan<byte> Section(byte[] elf, long sectionsAt, int index)
    {
        // Widened to long before multiplying, so a large index cannot wrap; a header outside the
        // file comes back empty, which Find skips.
        var at = sectionsAt + (long)index * SectionHeaderSize;
        return at < 0 || at + SectionHeaderSize > elf.Length ? default : elf.AsSpan((int)at, SectionHeaderSize);
    }

    static (long offset, long size) Extent(ReadOnlySpan<byte> header) =>
        ((long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
}
