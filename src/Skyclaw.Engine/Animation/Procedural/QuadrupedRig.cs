using Skyclaw.Engine.Core;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// Builds the bones of a four-legged animal under a body object, as empty named objects: hips, spine, chest,
/// neck, head, jaw, three tail segments, four legs of three bones and, optionally, a "Wings" object with two
/// wings of three bones (which has its own rig, for the wings' own animator). Every bone's rest rotation is
/// the body's: +Z forward, +Y up, +X to the animal's right. Meshes are attached to the bones afterwards;
/// <see cref="Segment"/> tells where each bone's part reaches.
/// </summary>
public sealed class QuadrupedRig
{
    private const float PawHeightRatio = 0.07f;
    private static readonly float KneeSlant = MathF.Sin(20f * MathUtil.Deg2Rad);
    private static readonly float KneeRise = MathF.Cos(20f * MathUtil.Deg2Rad);

    private readonly RigSegment[] _segments = new RigSegment[B.Count];
    private readonly RigSegment[] _wingSegments = new RigSegment[W.Count];

    private QuadrupedRig(GameObject body, QuadrupedProportions proportions)
    {
        Body = body;
        Proportions = proportions;
        Rig = new Rig(proportions.ShoulderHeight);
    }

    public GameObject Body { get; }

    public QuadrupedProportions Proportions { get; }

    /// <summary>The body bones, indexed by <see cref="QuadrupedBones"/>.</summary>
    public Rig Rig { get; }

    /// <summary>The object carrying both wings, or null for an animal without wings.</summary>
    public GameObject? Wings { get; private set; }

    /// <summary>The wing bones, indexed by <see cref="WingBones"/>, or null without wings.</summary>
    public Rig? WingRig { get; private set; }

    public static QuadrupedRig Build(GameObject body, QuadrupedProportions proportions)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(proportions);
        proportions.Validate();
        var rig = new QuadrupedRig(body, proportions);
        rig.BuildTrunk();
        rig.BuildLegs();
        if (proportions.HasWings)
        {
            rig.BuildWings();
        }

