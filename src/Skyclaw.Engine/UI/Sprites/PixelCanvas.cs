using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.UI;

/// <summary>
/// A square of pixels painted with shapes, each an anti-aliased layer over the ones before (coverage from the
/// shape's distance at each pixel centre). Colour under fully transparent pixels follows the first layer,
/// so scaled sprites get no dark fringes.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly float[] _rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public PixelCanvas(int size)
        : this(size, size)
    {
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints <paramref name="shape"/> (unit coordinates across the width) in <paramref name="color"/>.</summary>
    public PixelCanvas Fill(Func<Vector2, float> shape, Color color) => Paint(shape, color, 0f);

    /// <summary>Paints with a soft edge that fades over <paramref name="blur"/> (unit coordinates) either side.</summary>
    public PixelCanvas Soft(Func<Vector2, float> shape, Color color, float blur) => Paint(shape, color, blur);

    /// <summary>Paints with a colour that changes from top to bottom.</summary>
    public PixelCanvas Gradient(Func<Vector2, float> shape, Color top, Color bottom)
    {
        float scale = Width;
        for (int y = 0; y < Height; y++)
        {
            var color = Color.Lerp(top, bottom, (y + 0.5f) / Height);
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale);
                Blend(x, y, color, Coverage(shape(p) * scale, 0f));
            }
        }

        return this;
    }

    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(name, Width, Height);
        var px = tex.Pixels;
        for (int i = 0; i < _rgba.Length; i++)
        {
            px[i] = (byte)Math.Clamp((int)MathF.Round(_rgba[i] * 255f), 0, 255);
        }

        tex.Apply();
        return tex;
    }

    private PixelCanvas Paint(Func<Vector2, float> shape, Color color, float blur)
    {
        float scale = Width;
        float blurPixels = blur * scale;
        // Work in blocks: one distance at a block's centre tells whether the whole block is clear of the edge
        // (with slack, since blended and approximate distances may run a little fast).
        const int block = 8;
        float reach = (block * 0.7072f * 1.6f) + 1f + (2f * blurPixels);
        for (int by = 0; by < Height; by += block)
        {
            for (int bx = 0; bx < Width; bx += block)
            {
                int w = Math.Min(block, Width - bx);
                int h = Math.Min(block, Height - by);
                var center = new Vector2((bx + (w * 0.5f)) / scale, (by + (h * 0.5f)) / scale);
                float d = shape(center) * scale;
                if (d > reach)
                {
                    continue;
                }

                bool inside = d < -reach;
                for (int y = by; y < by + h; y++)
                {
                    for (int x = bx; x < bx + w; x++)
                    {
                        float coverage = inside ? 1f : Coverage(shape(new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale)) * scale, blurPixels);
                        Blend(x, y, color, coverage);
                    }
                }
            }
        }

        return this;
    }

    private static float Coverage(float distancePixels, float blurPixels)
    {
        if (blurPixels <= 0f)
        {
            return Math.Clamp(0.5f - distancePixels, 0f, 1f);
        }

        float t = Math.Clamp(0.5f - (distancePixels / (2f * blurPixels)), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = ((y * Width) + x) * 4;
        float a = c.A * coverage;
        float dstA = _rgba[i + 3];
        float outA = a + (dstA * (1f - a));
        if (outA <= 0f)
        {
            // Nothing shows yet; keep the colour so filtering at the edge blends towards it.
            if (dstA <= 0f && c.A > 0f)
            {
                _rgba[i] = c.R;
                _rgba[i + 1] = c.G;
                _rgba[i + 2] = c.B;
            }

            return;
        }

        float keep = dstA * (1f - a);
        _rgba[i] = ((c.R * a) + (_rgba[i] * keep)) / outA;
        _rgba[i + 1] = ((c.G * a) + (_rgba[i + 1] * keep)) / outA;
        _rgba[i + 2] = ((c.B * a) + (_rgba[i + 2] * keep)) / outA;
        _rgba[i + 3] = outA;
    }
}
