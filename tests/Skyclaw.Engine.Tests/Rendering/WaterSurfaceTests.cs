/*
 * Checks how water depths are packed into texture bytes and read back. Encode maps depths from -1
 * m, which is dry ground, up to the maximum onto 0 to 255, Decode reverses it, and
 * WaterSurface.DepthAt blends between texels laid over a rectangle of the world. With MaxDepth 4
 * one byte step is 5 / 255, about 0.02 m, which is why the tests allow small differences.
 */
using System.Numerics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public sealed class WaterSurfaceTests
{
    private const float MaxDepth = 4f;

    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(-3f, 0)]
    [InlineData(4f, 255)]
    [InlineData(9f, 255)]
    [InlineData(float.NaN, 0)]
    public void Depths_beyond_the_stored_range_are_held_at_its_ends(float depth, byte expected)
    {
        Assert.Equal(expected, WaterSurface.Encode(depth, MaxDepth));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1.7f)]
    [InlineData(-0.6f)]
    public void A_depth_comes_back_within_one_step(float depth)
    {
        float back = WaterSurface.Decode(WaterSurface.Encode(depth, MaxDepth), MaxDepth);

        Assert.InRange(back, depth - ((MaxDepth + 1f) / 255f), depth + ((MaxDepth + 1f) / 255f));
    }

    [Fact]
    public void The_depth_between_texels_is_blended_and_the_map_lies_from_its_origin()
    {
        // Three texels across 20 m from x = 100: dry at the west edge, 2 m down in the middle, 4 m at the east.
        var map = new Texture2D("depths", 3, 2);
        float[] depths = [-1f, 2f, 4f];
        for (int z = 0; z < 2; z++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Each texel takes four bytes and the depth goes in the first. Both rows are
                // equal, so z does not affect the results below.
                map.Pixels[((z * 3) + x) * 4] = WaterSurface.Encode(depths[x], MaxDepth);
            }
        }

        var water = new WaterSurface(map, new Vector2(100f, -50f), new Vector2(20f, 5f), MaxDepth);

        Assert.Equal(-1f, water.DepthAt(100f, -50f), 0.03f);
        // Texels sit at x = 100, 110 and 120, so 105 is halfway between -1 and 2.
        Assert.Equal(0.5f, water.DepthAt(105f, -48f), 0.03f);
        Assert.Equal(2f, water.DepthAt(110f, -45f), 0.03f);
        Assert.Equal(4f, water.DepthAt(120f, -50f), 0.03f);
        // Points outside the map read its nearest edge.
        Assert.Equal(4f, water.DepthAt(500f, 900f), 0.03f);
        Assert.Equal(-1f, water.DepthAt(-500f, -900f), 0.03f);
    }

    [Theory]
    [InlineData(0f, 5f, 4f)]
    [InlineData(20f, -1f, 4f)]
    [InlineData(20f, 5f, 0f)]
    [InlineData(float.PositiveInfinity, 5f, 4f)]
    [InlineData(20f, 5f, float.NaN)]
    public void A_map_without_an_area_or_a_depth_is_refused_with_its_values(float width, float depth, float maxDepth)
    {
        var e = Assert.Throws<ArgumentException>(() => new WaterSurface(new Texture2D("depths", 2, 2), Vector2.Zero, new Vector2(width, depth), maxDepth));

        Assert.Contains("positive finite", e.Message, StringComparison.Ordinal);
    }
}
