using Skyclaw.Game.Content.Art;

namespace Skyclaw.IconExport;

/// <summary>The icon files a release ships, painted from the game's icon.</summary>
public static class IconSet
{
    /// <summary>The sizes of the PNG icons, the usual ones of a Linux desktop's icon theme.</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes a Windows .ico carries (Explorer and the taskbar pick among these).</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    public const string IcoName = "skyclaw.ico";
    public const string IcnsName = "skyclaw.icns";

    public static string PngName(int size) => $"{size}x{size}.png";

    /// <summary>Writes every icon file into <paramref name="folder"/>; returns the paths written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = PngSizes.ToDictionary(size => size, size => PngFile.Encode(size, size, GameIcon.Paint(size)));
        var written = new List<string>();
        foreach (var (size, png) in pngs)
        {
            written.Add(Save(folder, PngName(size), png));
        }

        written.Add(Save(folder, IcoName, IcoFile.Build([.. IcoSizes.Select(s => (s, pngs[s]))])));
        written.Add(Save(folder, IcnsName, IcnsFile.Build([.. IcnsFile.Sizes.Select(s => (s, pngs[s]))])));
        return written;
    }

    private static string Save(string folder, string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
