using System.Runtime.InteropServices;
using Raylib_cs;
using Skyclaw.Game.Content.Art;

namespace Skyclaw.Desktop.App;

/// <summary>The window's icon: the game's icon painted at 64 pixels, handed to raylib as an image.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    /// <summary>An image the caller unloads with <see cref="Raylib.UnloadImage"/>.</summary>
    public static unsafe Image Create()
    {
        byte[] pixels = GameIcon.Paint(Size);
        // raylib frees the image's pixels with its own allocator, so they are copied into memory it allocated.
        void* data = Raylib.MemAlloc((uint)pixels.Length);
        Marshal.Copy(pixels, 0, (nint)data, pixels.Length);
        return new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }
}
