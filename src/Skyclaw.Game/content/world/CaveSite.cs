using Skyclaw.Engine.Navigation;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The cave (home) placed in the world: its rock, the solid walls and roof that keep bodies out of the rock, the
/// "Home" zone just inside the mouth, and a "Ground" zone on its top for landing there.
/// </summary>
internal static class CaveSite
{
    /// <summary>Where the "Home" zone lies, in the cave's local space.</summary>
    public static readonly Vector3 HomeCenter = new(0f, 1.5f, 6f);
    public static readonly Vector3 HomeSize = new(6f, 3f, 6f);

    /// <summary>A point outside the mouth, on open ground.</summary>
    public static readonly Vector3 MouthFront = new(0f, 0f, CaveMesh.Radius + 6f);

    /// <summary>Just above the top of the dome.</summary>
    public static readonly Vector3 Top = new(0f, CaveMesh.Height + 1.4f, 0f);

    public static Placed Pose(WorldTerrain terrain) =>
        new(terrain.GroundPoint(WorldLayout.CaveCenter.X, WorldLayout.CaveCenter.Y), WorldLayout.CaveYawDegrees);

    /// <summary>The solid parts in local space: a low ring and a high ring of wall pieces (open at the mouth), and two roof slabs.</summary>
    public static IEnumerable<(Vector3 Center, Vector3 Size, float Yaw)> Solids()
    {
        for (int j = 0; j < CaveMesh.Around; j++)
        {
            float yaw = (360f * (j + 0.5f) / CaveMesh.Around) - 180f;
            var radial = WorldLayout.Direction(yaw);
            if (j < CaveMesh.MouthFirst || j > CaveMesh.MouthLast)
            {
                yield return (At(radial, 9.2f, 1.6f), new Vector3(4.6f, 3.2f, 3.6f), yaw);
                yield return (At(radial, 7.1f, 4.4f), new Vector3(3.1f, 2.4f, 3.8f), yaw);
            }
        }

        yield return (new Vector3(0f, 6.5f, 0f), new Vector3(10f, 1.8f, 10f), 22.5f);
        yield return (new Vector3(0f, 8f, 0f), new Vector3(5f, 1.2f, 5f), 22.5f);
    }

    public static IEnumerable<NavObstacle> Obstacles(Placed pose)
    {
        foreach (var (center, size, yaw) in Solids())
        {
            if (center.Y - (size.Y * 0.5f) < 1f)
            {
                yield return SceneryParts.Footprint(pose, center, size, yaw);
            }
        }
    }

    public static GameObject Create(Transform parent, Placed pose, WorldAssets assets, out GameObject home)
    {
        var root = SceneryParts.Object("Cave", parent, pose.Origin, pose.YawDegrees);
        SceneryParts.Draw(root, assets.Cave, assets.Scenery);
        int n = 0;
        foreach (var (center, size, yaw) in Solids())
        {
            SceneryParts.Box($"Cave rock {n++}", root.Transform, center, size, yaw);
        }

        home = SceneryParts.Box("Home", root.Transform, HomeCenter, HomeSize, trigger: true, tag: WorldTags.Home).GameObject;
        SceneryParts.Box("Cave top ground", root.Transform, new Vector3(0f, 9.2f, 0f), new Vector3(6f, 1.8f, 6f), 22.5f, trigger: true, tag: WorldTags.Ground);
        return root;
    }

    private static Vector3 At(Vector2 radial, float distance, float y) => new(radial.X * distance, y, radial.Y * distance);
}
