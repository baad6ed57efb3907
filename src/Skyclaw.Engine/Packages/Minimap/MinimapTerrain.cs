using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>
/// The ground drawn once as a small north-up picture: heights as colours (meadow green low, darker woods,
/// brown and grey rock, pale tops), water blue, with a light from the north-west so hills stand out. Row 0 is the
/// northern edge (largest Z).
/// </summary>
public sealed class MinimapTerrain
{
    private static readonly Color Water = Color.FromHex("#3f8fd2");
    private static readonly Color Shore = Color.FromHex("#d9c98f");
    private static readonly (float At, Color Color)[] Ramp =
    [
        (0.00f, Color.FromHex("#8cc45a")),
        (0.35f, Color.FromHex("#5e9e43")),
        (0.60f, Color.FromHex("#8a7a52")),
        (0.82f, Color.FromHex("#9c968c")),
        (1.00f, Color.FromHex("#f2f0ea")),
    ];

    private MinimapTerrain(Texture2D texture, Vector2 min, Vector2 max)
    {
        Texture = texture;
        WorldMin = min;
        WorldMax = max;
    }

    public Texture2D Texture { get; }

    /// <summary>The smallest world X and Z the picture covers.</summary>
    public Vector2 WorldMin { get; }

    /// <summary>The largest world X and Z the picture covers.</summary>
    public Vector2 WorldMax { get; }

    /// <summary>
    /// Draws the ground between <paramref name="min"/> and <paramref name="max"/> (world X, Z) at
    /// <paramref name="resolution"/> texels a side. A point is water when <paramref name="isWater"/> says so, or when
    /// it lies below <paramref name="waterLevel"/>.
    /// </summary>
    public static MinimapTerrain Render(Func<float, float, float> heightAt, Vector2 min, Vector2 max, float waterLevel = float.NegativeInfinity,
        Func<float, float, bool>? isWater = null, int resolution = 256)
    {
        ArgumentNullException.ThrowIfNull(heightAt);
        if (!(max.X > min.X) || !(max.Y > min.Y))
        {
            throw new ArgumentException($"The map area needs its largest corner beyond its smallest, got {min} to {max}.");
        }

        if (resolution is < 8 or > 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "A minimap picture must be 8 to 1024 texels a side.");
        }

        var heights = new float[resolution * resolution];
        float lo = float.MaxValue;
        float hi = float.MinValue;
        var cell = (max - min) / (resolution - 1);
        for (int y = 0; y < resolution; y++)
        {
            for (int x = 0; x < resolution; x++)
            {
                float h = heightAt(min.X + (x * cell.X), max.Y - (y * cell.Y));
                h = float.IsFinite(h) ? h : 0f;
                heights[(y * resolution) + x] = h;
                lo = MathF.Min(lo, h);
                hi = MathF.Max(hi, h);
            }
        }

        float land = MathF.Max(lo, waterLevel);
        float span = MathF.Max(hi - land, 1e-3f);
        var texture = new Texture2D("minimap-terrain", resolution, resolution);
        for (int y = 0; y < resolution; y++)
        {
            for (int x = 0; x < resolution; x++)
            {
                float h = heights[(y * resolution) + x];
                float wx = min.X + (x * cell.X);
                float wz = max.Y - (y * cell.Y);
                bool wet = h < waterLevel || (isWater?.Invoke(wx, wz) ?? false);
                texture.SetPixel(x, y, wet ? Water : Shade(LandColor((h - land) / span, h - waterLevel), Relief(heights, resolution, x, y, cell)));
            }
        }

        texture.Apply();
        return new MinimapTerrain(texture, min, max);
    }

    /// <summary>The colour at a world point (X, Z); outside the picture, the nearest edge.</summary>
    public Color Sample(float worldX, float worldZ)
    {
        float u = (worldX - WorldMin.X) / (WorldMax.X - WorldMin.X);
        float v = (WorldMax.Y - worldZ) / (WorldMax.Y - WorldMin.Y);
        return Texture.GetPixel((int)(u * (Texture.Width - 1) + 0.5f), (int)(v * (Texture.Height - 1) + 0.5f));
    }

    /// <summary>True when the world point lies over the picture.</summary>
    public bool Covers(float worldX, float worldZ) =>
        worldX >= WorldMin.X && worldX <= WorldMax.X && worldZ >= WorldMin.Y && worldZ <= WorldMax.Y;

    private static Color LandColor(float t, float aboveWater)
    {
        if (aboveWater is >= 0f and < 0.6f)
        {
            return Shore;
        }

        for (int i = 1; i < Ramp.Length; i++)
        {
            if (t <= Ramp[i].At)
            {
                float k = (t - Ramp[i - 1].At) / (Ramp[i].At - Ramp[i - 1].At);
                return Color.Lerp(Ramp[i - 1].Color, Ramp[i].Color, k);
            }
        }

        return Ramp[^1].Color;
    }

    /// <summary>Brightness from the slope, lit from the north-west: 1 on flat ground.</summary>
    private static float Relief(float[] heights, int n, int x, int y, Vector2 cell)
    {
        float dx = (heights[(y * n) + Math.Min(x + 1, n - 1)] - heights[(y * n) + Math.Max(x - 1, 0)]) / (2f * cell.X);
        float dy = (heights[(Math.Min(y + 1, n - 1) * n) + x] - heights[(Math.Max(y - 1, 0) * n) + x]) / (2f * cell.Y);
        // Rows run north to south, so dy > 0 rises southwards: ground rising to the south-east faces the light.
        return Math.Clamp(1f + (0.9f * (dx + dy)), 0.6f, 1.25f);
    }

    private static Color Shade(Color c, float k) => new(Math.Min(1f, c.R * k), Math.Min(1f, c.G * k), Math.Min(1f, c.B * k), 1f);
}
