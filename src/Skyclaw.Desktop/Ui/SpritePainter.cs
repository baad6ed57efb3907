/*
 * Turns image draw commands and plain sprites into rectangles, textured quads or triangles, and
 * hands them to an ISpriteOutput. DrawImage picks the shape from the image's type, while
 * DrawSprite and DrawRect serve pieces that have no Image behind them. Stretched, sliced and
 * linear fills end in DrawPart or DrawSliced; only the radial fill sends triangles. Destinations
 * are in screen pixels and sprite regions in texels, so each path maps one onto the other. A
 * missing sprite is drawn as a plain tinted shape.
 */
using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.UI;
using Image = Skyclaw.Engine.UI.Image;
using EngineColor = Skyclaw.Engine.Core.Color;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Skyclaw.Desktop.Ui;

/// <summary>Draws images: stretched, nine-sliced, or filled (bars and radial cooldown sweeps), into the window
/// or into another <see cref="ISpriteOutput"/>.</summary>
internal sealed class SpritePainter(UiTextures textures, ISpriteOutput? output = null)
{
    private readonly ISpriteOutput _out = output ?? RaylibSpriteOutput.Instance;
    /// <summary>
    /// Reused by each radial draw, so a sweep allocates no array; only the first n points returned
    /// by FillGeometry.Radial belong to the current image.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[FillGeometry.MaxRadialPoints];

    public static RlColor ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void DrawImage(in UiDrawCommand cmd, Image image)
    {
        var sprite = image.Sprite;
        var rect = image.FitRect(cmd.Rect);
        // Besides skipping empty images, this keeps Uv from dividing by a zero width or height
        // later on.
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var tint = ToRaylib(cmd.Color);
        switch (image.Type)
        {
            case ImageType.Sliced:
                DrawSliced(sprite, rect, tint, cmd.Unit * image.BorderScale);
                break;
            // Radial sweeps are taken out first; every other fill method falls to the linear case
            // below.
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(sprite, rect, image, tint);
                break;
            case ImageType.Filled:
                DrawLinear(sprite, rect, image, tint, cmd.Unit * image.BorderScale);
                break;
            default:
                DrawPart(sprite, rect, Vector2.Zero, Vector2.One, tint);
                break;
        }
    }

