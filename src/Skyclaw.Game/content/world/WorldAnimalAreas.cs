/*
 * Turns a fixed table of animal areas into places on the walkable grid, each with a handful of
 * standing spots. Place moves each centre to walkable ground and then has Spots draw random points
 * around it. One random sequence runs through the whole table, so the result is repeatable for a
 * seed but depends on the order of the rows.
 */
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Game.Content.World;

/// <summary>The living world's areas: prey by the water and on the meadows, hunters in the forest and foothills, small prey by the cave and in the paddock.</summary>
internal static class WorldAnimalAreas
{
    private const int SpotsPerArea = 8;
    private const float SpotRoom = 3f;

    public static List<AnimalArea> Place(WorldTerrain terrain, NavGrid grid, int seed)
    {
        // Shared by all areas: adding, moving or resizing one can change the spots of those after
        // it.
        var random = new WorldRandom(seed, 303);
        var paddock = PaddockSite.Pose(terrain);
        var shore = TerrainShape.LakePoint(MathF.PI * 0.9f, 1.75f);
        (string Name, AnimalGroup Group, Vector2 Center, float Radius)[] areas =
        [
            ("Lakeshore grazing", AnimalGroup.Prey, shore, 22f),
            ("East meadow grazing", AnimalGroup.Prey, new(100f, 40f), 28f),
            ("South meadow grazing", AnimalGroup.Prey, new(20f, -170f), 32f),
            ("Riverside grazing", AnimalGroup.Prey, new(-5f, 10f), 22f),
            ("Forest hunters", AnimalGroup.Predator, new(-185f, -40f), 38f),
            ("North forest hunters", AnimalGroup.Predator, new(-190f, 70f), 30f),
            ("Foothill hunters", AnimalGroup.Predator, new(-60f, 150f), 30f),
            ("Cave burrows", AnimalGroup.SmallPrey, new(-82f, -148f), 20f),
            ("Paddock", AnimalGroup.SmallPrey, paddock.ToGround(new Vector3(3f, 0f, 0f)), 9f),
        ];
        var result = new List<AnimalArea>(areas.Length);
        foreach (var (name, group, center, radius) in areas)
        {
            // The centre may shift to reach walkable ground, but the radius stays. Finding none
            // throws, which stops the world's generation.
            var middle = grid.NearestWalkable(new Vector3(center.X, 0f, center.Y), maxDistance: 30f)
                ?? throw new InvalidOperationException($"The animal area '{name}' has no walkable ground near ({center.X}, {center.Y}).");
            result.Add(new AnimalArea(name, group, middle, radius, Spots(grid, middle, radius, random)));
        }

        return result;
    }

    /// <summary>
    /// Rejected attempts count towards the 400, so a cramped area may return fewer than eight
    /// spots, or none.
    /// </summary>
    private static List<Vector3> Spots(NavGrid grid, Vector3 middle, float radius, WorldRandom random)
    {
        var spots = new List<Vector3>(SpotsPerArea);
        for (int attempt = 0; attempt < 400 && spots.Count < SpotsPerArea; attempt++)
        {
            float angle = random.Range(0f, MathF.Tau);
            // The square root spreads points evenly over the disc instead of crowding the middle.
            // With radius 22, a draw of 0.25 gives 22 * 0.5 * 0.85 = 9.35.
            float distance = radius * MathF.Sqrt(random.Value()) * 0.85f;
            var at = middle + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            if (!grid.IsWalkable(at) || !grid.IsWalkable(at + new Vector3(1f, 0f, 0f)) || !grid.IsWalkable(at - new Vector3(0f, 0f, 1f)))
            {
                continue;
            }

            // Until here the point carried the middle's height; the spacing test below needs its
            // own.
            var spot = new Vector3(at.X, grid.SampleHeight(at.X, at.Z), at.Z);
            if (spots.Exists(s => Vector3.Distance(s, spot) < SpotRoom))
            {
                continue;
            }

            spots.Add(spot);
        }

        return spots;
    }
}
