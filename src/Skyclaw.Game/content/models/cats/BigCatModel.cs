using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// Builds a winged big cat from its look: the bones of a <see cref="QuadrupedRig"/> with low-poly meshes on
/// them (so the procedural animations move them), an <see cref="Animator"/> on the root playing the cat's
/// controller, the wings' own animator (bool "fly"), a "Pelvis" node under the hips and a "LionJaw" point in
/// the mouth. The root stands on the ground at its origin, facing +Z.
/// </summary>
public static class BigCatModel
{
    public const string PelvisName = "Pelvis";
    public const string JawPointName = "LionJaw";

    private static AnimatorController? _bodyController;
    private static AnimatorController? _wingsController;
    private static Material? _coat;
    private static readonly Dictionary<Color, Material> EyeMaterials = [];

    /// <summary>A new cat under <paramref name="parent"/>, playing the gameplay controller.</summary>
    public static GameObject Build(CatLook look, Transform? parent) => Build(look, parent, null);

    /// <summary>A new cat under <paramref name="parent"/>, its body playing <paramref name="controller"/> and its
    /// wings <paramref name="wingsController"/> (the shop's, say); null for either means the gameplay one.</summary>
    public static GameObject Build(CatLook look, Transform? parent, AnimatorController? controller, AnimatorController? wingsController = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = new GameObject("BigCat", parent);
        BuildOnto(root, look, controller, wingsController);
        return root;
    }

    /// <summary>Builds the cat's bones and meshes on an existing object (a body with its own physics).</summary>
    public static BigCatParts BuildOnto(GameObject body, CatLook look, AnimatorController? controller = null, AnimatorController? wingsController = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(look);
        var rig = QuadrupedRig.Build(body, look.Proportions());
        var meshes = CatMeshFactory.For(look, rig);
        var coat = _coat ??= new Material("BigCat coat");
        for (int i = 0; i < B.Count; i++)
        {
            Attach(rig.Bone(i), meshes.Body[i], coat);
        }

        if (meshes.Eyes is not null)
        {
            Attach(rig.Bone(B.Head), meshes.Eyes, EyeMaterial(look.EyeColor)).GameObject.Name = "Eyes";
        }

        var pelvis = new GameObject(PelvisName, rig.Bone(B.Hips)).Transform;
        var jaw = new GameObject(JawPointName, rig.Bone(B.Jaw)).Transform;
        jaw.LocalPosition = CatHead.MouthPoint * rig.Proportions.HeadLength;

        var animator = body.AddComponent<Animator>();
        animator.Controller = controller ?? (_bodyController ??= CatAnimations.CreateController());
        animator.Rig = rig.Rig;
        // The clips are made for a cat one metre at the shoulder.
        animator.RootMotionScale = rig.Proportions.ShoulderHeight;

        var wings = rig.Wings!;
        for (int i = 0; i < W.Count; i++)
        {
            Attach(rig.WingRig![i], meshes.Wings[i], coat);
        }

        var wingsAnimator = wings.AddComponent<Animator>();
        wingsAnimator.Controller = wingsController ?? (_wingsController ??= CatAnimations.CreateWingsController());
        wingsAnimator.Rig = rig.WingRig;

        var parts = body.AddComponent<BigCatParts>();
        parts.Animator = animator;
        parts.WingsAnimator = wingsAnimator;
        parts.Pelvis = pelvis;
        parts.LionJaw = jaw;
        parts.Rig = rig;
        parts.TriangleCount = meshes.TriangleCount;
        return parts;
    }

    private static MeshRenderer Attach(Transform bone, Mesh? mesh, Material material)
    {
        var obj = new GameObject(bone.GameObject.Name + "Mesh", bone);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static Material EyeMaterial(Color eye)
    {
        if (!EyeMaterials.TryGetValue(eye, out var m))
        {
            m = new Material("BigCat eyes") { Emissive = eye * 0.45f };
            EyeMaterials[eye] = m;
        }

        return m;
    }
}
