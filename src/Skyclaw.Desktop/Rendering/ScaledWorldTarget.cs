using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Where the 3D world is drawn when it is drawn at less than the window's resolution: an off-screen picture with
/// its own depth buffer, made at the scaled size (and again when that changes), then stretched over the window
/// before the UI is drawn at full resolution on top. The one owner of that picture.
/// </summary>
internal sealed class ScaledWorldTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _drawing;

    /// <summary>The world's size in pixels at <paramref name="scale"/> of a <paramref name="width"/>×<paramref name="height"/> window.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>Starts drawing the world into the picture; false (and nothing changed) when the scale is full or the picture cannot be made.</summary>
    public bool Begin(int width, int height, float scale)
    {
        if (scale >= 0.999f)
        {
            Release();
            return false;
        }

        var (w, h) = SizeFor(width, height, scale);
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Release();
            _target = Raylib.LoadRenderTexture(w, h);
            if (_target.Id == 0 || !Raylib.IsRenderTextureValid(_target))
            {
                Log.Warn($"The world could not be drawn at {w}×{h}; drawing it at full resolution");
                Release();
                return false;
            }

            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(_target);
        _drawing = true;
        return true;
    }

    /// <summary>Ends the world's picture and stretches it over the whole window.</summary>
    public void End(int width, int height)
    {
        if (!_drawing)
        {
            return;
        }

        _drawing = false;
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        // Render textures are stored bottom-up: a negative height turns the picture the right way.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
