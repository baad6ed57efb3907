using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The twenty story levels, each a hidden object the level flow shows. Level 1 holds the tutorial and its start.
/// Until the story gives them their own tasks, every later level is the same simple errand in a different part of
/// the world: start at one named place, reach a marked destination (a "FirstTrigger" zone with a beacon and a
/// flag on the minimap), then go home to the cave.
/// </summary>
public static class GameplayLevels
{
    public const int Count = 20;

    private static readonly string[] Route =
    [
        PlaceNames.Meadow, PlaceNames.Lakeshore, PlaceNames.ForestEdge, PlaceNames.Riverbank, PlaceNames.Hilltop,
        PlaceNames.SouthMeadow, PlaceNames.Ruins, PlaceNames.EastMeadow, PlaceNames.PaddockGate, PlaceNames.LakeNorthShore,
        PlaceNames.Forest, PlaceNames.EastHill, PlaceNames.RiverSpring, PlaceNames.NorthForest, PlaceNames.MountainPass,
        PlaceNames.RockSpire,
    ];

    public static GameObject[] Build(Transform? parent, GameplayWorld world, HudWidgets hud)
    {
        return Content.Levels.LevelContent.BuildAll(parent, world, new Content.Levels.LevelHud(hud.Task1CheckMark, hud.Task2CheckMark));
    }

    /// <summary>The level's start and destination: different places, walking further as the levels go on.</summary>
    public static (Vector3 Start, float StartYaw, string Goal, Vector3 GoalPosition) Places(GameplayWorld world, int level)
    {
        var start = world.Place(Route[(level * 3) % Route.Length]);
        int g = ((level * 5) + 2) % Route.Length;
        var goal = world.Place(Route[g]);
        if (goal.Name == start.Name)
        {
            goal = world.Place(Route[(g + 1) % Route.Length]);
        }

        return (start.Position, start.YawDegrees, goal.Name, goal.Position);
    }

    private static GameObject Tutorial(Transform? parent, GameplayWorld world)
    {
        var level = new GameObject("Level 1", parent, active: false);
        var spawn = new GameObject("TutorialSpawnPoint", level.Transform);
        var start = world.SpawnPointFreeMode;
        spawn.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        level.AddComponent<GameTutorial>().TutorialSpawnPoint = spawn;
        return level;
    }

    private static GameObject Errand(Transform? parent, GameplayWorld world, int n)
    {
        var level = new GameObject($"Level {n}", parent, active: false);
        var (start, yaw, goalName, goal) = Places(world, n);
        var spawn = new GameObject("LevelSpawnPoint", level.Transform);
        spawn.Transform.SetPositionAndRotation(start, MathUtil.FromEulerDegrees(0f, yaw, 0f));

        float walk = Vector2.Distance(Flat(start), Flat(goal)) + Vector2.Distance(Flat(goal), Flat(world.HomePosition));
        // Time to trot the errand with some to spare; the stars ask for a brisker pace.
        float time = MathF.Round(Math.Clamp((walk / 3.5f) + 60f, 120f, 420f) / 10f) * 10f;
        var checker = level.AddComponent<LevelObjectivesChecker>();
        checker.LevelSpawnPoint = spawn;
        checker.LevelTime = time;
        checker.forthreestarleveltime = MathF.Round(time * 0.5f);
        checker.forTwostarleveltime = MathF.Round(time * 0.25f);
        checker.foronestarleveltime = 0f;
        checker.ObjectiveText = $"Reach the {goalName.ToLowerInvariant()}, then go back to your cave.";
        checker.FirstTrigger = Destination(level.Transform, goal);
        return level;
    }

    /// <summary>A "FirstTrigger" zone with a glowing column to see from afar and a flag on the minimap; hidden
    /// until the level's checker shows it.</summary>
    private static GameObject Destination(Transform level, Vector3 at)
    {
        var zone = new GameObject("FirstTrigger", level, active: false) { Tag = "FirstTrigger" };
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 2f, 0f);
        box.Size = new Vector3(8f, 5f, 8f);
        box.IsTrigger = true;
        var beacon = zone.AddComponent<MeshRenderer>();
        beacon.Mesh = BeaconMesh;
        beacon.Material = BeaconMaterial;
        beacon.CastShadows = false;
        var marker = zone.AddComponent<MinimapMarker>();
        marker.Icon = Icons.Get(Icon.Flag, 64);
        marker.Color = Color.FromHex("#ff5a36");
        marker.Size = 34f;
        marker.ClampToEdge = true;
        return zone;
    }

    private static Mesh? _beacon;
    private static Material? _beaconMaterial;

    private static Mesh BeaconMesh => _beacon ??= new MeshBuilder()
        .AddTaperedCylinder(Vector3.Zero, 3.6f, 2.4f, 0.25f, 24, Color.White)
        .AddTaperedCylinder(new Vector3(0f, 0.25f, 0f), 1.1f, 0.5f, 40f, 12, Color.White)
        .Build("beacon");

    private static Material BeaconMaterial => _beaconMaterial ??= new Material("beacon", Color.FromHex("#ffb347").WithAlpha(0.45f))
    {
        Transparent = true,
        Unlit = true,
    };

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
