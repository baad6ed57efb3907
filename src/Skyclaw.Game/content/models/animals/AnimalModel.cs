using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals.Wild;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// Builds the low-poly model of a wild animal onto its body: the bones of a <see cref="QuadrupedRig"/> carried
/// as its kind carries them, a mesh on each bone (made once per kind and shared by every animal of it, so
/// the renderer can draw a herd in few calls) and an <see cref="Animator"/> playing the animals' clips, timed for
/// the kind's size. The body stands on the ground at its origin, facing +Z.
/// </summary>
public static class AnimalModel
{
    /// <summary>Beyond this many metres from the camera the animals are not drawn (the fog has them by then).</summary>
    public const float DrawDistance = 170f;

    private static readonly Dictionary<WildKind, AnimalMeshSet> Meshes = [];
    private static readonly Lock Gate = new();
    private static readonly Material Coat = new("Animal coat");
    private static AnimatorController? _grazer;
    private static AnimatorController? _predator;

    public static AnimalModelParts Build(WildKind kind, GameObject body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var shape = AnimalShapes.For(kind);
        var rig = QuadrupedRig.Build(body, shape.Body);
        AnimalRestPose.Apply(rig, shape);
        var meshes = MeshesOf(kind, shape, rig);
        float reach = DrawDistance * Math.Clamp(shape.Body.ShoulderHeight * 1.4f, 0.35f, 1f);
        var parts = new List<MeshRenderer>(B.Count);
        for (int i = 0; i < B.Count; i++)
        {
            if (meshes.Bones[i] is { } mesh)
            {
                parts.Add(Renderer(B.Names[i] + "Mesh", rig.Bone(i), mesh, reach));
            }
        }

        var whole = Renderer("WholeMesh", rig.Bone(B.Hips), meshes.Whole, reach);
        whole.Enabled = false;

        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller(WildAnimals.Get(kind).Grazes);
        animator.Rig = rig.Rig;
        // The clips are made for an animal one metre at the shoulder.
        animator.RootMotionScale = shape.Body.ShoulderHeight;
        return new AnimalModelParts
        {
            Animator = animator,
            Rig = rig,
            Parts = parts,
            Whole = whole,
            TriangleCount = meshes.TriangleCount,
            Height = meshes.Height,
            Length = meshes.Length,
        };
    }

    private static MeshRenderer Renderer(string name, Transform bone, Mesh mesh, float reach)
    {
        var renderer = new GameObject(name, bone).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Coat;
        renderer.MaxDrawDistance = reach;
        return renderer;
    }

    /// <summary>The controller shared by all grazers, or by all the others.</summary>
    public static AnimatorController Controller(bool grazes)
    {
        lock (Gate)
        {
            return grazes
                ? _grazer ??= AnimalAnimations.CreateController(grazes: true)
                : _predator ??= AnimalAnimations.CreateController(grazes: false);
        }
    }

    private static AnimalMeshSet MeshesOf(WildKind kind, AnimalShape shape, QuadrupedRig rig)
    {
        lock (Gate)
        {
            if (!Meshes.TryGetValue(kind, out var set))
            {
                set = AnimalMeshFactory.Make(kind.ToString(), shape, rig);
                Meshes[kind] = set;
            }

            return set;
        }
    }
}