    /// <summary>A sprite the UI adds itself: sliced when it has borders, else stretched.</summary>
    public void DrawSprite(Sprite? sprite, UiRect rect, EngineColor color, float texelScale)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var tint = ToRaylib(color);
        if (sprite is not null && !sprite.Border.IsZero)
        {
            DrawSliced(sprite, rect, tint, texelScale);
        }
        else
        {
            DrawPart(sprite, rect, Vector2.Zero, Vector2.One, tint);
        }
    }

    public void DrawRect(UiRect rect, EngineColor color) => _out.Rect(Rl(rect), ToRaylib(color));

    private static Rectangle Rl(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The default texture (plain white), for shapes without a sprite.</summary>
    private static RlTexture White() =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private void DrawLinear(Sprite? sprite, UiRect rect, Image image, RlColor tint, float texelScale)
    {
        // The fill shortens the rectangle and gives the matching share of the sprite, so an
        // unsliced picture is cut off rather than squashed.
        var (part, uvMin, uvMax) = FillGeometry.Linear(rect, image.FillAmount, image.FillMethod, image.FillOrigin);
        if (part.Width <= 0f || part.Height <= 0f)
        {
            return;
        }

        // A rounded bar keeps its round ends: the sliced shape is drawn into the shorter rectangle.
        if (sprite is not null && !sprite.Border.IsZero)
        {
            // The uv range is not used here: the whole sprite, borders included, is fitted into
            // the filled part.
            DrawSliced(sprite, part, tint, texelScale);
        }
        else
        {
            DrawPart(sprite, part, uvMin, uvMax, tint);
        }
    }

    /// <summary>The part of the sprite from <paramref name="uvMin"/> to <paramref name="uvMax"/> (shares of its region) over a rectangle.</summary>
    private void DrawPart(Sprite? sprite, UiRect rect, Vector2 uvMin, Vector2 uvMax, RlColor tint)
    {
        if (sprite is null)
        {
            _out.Rect(Rl(rect), tint);
            return;
        }

        var r = sprite.Region;
        // Shares become texels inside the sprite's region: with X 64 and width 32, a uv range of 0
        // to 0.25 reads 8 texels starting at 64.
        var source = new Rectangle(r.X + (uvMin.X * r.Width), r.Y + (uvMin.Y * r.Height), (uvMax.X - uvMin.X) * r.Width, (uvMax.Y - uvMin.Y) * r.Height);
        _out.Texture(textures.Get(sprite.Texture), source, Rl(rect), tint);
    }

    private void DrawSliced(Sprite? sprite, UiRect rect, RlColor tint, float texelScale)
    {
        if (sprite is null || sprite.Border.IsZero)
        {
            DrawPart(sprite, rect, Vector2.Zero, Vector2.One, tint);
            return;
        }

        // Borders are in texels; texelScale turns them into screen pixels for the destination
        // only.
        var b = sprite.Border;
        float l = b.Left * texelScale;
        float r = b.Right * texelScale;
        float t = b.Top * texelScale;
        float bo = b.Bottom * texelScale;
        // Corners never overlap: a rectangle smaller than both borders shrinks them evenly.
        if (l + r > rect.Width && l + r > 0f)
        {
            // With borders of 20 and 20 in a width of 30, k is 0.75 and each becomes 15, leaving
            // no middle column.
            float k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }

        if (t + bo > rect.Height && t + bo > 0f)
        {
            float k = rect.Height / (t + bo);
            t *= k;
            bo *= k;
        }

        var tex = textures.Get(sprite.Texture);
        var reg = sprite.Region;
        // Four edges per axis bound three columns and three rows; the source edges below must keep
        // the same order so that each cell pairs with its own texels.
        Span<float> dx = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> dy = [rect.Y, rect.Y + t, rect.YMax - bo, rect.YMax];
        // Source borders stay unscaled, so corners that were shrunk on screen still show their
        // full artwork.
        Span<float> sx = [reg.X, reg.X + b.Left, reg.XMax - b.Right, reg.XMax];
        Span<float> sy = [reg.Y, reg.Y + b.Top, reg.YMax - b.Bottom, reg.YMax];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col];
                float h = dy[row + 1] - dy[row];
                // A side without a border, or a middle squeezed to nothing, gives an empty cell.
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }

                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                _out.Texture(tex, source, new Rectangle(dx[col], dy[row], w, h), tint);
            }
        }
    }

    private void DrawRadial(Sprite? sprite, UiRect rect, Image image, RlColor tint)
    {
        int n = FillGeometry.Radial(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, _fan);
        // Fewer than three points make no triangle; leaving here also avoids a begin without its
        // end.
        if (n < 3)
        {
            return;
        }

        RlTexture tex = sprite is null ? default : textures.Get(sprite.Texture);
        // Without a sprite, a unit region and a unit texture size make Uv return plain 0 to 1
        // shares for the white texture.
        var region = sprite?.Region ?? new UiRect(0f, 0f, 1f, 1f);
        float tw = sprite is null ? 1f : tex.Width;
        float th = sprite is null ? 1f : tex.Height;
        _out.BeginTriangles(sprite is null ? White() : tex, tint);
        // Each triangle joins point 0 to two neighbouring points, so n points give n - 2
        // triangles: 5 points give 3.
        for (int i = 1; i < n - 1; i++)
        {
            var a = _fan[0];
            var b = _fan[i];
            var c = _fan[i + 1];
            // Raylib keeps triangles wound one way on screen; flip the ones of a clockwise sweep.
            if (((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) > 0f)
            {
                (b, c) = (c, b);
            }

            _out.Corner(a, Uv(a, rect, region, tw, th));
            _out.Corner(b, Uv(b, rect, region, tw, th));
            _out.Corner(c, Uv(c, rect, region, tw, th));
        }

        _out.EndTriangles();
    }

    /// <summary>
    /// Maps a screen point to its share of the rectangle, then into the region, then to the 0 to 1
    /// range of the whole texture. Halfway across a region at X 64, 32 wide, in a 256 wide texture,
    /// u is (64 + 16) / 256 = 0.3125.
    /// </summary>
    private static Vector2 Uv(Vector2 p, UiRect rect, UiRect region, float tw, float th)
    {
        float u = (p.X - rect.X) / rect.Width;
        float v = (p.Y - rect.Y) / rect.Height;
        return new Vector2((region.X + (u * region.Width)) / tw, (region.Y + (v * region.Height)) / th);
    }
}
