using Skyclaw.Engine.Navigation;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// Where a level's animals start: each group spread evenly over a disc around its place (a sunflower spiral,
/// turned differently for every level so no two levels look alike), every spot on dry walkable ground and a few
/// metres from the others. The same level always gets the same spots.
/// </summary>
public static class LevelAnimalSpots
{
    /// <summary>Animals start at least this far apart.</summary>
    public const float Room = 2.5f;

    private const float GoldenAngle = 2.39996323f;

    public static IReadOnlyList<(LevelAnimals Group, Vector3 At, float Yaw)> For(LevelRecord record, GameplayWorld world)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(world);
        var grid = NavigationSystem.Current.Grid;
        var spots = new List<(LevelAnimals, Vector3, float)>(record.AnimalCount);
        int k = 0;
        foreach (var group in record.Animals)
        {
            var centre = world.Place(group.Near).Position;
            for (int i = 0; i < group.Count; i++, k++)
            {
                float turn = (record.Number * 1.7f) + (k * GoldenAngle);
                float reach = group.Radius * MathF.Sqrt((k + 0.5f) / Math.Max(1, record.AnimalCount));
                var at = centre + new Vector3(MathF.Cos(turn) * reach, 0f, MathF.Sin(turn) * reach);
                at = Settle(at, grid, world, spots);
                spots.Add((group, at, (turn * MathUtil.Rad2Deg) + 90f));
            }
        }

        return spots;
    }

    /// <summary>The nearest walkable point with room, on the ground.</summary>
    private static Vector3 Settle(Vector3 at, NavGrid? grid, GameplayWorld world, List<(LevelAnimals, Vector3 At, float)> taken)
    {
        for (int attempt = 0; attempt < 12; attempt++)
        {
            var p = grid?.NearestWalkable(at, canSwim: false, maxDistance: 30f) ?? at;
            p.Y = world.HeightAt(p.X, p.Z);
            if (!taken.Exists(t => Vector3.DistanceSquared(t.At, p) < Room * Room))
            {
                return p;
            }

            float a = attempt * GoldenAngle;
            at += new Vector3(MathF.Cos(a) * Room, 0f, MathF.Sin(a) * Room);
        }

        return at with { Y = world.HeightAt(at.X, at.Z) };
    }
}
