/*
 * Checks the depth and normal that ShapeContact.Between returns for pairs of balls, capsules and
 * boxes. Cases gives each pair's name and expected result, and Pair turns that name into two
 * shapes through the Ball and Box helpers or WorldShape.Round. Every pair is tested in both
 * orders. A name added to one list needs its twin in the other, since Pair throws on a name it
 * does not know.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class ShapeContactTests
{
    /// <summary>
    /// A positive depth is overlap and a negative one is the gap: balls of radius 1 and 0.5 with
    /// centres 2 m apart give 1.5 - 2 = -0.5. For a ball centre inside a box, the way out through
    /// the nearest face is added to the radius: 0.6 + 0.5 = 1.1.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Cases() => new()
    {
        // name, expected depth, expected normal x, y, z (the way the first shape must move)
        { "balls overlapping", 0.5f, -1f, 0f, 0f },
        { "balls apart", -0.5f, -1f, 0f, 0f },
        { "crossed capsules", 0.2f, 0f, 1f, 0f },
        { "ball beside box", 0.25f, 0f, 0f, -1f },
        { "ball centre inside box", 1.1f, 0f, 1f, 0f },
        { "capsule lying into box top", 0.3f, 0f, 1f, 0f },
        { "upright capsule beside box", 0.3f, 0f, 0f, -1f },
        { "slanted capsule above box", 0.2f, 0f, 1f, 0f },
        { "boxes side by side", 0.4f, 1f, 0f, 0f },
        { "turned box corner into box", (MathF.Sqrt(2f) / 2f) - 0.6f, 0f, 1f, 0f },
        { "box resting on ball", 0.1f, 0f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Depth_and_normal_push_the_first_shape_out(string name, float depth, float nx, float ny, float nz)
    {
        var (a, b) = Pair(name);
        var c = ShapeContact.Between(a, b);
        Assert.Equal(depth, c.Depth, 3);
        Assert.Equal(nx, c.Normal.X, 3);
        Assert.Equal(ny, c.Normal.Y, 3);
        Assert.Equal(nz, c.Normal.Z, 3);

        // Seen from the other side, the same depth with the normal reversed.
        var back = ShapeContact.Between(b, a);
        // Swapping the arguments may change only the sign of the normal, so callers can rely on it
        // pointing the way their first shape must move.
        Assert.Equal(depth, back.Depth, 3);
        Assert.Equal(-nx, back.Normal.X, 3);
        Assert.Equal(-ny, back.Normal.Y, 3);
        Assert.Equal(-nz, back.Normal.Z, 3);
    }

    /// <summary>
    /// Dimensions are chosen so that one direction is clearly the shortest way out. The turned box,
    /// for example, has its lowest corner 0.707 below its centre at y 1.1, while the lower box's
    /// top is at 0.5, which gives a depth of 0.707 - 0.6, about 0.107.
    /// </summary>
    private static (WorldShape A, WorldShape B) Pair(string name) => name switch
    {
        "balls overlapping" => (Ball(new Vector3(0f, 0f, 0f), 1f), Ball(new Vector3(1f, 0f, 0f), 0.5f)),
        "balls apart" => (Ball(new Vector3(0f, 0f, 0f), 1f), Ball(new Vector3(2f, 0f, 0f), 0.5f)),
        "crossed capsules" => (
            WorldShape.Round(new Vector3(-2f, 0.8f, 0f), new Vector3(2f, 0.8f, 0f), 0.5f),
            WorldShape.Round(new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 2f), 0.5f)),
        "ball beside box" => (Ball(new Vector3(0f, 0f, -0.75f), 0.5f), Box(Vector3.Zero, new Vector3(1f, 1f, 1f), 0f)),
        "ball centre inside box" => (Ball(new Vector3(0f, 0.4f, 0f), 0.5f), Box(Vector3.Zero, new Vector3(2f, 2f, 4f), 0f)),
        "capsule lying into box top" => (
            WorldShape.Round(new Vector3(-1f, 1.2f, 0f), new Vector3(1f, 1.2f, 0f), 0.5f),
            Box(Vector3.Zero, new Vector3(4f, 2f, 4f), 0f)),
        "upright capsule beside box" => (
            WorldShape.Round(new Vector3(0.3f, -1f, -1.2f), new Vector3(0.3f, 1f, -1.2f), 0.5f),
            Box(Vector3.Zero, new Vector3(2f, 2f, 2f), 0f)),
        "slanted capsule above box" => (
            WorldShape.Round(new Vector3(-0.5f, 1.3f, 0.2f), new Vector3(0.5f, 2.3f, 0.2f), 0.5f),
            Box(Vector3.Zero, new Vector3(2f, 2f, 2f), 0f)),
        "boxes side by side" => (Box(new Vector3(0.6f, 0f, 0f), Vector3.One, 0f), Box(Vector3.Zero, Vector3.One, 0f)),
        "turned box corner into box" => (Box(new Vector3(0f, 1.1f, 0f), Vector3.One, 45f, aboutZ: true), Box(Vector3.Zero, new Vector3(4f, 1f, 4f), 0f)),
        "box resting on ball" => (Box(new Vector3(0f, 1.4f, 0f), Vector3.One, 30f), Ball(Vector3.Zero, 1f)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// A ball is a round shape whose two end points coincide.
    /// </summary>
    private static WorldShape Ball(Vector3 c, float r) => WorldShape.Round(c, c, r);

    /// <summary>
    /// Takes the full size and turns the box about Y, or about Z when aboutZ is set. The turned
    /// unit vectors become the box's axes, and the size is halved because WorldShape.Box works with
    /// half extents.
    /// </summary>
    private static WorldShape Box(Vector3 center, Vector3 size, float degrees, bool aboutZ = false)
    {
        var q = aboutZ ? MathUtil.FromEulerDegrees(0f, 0f, degrees) : MathUtil.FromEulerDegrees(0f, degrees, 0f);
        return WorldShape.Box(center, Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q), size * 0.5f);
    }
}
