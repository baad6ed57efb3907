/*
 * Checks the turning and moving methods of a single Transform without a parent, and the conversion
 * between Euler angles and quaternions in MathUtil. A new EngineLoop is made for each test, and
 * results are read straight after the call without stepping it. The expected axes follow from two
 * rules: positive yaw takes forward from +Z to +X, and positive pitch takes forward down to -Y.
 */
using System.Numerics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class TransformRotationTests
{
    public TransformRotationTests() => _ = new EngineLoop();

    [Fact]
    public void A_positive_quarter_turn_about_up_points_forward_along_plus_x()
    {
        var t = new GameObject("o").Transform;

        t.Rotate(0, 90, 0);

        VectorAssert.Near(Vector3.UnitX, t.Forward);
        VectorAssert.Near(-Vector3.UnitZ, t.Right);
        VectorAssert.Near(Vector3.UnitY, t.Up);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, -5)]
    [InlineData(-3, 4, 0)]
    [InlineData(0, 10, 0)]
    [InlineData(0, -10, 0)]
    public void LookAt_points_forward_at_the_target(float x, float y, float z)
    {
        var t = new GameObject("o").Transform;
        t.Position = new Vector3(0, 0, 0);
        var target = new Vector3(x, y, z);

        t.LookAt(target);

        VectorAssert.Near(Vector3.Normalize(target), t.Forward);
        // Up may be level when the target is straight above or below, where the dot product is 0,
        // but it may not point downwards. The right axis staying horizontal rules out roll.
        Assert.InRange(Vector3.Dot(t.Up, Vector3.UnitY), -VectorAssert.Tolerance, 1 + VectorAssert.Tolerance);
        Assert.Equal(0f, Vector3.Dot(t.Right, Vector3.UnitY), 3);
    }

    [Fact]
    public void LookAt_its_own_position_keeps_the_rotation()
    {
        var t = new GameObject("o").Transform;
        t.Rotate(0, 45, 0);
        var before = t.Rotation;

        // The direction to the target has zero length here and cannot be normalised, so the old
        // rotation has to stay.
        t.LookAt(t.Position);

        VectorAssert.SameRotation(before, t.Rotation);
    }

    [Fact]
    public void RotateAround_turns_both_position_and_facing()
    {
        var t = new GameObject("o").Transform;
        t.Position = new Vector3(3, 1, 2);

        t.RotateAround(new Vector3(2, 0, 2), Vector3.UnitY, 90);

        // The offset from the pivot is (1, 1, 0). It turns to (0, 1, -1), and adding the pivot (2,
        // 0, 2) gives (2, 1, 1).
        VectorAssert.Near(new Vector3(2, 1, 1), t.Position);
        VectorAssert.Near(Vector3.UnitX, t.Forward);
    }

    [Theory]
    [InlineData(Space.Self, 0, -1, 0)]
    [InlineData(Space.World, 1, 0, 0)]
    public void Rotate_turns_about_the_own_axes_or_the_world_ones(Space space, float fx, float fy, float fz)
    {
        var t = new GameObject("o").Transform;
        t.Rotate(0, 90, 0);

        t.Rotate(90, 0, 0, space);

        // After the yaw, forward lies on world X. Pitching about that same axis leaves it alone,
        // while pitching about the object's own right axis sends it down.
        VectorAssert.Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Translate_moves_along_the_own_axes_by_default()
    {
        var t = new GameObject("o").Transform;
        t.Rotate(0, 90, 0);

        t.Translate(new Vector3(0, 0, 2));
        t.Translate(new Vector3(0, 0, 1), Space.World);

        VectorAssert.Near(new Vector3(2, 0, 1), t.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 350, 5)]
    [InlineData(300, 90, 180)]
    [InlineData(45, 135, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(x, y, z);

        var back = MathUtil.ToEulerDegrees(q);

        VectorAssert.SameRotation(q, MathUtil.FromEulerDegrees(back));
        // The angles themselves must come back in the range from 0 to 360, such as 350 and not
        // -10. The tolerance is in degrees and wider than the default.
        VectorAssert.Near(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var q = MathUtil.FromEulerDegrees(90, 90, 0);

        // Pitch down first (forward to -Y), then the yaw leaves it pointing down.
        VectorAssert.Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        // Pitch leaves +X in place and the yaw then takes it to -Z. With the yaw first, forward
        // would have ended on +X instead of -Y.
        VectorAssert.Near(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, q));
    }
}
