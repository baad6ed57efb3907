using System.Numerics;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class HeightfieldTests
{
    // 3 x 3 samples over 20 x 20 m from (10, 5, -10): cells of 10 m.
    //   z = -10:  0  10  20
    //   z =   0:  4   6   8
    //   z =  10:  0   0   0
    private static Heightfield Field() => new(new Vector3(10f, 5f, -10f), 20f, 20f, 3, 3, [0f, 10f, 20f, 4f, 6f, 8f, 0f, 0f, 0f]);

    [Theory]
    [InlineData(10f, -10f, 5f)] // the corner sample, lifted by the origin's height
    [InlineData(20f, -10f, 15f)] // a sample
    [InlineData(15f, -10f, 10f)] // halfway along an edge
    [InlineData(15f, -5f, 10f)] // middle of a cell: mean of 0, 10, 4, 6 plus 5
    [InlineData(17.5f, -7.5f, 12f)] // bilinear: 7.5 on the near edge, 5.5 on the far one, a quarter of the way: 7, plus 5
    [InlineData(25f, 5f, 8.5f)] // second cell: (6 + 8 + 0 + 0) / 4 + 5
    [InlineData(0f, -10f, 5f)] // outside reads the nearest edge
    [InlineData(40f, 40f, 5f)]
    public void Heights_are_bilinear_between_samples(float x, float z, float expected) =>
        Assert.Equal(expected, Field().SampleHeight(x, z), 3);

    [Fact]
    public void Normal_follows_the_bilinear_slope()
    {
        // At (12, -10): the near edge climbs 10 m over 10 m in +X; towards +Z the surface rises 4 m on the
        // left of the cell and falls 4 m on its right, so 2.4 m over 10 m here.
        var n = Field().SampleNormal(12f, -10f);
        var expected = Vector3.Normalize(new Vector3(-1f, 1f, -0.24f));
        Assert.Equal(expected.X, n.X, 4);
        Assert.Equal(expected.Y, n.Y, 4);
        Assert.Equal(expected.Z, n.Z, 4);
    }

    [Fact]
    public void Normal_of_a_slope_matches_its_gradient()
    {
        // h = 0.5 x: a slope with gradient (0.5, 0).
        var field = Heightfield.FromFunction(Vector3.Zero, 10f, 10f, 11, 11, (x, _) => 0.5f * x);
        var n = field.SampleNormal(4.3f, 6.1f);
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, 0f));
        Assert.Equal(expected.X, n.X, 4);
        Assert.Equal(expected.Y, n.Y, 4);
        Assert.Equal(0f, n.Z, 4);
    }

    [Fact]
    public void Built_from_a_function_it_samples_the_function_at_grid_points()
    {
        var field = Heightfield.FromFunction(new Vector3(-5f, 1f, -5f), 10f, 10f, 6, 11, (x, z) => (x * x) + z);
        Assert.Equal(2f, field.CellSizeX, 5);
        Assert.Equal(1f, field.CellSizeZ, 5);
        Assert.Equal(1f + 9f + 2f, field.SampleHeight(-3f, 2f), 4);
        Assert.Equal(1f + 25f + 5f, field.MaxHeight, 4);
    }

    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(3, 3, 8)]
    public void Bad_dimensions_are_refused_with_a_message(int resX, int resZ, int count)
    {
        var e = Assert.Throws<ArgumentException>(() => new Heightfield(Vector3.Zero, 10f, 10f, resX, resZ, new float[count]));
        Assert.Contains("heightfield", e.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_missing_height_is_refused_and_named()
    {
        var heights = new float[9];
        heights[4] = float.NaN;
        var e = Assert.Throws<ArgumentException>(() => new Heightfield(Vector3.Zero, 10f, 10f, 3, 3, heights));
        Assert.Contains("x 1, z 1", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Changing_the_given_array_later_does_not_change_the_field()
    {
        var heights = new float[4];
        var field = new Heightfield(Vector3.Zero, 10f, 10f, 2, 2, heights);
        heights[0] = 100f;
        Assert.Equal(0f, field.SampleHeight(0f, 0f));
    }
}
