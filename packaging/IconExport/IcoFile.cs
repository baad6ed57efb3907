/*
 * Builds an .ico file in memory as a 6-byte header, one 16-byte entry for each picture, then the
 * PNG bytes. The list is walked twice, since every entry must say where its picture starts before
 * the first picture is written.
 */
using System.Buffers.Binary;

namespace Skyclaw.IconExport;

/// <summary>A Windows icon file holding one PNG picture for each size (Windows Vista and later read these).</summary>
public static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        var header = new byte[HeaderSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)pictures.Count);
        file.Write(header);
        // The first picture starts right behind the last entry: with 7 pictures that is 6 + 16 × 7
        // = 118. Each entry then moves the offset on by its own PNG's length.
        int offset = HeaderSize + (EntrySize * pictures.Count);
        foreach (var (size, png) in pictures)
        {
            if (size is < 1 or > 256)
            {
                throw new ArgumentException($"An icon file holds pictures of 1 to 256 pixels, not {size}.", nameof(pictures));
            }

            var entry = new byte[EntrySize];
            entry[0] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), offset);
            file.Write(entry);
            offset += png.Length;
        }

        // Same order as the entries, or their offsets would point at the wrong pictures.
        foreach (var (_, png) in pictures)
        {
            file.Write(png);
        }

        return file.ToArray();
    }
}
