/*
 * Covers Transform and MathUtil in one class: turning and moving a single object, poses under
 * parents, changes of parent, and Euler conversion. The constructor gives each test a new
 * EngineLoop, after which a test creates its objects, changes them and reads the pose at once,
 * with no frame stepped between. Comparisons go through the two private helpers at the end of the
 * class, which apply the same limits as VectorAssert, so a changed tolerance has to be considered
 * in both places. Angles are in degrees, and forward is +Z for an unturned object.
 */
using System.Numerics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Used as a distance by AssertNear and as a margin on the quaternion dot product by
    /// AssertSameRotation, so changing it loosens or tightens two different measures.
    /// </summary>
    private const float Tolerance = 1e-4f;

    public TransformTests() => _ = new EngineLoop();

    /// <summary>
    /// The rows add one difficulty at a time: nothing, a turn with an offset, a tilted parent of
    /// double size, and finally unequal scales with a steep negative pitch.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> ParentPoses => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new(1, 2, 3), new(0, 90, 0), Vector3.One },
        { new(-4, 0.5f, 7), new(30, 45, 10), new(2, 2, 2) },
        { new(10, -3, 2), new(-60, 170, 80), new(0.5f, 3, 1.5f) },
    };

    [Fact]
    public void A_positive_quarter_turn_about_up_points_forward_along_plus_x()
    {
        var t = new GameObject("o").Transform;

        t.Rotate(0, 90, 0);

        // Checking the three axes together fixes the handedness: a turn in the opposite sense
        // would give forward -X and right +Z.
        AssertNear(Vector3.UnitX, t.Forward);
        AssertNear(-Vector3.UnitZ, t.Right);
        AssertNear(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void A_child_under_a_turned_scaled_parent_has_the_expected_world_position()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;

        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale has to come before the turn and the offset last: (1, 0, 0) becomes (2, 0, 0), then
        // (0, 0, -2), then (1, 2, 1). Without the scale, Z would be 2.
        AssertNear(new Vector3(1, 2, 1), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
    }

    [Theory]
    [MemberData(nameof(ParentPoses))]
    public void World_and_local_values_round_trip_under_a_parent(Vector3 parentPosition, Vector3 parentEuler, Vector3 parentScale)
    {
        var grand = new GameObject("g").Transform;
        grand.Position = new Vector3(0.5f, -1, 2);
        grand.EulerAngles = new Vector3(0, -20, 0);
        var parent = new GameObject("p", grand).Transform;
        parent.LocalPosition = parentPosition;
        parent.LocalEulerAngles = parentEuler;
        parent.LocalScale = parentScale;
        var child = new GameObject("c", parent).Transform;
        var wantPosition = new Vector3(5, -2, 9);
        var wantRotation = MathUtil.FromEulerDegrees(10, 200, -30);

        // Both setters take world values and must go back through the parent and the turned
        // grandparent to find the local ones.
        child.Position = wantPosition;
        child.Rotation = wantRotation;

        AssertNear(wantPosition, child.Position);
        AssertSameRotation(wantRotation, child.Rotation);
        // The same point is taken from local to world and back through the parent, independently
        // of the child's own position getter.
        AssertNear(wantPosition, parent.TransformPoint(child.LocalPosition));
        AssertNear(child.LocalPosition, parent.InverseTransformPoint(wantPosition));
        // The local origin sent through the matrix must land on the child's position, which ties
        // the matrix to the separately read pose.
        AssertNear(child.Position, Vector3.Transform(Vector3.Zero, child.LocalToWorldMatrix));
    }

    [Fact]
    public void Moving_a_parent_moves_the_cached_world_pose_of_its_descendants()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c", parent).Transform;
        var grandchild = new GameObject("g", child).Transform;
        grandchild.LocalPosition = new Vector3(0, 0, 1);
        // The value is thrown away; the read is there so that the pose has been worked out once
        // before the ancestors change.
        _ = grandchild.Position;
        int version = grandchild.Version;

        parent.Position = new Vector3(10, 0, 0);
        // Reading only the middle object leaves the chain partly refreshed, so the later turn is
        // tested with parent and child just read but the grandchild not.
        _ = child.Position;
        parent.Rotate(0, 90, 0);

        AssertNear(new Vector3(11, 0, 0), grandchild.Position);
        AssertNear(Vector3.UnitX, grandchild.Forward);
        // Version has to differ after an ancestor moved, although no local value of the grandchild
        // was touched, so code can use it to notice a changed world pose.
        Assert.NotEqual(version, grandchild.Version);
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

        // Targets at other distances give the same unit direction: (-3, 4, 0) has length 5, so
        // forward should be (-0.6, 0.8, 0).
        AssertNear(Vector3.Normalize(target), t.Forward);
        // For targets straight up or down, forward is parallel to world up and the usual cross
        // product for the right axis vanishes. A valid basis is still required, with up level at
        // worst.
        Assert.InRange(Vector3.Dot(t.Up, Vector3.UnitY), -Tolerance, 1 + Tolerance);
        Assert.Equal(0f, Vector3.Dot(t.Right, Vector3.UnitY), 3);
    }

    [Fact]
    public void LookAt_its_own_position_keeps_the_rotation()
    {
        var t = new GameObject("o").Transform;
        t.Rotate(0, 45, 0);
        // A 45 degree start is used because a reset to the identity rotation would go unnoticed on
        // an unturned object.
        var before = t.Rotation;

        t.LookAt(t.Position);

        AssertSameRotation(before, t.Rotation);
    }

    [Fact]
    public void RotateAround_turns_both_position_and_facing()
    {
        var t = new GameObject("o").Transform;
        t.Position = new Vector3(3, 1, 2);

        t.RotateAround(new Vector3(2, 0, 2), Vector3.UnitY, 90);

        // The height of 1 lies along the turning axis and stays, while the horizontal offset goes
        // from (1, 0) to (0, -1) in X and Z around the pivot.
        AssertNear(new Vector3(2, 1, 1), t.Position);
        AssertNear(Vector3.UnitX, t.Forward);
    }

    [Theory]
    [InlineData(Space.Self, 0, -1, 0)]
    [InlineData(Space.World, 1, 0, 0)]
    public void Rotate_turns_about_the_own_axes_or_the_world_ones(Space space, float fx, float fy, float fz)
    {
        var t = new GameObject("o").Transform;
        t.Rotate(0, 90, 0);

        t.Rotate(90, 0, 0, space);

        // The first turn makes the two spaces differ: the object's right axis is then world -Z, so
        // Self ends at -Y and World stays at +X.
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Translate_moves_along_the_own_axes_by_default()
    {
        var t = new GameObject("o").Transform;
        t.Rotate(0, 90, 0);

        t.Translate(new Vector3(0, 0, 2));
        t.Translate(new Vector3(0, 0, 1), Space.World);

        // The first move of 2 along own forward goes to +X, and the second ignores the turn and
        // adds 1 on world Z.
        AssertNear(new Vector3(2, 0, 1), t.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_values(bool worldPositionStays)
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(1, 1, 1);
        child.EulerAngles = new Vector3(0, 30, 0);
        var worldPosition = child.Position;
        var worldRotation = child.Rotation;

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            AssertNear(worldPosition, child.Position);
            AssertSameRotation(worldRotation, child.Rotation);
            // World scale stays at one under a parent of scale 2, so the child's local scale has
            // to be halved when it is attached.
            AssertNear(Vector3.One, child.LossyScale);
        }
        else
        {
            AssertNear(worldPosition, child.LocalPosition);
            AssertSameRotation(worldRotation, child.LocalRotation);
            // The local values are now read in the parent's frame, so the object moves: (1, 1, 1)
            // doubled and turned is (2, 2, -2), plus (5, 0, 0).
            AssertNear(new Vector3(7, 2, -2), child.Position);
        }

        Assert.Same(parent, child.Parent);
        Assert.Contains(child, parent.Children);
    }

    [Fact]
    public void Unparenting_keeps_the_world_pose()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(0, 3, 0);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        var world = child.Position;

        child.SetParent(null);

        // The child stood one unit in front of a parent facing backwards at height 3, so it must
        // stay at (0, 3, -1) with its link also gone from Children.
        AssertNear(world, child.Position);
        AssertNear(-Vector3.UnitZ, child.Forward);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void Parenting_under_an_own_descendant_is_refused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;

        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        // Checked after the throw because a half-made change, such as a new parent set before the
        // test for a cycle, would leave the hierarchy broken.
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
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

        AssertSameRotation(q, MathUtil.FromEulerDegrees(back));
        // None of the rows has a pitch of 90 or 270, where yaw and roll act about the same axis
        // and the angles could not be recovered uniquely.
        AssertNear(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var q = MathUtil.FromEulerDegrees(90, 90, 0);

        // Pitch down first (forward to -Y), then the yaw leaves it pointing down.
        AssertNear(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        AssertNear(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, q));
    }

    /// <summary>
    /// The comparison is strict, and a NaN in either vector fails it, since a comparison with NaN
    /// is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q describe one rotation, so the sign of the dot product is dropped. It equals the
    /// cosine of half the angle between them, so 0.9999 allows about 1.6 degrees.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Tolerance, $"expected {expected}, got {actual}");
}
