using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>The minimap's marker shapes and the target's arrow (drawn once per heading step and shared).</summary>
public static class MinimapSprites
{
    /// <summary>The arrow is drawn for headings this many degrees apart.</summary>
    public const int ArrowStep = 10;

    private const int Size = 64;

    private static readonly Sprite?[] Arrows = new Sprite?[360 / ArrowStep];

    public static Sprite For(MarkerShape shape) => shape switch
    {
        MarkerShape.Square => SpriteCache.Get("map-square", Size, static () => Make("map-square", static p => Sdf.RoundBox(p, new Vector2(0.5f), new Vector2(0.36f), 0.08f))),
        MarkerShape.Diamond => SpriteCache.Get("map-diamond", Size, static () => Make("map-diamond", static p => Sdf.Polygon(p, [new(0.5f, 0.08f), new(0.92f, 0.5f), new(0.5f, 0.92f), new(0.08f, 0.5f)]))),
        MarkerShape.Triangle => SpriteCache.Get("map-triangle", Size, static () => Make("map-triangle", static p => Sdf.Triangle(p, new(0.5f, 0.1f), new(0.9f, 0.86f), new(0.1f, 0.86f)))),
        _ => SpriteCache.Get("map-dot", Size, static () => Make("map-dot", static p => Sdf.Circle(p, new Vector2(0.5f), 0.4f))),
    };

    /// <summary>The target's arrow pointing <paramref name="degrees"/> clockwise from the top of the map.</summary>
    public static Sprite Arrow(float degrees)
    {
        int step = (int)MathF.Round(MathUtil.Wrap360(degrees) / ArrowStep) % (360 / ArrowStep);
        // Asked every frame: the array keeps the lookup free of a key string and a closure.
        return Arrows[step] ??= MakeArrow(step);
    }

    private static Sprite MakeArrow(int step)
    {
        return SpriteCache.Get($"map-arrow-{step}", Size, () =>
        {
            float angle = Sdf.Deg(step * ArrowStep);
            return Make($"map-arrow-{step}", p =>
            {
                var q = Sdf.Rotate(p, new Vector2(0.5f), -angle);
                // A dart: a broad head with a notch cut into its tail.
                float head = Sdf.Triangle(q, new(0.5f, 0.06f), new(0.86f, 0.9f), new(0.14f, 0.9f));
                float notch = Sdf.Triangle(q, new(0.5f, 0.62f), new(0.9f, 1.02f), new(0.1f, 1.02f));
                return Sdf.Subtract(head, notch);
            });
        });
    }

    private static Sprite Make(string name, Func<Vector2, float> shape) =>
        new(new PixelCanvas(Size).Fill(shape, Color.White).ToTexture(name), name: name);
}
