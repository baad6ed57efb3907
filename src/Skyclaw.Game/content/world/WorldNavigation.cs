/*
 * Hands the engine's grid builder a square area, the terrain's height and water queries and a
 * stream of obstacles. Build calls Obstacles, which turns the placed props into footprints and
 * then adds those of the cave, paddock, ruins and landmarks. Props must be placed before the grid
 * is built, or their footprints are missing from it.
 */
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Game.Content.World;

/// <summary>The walkable grid of the world: 1.5 m cells, water open only to swimmers, steep slopes, trees, boulders and buildings closed.</summary>
internal static class WorldNavigation
{
    public const float CellSize = 1.5f;
    public const float MaxSlopeDegrees = 38f;

    public static NavGrid Build(WorldTerrain terrain, IEnumerable<PropPlacement> props)
    {
        // The origin is the corner at (-300, -300), so 600 m at 1.5 m a cell gives 400 cells a
        // side.
        var settings = new NavGridSettings
        {
            Origin = new Vector3(-WorldLayout.Half, 0f, -WorldLayout.Half),
            SizeX = WorldLayout.Size,
            SizeZ = WorldLayout.Size,
            CellSize = CellSize,
            MaxSlopeDegrees = MaxSlopeDegrees,
            ObstacleMargin = 0.25f,
        };
        return NavGrid.Build(settings, terrain.HeightAt, terrain.IsWater, Obstacles(terrain, props));
    }

    public static IEnumerable<NavObstacle> Obstacles(WorldTerrain terrain, IEnumerable<PropPlacement> props)
    {
        foreach (var p in props)
        {
            // Rocks take a box from their variant's size and scale, turned by the yaw, whatever
            // their FootprintRadius. Other kinds with a radius of zero yield nothing.
            if (p.Kind is PropKind.Rock or PropKind.Boulder)
            {
                var size = PropObjects.RockSize(p.Variant) * p.Scale;
                yield return NavObstacle.Box(p.Position, new Vector2(size.X, size.Z), p.YawDegrees);
            }
            else if (p.FootprintRadius > 0f)
            {
                yield return NavObstacle.Circle(p.Position, p.FootprintRadius);
            }
        }

        foreach (var o in CaveSite.Obstacles(CaveSite.Pose(terrain)))
        {
            yield return o;
        }

        foreach (var o in PaddockSite.Obstacles(PaddockSite.Pose(terrain)))
        {
            yield return o;
        }

        foreach (var o in RuinsSite.Obstacles(RuinsSite.Pose(terrain)))
        {
            yield return o;
        }

        foreach (var o in LandmarkSites.Obstacles(terrain))
        {
            yield return o;
        }
    }
}
