/*
 * Builds procedural four-legged rigs from body measures and checks the bones they produce: names,
 * order, parents, stance and wings. Each test creates an EngineLoop, then a GameObject, and hands
 * that to QuadrupedRig.Build, reading the result through Bone, Segment and the wing counterparts.
 * The pose is checked as built, since no test steps the loop.
 */
using System.Numerics;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Core;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Engine.Tests.Animation;

public class QuadrupedRigTests
{
    /// <summary>
    /// The default cat, a small body with a stub tail and a tall one with a long neck, so the
    /// stance rules are checked over proportions that differ, not just one tuned set.
    /// </summary>
    public static TheoryData<QuadrupedProportions> Bodies => new()
    {
        QuadrupedProportions.BigCat,
        new QuadrupedProportions { ShoulderHeight = 0.55f, BodyLength = 0.7f, TorsoDepth = 0.25f, TorsoWidth = 0.2f, TailLength = 0.2f },
        new QuadrupedProportions { ShoulderHeight = 1.3f, BodyLength = 1.4f, TorsoDepth = 0.5f, NeckLength = 0.8f },
    };

    [Fact]
    public void The_bones_are_named_objects_in_the_expected_hierarchy()
    {
        // The result is discarded because only the effects of constructing the loop matter here;
        // it comes before the first GameObject.
        new EngineLoop();
        var body = new GameObject("Lion");
        var rig = QuadrupedRig.Build(body, QuadrupedProportions.BigCat);

        Assert.Equal(B.Count, rig.Rig.Count);
        for (int i = 0; i < B.Count; i++)
        {
            // The bone constants serve as indices into the rig, the name table and the name lookup
            // alike, so all three must keep one order.
            Assert.Equal(B.Names[i], rig.Bone(i).Name);
            Assert.Equal(i, rig.Rig.IndexOf(B.Names[i]));
        }

        (int Bone, int Parent)[] links =
        [
            (B.Spine, B.Hips), (B.Chest, B.Spine), (B.Neck, B.Chest), (B.Head, B.Neck), (B.Jaw, B.Head),
            (B.Tail1, B.Hips), (B.Tail3, B.Tail2), (B.FrontLeftUpper, B.Chest), (B.FrontRightPaw, B.FrontRightLower),
            (B.HindLeftUpper, B.Hips), (B.HindRightLower, B.HindRightUpper),
        ];
        foreach (var (bone, parent) in links)
        {
            Assert.Same(rig.Bone(parent), rig.Bone(bone).Parent);
        }

        Assert.Same(body.Transform, rig.Bone(B.Hips).Parent);
        Assert.Null(rig.Wings);
        Assert.Null(rig.WingRig);
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_paws_stand_on_the_ground_beside_each_other_and_the_back_is_at_shoulder_height(QuadrupedProportions proportions)
    {
        new EngineLoop();
        var rig = QuadrupedRig.Build(new GameObject("Body"), proportions);
        for (int leg = 0; leg < 4; leg++)
        {
            // The bones of a leg are numbered upper, lower, paw, so the paw is two past the upper.
            int paw = B.LegUpper(leg) + 2;
            // A segment's end is in the bone's own space and has to be taken to world space before
            // its height means anything.
            var sole = rig.Bone(paw).TransformPoint(rig.Segment(paw).End);
            Assert.Equal(0f, sole.Y, 3);
            // Even leg numbers are the left legs, which lie at negative X.
            Assert.Equal(leg % 2 == 0, rig.Bone(paw).Position.X < 0f);
        }

        // The chest bone runs through the middle of the torso, so the back is half a depth above
        // it: with a height of 0.55 and a depth of 0.25 the bone must sit at 0.425.
        float back = rig.Bone(B.Chest).Position.Y + (proportions.TorsoDepth * 0.5f);
        Assert.Equal(proportions.ShoulderHeight, back, 3);
        Assert.True(rig.Bone(B.Head).Position.Z > rig.Bone(B.Chest).Position.Z);
        Assert.True(rig.Bone(B.Tail3).Position.Z < rig.Bone(B.Hips).Position.Z);
    }

    [Fact]
    public void Wings_are_an_object_of_their_own_on_the_shoulders_with_mirrored_bones()
    {
        new EngineLoop();
        var rig = QuadrupedRig.Build(new GameObject("Skyclaw"), QuadrupedProportions.WingedBigCat);
        Assert.NotNull(rig.Wings);
        Assert.Equal(W.ObjectName, rig.Wings!.Name);
        Assert.Same(rig.Bone(B.Chest), rig.Wings.Transform.Parent);
        Assert.Equal(W.Count, rig.WingRig!.Count);
        for (int i = 0; i < 3; i++)
        {
            var left = rig.WingRig[W.LeftShoulder + i].Position;
            var right = rig.WingRig[W.RightShoulder + i].Position;
            Assert.True(left.X < 0f && right.X > 0f);
            Assert.Equal(-left.X, right.X, 4);
        }

        // The far end of the tip is measured from the body's midline, so up to 0.2 is allowed on
        // top of the wing length for the shoulder's own offset.
        float span = rig.WingRig[W.RightTip].TransformPoint(rig.WingSegment(W.RightTip).End).X;
        Assert.InRange(span, QuadrupedProportions.WingedBigCat.WingLength, QuadrupedProportions.WingedBigCat.WingLength + 0.2f);
    }

    /// <summary>
    /// In the last case 0.3 is a valid height by itself but too low for the default torso, so the
    /// message must speak of the torso.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, "ShoulderHeight")]
    [InlineData(1f, -1f, "BodyLength")]
    [InlineData(0.3f, 1f, "torso")]
    public void Impossible_measures_are_refused_with_a_clear_message(float shoulder, float length, string mentioned)
    {
        new EngineLoop();
        var bad = new QuadrupedProportions { ShoulderHeight = shoulder, BodyLength = length };
        var e = Assert.Throws<ArgumentException>(() => QuadrupedRig.Build(new GameObject("Body"), bad));
        Assert.Contains(mentioned, e.Message);
    }
}
