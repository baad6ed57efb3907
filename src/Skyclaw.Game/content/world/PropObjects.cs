/*
 * Turns the placements in WorldData into game objects under two parents, one for props and one for
 * stepping stones. Create sets each prop's pose and material, then branches on its kind: trees go
 * through Tree, which hands a near and a far mesh to the level-of-detail switch and adds a trunk
 * collider; rocks and boulders get a mesh and a box; bushes join the wind. Trees and bushes also
 * pass through SeeThrough.
 */
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>Makes the scattered props' objects: instanced meshes, trunk and stone colliders, trees handed to the
/// level-of-detail switch and bushes to the wind.</summary>
internal static class PropObjects
{
    public const float TreeDetailDistance = 85f;
    public const float TreeDrawDistance = 330f;
    public const float RockDrawDistance = 200f;
    public const float BushDrawDistance = 110f;

    /// <summary>The solid box of a rock or boulder at scale 1, in its own space (it scales and turns with the stone).</summary>
    public static readonly Vector3 RockCenter = new(0f, 0.22f, 0f);

    /// <summary>
    /// Only the width grows with the variant, as the stretch along X does in RockMeshes.Rock:
    /// variant 0 gives 1.1, variant 2 gives 1.5. Change the two together, or box and stone drift
    /// apart.
    /// </summary>
    public static Vector3 RockSize(int variant) => new(1.1f + (0.2f * variant), 0.8f, 0.9f);

    public static void Create(Transform parent, WorldData data, WorldAssets assets, WorldLod lod, WindSway wind)
    {
        var props = new GameObject("Props", parent).Transform;
        int n = 0;
        foreach (var p in data.Props)
        {
            var go = new GameObject($"{p.Kind} {n++}", props);
            go.Transform.LocalPosition = p.Position;
            go.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, p.YawDegrees, 0f);
            go.Transform.LocalScale = new Vector3(p.Scale);
            var r = go.AddComponent<MeshRenderer>();
            r.Material = assets.Scenery;
            r.Static = true;
            switch (p.Kind)
            {
                case PropKind.Pine:
                    Tree(go, r, assets.Pine, assets.PineFar, lod);
                    SeeThrough(go, r, new Vector3(0f, 3.4f, 0f), 2.5f);
                    break;
                case PropKind.Broadleaf:
                    // One variant indexes both lists, so Broadleaf and BroadleafFar must agree in
                    // length and order.
                    Tree(go, r, assets.Broadleaf[p.Variant], assets.BroadleafFar[p.Variant], lod);
                    SeeThrough(go, r, new Vector3(0.3f, 3.9f, 0.1f), 2.4f);
                    break;
                case PropKind.Rock:
                case PropKind.Boulder:
                    r.Mesh = assets.Rocks[p.Variant];
                    r.MaxDrawDistance = p.Kind == PropKind.Rock ? RockDrawDistance : 0f;
                    r.Detail = p.Kind == PropKind.Rock;
                    var box = go.AddComponent<BoxCollider>();
                    box.Center = RockCenter;
                    box.Size = RockSize(p.Variant);
                    break;
                // Only Bush is left for this branch; a kind added to PropKind without its own case
                // would also be made a bush.
                default:
                    r.Mesh = assets.Bushes[p.Variant];
                    r.MaxDrawDistance = BushDrawDistance;
                    r.Detail = true;
                    // Takes back the Static flag set above for every kind, since the wind moves
                    // this transform.
                    r.Static = false;
                    wind.Add(go.Transform, 2.5f);
                    SeeThrough(go, r, new Vector3(0.2f, 0.5f, 0f), 1.1f);
                    break;
            }
        }

        var stones = new GameObject("Stepping stones", parent).Transform;
        foreach (var (position, yaw) in data.SteppingStones)
        {
            var go = new GameObject("Stepping stone", stones);
            go.Transform.LocalPosition = position;
            go.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, yaw, 0f);
            SceneryParts.Draw(go, assets.SteppingStone, assets.Scenery, RockDrawDistance).Detail = true;
        }
    }

    /// <summary>Foliage fades when the camera looks at the animal through it, instead of pulling the camera in.</summary>
    private static void SeeThrough(GameObject go, MeshRenderer r, Vector3 centre, float radius)
    {
        var fade = go.AddComponent<SightFade>();
        fade.Renderer = r;
        fade.Center = centre;
        fade.Radius = radius;
    }

    private static void Tree(GameObject go, MeshRenderer r, Mesh near, Mesh far, WorldLod lod)
    {
        r.MaxDrawDistance = TreeDrawDistance;
        lod.Add(r, near, far, TreeDetailDistance);
        var trunk = go.AddComponent<CapsuleCollider>();
        // Thinner than the 0.45 that PropPlacement.FootprintRadius closes to walkers at scale 1,
        // which leaves a margin between their paths and the trunk.
        trunk.Radius = 0.32f;
        trunk.Height = 3.4f;
        // Half the height, so that the capsule stands on the tree's foot instead of reaching below
        // it.
        trunk.Center = new Vector3(0f, 1.7f, 0f);
    }
}
