using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// What the part builders share while one cat's meshes are made: the look, the bone layout of its rig and one
/// mesh builder per bone, in the bone's own space.
/// </summary>
internal sealed class CatMeshContext
{
    private readonly MeshBuilder[] _body = new MeshBuilder[B.Count];
    private readonly MeshBuilder[] _wings = new MeshBuilder[W.Count];
    private readonly Vector3[] _origins = new Vector3[B.Count];

    public CatMeshContext(CatLook look, QuadrupedRig rig)
    {
        Look = look;
        Painter = new CatPainter(look);
        Rig = rig;
        P = rig.Proportions;
        for (int i = 0; i < B.Count; i++)
        {
            _body[i] = new MeshBuilder();
            // Rest rotations are the body's own, so a bone's origin in the body is the sum of the offsets above it.
            var bone = rig.Bone(i);
            var at = Vector3.Zero;
            for (var t = bone; t is not null && t != rig.Body.Transform; t = t.Parent)
            {
                at += t.LocalPosition;
            }

            _origins[i] = at;
        }

        for (int i = 0; i < W.Count; i++)
        {
            _wings[i] = new MeshBuilder();
        }
    }

    public CatLook Look { get; }

    public CatPainter Painter { get; }

    public QuadrupedRig Rig { get; }

    public QuadrupedProportions P { get; }

    /// <summary>The glowing parts of the eyes, on the head bone, drawn with their own material.</summary>
    public MeshBuilder Eyes { get; } = new();

    /// <summary>Thickness of the coat markings above the skin.</summary>
    public float MarkLift => 0.004f * P.ShoulderHeight;

    public MeshBuilder Body(int bone) => _body[bone];

    public MeshBuilder Wing(int bone) => _wings[bone];

    /// <summary>Where a bone sits in the body at rest.</summary>
    public Vector3 Origin(int bone) => _origins[bone];

    public RigSegment Segment(int bone) => Rig.Segment(bone);

    public RigSegment WingSegment(int bone) => Rig.WingSegment(bone);

    public CatMeshSet Finish(string name)
    {
        var body = new Mesh?[B.Count];
        for (int i = 0; i < B.Count; i++)
        {
            body[i] = _body[i].TriangleCount > 0 ? _body[i].Build($"{name} {B.Names[i]}") : null;
        }

        var wings = new Mesh?[W.Count];
        for (int i = 0; i < W.Count; i++)
        {
            wings[i] = _wings[i].TriangleCount > 0 ? _wings[i].Build($"{name} {W.Names[i]}") : null;
        }

        var eyes = Eyes.TriangleCount > 0 ? Eyes.Build($"{name} eyes") : null;
        return new CatMeshSet(body, wings, eyes);
    }
}
