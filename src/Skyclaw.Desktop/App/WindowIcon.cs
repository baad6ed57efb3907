using Raylib_cs;

namespace Skyclaw.Desktop.App;

/// <summary>The window's icon, painted in code: a warm sun disc with a dark wing shape across it.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static Image Create()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, (Size / 2) - 2, new Color(246, 160, 74, 255));
        Raylib.ImageDrawCircle(ref image, Size / 2, (Size / 2) - 6, (Size / 2) - 14, new Color(252, 214, 130, 255));
        var wing = new Color(92, 44, 36, 255);
        Raylib.ImageDrawTriangle(ref image, new(10, 40), new(32, 30), new(32, 46), wing);
        Raylib.ImageDrawTriangle(ref image, new(32, 30), new(54, 40), new(32, 46), wing);
        Raylib.ImageDrawTriangle(ref image, new(24, 36), new(32, 18), new(40, 36), wing);
        return image;
    }
}
