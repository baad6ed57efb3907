using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Shapes for panels and buttons, drawn in code: white on transparent so an image's colour tints them, smooth
/// edges, nine-slice borders where they stretch. Each is made once per size and then shared.
/// </summary>
public static class SpriteFactory
{
    /// <summary>A small white square: a plain rectangle that can still be tinted.</summary>
    public static Sprite White() => SpriteCache.Get("white", 4, static () =>
        new Sprite(new PixelCanvas(4).Fill(static _ => -1f, Color.White).ToTexture("white")));

    /// <summary>A rounded rectangle with corners of <paramref name="radius"/> texels, nine-sliced.</summary>
    public static Sprite RoundedRect(int radius = 32) => SpriteCache.Get("rounded", Radius(radius), () =>
    {
        int s = (2 * radius) + 8;
        float half = 0.5f - (1f / s);
        float r = radius / (float)s;
        var canvas = new PixelCanvas(s).Fill(p => Sdf.RoundBox(p, new Vector2(0.5f), new Vector2(half), r), Color.White);
        return Sliced(canvas, $"rounded-{radius}", radius + 2);
    });

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> texels wide, nine-sliced.</summary>
    public static Sprite RoundedOutline(int radius = 32, int thickness = 6) => SpriteCache.Get($"outline-{thickness}", Radius(radius), () =>
    {
        int s = (2 * radius) + 8;
        float half = 0.5f - (1f / s);
        float r = radius / (float)s;
        float t = thickness / (float)s;
        var canvas = new PixelCanvas(s).Fill(
            p => MathF.Abs(Sdf.RoundBox(p, new Vector2(0.5f), new Vector2(half - (t * 0.5f)), MathF.Max(r - (t * 0.5f), 0f))) - (t * 0.5f),
            Color.White);
        return Sliced(canvas, $"outline-{radius}-{thickness}", radius + 2);
    });

    private static Sprite? _focusRing;

    /// <summary>The ring drawn around the widget that has the keyboard focus (asked for every frame: kept at hand).</summary>
    public static Sprite FocusRing() => _focusRing ??= RoundedOutline(40, 8);

    /// <summary>
    /// A soft shadow for a rounded rectangle: opaque inside, fading out over <paramref name="blur"/> texels.
    /// Draw it behind a panel, grown by the blur, tinted black with some transparency.
    /// </summary>
    public static Sprite Shadow(int radius = 32, int blur = 24) => SpriteCache.Get($"shadow-{blur}", Radius(radius), () =>
    {
        int s = (2 * (radius + blur)) + 8;
        float half = 0.5f - ((blur + 2f) / s);
        var canvas = new PixelCanvas(s).Soft(p => Sdf.RoundBox(p, new Vector2(0.5f), new Vector2(half), radius / (float)s), Color.White, blur / (float)s);
        return Sliced(canvas, $"shadow-{radius}-{blur}", radius + blur + 4);
    });

    /// <summary>A game button: a rounded face with a light top and a darker lip along the bottom, nine-sliced.</summary>
    public static Sprite Button(int radius = 28, int lip = 8) => SpriteCache.Get($"button-{lip}", Radius(radius), () =>
    {
        int s = (2 * radius) + (2 * lip) + 8;
        float px = 1f / s;
        float r = radius * px;
        var center = new Vector2(0.5f);
        var half = new Vector2(0.5f - px);
        var face = new Vector2(0.5f - px, 0.5f - px - (lip * px * 0.5f));
        var faceCenter = new Vector2(0.5f, 0.5f - (lip * px * 0.5f));
        var canvas = new PixelCanvas(s)
            .Fill(p => Sdf.RoundBox(p, center, half, r), new Color(0.7f, 0.7f, 0.7f))
            .Gradient(p => Sdf.RoundBox(p, faceCenter, face, r), Color.White, new Color(0.88f, 0.88f, 0.88f));
        return Sliced(canvas, $"button-{radius}-{lip}", radius + lip + 2);
    });

    /// <summary>A rounded panel, white at the top shading a little darker towards the bottom, nine-sliced.</summary>
    public static Sprite Panel(int radius = 36) => SpriteCache.Get("panel", Radius(radius), () =>
    {
        int s = (2 * radius) + 8;
        float half = 0.5f - (1f / s);
        var canvas = new PixelCanvas(s).Gradient(p => Sdf.RoundBox(p, new Vector2(0.5f), new Vector2(half), radius / (float)s), Color.White, new Color(0.9f, 0.9f, 0.9f));
        return Sliced(canvas, $"panel-{radius}", radius + 2);
    });

    public static Sprite Circle(int size = 128) => SpriteCache.Get("circle", Size(size), () =>
        new Sprite(new PixelCanvas(size).Fill(p => Sdf.Circle(p, new Vector2(0.5f), 0.5f - (1f / size)), Color.White).ToTexture($"circle-{size}")));

    /// <summary>A ring whose band is <paramref name="thickness"/> of the size across.</summary>
    public static Sprite Ring(int size = 128, float thickness = 0.1f) => SpriteCache.Get($"ring-{thickness:0.###}", Size(size), () =>
        new Sprite(new PixelCanvas(size).Fill(p => Sdf.Ring(p, new Vector2(0.5f), 0.5f - (1f / size) - (thickness * 0.5f), thickness), Color.White).ToTexture($"ring-{size}")));

    /// <summary>A round glow: opaque at the centre, fading smoothly to nothing at the edge.</summary>
    public static Sprite Glow(int size = 128) => SpriteCache.Get("glow", Size(size), () =>
        new Sprite(new PixelCanvas(size).Soft(p => Sdf.Circle(p, new Vector2(0.5f), 0.25f), Color.White, 0.25f).ToTexture($"glow-{size}")));

    /// <summary>White fading from opaque at the top to clear at the bottom (shades and vignettes).</summary>
    public static Sprite FadeDown() => SpriteCache.Get("fade-down", 64, static () =>
        new Sprite(new PixelCanvas(4, 64).Gradient(static _ => -1f, Color.White, Color.White.WithAlpha(0f)).ToTexture("fade-down")));

    /// <summary>Clear in the middle, thickening smoothly to opaque white at every edge (screen-edge flashes).</summary>
    public static Sprite EdgeGlow() => SpriteCache.Get("edge-glow", 64, static () =>
        new Sprite(new PixelCanvas(64).Soft(static p => 0.36f - MathF.Max(MathF.Abs(p.X - 0.5f), MathF.Abs(p.Y - 0.5f)), Color.White, 0.14f).ToTexture("edge-glow")));

    private static Sprite Sliced(PixelCanvas canvas, string name, int border) =>
        new(canvas.ToTexture(name), null, SpriteBorder.All(border), name);

    private static int Radius(int radius) => radius is >= 2 and <= 256 ? radius
        : throw new ArgumentOutOfRangeException(nameof(radius), radius, "A corner radius must be 2 to 256 texels.");

    private static int Size(int size) => size is >= 8 and <= 1024 ? size
        : throw new ArgumentOutOfRangeException(nameof(size), size, "A sprite size must be 8 to 1024 texels.");
}
