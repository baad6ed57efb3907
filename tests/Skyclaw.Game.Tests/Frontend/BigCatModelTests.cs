/*
 * Builds the big cat models from their looks and checks the object tree, the meshes, the size, the
 * animation and the sharing of meshes. Each test creates an EngineLoop before it builds a cat, and
 * only the animation test keeps the loop, because it has to step time. The theories take a
 * catalogue index from Animals and look up the cat themselves. Descendants and WorldBounds do the
 * measuring, one over the object tree and the other over the mesh points.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Content.Models.Cats;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class BigCatModelTests
{
    /// <summary>
    /// One row for each index in the catalogue, so a new animal is covered without a change here.
    /// </summary>
    public static TheoryData<int> Animals()
    {
        var data = new TheoryData<int>();
        for (int k = 0; k < AnimalCatalogue.Count; k++)
        {
            data.Add(k);
        }

        return data;
    }

    /// <summary>
    /// The pelvis must hang directly from the hips bone and the jaw point directly from the jaw
    /// bone. The body and the wings have separate animators, each checked for the parameters that
    /// drive it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_cat_has_one_pelvis_a_jaw_point_and_both_animators(int index)
    {
        _ = new EngineLoop();
        var root = BigCatModel.Build(AnimalCatalogue.Get(index).Look, null);
        var parts = root.GetComponent<BigCatParts>()!;

        Assert.Single(Descendants(root.Transform), t => t.GameObject.Name == "Pelvis");
        Assert.Equal(QuadrupedBones.Names[QuadrupedBones.Hips], parts.Pelvis.Parent!.GameObject.Name);
        Assert.Equal("LionJaw", parts.LionJaw.GameObject.Name);
        Assert.Equal(QuadrupedBones.Names[QuadrupedBones.Jaw], parts.LionJaw.Parent!.GameObject.Name);
        Assert.Same(root.GetComponent<Animator>(), parts.Animator);
        Assert.True(parts.Animator.HasParameter(CatAnimations.Vertical));
        Assert.True(parts.Animator.HasParameter(CatAnimations.Fly));
        Assert.Equal("Wings", parts.WingsAnimator.GameObject.Name);
        Assert.True(parts.WingsAnimator.HasParameter("fly"));
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_cat_is_a_few_thousand_sound_triangles_on_its_bones(int index)
    {
        _ = new EngineLoop();
        var root = BigCatModel.Build(AnimalCatalogue.Get(index).Look, null);
        var renderers = root.GetComponentsInChildren<MeshRenderer>();

        // A renderer without a mesh counts as 0 triangles here instead of throwing, and the
        // NotNull check below then reports it.
        int triangles = renderers.Sum(r => r.Mesh?.TriangleCount ?? 0);
        Assert.True(triangles is >= 1500 and <= 4500, $"{triangles} triangles");
        Assert.All(renderers, r =>
        {
            Assert.NotNull(r.Mesh);
            Assert.All(r.Mesh!.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{r.Mesh.Name} has a point that is not a number"));
        });

        // Every body bone carries a part, and so does every wing bone.
        var rig = root.GetComponent<BigCatParts>()!.Rig;
        // Only a renderer whose direct parent is the bone counts, so a part hung deeper does not
        // cover it. The wing rig must exist for each animal in the catalogue.
        for (int b = 0; b < QuadrupedBones.Count; b++)
        {
            Assert.Contains(renderers, r => r.Transform.Parent == rig.Bone(b));
        }

        for (int w = 0; w < WingBones.Count; w++)
        {
            Assert.Contains(renderers, r => r.Transform.Parent == rig.WingRig![w]);
        }
    }

    /// <summary>
    /// The limits scale with the look's size. For a size of 1 the lowest point lies between -0.05
    /// and 0.02 from the ground, the top between 1 and 2.2 above it, and the length along Z between
    /// 1.6 and 4.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_cat_stands_on_the_ground_at_its_size(int index)
    {
        _ = new EngineLoop();
        var look = AnimalCatalogue.Get(index).Look;
        var root = BigCatModel.Build(look, null);
        // The root is moved off the origin so that the bounds are tested in world space, and the
        // checks subtract its height of 2 again.
        root.Transform.Position = new Vector3(5f, 2f, -3f);
        var (min, max) = WorldBounds(root);

        Assert.InRange(min.Y - 2f, -0.05f * look.Size, 0.02f * look.Size);
        Assert.InRange(max.Y - 2f, look.Size, look.Size * 2.2f);
        Assert.InRange(max.Z - min.Z, look.Size * 1.6f, look.Size * 4.5f);
    }

    /// <summary>
    /// The root stays where it is, so a shift of the paw's mesh can only come from the animated
    /// bones. The first 0.3 seconds give the standing pose to compare with.
    /// </summary>
    [Fact]
    public void The_meshes_follow_the_bones_when_the_cat_moves()
    {
        var loop = new EngineLoop();
        var root = BigCatModel.Build(CatLooks.Lion, null);
        var parts = root.GetComponent<BigCatParts>()!;
        var paw = parts.Rig.Bone(QuadrupedBones.FrontLeftPaw).GameObject.GetComponentInChildren<MeshRenderer>()!;
        loop.RunFor(0.3f);
        var standing = paw.Transform.Position;

        parts.Animator.SetFloat(CatAnimations.Vertical, 1f);
        loop.RunFor(0.35f);
        Assert.True(Vector3.Distance(standing, paw.Transform.Position) > 0.05f, "the paw did not move with the run");
    }

    [Fact]
    public void Cats_of_one_look_share_their_meshes()
    {
        _ = new EngineLoop();
        var a = BigCatModel.Build(CatLooks.Tiger, null).GetComponentsInChildren<MeshRenderer>();
        var b = BigCatModel.Build(CatLooks.Tiger, null).GetComponentsInChildren<MeshRenderer>();
        // The meshes are compared pair by pair in renderer order, so both builds must also list
        // their parts in the same order.
        Assert.Equal(a.Select(r => r.Mesh), b.Select(r => r.Mesh));
    }

    [Fact]
    public void A_cat_can_be_built_onto_a_body_of_its_own()
    {
        _ = new EngineLoop();
        var body = new GameObject("PlayerBody");
        var parts = BigCatModel.BuildOnto(body, CatLooks.Panther);

        Assert.Same(body.GetComponent<Animator>(), parts.Animator);
        Assert.Same(body.Transform, parts.Rig.Bone(QuadrupedBones.Hips).Parent);
    }

    /// <summary>
    /// Yields the starting transform itself first, then each child's whole branch, depth first.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t)
    {
        yield return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            foreach (var d in Descendants(t.GetChild(i)))
            {
                yield return d;
            }
        }
    }

    /// <summary>
    /// Transforms each mesh point into world space, which gives tight bounds for a posed or moved
    /// cat. Without renderers the starting extremes come back, with min above max, and the callers'
    /// ranges fail.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBounds(GameObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.Transform.LocalToWorldMatrix;
            foreach (var p in r.Mesh!.Positions)
            {
                var w = Vector3.Transform(p, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }

        return (min, max);
    }
}
