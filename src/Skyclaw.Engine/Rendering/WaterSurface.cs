using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// Marks a material as water and says what lies under it. A water material is drawn after every opaque thing, over
/// the depth they left and without writing its own, so what stands above the surface is never tinted. Its tint
/// grows with the depth of the ground under the surface, read from <see cref="DepthMap"/>: clear in the shallows,
/// a pale edge at the shore, dense far out.
/// </summary>
public sealed class WaterSurface
{
    /// <summary>Depths are stored from this far above the ground (dry land) down to <see cref="MaxDepth"/>.</summary>
    public const float DryReach = 1f;

    public WaterSurface(Texture2D depthMap, Vector2 mapOrigin, Vector2 mapSize, float maxDepth)
    {
        ArgumentNullException.ThrowIfNull(depthMap);
        if (!(mapSize.X > 0f) || !(mapSize.Y > 0f) || !float.IsFinite(mapSize.X) || !float.IsFinite(mapSize.Y))
        {
            throw new ArgumentException($"A water depth map needs a positive finite size, got {mapSize.X} x {mapSize.Y}.");
        }

        if (!(maxDepth > 0f) || !float.IsFinite(maxDepth))
        {
            throw new ArgumentException($"A water depth map needs a positive finite deepest depth, got {maxDepth}.");
        }

        DepthMap = depthMap;
        MapOrigin = mapOrigin;
        MapSize = mapSize;
        MaxDepth = maxDepth;
    }

    /// <summary>
    /// The depth of the ground under the surface across the map, in the red channel (see <see cref="Encode"/>).
    /// Column 0 lies at <see cref="MapOrigin"/>.X; row 0 at <see cref="MapOrigin"/>.Y (the smallest Z).
    /// </summary>
    public Texture2D DepthMap { get; }

    /// <summary>The smallest world X and Z the map covers.</summary>
    public Vector2 MapOrigin { get; }

    /// <summary>The world width (X) and depth (Z) the map covers, from texel middle to texel middle.</summary>
    public Vector2 MapSize { get; }

    /// <summary>Water this deep or deeper has its full tint.</summary>
    public float MaxDepth { get; }

    /// <summary>The colour of water over a shallow bottom.</summary>
    public Color Shallow { get; set; } = Color.FromHex("#6fc3cc");

    /// <summary>The colour of deep water.</summary>
    public Color Deep { get; set; } = Color.FromHex("#2f6f9e");

    /// <summary>The light band where the water meets the shore.</summary>
    public Color Shore { get; set; } = Color.FromHex("#e6f4ec");

    /// <summary>
    /// The depth of the ground under the surface at world (x, z) as the water is drawn: bilinear between texels,
    /// the nearest edge outside the map. Negative over dry land.
    /// </summary>
    public float DepthAt(float x, float z)
    {
        float gx = Math.Clamp((x - MapOrigin.X) / MapSize.X, 0f, 1f) * (DepthMap.Width - 1);
        float gz = Math.Clamp((z - MapOrigin.Y) / MapSize.Y, 0f, 1f) * (DepthMap.Height - 1);
        int x0 = Math.Min((int)gx, DepthMap.Width - 1);
        int z0 = Math.Min((int)gz, DepthMap.Height - 1);
        float fx = gx - x0;
        float fz = gz - z0;
        float top = float.Lerp(Stored(x0, z0), Stored(x0 + 1, z0), fx);
        float bottom = float.Lerp(Stored(x0, z0 + 1), Stored(x0 + 1, z0 + 1), fx);
        return float.Lerp(top, bottom, fz);
    }

    /// <summary>The stored byte for a depth under the surface (negative above it): 0 at <see cref="DryReach"/> above, 255 at the deepest.</summary>
    public static byte Encode(float depth, float maxDepth)
    {
        float t = (depth + DryReach) / (maxDepth + DryReach);
        return (byte)MathF.Round(Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f) * 255f);
    }

    /// <summary>The depth a stored byte stands for.</summary>
    public static float Decode(byte value, float maxDepth) => (value / 255f * (maxDepth + DryReach)) - DryReach;

    private float Stored(int x, int z)
    {
        int i = ((Math.Min(z, DepthMap.Height - 1) * DepthMap.Width) + Math.Min(x, DepthMap.Width - 1)) * 4;
        return Decode(DepthMap.Pixels[i], MaxDepth);
    }
}
