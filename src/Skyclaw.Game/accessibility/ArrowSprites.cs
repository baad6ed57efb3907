using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// Arrowheads pointing in sixteen directions (the UI draws no rotated pictures, so each direction is its own
/// picture), all made the first time one is needed, so an arrow turning round in play makes none.
/// </summary>
public static class ArrowSprites
{
    public const int Directions = 16;
    private const int Texels = 64;

    private static readonly Sprite?[] Made = new Sprite?[Directions];

    /// <summary>The arrow nearest to a screen direction (y runs down).</summary>
    public static Sprite For(Vector2 direction) => At(IndexOf(direction));

    /// <summary>0 points up, then clockwise in steps of a sixteenth of a turn.</summary>
    public static int IndexOf(Vector2 direction)
    {
        float angle = MathF.Atan2(direction.X, -direction.Y);
        int index = (int)MathF.Round(angle / (MathF.Tau / Directions));
        return ((index % Directions) + Directions) % Directions;
    }

    public static Sprite At(int index)
    {
        index = ((index % Directions) + Directions) % Directions;
        if (Made[index] is { } made)
        {
            return made;
        }

        for (int i = 0; i < Directions; i++)
        {
            Made[i] ??= Make(i);
        }

        return Made[index]!;
    }

    private static Sprite Make(int index)
    {
        float angle = index * MathF.Tau / Directions;
        var texture = new Texture2D($"threat-arrow-{index}", Texels, Texels);
        for (int y = 0; y < Texels; y++)
        {
            for (int x = 0; x < Texels; x++)
            {
                var p = new Vector2((x + 0.5f) / Texels, (y + 0.5f) / Texels);
                // One texel of soft edge keeps the shape smooth when drawn scaled.
                float alpha = Math.Clamp(0.5f - (Arrowhead(p, angle) * Texels), 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }

        return new Sprite(texture, name: $"threat-arrow-{index}");
    }

    /// <summary>A signed distance (negative inside) to an arrowhead with a notched back, turned by <paramref name="angle"/>.</summary>
    private static float Arrowhead(Vector2 p, float angle)
    {
        float sin = MathF.Sin(-angle);
        float cos = MathF.Cos(-angle);
        var d = p - new Vector2(0.5f);
        var q = new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos)) + new Vector2(0.5f);
        float head = Triangle(q, new Vector2(0.5f, 0.06f), new Vector2(0.9f, 0.86f), new Vector2(0.1f, 0.86f));
        float notch = Triangle(q, new Vector2(0.5f, 0.58f), new Vector2(0.95f, 1.1f), new Vector2(0.05f, 1.1f));
        return MathF.Max(head, -notch);
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Max(MathF.Max(Edge(p, a, b), Edge(p, b, c)), Edge(p, c, a));

    /// <summary>Distance to the line through a and b, positive on its outer side for clockwise corners (y down).</summary>
    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = Vector2.Normalize(b - a);
        var outward = new Vector2(e.Y, -e.X);
        return Vector2.Dot(p - a, outward);
    }
}
