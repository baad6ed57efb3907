using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// Turns one record of the level table into its hidden level object: the objectives checker filled with the
/// record, the spawn point, the first destination (a "FirstTrigger" zone with a beacon and a marker) where the
/// task has one, the mate or the cub waiting there, a beacon at the cave that lights up once task 1 is done,
/// and the level's animals in their group.
/// </summary>
public static class StoryLevel
{
    public static readonly Color WayHomeColor = Color.FromHex("#fff3dc");

    public static GameObject Build(LevelRecord record, Transform? parent, GameplayWorld world, LevelHud hud)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(hud);
        var level = new GameObject($"Level {record.Number}", parent, active: false);
        var checker = level.AddComponent<LevelObjectivesChecker>();
        var spawn = new GameObject("LevelSpawnPoint", level.Transform);
        world.Place(record.Spawn).ApplyTo(spawn.Transform);
        checker.LevelSpawnPoint = spawn;
        checker.LevelTime = record.LevelTime;
        checker.forthreestarleveltime = record.ThreeStars;
        checker.forTwostarleveltime = record.TwoStars;
        checker.foronestarleveltime = record.OneStar;
        checker.ObjectiveText = record.Objective;
        checker.EnemiesToKill = record.EnemiesToKill;
        checker.EnemyNameTokill = record.EnemyNameTokill;
        checker.Friend = record.Friend;
        checker.Task1CheckMark = hud.Task1CheckMark;
        checker.Task2CheckMark = hud.Task2CheckMark;

        if (record.Destination is { } destination)
        {
            var place = world.Place(destination);
            checker.FirstTrigger = FirstTrigger(level.Transform, record, place.Position);
            if (record.HasMate || record.HasCub)
            {
                var companion = LevelCast.Companion(record.HasCub, level.Transform, Beside(place), place.YawDegrees + 180f);
                if (record.HasMate)
                {
                    checker.Mate = companion;
                }
                else
                {
                    checker.CuB = companion;
                }
            }
        }

        checker.SecondTrigger = WayHome(level.Transform, world);
        checker.Enemies = LevelCast.Animals(record, level.Transform, world);
        return level;
    }

    /// <summary>The destination's zone; its marker is the companion's sign where one waits there.</summary>
    private static GameObject FirstTrigger(Transform level, LevelRecord record, Vector3 at)
    {
        var zone = LevelPieces.Zone("FirstTrigger", level, "FirstTrigger", at, new Vector3(8f, 5f, 8f));
        LevelPieces.Beacon(zone, LevelMarkers.DestinationColor);
        var icon = record.HasMate ? LevelMarkers.Mate : record.HasCub ? LevelMarkers.Cub : LevelMarkers.Destination;
        var color = record.HasMate || record.HasCub ? LevelMarkers.CompanionColor : LevelMarkers.DestinationColor;
        LevelMarkers.Add(zone, icon, color);
        return zone;
    }

    /// <summary>A pale column lit when the first task is done, pointing the way home. It stands in the middle of the
    /// "Home" zone just inside the cave's mouth, so walking into the column is walking home; at the mouth outside,
    /// a player who reached the column was still a few steps short of the zone.</summary>
    private static GameObject WayHome(Transform level, GameplayWorld world)
    {
        var beacon = new GameObject("SecondTrigger", level, active: false);
        var home = world.HomePosition;
        beacon.Transform.Position = new Vector3(home.X, world.HeightAt(home.X, home.Z), home.Z);
        LevelPieces.Beacon(beacon, WayHomeColor);
        return beacon;
    }

    /// <summary>Where a companion waits: a little to the side of the destination's middle.</summary>
    private static Vector3 Beside(NamedPlace place) => place.Position + new Vector3(2.5f, 0f, 1.5f);
}
