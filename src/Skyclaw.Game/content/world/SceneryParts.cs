using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>The small object recipes every site uses: a drawn mesh, a solid or trigger box, a nav footprint.</summary>
internal static class SceneryParts
{
    public static GameObject Object(string name, Transform parent, Vector3 localPosition, float localYaw = 0f, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, localYaw, 0f);
        return go;
    }

    public static MeshRenderer Draw(GameObject go, Mesh mesh, Material material, float maxDistance = 0f)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = true;
        r.MaxDrawDistance = maxDistance;
        return r;
    }

    /// <summary>A box on its own child object, so several boxes of one site can be turned differently.</summary>
    public static BoxCollider Box(string name, Transform parent, Vector3 center, Vector3 size, float yaw = 0f, bool trigger = false, string tag = GameObject.Untagged)
    {
        var go = Object(name, parent, center, yaw, tag);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>The nav footprint of a box given in a site's local space.</summary>
    public static NavObstacle Footprint(Placed site, Vector3 center, Vector3 size, float yaw = 0f) =>
        NavObstacle.Box(site.ToWorld(center), new Vector2(size.X, size.Z), site.YawDegrees + yaw);
}
