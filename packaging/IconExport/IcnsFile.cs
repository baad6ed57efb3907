using System.Buffers.Binary;
using System.Text;

namespace Skyclaw.IconExport;

/// <summary>A macOS icon file: PNG pictures, each under the four-letter type that names its size.</summary>
public static class IcnsFile
{
    private static readonly Dictionary<int, string> TypeOfSize = new()
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
    };

    public static IReadOnlyCollection<int> Sizes => TypeOfSize.Keys;

    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var body = new MemoryStream();
        foreach (var (size, png) in pictures)
        {
            if (!TypeOfSize.TryGetValue(size, out string? type))
            {
                throw new ArgumentException($"A .icns file has no place for a {size}-pixel picture.", nameof(pictures));
            }

            WriteBlock(body, type, png);
        }

        using var file = new MemoryStream();
        WriteBlock(file, "icns", body.ToArray());
        return file.ToArray();
    }

    // Every block is its type, then its length counting these 8 bytes, then its data.
    private static void WriteBlock(Stream to, string type, byte[] data)
    {
        to.Write(Encoding.ASCII.GetBytes(type));
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length + 8);
        to.Write(length);
        to.Write(data);
    }
}
