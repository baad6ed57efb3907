using System.Numerics;
using Raylib_cs;
using Skyclaw.Desktop.Ui;
using Skyclaw.Engine.UI;
using EngineColor = Skyclaw.Engine.Core.Color;
using Image = Skyclaw.Engine.UI.Image;
using RlColor = Raylib_cs.Color;

namespace Skyclaw.Bench.Render;

/// <summary>The texture and rectangle calls of UI images: stretched, nine-sliced, or filled (bars and radial sweeps).</summary>
internal sealed class SpriteCapture(UiTextures textures, List<BareUiOp> ops, List<BareUiVertex> vertices)
{
    private readonly Vector2[] _fan = new Vector2[FillGeometry.MaxRadialPoints];

    public void Image(in UiDrawCommand cmd, Image image)
    {
        var sprite = image.Sprite;
        var rect = image.FitRect(cmd.Rect);
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var tint = SpritePainter.ToRaylib(cmd.Color);
        switch (image.Type)
        {
            case ImageType.Sliced:
                Sliced(sprite, rect, tint, cmd.Unit * image.BorderScale);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                Radial(sprite, rect, image, tint);
                break;
            case ImageType.Filled:
                Linear(sprite, rect, image, tint, cmd.Unit * image.BorderScale);
                break;
            default:
                Part(sprite, rect, Vector2.Zero, Vector2.One, tint);
                break;
        }
    }

    public void Sprite(Sprite? sprite, UiRect rect, EngineColor color, float texelScale)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var tint = SpritePainter.ToRaylib(color);
        if (sprite is not null && !sprite.Border.IsZero)
        {
            Sliced(sprite, rect, tint, texelScale);
        }
        else
        {
            Part(sprite, rect, Vector2.Zero, Vector2.One, tint);
        }
    }

    public void Rect(UiRect rect, EngineColor color) =>
        ops.Add(new BareUiOp { Kind = BareUiOpKind.Rectangle, Dest = Rl(rect), Tint = SpritePainter.ToRaylib(color) });

    private static Rectangle Rl(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private void Linear(Sprite? sprite, UiRect rect, Image image, RlColor tint, float texelScale)
    {
        var (part, uvMin, uvMax) = FillGeometry.Linear(rect, image.FillAmount, image.FillMethod, image.FillOrigin);
        if (part.Width <= 0f || part.Height <= 0f)
        {
            return;
        }

        if (sprite is not null && !sprite.Border.IsZero)
        {
            Sliced(sprite, part, tint, texelScale);
        }
        else
        {
            Part(sprite, part, uvMin, uvMax, tint);
        }
    }

    private void Part(Sprite? sprite, UiRect rect, Vector2 uvMin, Vector2 uvMax, RlColor tint)
    {
        if (sprite is null)
        {
            ops.Add(new BareUiOp { Kind = BareUiOpKind.Rectangle, Dest = Rl(rect), Tint = tint });
            return;
        }

        var r = sprite.Region;
        var source = new Rectangle(r.X + (uvMin.X * r.Width), r.Y + (uvMin.Y * r.Height), (uvMax.X - uvMin.X) * r.Width, (uvMax.Y - uvMin.Y) * r.Height);
        ops.Add(new BareUiOp { Kind = BareUiOpKind.Texture, Texture = textures.Get(sprite.Texture), Source = source, Dest = Rl(rect), Tint = tint });
    }

    private void Sliced(Sprite? sprite, UiRect rect, RlColor tint, float texelScale)
    {
        if (sprite is null || sprite.Border.IsZero)
        {
            Part(sprite, rect, Vector2.Zero, Vector2.One, tint);
            return;
        }

        var b = sprite.Border;
        float l = b.Left * texelScale;
        float r = b.Right * texelScale;
        float t = b.Top * texelScale;
        float bo = b.Bottom * texelScale;
        if (l + r > rect.Width && l + r > 0f)
        {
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
        float[] dx = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        float[] dy = [rect.Y, rect.Y + t, rect.YMax - bo, rect.YMax];
        float[] sx = [reg.X, reg.X + b.Left, reg.XMax - b.Right, reg.XMax];
        float[] sy = [reg.Y, reg.Y + b.Top, reg.YMax - b.Bottom, reg.YMax];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col];
                float h = dy[row + 1] - dy[row];
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }

                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                ops.Add(new BareUiOp { Kind = BareUiOpKind.Texture, Texture = tex, Source = source, Dest = new Rectangle(dx[col], dy[row], w, h), Tint = tint });
            }
        }
    }

    private void Radial(Sprite? sprite, UiRect rect, Image image, RlColor tint)
    {
        int n = FillGeometry.Radial(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, _fan);
        if (n < 3)
        {
            return;
        }

        var tex = sprite is null ? default : textures.Get(sprite.Texture);
        var region = sprite?.Region ?? new UiRect(0f, 0f, 1f, 1f);
        float tw = sprite is null ? 1f : tex.Width;
        float th = sprite is null ? 1f : tex.Height;
        int start = vertices.Count;
        for (int i = 1; i < n - 1; i++)
        {
            var a = _fan[0];
            var b = _fan[i];
            var c = _fan[i + 1];
            if (((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) > 0f)
            {
                (b, c) = (c, b);
            }

            vertices.Add(Corner(a, rect, region, tw, th));
            vertices.Add(Corner(b, rect, region, tw, th));
            vertices.Add(Corner(c, rect, region, tw, th));
        }

        var texture = sprite is null ? GpuWhite() : tex;
        ops.Add(new BareUiOp { Kind = BareUiOpKind.Triangles, Texture = texture, Tint = tint, Start = start, Count = vertices.Count - start });
    }

    private static Texture2D GpuWhite() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static BareUiVertex Corner(Vector2 p, UiRect rect, UiRect region, float tw, float th)
    {
        float u = (p.X - rect.X) / rect.Width;
        float v = (p.Y - rect.Y) / rect.Height;
        return new BareUiVertex(p, new Vector2((region.X + (u * region.Width)) / tw, (region.Y + (v * region.Height)) / th));
    }
}
