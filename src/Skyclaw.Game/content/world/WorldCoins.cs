/*
 * Collects the world's coins into one list, in an order that matters. Trail coins come first and
 * hill rings second, both through TryAdd, which drops a candidate near the river, off walkable
 * ground or close to a coin already listed. The high coins are added directly at the end, so they
 * skip those checks and cannot crowd out the others.
 */
using Skyclaw.Engine.Navigation;
using static Skyclaw.Game.Content.World.RiverPath;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Where the coins go: every so often along the trails (on walkable dry ground, never in the river), rings on the
/// hill tops, and a few up high — the cave's roof, the tower, the spire, over the lake, a mountain top — that only
/// a flier reaches.
/// </summary>
internal static class WorldCoins
{
    /// <summary>
    /// Height above walkable ground for trail and hill coins; the high coins set their own offsets.
    /// </summary>
    public const float Lift = 1f;
    private const float TrailSpacing = 24f;

    public static List<CoinSpot> Place(WorldTerrain terrain, NavGrid grid)
    {
        var coins = new List<CoinSpot>();
        foreach (var trail in WorldLayout.Trails)
        {
            AlongTrail(terrain, grid, trail, coins);
        }

        // The counts suit the 8-unit spacing in TryAdd: four coins at radius 6 stand about 8.5
        // apart, and three at radius 5 about 8.7, before they are moved to walkable ground.
        Ring(terrain, grid, WorldLayout.Hilltop, 6f, 4, coins);
        Ring(terrain, grid, WorldLayout.EastHill, 5f, 3, coins);
        Ring(terrain, grid, WorldLayout.CaveHill, 4f, 2, coins);

        var cave = CaveSite.Pose(terrain);
        coins.Add(new CoinSpot(cave.ToWorld(CaveSite.Top), CoinPlacement.High));
        coins.Add(new CoinSpot(RuinsSite.Pose(terrain).ToWorld(RuinsSite.TowerTop), CoinPlacement.High));
        var spire = LandmarkSites.SpirePose(terrain);
        coins.Add(new CoinSpot(spire.Origin + new Vector3(0f, LandmarkSites.SpireHeight + 1.5f, -0.6f), CoinPlacement.High));
        for (int i = 0; i < 3; i++)
        {
            // Three points a third of a turn apart, well inside the shore.
            var over = TerrainShape.LakePoint(MathF.Tau * i / 3f, 0.35f);
            coins.Add(new CoinSpot(new Vector3(over.X, WorldLayout.LakeLevel + 14f, over.Y), CoinPlacement.High));
        }

        coins.Add(new CoinSpot(Peak(terrain) + new Vector3(0f, 1.5f, 0f), CoinPlacement.High));
        var spring = terrain.River.Points[0];
        coins.Add(new CoinSpot(terrain.GroundPoint(spring.X, spring.Y) + new Vector3(0f, 16f, 0f), CoinPlacement.High));
        return coins;
    }

    private static void AlongTrail(WorldTerrain terrain, NavGrid grid, Vector2[] trail, List<CoinSpot> coins)
    {
        // The first coin is tried 12 units in, not at the trail's very start.
        float carried = TrailSpacing * 0.5f;
        for (int i = 0; i + 1 < trail.Length; i++)
        {
            float length = Vector2.Distance(trail[i], trail[i + 1]);
            for (float s = carried; s < length; s += TrailSpacing)
            {
                TryAdd(terrain, grid, Vector2.Lerp(trail[i], trail[i + 1], s / length), CoinPlacement.Trail, coins);
            }

            // Carries the leftover distance into the next segment. With length 30 and carried 12,
            // one coin falls at 12, 18 units remain, and the next segment starts at 24 - 18 = 6.
            carried = TrailSpacing - ((length - carried) % TrailSpacing);
        }
    }

    private static void Ring(WorldTerrain terrain, NavGrid grid, Vector2 center, float radius, int count, List<CoinSpot> coins)
    {
        for (int i = 0; i < count; i++)
        {
            TryAdd(terrain, grid, center + (WorldLayout.Direction(i * 360f / count) * radius), CoinPlacement.Hill, coins);
        }
    }

    /// <summary>
    /// Rejected candidates vanish silently, so the counts passed to Ring are upper limits.
    /// </summary>
    private static void TryAdd(WorldTerrain terrain, NavGrid grid, Vector2 at, CoinPlacement placement, List<CoinSpot> coins)
    {
        var river = terrain.River;
        // Measured from the river's centre line, at the point before it is moved to walkable
        // ground. When Nearest finds no river, the candidate passes.
        if (river.Nearest(at.X, at.Y, out float d, out float along, out _) && d < HalfWidthAt(along) + 5f)
        {
            return;
        }

        if (grid.NearestWalkable(new Vector3(at.X, 0f, at.Y), maxDistance: 4f) is not { } ground)
        {
            return;
        }

        // Compares flat distance only, so height does not help a coin pass, and checks coins from
        // every earlier trail and ring. On a contested stretch the first one listed wins.
        foreach (var c in coins)
        {
            if (Vector2.Distance(new Vector2(c.Position.X, c.Position.Z), new Vector2(ground.X, ground.Z)) < 8f)
            {
                return;
            }
        }

        coins.Add(new CoinSpot(ground + new Vector3(0f, Lift, 0f), placement));
    }

    /// <summary>The highest ground of the mountains, on the heightfield's own samples.</summary>
    private static Vector3 Peak(WorldTerrain terrain)
    {
        // Scans grid samples and keeps their indices, turning them into world coordinates only at
        // the end. Equal heights keep the first one found.
        var field = terrain.Heightfield;
        int bx = 0, bz = 0;
        for (int z = 0; z < field.ResolutionZ - 8; z++)
        {
            for (int x = 8; x < field.ResolutionX - 8; x++)
            {
                if (field.HeightAt(x, z) > field.HeightAt(bx, bz))
                {
                    bx = x;
                    bz = z;
                }
            }
        }

        return new Vector3(field.Origin.X + (bx * field.CellSizeX), field.HeightAt(bx, bz), field.Origin.Z + (bz * field.CellSizeZ));
    }
}
