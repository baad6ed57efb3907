using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyclaw.Bench.Render;

/// <summary>The pixels of one drawn frame (RGBA, top row first), read from the back buffer before it is presented.</summary>
internal sealed class ScreenGrab
{
    private ScreenGrab(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public static unsafe ScreenGrab Take()
    {
        // What still waits in raylib's batch (the UI) must reach the frame first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, pixels, 0, pixels.Length);
            return new ScreenGrab(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the frame as a PNG; false if it could not be written.</summary>
    public unsafe bool SavePng(string path)
    {
        fixed (byte* p = Pixels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(image, path);
        }
    }
}
