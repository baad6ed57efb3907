using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes.Splash;

/// <summary>The splash backdrop, painted in code: a dusk sky, a low sun, layered ridges, and a winged cat on a crag.</summary>
public static class SplashArt
{
    private const int W = 640;
    private const int H = 360;
    private static readonly Lazy<Texture2D> BackdropPicture = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The backdrop; waits for <see cref="PaintAhead"/> if it is still painting.</summary>
    public static Texture2D Backdrop() => BackdropPicture.Value;

    /// <summary>Paints the backdrop on a worker (it is only pixels), so that the window can open meanwhile.</summary>
    public static Task PaintAhead() => Task.Run(() => BackdropPicture.Value);

    private static Texture2D Paint()
    {
        var tex = new Texture2D("splash-backdrop", W, H);
        var top = Color.FromHex("#2b3a67");
        var mid = Color.FromHex("#e0795a");
        var low = Color.FromHex("#f6c27a");
        var sun = new Vector2(W * 0.68f, H * 0.58f);
        var glowColor = Color.FromHex("#fff1c9");
        var disc = Color.FromHex("#fff6dc");
        for (int y = 0; y < H; y++)
        {
            float t = y / (float)(H - 1);
            var sky = t < 0.55f ? Color.Lerp(top, mid, t / 0.55f) : Color.Lerp(mid, low, (t - 0.55f) / 0.45f);
            for (int x = 0; x < W; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), sun);
                float glow = MathF.Max(0f, 1f - (d / 180f));
                var c = Color.Lerp(sky, glowColor, glow * glow * 0.8f);
                if (d < 34f)
                {
                    c = Color.Lerp(c, disc, MathUtil.Clamp01((34f - d) / 2f));
                }

                tex.SetPixel(x, y, c);
            }
        }

        Ridge(tex, 0.62f, 38f, 0.011f, 1.3f, Color.FromHex("#8a5a6b"));
        Ridge(tex, 0.72f, 30f, 0.017f, 4.1f, Color.FromHex("#5b3f57"));
        Ridge(tex, 0.84f, 22f, 0.023f, 7.7f, Color.FromHex("#35283d"));
        Crag(tex, Color.FromHex("#1f1826"));
        tex.Apply();
        return tex;
    }

    /// <summary>A mountain line: a sum of sines at one depth, filled to the bottom.</summary>
    private static void Ridge(Texture2D tex, float baseLine, float amplitude, float frequency, float phase, Color color)
    {
        for (int x = 0; x < W; x++)
        {
            // The three waves together stay between -0.9 and 1.15, so the first ridge, with
            // baseline 223 and amplitude 38, peaks no higher than about row 179. The absolute
            // value gives the fast wave sharp creases.
            float h = (MathF.Sin((x * frequency) + phase) * 0.6f) + (MathF.Sin((x * frequency * 2.7f) + (phase * 1.9f)) * 0.3f)
                + (MathF.Abs(MathF.Sin((x * frequency * 6.1f) + phase)) * 0.25f);
            int top = (int)((H * baseLine) - (h * amplitude));
            for (int y = Math.Max(0, top); y < H; y++)
            {
                tex.SetPixel(x, y, color);
            }
        }
    }

    /// <summary>A crag on the left with the silhouette of a winged big cat standing on it.</summary>
    private static void Crag(Texture2D tex, Color color)
    {
        // The ragged edge below reaches at most about 254, so 260 columns are enough to hold it.
        for (int x = 0; x < 260; x++)
        {
            int top = (int)(H * 0.70f) - (int)(MathF.Max(0f, 1f - (x / 230f)) * 40f) + (int)(MathF.Sin(x * 0.2f) * 3f);
            for (int y = Math.Max(0, top); y < H; y++)
            {
                // The cliff face is ragged and leans out a little towards its foot.
                float edge = 214f + (MathF.Sin(y * 0.13f) * 9f) + (MathF.Sin(y * 0.37f) * 4f) + ((y - 250) * 0.25f);
                if (x < edge)
                {
                    tex.SetPixel(x, y, color);
                }
            }
        }

        // Body, head, legs and tail as filled ellipses and strokes.
        Ellipse(tex, 112, 200, 34, 13, color);
        Ellipse(tex, 146, 188, 11, 10, color);
        Ellipse(tex, 155, 192, 7, 5, color);
        Ellipse(tex, 141, 178, 3, 5, color);
        for (int leg = 0; leg < 4; leg++)
        {
            // The extra 10 pixels part the front pair from the back pair, putting the legs at x =
            // 88, 102, 126 and 140.
            int lx = 88 + (leg * 14) + (leg > 1 ? 10 : 0);
            Rect(tex, lx, 204, 5, 22, color);
        }

        for (int i = 0; i < 40; i++)
        {
            float t = i / 40f;
            Ellipse(tex, (int)(80 - (t * 28)), (int)(198 - (MathF.Sin(t * 3f) * 22f)), 3, 3, color);
        }

        // A raised wing: a fan of feathers from the shoulder.
        for (int f = 0; f < 7; f++)
        {
            // Angles run from -2.2 to -1.24 radians; a negative sine points up because rows grow
            // downwards. Feathers shorten from 70 steps to 40 as the fan turns to the right.
            float a = (-2.2f + (f * 0.16f));
            for (int r = 0; r < 70 - (f * 5); r++)
            {
                int x = 118 + (int)(MathF.Cos(a) * r);
                int y = 192 + (int)(MathF.Sin(a) * r);
                Ellipse(tex, x, y, 3, 3, color);
            }
        }
    }

    private static void Ellipse(Texture2D tex, int cx, int cy, int rx, int ry, Color color)
    {
        // Both ends are included, so a radius of 3 spans 7 pixels. The radii must be above zero
        // because they are divisors, and nothing here clips to the texture.
        for (int y = -ry; y <= ry; y++)
        {
            for (int x = -rx; x <= rx; x++)
            {
                if (((x * x) / (float)(rx * rx)) + ((y * y) / (float)(ry * ry)) <= 1f)
                {
                    tex.SetPixel(cx + x, cy + y, color);
                }
            }
        }
    }

    private static void Rect(Texture2D tex, int x0, int y0, int w, int h, Color color)
    {
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                tex.SetPixel(x, y, color);
            }
        }
    }
}
