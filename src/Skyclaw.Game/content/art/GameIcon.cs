namespace Skyclaw.Game.Content.Art;

/// <summary>
/// The game's icon: a warm sun disc with a dark wing shape across it. Drawn at any size with smooth edges, for
/// the window and for the icons a release ships (16 to 512 pixels).
/// </summary>
public static class GameIcon
{
    /// <summary>The shapes are laid out on a square of this many units, whatever size is painted.</summary>
    public const float DesignSize = 64f;

    /// <summary>Samples per pixel along each axis: 4 × 4 gives edges smooth enough for the smallest sizes.</summary>
    private const int Samples = 4;

    private static readonly Color SunRim = Color.FromBytes(246, 160, 74);
    private static readonly Color SunCore = Color.FromBytes(252, 214, 130);
    private static readonly Color Wing = Color.FromBytes(92, 44, 36);

    // Back to front: the later shape covers the earlier one where they overlap.
    private static readonly IconShape[] Shapes =
    [
        IconShape.Circle(new(32f, 32f), 30f, SunRim),
        IconShape.Circle(new(32f, 26f), 18f, SunCore),
        IconShape.Triangle(new(10f, 40f), new(32f, 30f), new(32f, 46f), Wing),
        IconShape.Triangle(new(32f, 30f), new(54f, 40f), new(32f, 46f), Wing),
        IconShape.Triangle(new(24f, 36f), new(32f, 18f), new(40f, 36f), Wing),
    ];

    /// <summary>The icon as <paramref name="size"/> × <paramref name="size"/> RGBA pixels (rows from the top,
    /// straight alpha), transparent outside the disc.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new byte[size * size * 4];
        float unit = DesignSize / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                PaintPixel(pixels, ((y * size) + x) * 4, x, y, unit);
            }
        }

        return pixels;
    }

    private static void PaintPixel(byte[] pixels, int at, int x, int y, float unit)
    {
        float r = 0f, g = 0f, b = 0f;
        int covered = 0;
        for (int sy = 0; sy < Samples; sy++)
        {
            for (int sx = 0; sx < Samples; sx++)
            {
                var point = new Vector2((x + ((sx + 0.5f) / Samples)) * unit, (y + ((sy + 0.5f) / Samples)) * unit);
                if (TopmostAt(point) is { } colour)
                {
                    r += colour.R;
                    g += colour.G;
                    b += colour.B;
                    covered++;
                }
            }
        }

        if (covered == 0)
        {
            return;
        }

        var mean = new Color(r / covered, g / covered, b / covered, covered / (float)(Samples * Samples));
        pixels[at] = mean.R8;
        pixels[at + 1] = mean.G8;
        pixels[at + 2] = mean.B8;
        pixels[at + 3] = mean.A8;
    }

    private static Color? TopmostAt(Vector2 point)
    {
        for (int i = Shapes.Length - 1; i >= 0; i--)
        {
            if (Shapes[i].Contains(point))
            {
                return Shapes[i].Colour;
            }
        }

        return null;
    }
}
