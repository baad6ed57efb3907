using Raylib_cs;
using Skyclaw.Engine.Core;
using EngineTexture = Skyclaw.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// The UI's pictures on the GPU: each texture uploaded once and again when its version changes, with
/// mipmaps and trilinear filtering so icons drawn small stay smooth. The one owner of these uploads.
/// </summary>
internal sealed class UiTextures : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public int Count => _entries.Count;

    public RlTexture Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
        }

        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Gpu.Id != 0 && entry.Gpu.Id != Rlgl.GetTextureIdDefault())
            {
                Raylib.UnloadTexture(entry.Gpu);
            }
        }

        _entries.Clear();
    }

    private static unsafe RlTexture Upload(EngineTexture texture)
    {
        RlTexture gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        if (gpu.Id == 0)
        {
            Log.Error($"UI picture {texture.Name} ({texture.Width}x{texture.Height}) could not be uploaded; drawing it white");
            return new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        if (texture.Smooth)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }

        return gpu;
    }

    private sealed class Entry
    {
        public RlTexture Gpu { get; set; }

        public int Version { get; set; }
    }
}
