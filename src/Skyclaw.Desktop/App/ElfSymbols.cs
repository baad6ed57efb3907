/*
 * Looks up symbols by name in an ELF file read whole into memory. Find guards the file access and
 * turns the listed exceptions into null; Read walks the section headers, and for each symbol table
 * follows its link to the string table that holds the names. NameAt and the little-endian readers
 * work on slices, whose bounds checks throw when an offset leaves the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Skyclaw.Desktop.App;

/// <summary>Reads the full symbol table of a 64-bit little-endian ELF shared object, where the exported table
/// leaves out the library's internal functions.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTableSection = 2;

    /// <summary>The values (offsets from the load address) of the named symbols; a name not found is missing from
    /// the result. Null when the file is not a readable 64-bit ELF object.</summary>
    public static Dictionary<string, ulong>? Find(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            return Read(File.ReadAllBytes(path), names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or ArgumentException)
        {
            return null;
        }
    }

    internal static Dictionary<string, ulong>? Read(byte[] file, IReadOnlyCollection<string> names)
    {
        var data = file.AsSpan();
        // The fixed header takes 64 bytes; after the magic, byte 4 must be 2 (64-bit) and byte 5
        // must be 1 (little-endian).
        if (data.Length < 64 || data[0] != 0x7f || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F'
            || data[4] != 2 || data[5] != 1)
        {
            return null;
        }

        ulong sectionTable = U64(data, 0x28);
        int entrySize = U16(data, 0x3A);
        int count = U16(data, 0x3C);
        var found = new Dictionary<string, ulong>(names.Count);
        for (int i = 0; i < count; i++)
        {
            var header = data.Slice(checked((int)sectionTable + (i * entrySize)), entrySize);
            if (U32(header, 4) != SymbolTableSection)
            {
                continue;
            }

            // The symbol table's link field, at 0x28, is the index of the section with its names.
            var strings = data.Slice(checked((int)sectionTable + ((int)U32(header, 0x28) * entrySize)), entrySize);
            var names0 = data.Slice(checked((int)U64(strings, 0x18)), checked((int)U64(strings, 0x20)));
            var symbols = data.Slice(checked((int)U64(header, 0x18)), checked((int)U64(header, 0x20)));
            int symbolSize = checked((int)U64(header, 0x38));
            // A partial entry at the end of the table is left out.
            for (int at = 0; at + symbolSize <= symbols.Length; at += symbolSize)
            {
                var symbol = symbols.Slice(at, symbolSize);
                string name = NameAt(names0, (int)U32(symbol, 0));
                // A value of 0 counts as not found, as with symbols the library only imports. If a
                // name occurs twice, the later one wins.
                if (name.Length > 0 && names.Contains(name) && U64(symbol, 8) != 0)
                {
                    found[name] = U64(symbol, 8);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Names end at a zero byte: in a table of 0, "foo", 0, "bar", 0, offset 5 gives "bar". Offset
    /// 0 means no name.
    /// </summary>
    private static string NameAt(ReadOnlySpan<byte> table, int offset)
    {
        if (offset <= 0 || offset >= table.Length)
        {
            return string.Empty;
        }

        var rest = table[offset..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16LittleEndian(d[at..]);

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32LittleEndian(d[at..]);

    private static ulong U64(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt64LittleEndian(d[at..]);
}
