/*
 * Compares the icon files committed under packaging/icons with what the game paints, and checks
 * the PNG, ICO and ICNS writers. The expected names and sizes come from IconSet, so a size added
 * there is tested without a change here. The two container tests walk the raw bytes by hand
 * instead of using a reader, and the ICO test relies on the shipped PNGs, which the first test
 * ties to GameIcon.Paint.
 */
using System.Buffers.Binary;
using System.Text;
using Skyclaw.Game.Content.Art;
using Skyclaw.IconExport;
using Skyclaw.Smoke.Tests;

namespace Skyclaw.Packaging.Tests;

/// <summary>The icon files the release ships are the game's own icon, and are what the desktops expect.</summary>
public class IconFilesTests
{
    private static string Icons(string name) => Checkout.File("packaging", "icons", name);

    public static TheoryData<int> PngSizes => [.. IconSet.PngSizes];

    [Theory]
    [MemberData(nameof(PngSizes))]
    public void Each_shipped_png_is_the_icon_painted_at_its_size(int size)
    {
        // When this fails the art changed: run packaging/IconExport again and commit its files.
        var png = PngImage.Read(Icons(IconSet.PngName(size)));

        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Equal(GameIcon.Paint(size), png.Rgba);
    }

    [Fact]
    public void The_icon_is_transparent_in_its_corners_and_opaque_in_its_middle()
    {
        byte[] pixels = GameIcon.Paint(32);

        // Four bytes make a pixel and the fourth is alpha: index 3 belongs to the top left corner,
        // and (16 * 32 + 16) * 4 + 3 = 2115 to the pixel at row 16, column 16.
        Assert.Equal(0, pixels[3]);
        Assert.Equal(255, pixels[(((16 * 32) + 16) * 4) + 3]);
        // Smooth edges: the rim of the disc has pixels that are neither fully in nor fully out.
        Assert.Contains(pixels.Where((_, i) => i % 4 == 3), a => a is > 0 and < 255);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    public void A_png_reads_back_as_the_pixels_written(int width, int height)
    {
        // Gives neighbouring bytes different values, so swapped channels or rows show up: 11, 48,
        // 85, 122, and so on, wrapping at 256 (i = 7 gives 270, stored as 14).
        byte[] pixels = [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)((i * 37) + 11))];

        string path = Path.Combine(Path.GetTempPath(), $"skyclaw-png-{Guid.NewGuid():N}.png");
        try
        {
            File.WriteAllBytes(path, PngFile.Encode(width, height, pixels));
            var read = PngImage.Read(path);

            Assert.Equal((width, height), (read.Width, read.Height));
            Assert.Equal(pixels, read.Rgba);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Encoding_refuses_pixels_of_the_wrong_count()
    {
        // Four pixels of four bytes need 16, so 15 is one short.
        var e = Assert.Throws<ArgumentException>(() => PngFile.Encode(2, 2, new byte[15]));

        Assert.Contains("need 16 bytes", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_windows_icon_holds_each_size_as_the_shipped_png()
    {
        byte[] ico = File.ReadAllBytes(Icons(IconSet.IcoName));

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconSet.IcoSizes.Length, count);
        for (int i = 0; i < count; i++)
        {
            // The directory follows a 6-byte header, with 16 bytes for each image.
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // One byte cannot hold 256, so the format writes that width as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(IconSet.IcoSizes[i], size);
            Assert.Equal(File.ReadAllBytes(Icons(IconSet.PngName(size))), ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void The_mac_icon_is_one_block_of_typed_pngs_up_to_512_pixels()
    {
        byte[] icns = File.ReadAllBytes(Icons(IconSet.IcnsName));

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // A block's length counts its own 8-byte header, so adding it to the start lands on the
        // next block; a file cut short or padded would break the walk.
        for (int at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            // The PNG data starts after the 8-byte block header, and its signature has one byte
            // before the letters, hence 9.
            Assert.Equal("PNG", Encoding.ASCII.GetString(icns, at + 9, 3));
        }

        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
    }

    [Fact]
    public void An_icon_file_has_no_place_for_sizes_it_cannot_name()
    {
        // 512 is beyond what the ICO width byte can say, and 24 has no ICNS type among those
        // listed above.
        Assert.Throws<ArgumentException>(() => IcoFile.Build([(512, [1])]));
        Assert.Throws<ArgumentException>(() => IcnsFile.Build([(24, [1])]));
    }
}