        return rig;
    }

    public Transform Bone(int index) => Rig[index];

    public RigSegment Segment(int bone) => _segments[bone];

    public RigSegment WingSegment(int bone) => _wingSegments[bone];

    private void BuildTrunk()
    {
        var p = Proportions;
        float d = p.TorsoDepth, half = p.BodyLength * 0.5f;
        float centre = p.ShoulderHeight - (d * 0.5f);
        var hips = Add(B.Hips, Body.Transform, new Vector3(0f, centre, -half), new Vector3(0f, 0f, half), d * 0.46f);
        var spine = Add(B.Spine, hips, new Vector3(0f, 0f, half), new Vector3(0f, 0f, half), d * 0.48f);
        var chest = Add(B.Chest, spine, new Vector3(0f, 0f, half), new Vector3(0f, 0f, d * 0.4f), d * 0.52f);

        // The neck rises forward at about forty degrees from the top of the chest.
        var neckDir = new Vector3(0f, 0.64f, 0.77f) * p.NeckLength;
        var neck = Add(B.Neck, chest, new Vector3(0f, d * 0.22f, d * 0.3f), neckDir, d * 0.27f);
        var head = Add(B.Head, neck, neckDir, new Vector3(0f, -0.1f * p.HeadLength, p.HeadLength), p.HeadLength * 0.4f);
        Add(B.Jaw, head, new Vector3(0f, -0.22f * p.HeadLength, 0.2f * p.HeadLength), new Vector3(0f, -0.05f * p.HeadLength, 0.72f * p.HeadLength), p.HeadLength * 0.18f);

        // The tail hangs down and back, its tip curling up a little.
        float seg = p.TailLength / 3f;
        var t1 = new Vector3(0f, -0.57f, -0.82f) * seg;
        var t2 = new Vector3(0f, -0.77f, -0.64f) * seg;
        var t3 = new Vector3(0f, -0.42f, -0.91f) * seg;
        var tail1 = Add(B.Tail1, hips, new Vector3(0f, d * 0.3f, -d * 0.32f), t1, d * 0.09f);
        var tail2 = Add(B.Tail2, tail1, t1, t2, d * 0.075f);
        Add(B.Tail3, tail2, t2, t3, d * 0.06f);
    }

    private void BuildLegs()
    {
        var p = Proportions;
        float d = p.TorsoDepth, w = p.TorsoWidth;
        float centre = p.ShoulderHeight - (d * 0.5f);
        float paw = p.ShoulderHeight * PawHeightRatio;
        var pawEnd = new Vector3(0f, -paw, paw * 1.6f);

        // In index order: front left, front right, hind left, hind right.
        for (int leg = 0; leg < 4; leg++)
        {
            int first = B.LegUpper(leg);
            float x = leg % 2 == 0 ? -1f : 1f;
            if (leg < 2)
            {
                // Front legs hang straight from the chest.
                var down = new Vector3(0f, -(centre - (d * 0.2f) - paw) * 0.5f, 0f);
                var upper = Add(first, Rig[B.Chest], new Vector3(x * w * 0.36f, -d * 0.2f, 0f), down, p.LegRadius);
                var lower = Add(first + 1, upper, down, down, p.LegRadius * 0.75f);
                Add(first + 2, lower, down, pawEnd, p.LegRadius * 0.9f);
            }
            else
            {
                // Hind legs zigzag: the knee forward, the hock back, the paw under the hip.
                float part = (centre - (d * 0.1f) - paw) * 0.5f / KneeRise;
                var thigh = new Vector3(0f, -part * KneeRise, part * KneeSlant);
                var shin = new Vector3(0f, -part * KneeRise, -part * KneeSlant);
                var hip = Add(first, Rig[B.Hips], new Vector3(x * w * 0.38f, -d * 0.1f, 0f), thigh, p.LegRadius * 1.25f);
                var hock = Add(first + 1, hip, thigh, shin, p.LegRadius * 0.75f);
                Add(first + 2, hock, shin, pawEnd, p.LegRadius * 0.9f);
            }
        }
    }

    private void BuildWings()
    {
        var p = Proportions;
        var wings = new GameObject(W.ObjectName, Rig[B.Chest]);
        wings.Transform.LocalPosition = new Vector3(0f, p.TorsoDepth * 0.45f, -p.TorsoDepth * 0.1f);
        Wings = wings;
        WingRig = new Rig(p.ShoulderHeight);
        float l = p.WingLength, chord = l * 0.3f;
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -1f : 1f;
            int first = side == 0 ? W.LeftShoulder : W.RightShoulder;
            var arm = new Vector3(x * l * 0.38f, 0f, 0f);
            var fore = new Vector3(x * l * 0.34f, 0f, 0f);
            var tip = new Vector3(x * l * 0.28f, 0f, -l * 0.05f);
            var shoulder = AddWing(first, wings.Transform, new Vector3(x * p.TorsoWidth * 0.22f, 0f, 0f), arm, chord);
            var forearm = AddWing(first + 1, shoulder, arm, fore, chord * 0.85f);
            AddWing(first + 2, forearm, fore, tip, chord * 0.6f);
        }
    }

    private Transform Add(int index, Transform parent, Vector3 position, Vector3 end, float radius)
    {
        var bone = new GameObject(B.Names[index], parent).Transform;
        bone.LocalPosition = position;
        if (Rig.Add(B.Names[index], bone) != index)
        {
            throw new InvalidOperationException($"Bone {B.Names[index]} was built out of order.");
        }

        _segments[index] = new RigSegment(end, radius);
        return bone;
    }

    private Transform AddWing(int index, Transform parent, Vector3 position, Vector3 end, float chord)
    {
        var bone = new GameObject(W.Names[index], parent).Transform;
        bone.LocalPosition = position;
        WingRig!.Add(W.Names[index], bone);
        _wingSegments[index] = new RigSegment(end, chord);
        return bone;
    }
}
