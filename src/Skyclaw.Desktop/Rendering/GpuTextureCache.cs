using Raylib_cs;
using Skyclaw.Engine.Core;
using EngineTexture = Skyclaw.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// The one owner of every uploaded picture: uploaded on first use, its pixels sent again when its version
/// changes, unloaded when unused for a while. The 3D world and the UI can share one cache.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = [];

    public int Count => _textures.Count;

    /// <summary>The GPU texture of <paramref name="texture"/>; raylib's 1×1 white texture for null.</summary>
    public unsafe RlTexture Get(EngineTexture? texture, int frame)
    {
        if (texture is null)
        {
            return White;
        }

        if (!_textures.TryGetValue(texture, out var entry))
        {
            entry = new Entry(Load(texture), texture.Version);
            _textures[texture] = entry;
        }
        else if (entry.Version != texture.Version && !IsWhite(entry.Gpu))
        {
            fixed (byte* p = texture.Pixels)
            {
                Raylib.UpdateTexture(entry.Gpu, p);
            }

            Raylib.SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry.Version = texture.Version;
        }

        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    /// <summary>Raylib's own white texture: drawing with it leaves colours unchanged.</summary>
    public static RlTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Sweep(int oldestFrameKept)
    {
        foreach (var (texture, entry) in _textures)
        {
            if (entry.LastUsedFrame < oldestFrameKept)
            {
                _stale.Add(texture);
            }
        }

        foreach (var texture in _stale)
        {
            Unload(_textures[texture].Gpu);
            _textures.Remove(texture);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Unload(entry.Gpu);
        }

        _textures.Clear();
    }

    private static bool IsWhite(RlTexture t) => t.Id == Rlgl.GetTextureIdDefault();

    /// <summary>A failed upload stands in with raylib's white texture, which raylib owns.</summary>
    private static void Unload(RlTexture t)
    {
        if (!IsWhite(t))
        {
            Raylib.UnloadTexture(t);
        }
    }

    private static unsafe RlTexture Load(EngineTexture texture)
    {
        RlTexture gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        if (gpu.Id == 0)
        {
            Log.Error($"Texture {texture.Name} ({texture.Width}×{texture.Height}) could not be uploaded; drawing it white.");
            return White;
        }

        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return gpu;
    }

    private sealed class Entry(RlTexture gpu, int version)
    {
        public RlTexture Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public int LastUsedFrame { get; set; }
    }
}
