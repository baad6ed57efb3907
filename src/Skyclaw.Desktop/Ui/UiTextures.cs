using Raylib_cs;
using Skyclaw.Engine.Core;
using EngineTexture = Skyclaw.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// The UI's pictures on the GPU: each texture uploaded once and again when its version changes, with
/// mipmaps and trilinear filtering so icons drawn small stay smooth; unloaded after going unused for a while
/// (a splash picture once the menu is up). The one owner of these uploads.
/// </summary>
internal sealed class UiTextures : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = [];

    public int Count => _entries.Count;

    /// <summary>The frame number stamped on the textures used, for <see cref="Sweep"/>.</summary>
    public int Frame { get; set; }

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
            // A picture redrawn every frame (the minimap) keeps its GPU texture: refilling it is far cheaper
            // than making a new one.
            if (!Refill(entry.Gpu, texture))
            {
                Unload(entry.Gpu);
                entry.Gpu = Upload(texture);
            }

            entry.Version = texture.Version;
        }

        entry.LastUsed = Frame;
        return entry.Gpu;
    }

    /// <summary>Unloads the textures not drawn since <paramref name="oldestFrameKept"/>.</summary>
    public void Sweep(int oldestFrameKept)
    {
        foreach (var (texture, entry) in _entries)
        {
            if (entry.LastUsed < oldestFrameKept)
            {
                _stale.Add(texture);
            }
        }

        if (_stale.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
        }

        foreach (var texture in _stale)
        {
            Unload(_entries[texture].Gpu);
            _entries.Remove(texture);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Unload(entry.Gpu);
        }

        _entries.Clear();
    }

    /// <summary>A failed upload stands in with raylib's own white texture, which raylib owns.</summary>
    private static void Unload(RlTexture gpu)
    {
        if (gpu.Id != 0 && gpu.Id != Rlgl.GetTextureIdDefault())
        {
            Raylib.UnloadTexture(gpu);
        }
    }

    private static unsafe bool Refill(RlTexture gpu, EngineTexture texture)
    {
        if (gpu.Id == 0 || gpu.Id == Rlgl.GetTextureIdDefault() || gpu.Width != texture.Width || gpu.Height != texture.Height
            || gpu.Format != PixelFormat.UncompressedR8G8B8A8 || gpu.Mipmaps != 1)
        {
            return false;
        }

        fixed (byte* p = texture.Pixels)
        {
            Raylib.UpdateTexture(gpu, p);
        }

        return true;
    }

    private static unsafe RlTexture Upload(EngineTexture texture)
    {
        RlTexture gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (texture.Smooth)
            {
                // The mipmaps are made here rather than by the GPU: a software renderer's mipmap pass costs tens of
                // milliseconds the first time, which the first frame of a scene would pay.
                var chain = Raylib.ImageCopy(image);
                Raylib.ImageMipmaps(&chain);
                gpu = Raylib.LoadTextureFromImage(chain);
                Raylib.UnloadImage(chain);
            }
            else
            {
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }

        if (gpu.Id == 0)
        {
            Log.Error($"UI picture {texture.Name} ({texture.Width}x{texture.Height}) could not be uploaded; drawing it white");
            return new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        if (texture.Smooth)
        {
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

        public int LastUsed { get; set; }
    }
}
