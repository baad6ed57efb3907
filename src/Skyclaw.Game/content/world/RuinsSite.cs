using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Old stone ruins below the mountain pass: broken walls of a small keep, a tall tower standing at one corner
/// (its top only reachable flying), two pillars and fallen blocks. Every block is solid; the tower's top is ground.
/// </summary>
internal static class RuinsSite
{
    public const float TowerHeight = 9f;
    public const float Yaw = 15f;

    public static readonly Vector3 TowerCenter = new(-6f, 0f, 4.5f);

    private static readonly Color StoneA = Color.FromHex("#d2c2a4");
    private static readonly Color StoneB = Color.FromHex("#bba98e");
    private static readonly Color Window = Color.FromHex("#2e2823");

    /// <summary>A point in the courtyard, on open ground.</summary>
    public static readonly Vector3 Courtyard = new(1f, 0f, -1f);

    public static Vector3 TowerTop => TowerCenter + new Vector3(0f, TowerHeight + 1.2f, 0f);

    public static Placed Pose(WorldTerrain terrain) => new(terrain.GroundPoint(WorldLayout.RuinsCenter.X, WorldLayout.RuinsCenter.Y), Yaw);

    /// <summary>Every block: centre, size and turn, in local space (the ground at y 0).</summary>
    public static IEnumerable<(Vector3 Center, Vector3 Size, float Yaw)> Blocks()
    {
        // Walls of a 12 x 9 m keep, broken into 1.5 m pieces of uneven height, with a doorway in the south side.
        for (int i = 0; i < 8; i++)
        {
            float x = -6f + 0.75f + (i * 1.5f);
            float north = 1.2f + (2.3f * WorldHash.Unit(81, i, 0));
            yield return (new Vector3(x, north * 0.5f, 4.5f), new Vector3(1.5f, north, 0.8f), 0f);
            if (i is not (3 or 4))
            {
                float south = 0.6f + (1.6f * WorldHash.Unit(81, i, 1));
                yield return (new Vector3(x, south * 0.5f, -4.5f), new Vector3(1.5f, south, 0.8f), 0f);
            }
        }

        for (int k = 0; k < 5; k++)
        {
            float z = -4.5f + 0.9f + (k * 1.8f);
            float east = 0.9f + (2.6f * WorldHash.Unit(81, k, 2));
            yield return (new Vector3(6f, east * 0.5f, z), new Vector3(0.8f, east, 1.8f), 0f);
            if (k < 3)
            {
                float west = 1.5f + (2f * WorldHash.Unit(81, k, 3));
                yield return (new Vector3(-6f, west * 0.5f, z), new Vector3(0.8f, west, 1.8f), 0f);
            }
        }

        yield return (TowerCenter + new Vector3(0f, TowerHeight * 0.5f, 0f), new Vector3(3.4f, TowerHeight, 3.4f), 0f);
        yield return (new Vector3(9f, 1.25f, -7f), new Vector3(0.9f, 2.5f, 0.9f), 0f);
        yield return (new Vector3(12f, 2f, -4f), new Vector3(0.9f, 4f, 0.9f), 0f);
        yield return (new Vector3(10f, 0.35f, 1.5f), new Vector3(2.2f, 0.7f, 1f), 35f);
        yield return (new Vector3(-9.5f, 0.3f, -6f), new Vector3(1.4f, 0.6f, 1.1f), -20f);
    }

    public static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        int n = 0;
        foreach (var (center, size, yaw) in Blocks())
        {
            var tone = (n++ % 3 == 0 ? StoneB : StoneA) * (0.92f + (0.12f * WorldHash.Unit(82, n, 0)));
            var m = Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(center);
            // Sunk a little so uneven ground never shows a gap under a block.
            b.AddBox(new Vector3(0f, -0.15f, 0f), size + new Vector3(0f, 0.3f, 0f), tone, m);
        }

        // A plinth, dark slit windows on every side and a crenellated lip on the tower top.
        b.AddBox(TowerCenter + new Vector3(0f, 0.4f, 0f), new Vector3(4.2f, 1.1f, 4.2f), StoneB * 0.9f);
        var top = TowerCenter + new Vector3(0f, TowerHeight, 0f);
        for (int c = 0; c < 4; c++)
        {
            var side = WorldLayout.Direction(c * 90f);
            var across = new Vector3(side.Y, 0f, -side.X);
            var face = TowerCenter + new Vector3(side.X * 1.72f, 0f, side.Y * 1.72f);
            foreach (float y in new[] { 3.6f, 6.6f })
            {
                var w = face + new Vector3(0f, y, 0f);
                b.AddFacingQuad(w - (across * 0.22f), w - (across * 0.22f) + new Vector3(0f, 0.95f, 0f), w + (across * 0.22f) + new Vector3(0f, 0.95f, 0f), w + (across * 0.22f), new Vector3(side.X, 0f, side.Y), Window);
            }

            b.AddBox(top + new Vector3(side.X * 1.45f, 0.35f, side.Y * 1.45f), new Vector3(0.6f, 0.7f, 0.6f), StoneB);
            b.AddBox(top + new Vector3((side.X + side.Y) * 1.45f, 0.35f, (side.Y - side.X) * 1.45f), new Vector3(0.6f, 0.7f, 0.6f), StoneA);
        }

        return b.Build("ruins");
    }

    public static IEnumerable<NavObstacle> Obstacles(Placed pose)
    {
        foreach (var (center, size, yaw) in Blocks())
        {
            yield return SceneryParts.Footprint(pose, center, size, yaw);
        }
    }

    public static GameObject Create(Transform parent, Placed pose, WorldAssets assets)
    {
        var root = SceneryParts.Object("Ruins", parent, pose.Origin, pose.YawDegrees);
        SceneryParts.Draw(root, assets.Ruins, assets.Scenery);
        int n = 0;
        foreach (var (center, size, yaw) in Blocks())
        {
            SceneryParts.Box($"Ruins block {n++}", root.Transform, center, size, yaw);
        }

        var groundTop = TowerCenter + new Vector3(0f, TowerHeight + 0.6f, 0f);
        SceneryParts.Box("Tower top ground", root.Transform, groundTop, new Vector3(3.6f, 1.6f, 3.6f), trigger: true, tag: WorldTags.Ground);
        return root;
    }
}
