/*
 * Checks how a Transform combines its local values with those of its parents, and how changing the
 * parent link affects the pose. The constructor starts a new EngineLoop for each test, and the
 * tests then build small chains of one to three objects and compare poses through VectorAssert.
 * Expected numbers follow from one convention: a yaw of +90 degrees takes +Z to +X and +X to -Z,
 * and a child's local position is scaled, then turned, then moved by its parent.
 */
using System.Numerics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class TransformHierarchyTests
{
    /// <summary>
    /// The loop is not stepped in this class, so the poses have to be right as soon as they are
    /// read.
    /// </summary>
    public TransformHierarchyTests() => _ = new EngineLoop();

    /// <summary>
    /// Rows hold position, Euler angles in degrees and scale. They go from an identity parent,
    /// through a pure turn and a uniform scale, to a scale that differs per axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> ParentPoses => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new(1, 2, 3), new(0, 90, 0), Vector3.One },
        { new(-4, 0.5f, 7), new(30, 45, 10), new(2, 2, 2) },
        { new(10, -3, 2), new(-60, 170, 80), new(0.5f, 3, 1.5f) },
    };

    [Fact]
    public void A_child_under_a_turned_scaled_parent_has_the_expected_world_position()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;

        child.LocalPosition = new Vector3(1, 0, 0);

        // Local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and moved by (1, 2, 3),
        // which gives (1, 2, 1).
        VectorAssert.Near(new Vector3(1, 2, 1), child.Position);
        VectorAssert.Near(Vector3.UnitX, child.Forward);
    }

    [Theory]
    [MemberData(nameof(ParentPoses))]
    public void World_and_local_values_round_trip_under_a_parent(Vector3 parentPosition, Vector3 parentEuler, Vector3 parentScale)
    {
        // The turned grandparent makes the conversion pass through two levels, so using only the
        // direct parent's local values would give a wrong result.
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

        child.Position = wantPosition;
        child.Rotation = wantRotation;

        // The world pose was written through the setters, so reading it back tests the conversion
        // to local values and the way back. The two point methods and the matrix must then agree
        // with the same pose.
        VectorAssert.Near(wantPosition, child.Position);
        VectorAssert.SameRotation(wantRotation, child.Rotation);
        VectorAssert.Near(wantPosition, parent.TransformPoint(child.LocalPosition));
        VectorAssert.Near(child.LocalPosition, parent.InverseTransformPoint(wantPosition));
        VectorAssert.Near(child.Position, Vector3.Transform(Vector3.Zero, child.LocalToWorldMatrix));
    }

    [Fact]
    public void Moving_a_parent_moves_the_cached_world_pose_of_its_descendants()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c", parent).Transform;
        var grandchild = new GameObject("g", child).Transform;
        grandchild.LocalPosition = new Vector3(0, 0, 1);
        // Reading the position makes the world pose get computed before the parent changes, so a
        // stale cached value would show up below.
        _ = grandchild.Position;
        int version = grandchild.Version;

        parent.Position = new Vector3(10, 0, 0);
        // Brings the middle object up to date while the grandchild has not been read since the
        // move. The following turn must still reach the grandchild.
        _ = child.Position;
        parent.Rotate(0, 90, 0);

        // The offset (0, 0, 1) turns to (1, 0, 0) and is added to (10, 0, 0).
        VectorAssert.Near(new Vector3(11, 0, 0), grandchild.Position);
        VectorAssert.Near(Vector3.UnitX, grandchild.Forward);
        Assert.NotEqual(version, grandchild.Version);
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
            VectorAssert.Near(worldPosition, child.Position);
            VectorAssert.SameRotation(worldRotation, child.Rotation);
            // The parent's scale of 2 must be cancelled in the child's local scale, otherwise
            // keeping the world pose would still double its size.
            VectorAssert.Near(Vector3.One, child.LossyScale);
        }
        else
        {
            VectorAssert.Near(worldPosition, child.LocalPosition);
            VectorAssert.SameRotation(worldRotation, child.LocalRotation);
            // With the local values kept, (1, 1, 1) doubles to (2, 2, 2), turns to (2, 2, -2) and
            // moves by 5 along X to (7, 2, -2).
            VectorAssert.Near(new Vector3(7, 2, -2), child.Position);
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

        // Relies on the default of the second argument, which keeps the world pose: (0, 3, -1)
        // here, facing -Z.
        child.SetParent(null);

        VectorAssert.Near(world, child.Position);
        VectorAssert.Near(-Vector3.UnitZ, child.Forward);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void Parenting_under_an_own_descendant_is_refused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;

        // Accepting this would close a loop in the parent chain. The refusal must also leave both
        // links as they were, which the next two checks cover.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
    }
}
