using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// What the part builders share while one kind's meshes are made: its shape, its rig at rest (with the neck,
/// head and tail already carried as the shape says), one mesh builder per bone, and the way between a bone's
/// own space and the body's, in which the painter judges top, flank and belly.
/// </summary>
internal sealed class AnimalMeshContext
{
    private readonly MeshBuilder[] _builders = new MeshBuilder[B.Count];
    private readonly Matrix4x4[] _toBody = new Matrix4x4[B.Count];
    private readonly Matrix4x4[] _fromBody = new Matrix4x4[B.Count];

    public AnimalMeshContext(AnimalShape shape, QuadrupedRig rig)
    {
        Shape = shape;
        Rig = rig;
        P = rig.Proportions;
        Painter = new AnimalPainter(shape, P);
        for (int i = 0; i < B.Count; i++)
        {
            _builders[i] = new MeshBuilder();
            var m = Matrix4x4.Identity;
            for (var t = rig.Bone(i); t is not null && t != rig.Body.Transform; t = t.Parent)
            {
                m *= Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            }

            _toBody[i] = m;
            _fromBody[i] = Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public AnimalShape Shape { get; }

    public QuadrupedRig Rig { get; }

    public QuadrupedProportions P { get; }

    public AnimalPainter Painter { get; }

    public MeshBuilder Builder(int bone) => _builders[bone];

    public RigSegment Segment(int bone) => Rig.Segment(bone);

    /// <summary>A point of the body's space in a bone's own space.</summary>
    public Vector3 ToBone(int bone, Vector3 bodyPoint) => Vector3.Transform(bodyPoint, _fromBody[bone]);

    public Vector3 ToBody(int bone, Vector3 bonePoint) => Vector3.Transform(bonePoint, _toBody[bone]);

    public Vector3 NormalToBody(int bone, Vector3 boneNormal) => Vector3.Normalize(Vector3.TransformNormal(boneNormal, _toBody[bone]));

    /// <summary>A painter for faces built in a bone's space, handed body-space places and normals.</summary>
    public Func<Vector3, Vector3, int, Color> InBody(int bone, Func<Vector3, Vector3, int, Color> paint) =>
        (centre, normal, ring) => paint(ToBody(bone, centre), NormalToBody(bone, normal), ring);

    /// <summary>Every bone's mesh at rest in one, in the hips' space: what a far animal is drawn with.</summary>
    private Mesh Whole(string name, Mesh?[] meshes)
    {
        var whole = new MeshBuilder();
        for (int i = 0; i < B.Count; i++)
        {
            if (meshes[i] is { } mesh)
            {
                whole.AddMesh(mesh, _toBody[i] * _fromBody[B.Hips]);
            }
        }

        return whole.Build($"{name} whole");
    }

    public AnimalMeshSet Finish(string name)
    {
        var meshes = new Mesh?[B.Count];
        int triangles = 0;
        float top = 0f, back = 0f, front = 0f;
        for (int i = 0; i < B.Count; i++)
        {
            var b = _builders[i];
            triangles += b.TriangleCount;
            var mesh = b.TriangleCount > 0 ? b.Build($"{name} {B.Names[i]}") : null;
            meshes[i] = mesh;
            foreach (var v in mesh?.Positions ?? [])
            {
                var at = ToBody(i, v);
                top = MathF.Max(top, at.Y);
                back = MathF.Min(back, at.Z);
                front = MathF.Max(front, at.Z);
            }
        }

        return new AnimalMeshSet(meshes, triangles, top, front - back, Whole(name, meshes));
    }
}
