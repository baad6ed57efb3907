using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// The pictures of our house ads, painted in code once and shared: a dusk poster with a winged big cat over the
/// mountains, and a round badge of the same cat for banners.
/// </summary>
internal static class HouseAdArt
{
    public static readonly Color Sky = Color.FromHex("#2b1d3f");
    public static readonly Color Dusk = Color.FromHex("#f29a4a");
    public static readonly Color Sun = Color.FromHex("#ffd98a");
    public static readonly Color FarHills = Color.FromHex("#7a4a6b");
    public static readonly Color NearHills = Color.FromHex("#3d2744");
    public static readonly Color Fur = Color.FromHex("#1c1220");
    public static readonly Color Flame = Color.FromHex("#ff6a2a");

    // Wings swept back with a scalloped trailing edge, in the cat's own frame (x forward, y down).
    private static readonly Vector2[] NearWing =
    [
        new(4f, -4f), new(22f, -46f), new(48f, -104f), new(40f, -70f), new(44f, -40f), new(34f, -4f),
    ];

    private static readonly Vector2[] FarWing =
    [
        new(-8f, -2f), new(-46f, -40f), new(-100f, -80f), new(-80f, -50f), new(-70f, -28f), new(-50f, -18f), new(-36f, 6f),
    ];

    private static Sprite? _poster;
    private static Sprite? _badge;

    /// <summary>16:9, 480×270.</summary>
    public static Sprite Poster => _poster ??= new Sprite(PaintPoster(), name: "house-ad-poster");

    /// <summary>A round badge, 96×96.</summary>
    public static Sprite Badge => _badge ??= new Sprite(PaintBadge(), name: "house-ad-badge");

    private static Texture2D PaintPoster()
    {
        // Unit coordinates across the width: the poster is 1 wide and 0.5625 high, y down.
        var canvas = new PixelCanvas(480, 270);
        canvas.Gradient(_ => -1f, Sky, Dusk);
        canvas.Soft(p => Sdf.Circle(p, new Vector2(0.69f, 0.36f), 0.1f), Sun.WithAlpha(0.35f), 0.04f);
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0.69f, 0.36f), 0.085f), Sun);
        canvas.Fill(p => Ridge(p, 0.33f, 0.07f, 9f, 1.3f), FarHills);
        canvas.Fill(p => Ridge(p, 0.45f, 0.05f, 14f, 4.1f), NearHills);
        canvas.Fill(p => Cat(p, new Vector2(0.36f, 0.2f), 0.0021f), Fur);
        canvas.Fill(p => Breath(p, new Vector2(0.36f, 0.2f), 0.0021f), Flame);
        return canvas.ToTexture("house-ad-poster");
    }

    private static Texture2D PaintBadge()
    {
        var canvas = new PixelCanvas(96);
        var centre = new Vector2(0.5f);
        canvas.Gradient(p => Sdf.Circle(p, centre, 0.49f), Dusk, Sky);
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0.64f, 0.62f), 0.16f), Sun);
        canvas.Fill(p => Cat(p, new Vector2(0.53f, 0.56f), 0.0032f), Fur);
        return canvas.ToTexture("house-ad-badge");
    }

    /// <summary>Inside below a ridge line made of two sines.</summary>
    private static float Ridge(Vector2 p, float baseY, float amplitude, float frequency, float phase)
    {
        float top = baseY - (amplitude * ((0.6f * MathF.Sin((p.X * frequency) + phase)) + (0.4f * MathF.Sin((p.X * frequency * 2.7f) + (phase * 1.9f)))));
        return top - p.Y;
    }

    /// <summary>A winged big cat in flight, facing right, drawn in a frame of <paramref name="scale"/> units per step.</summary>
    private static float Cat(Vector2 p, Vector2 at, float scale)
    {
        var q = (p - at) / scale;
        float body = Sdf.Ellipse(q, new Vector2(0f, 8f), new Vector2(62f, 19f));
        float head = Sdf.Circle(q, new Vector2(62f, -6f), 17f);
        float ears = Sdf.Union(
            Sdf.Triangle(q, new Vector2(52f, -16f), new Vector2(56f, -36f), new Vector2(66f, -20f)),
            Sdf.Triangle(q, new Vector2(64f, -20f), new Vector2(74f, -35f), new Vector2(77f, -13f)));
        float farWing = Sdf.Polygon(q, FarWing);
        float nearWing = Sdf.Polygon(q, NearWing);
        float tail = Sdf.Tapered(q, new Vector2(-56f, 6f), new Vector2(-108f, 20f), 6f, 2.5f);
        float legs = Sdf.Union(
            Sdf.Tapered(q, new Vector2(30f, 20f), new Vector2(44f, 36f), 6f, 4f),
            Sdf.Tapered(q, new Vector2(-36f, 20f), new Vector2(-54f, 34f), 6f, 4f));
        float d = Sdf.SmoothUnion(body, head, 6f);
        d = Sdf.Union(d, Sdf.Union(ears, Sdf.Union(farWing, nearWing)));
        d = Sdf.Union(d, Sdf.Union(tail, legs));
        return d * scale;
    }

    private static float Breath(Vector2 p, Vector2 at, float scale)
    {
        var q = (p - at) / scale;
        return Sdf.Triangle(q, new Vector2(76f, -2f), new Vector2(128f, -16f), new Vector2(124f, 12f)) * scale;
    }
}
