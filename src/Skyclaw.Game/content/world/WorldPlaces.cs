/*
 * Turns layout points, site poses and the river's line into named spots with a facing, and works
 * out the menu's showroom view. Find gathers each place's wanted point and yaw and passes them
 * through Snap, which needs the finished navigation grid; RiverSide supplies the two places beside
 * the river. Showroom reads only the terrain, so it needs no grid.
 */
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Game.Content.World;

/// <summary>The named places of the world, each moved onto the nearest walkable dry ground of the grid.</summary>
internal static class WorldPlaces
{
    public static List<NamedPlace> Find(WorldTerrain terrain, NavGrid grid)
    {
        var cave = CaveSite.Pose(terrain);
        var paddock = PaddockSite.Pose(terrain);
        var ruins = RuinsSite.Pose(terrain);
        var river = terrain.River;
        var meadow = WorldLayout.MeadowCenter;
        var westShore = TerrainShape.LakePoint(MathF.PI, 1.22f);
        var northShore = TerrainShape.LakePoint(MathF.PI * 0.5f, 1.3f);
        var bank = RiverSide(river, 0.5f, 12f);
        var spring = RiverSide(river, 0.04f, 9f);
        // Yaw 0 faces +Z, 90 faces +X and -90 faces -X. A yaw aimed at a target is worked out from
        // the wanted point, so it stays the same when Snap moves the place.
        var places = new List<NamedPlace>
        {
            Snap(grid, PlaceNames.Meadow, WorldLayout.FreeSpawn, 0f),
            Snap(grid, PlaceNames.SouthMeadow, new(20f, -185f), 0f),
            Snap(grid, PlaceNames.EastMeadow, new(98f, 40f), -90f),
            Snap(grid, PlaceNames.Lakeshore, westShore, WorldLayout.YawTowards(westShore, WorldLayout.LakeCenter)),
            Snap(grid, PlaceNames.LakeNorthShore, northShore, WorldLayout.YawTowards(northShore, WorldLayout.LakeCenter)),
            Snap(grid, PlaceNames.Riverbank, bank.Point, bank.Yaw),
            Snap(grid, PlaceNames.RiverSpring, spring.Point, spring.Yaw),
            Snap(grid, PlaceNames.ForestEdge, new(-86f, -12f), -90f),
            Snap(grid, PlaceNames.Forest, new(-190f, -50f), 20f),
            Snap(grid, PlaceNames.NorthForest, new(-200f, 62f), 60f),
            Snap(grid, PlaceNames.Hilltop, WorldLayout.Hilltop, WorldLayout.YawTowards(WorldLayout.Hilltop, meadow)),
            Snap(grid, PlaceNames.EastHill, WorldLayout.EastHill, WorldLayout.YawTowards(WorldLayout.EastHill, meadow)),
            Snap(grid, PlaceNames.Ruins, ruins.ToGround(RuinsSite.Courtyard), 0f),
            Snap(grid, PlaceNames.PaddockGate, paddock.ToGround(PaddockSite.GateFront), 90f),
            Snap(grid, PlaceNames.Paddock, paddock.ToGround(new Vector3(4f, 0f, 0f)), -90f),
            Snap(grid, PlaceNames.CaveMouth, cave.ToGround(CaveSite.MouthFront), cave.YawDegrees + 180f),
            Snap(grid, PlaceNames.CaveInside, cave.ToGround(CaveSite.HomeCenter), cave.YawDegrees),
            Snap(grid, PlaceNames.MountainPass, WorldLayout.MountainPass, 180f),
            Snap(grid, PlaceNames.RockSpire, WorldLayout.RockSpire + new Vector2(-9f, 0f), 90f),
        };
        return places;
    }

    /// <summary>The menu's view of the pedestal: from the south-east, a little above, the animal turned three quarters.</summary>
    public static ShowroomPose Showroom(WorldTerrain terrain)
    {
        var top = LandmarkSites.PedestalPose(terrain).Origin + new Vector3(0f, LandmarkSites.PedestalHeight, 0f);
        var camera = top + new Vector3(2.6f, 1.5f, -6.8f);
        var look = top + new Vector3(0f, 0.8f, 0f);
        // Yaw towards the camera, less 40 degrees: the camera's offset (2.6, -6.8) gives about
        // 159, so the animal faces about 119.
        float animalYaw = WorldLayout.YawTowards(new Vector2(top.X, top.Z), new Vector2(camera.X, camera.Z)) - 40f;
        var cameraRotation = MathUtil.LookRotation(look - camera, Vector3.UnitY);
        return new ShowroomPose(top, MathUtil.FromEulerDegrees(0f, animalYaw, 0f), camera, cameraRotation, 42f);
    }

    /// <summary>The nearest walkable dry point; the spot itself when it already is one.</summary>
    public static NamedPlace Snap(NavGrid grid, string name, Vector2 at, float yaw)
    {
        // The Y of the ground-plane point is world Z. A place with no dry ground within 40 m stops
        // the build with its name and position, instead of being left out of the list.
        var found = grid.NearestWalkable(new Vector3(at.X, 0f, at.Y), canSwim: false, maxDistance: 40f)
            ?? throw new InvalidOperationException($"The world has no walkable ground within 40 m of the place '{name}' at ({at.X}, {at.Y}).");
        return new NamedPlace(name, found, MathUtil.Wrap360(yaw));
    }

    /// <summary>
    /// A point offset metres from the river's line on its -X side, with the yaw that looks back at
    /// the river; fraction runs along the point list by index, not by length.
    /// </summary>
    private static (Vector2 Point, float Yaw) RiverSide(RiverPath river, float fraction, float offset)
    {
        // Clamped to inner points, since the direction is taken from the neighbours on both sides;
        // the line therefore needs at least three points, or Clamp throws.
        int i = Math.Clamp((int)(fraction * (river.Points.Count - 1)), 1, river.Points.Count - 2);
        var ahead = Vector2.Normalize(river.Points[i + 1] - river.Points[i - 1]);
        var west = new Vector2(-ahead.Y, ahead.X);
        // The perpendicular can point either way: a river running towards -Z, ahead (0, -1), gives
        // (1, 0), which is flipped to (-1, 0).
        if (west.X > 0f)
        {
            west = -west;
        }

        var point = river.Points[i] + (west * offset);
        return (point, WorldLayout.YawTowards(point, river.Points[i]));
    }
}
