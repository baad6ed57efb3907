using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// A fenced paddock in the east with a wooden gate in its west side. The gate is an object of its own: a trigger
/// volume on both sides of it, an animator whose "Door_open" state swings the leaf inwards, and the leaf with its
/// solid box. The door's behaviour is added by the game.
/// </summary>
internal static class PaddockSite
{
    public const float OpenDegrees = 100f;

    /// <summary>Centre of the gate's trigger volume, in the gate's local space (the leaf spans local +X).</summary>
    public static readonly Vector3 TriggerCenter = new(PaddockMeshes.GateHalfWidth, 1.2f, 0f);
    public static readonly Vector3 TriggerSize = new(PaddockMeshes.GateWidth + 0.5f, 2.5f, 7f);

    public static Placed Pose(WorldTerrain terrain) =>
        new(terrain.GroundPoint(WorldLayout.PaddockCenter.X, WorldLayout.PaddockCenter.Y), 0f);

    /// <summary>The hinge of the gate in the paddock's local space; the leaf turned -90° spans local +Z.</summary>
    public static Vector3 Hinge => new(-PaddockMeshes.Half.X, 0f, -PaddockMeshes.GateHalfWidth);

    /// <summary>A point outside, in front of the gate.</summary>
    public static Vector3 GateFront => new(-PaddockMeshes.Half.X - 6f, 0f, 0f);

    public static IEnumerable<NavObstacle> Obstacles(Placed pose)
    {
        foreach (var (center, size, yaw) in Walls())
        {
            yield return SceneryParts.Footprint(pose, center, size, yaw);
        }

        // The closed gate too: the animals kept in the paddock stay in (the door does not reopen the grid).
        yield return SceneryParts.Footprint(pose, Hinge + new Vector3(0f, 0f, PaddockMeshes.GateHalfWidth), new Vector3(0.4f, 1.5f, PaddockMeshes.GateWidth));
    }

    public static GameObject Create(Transform parent, Placed pose, WorldAssets assets, out GameObject gate)
    {
        var root = SceneryParts.Object("Paddock", parent, pose.Origin, pose.YawDegrees);
        SceneryParts.Draw(root, assets.Fence, assets.Scenery, 320f);
        int n = 0;
        foreach (var (center, size, yaw) in Walls())
        {
            SceneryParts.Box($"Fence {n++}", root.Transform, center, size, yaw);
        }

        gate = CreateGate(root.Transform, assets);
        return root;
    }

    private static GameObject CreateGate(Transform paddock, WorldAssets assets)
    {
        var gate = SceneryParts.Object("PaddockGate", paddock, Hinge, -90f);
        var trigger = gate.AddComponent<Skyclaw.Engine.Physics.BoxCollider>();
        trigger.Center = TriggerCenter;
        trigger.Size = TriggerSize;
        trigger.IsTrigger = true;

        var leaf = SceneryParts.Object("Leaf", gate.Transform, Vector3.Zero);
        SceneryParts.Draw(leaf, assets.GateLeaf, assets.Scenery, 320f).Static = false;
        var solid = leaf.AddComponent<Skyclaw.Engine.Physics.BoxCollider>();
        solid.Center = new Vector3(PaddockMeshes.GateHalfWidth, 0.8f, 0f);
        solid.Size = new Vector3(PaddockMeshes.GateWidth - 0.3f, 1.5f, 0.2f);

        var rig = new Rig();
        rig.Add("Leaf", leaf.Transform);
        var animator = gate.AddComponent<Animator>();
        animator.Controller = PropAnimations.CreateDoorController(OpenDegrees);
        animator.Rig = rig;
        return gate;
    }

    /// <summary>One thin solid box per fence run, in the paddock's local space.</summary>
    private static IEnumerable<(Vector3 Center, Vector3 Size, float Yaw)> Walls()
    {
        foreach (var (from, to) in PaddockMeshes.Runs())
        {
            var mid = (from + to) * 0.5f;
            var d = to - from;
            float yaw = MathF.Atan2(d.X, d.Y) * (180f / MathF.PI);
            yield return (new Vector3(mid.X, 0.75f, mid.Y), new Vector3(0.35f, 1.5f, d.Length() + 0.3f), yaw);
        }
    }
}
