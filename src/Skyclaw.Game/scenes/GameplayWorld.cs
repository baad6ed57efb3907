using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.World;
using WorldData = Skyclaw.Game.Content.World.World;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// What the gameplay scene needs of its world: the ground's heights and water for the minimap, the places levels
/// start and end at, home, the gate and the coin spots. It is the outdoor world of the content; should that fail
/// to build, a flat meadow with a home and a pond stands in, so the game can still be played.
/// </summary>
public sealed class GameplayWorld
{
    private readonly Dictionary<string, NamedPlace> _places;

    private GameplayWorld(IEnumerable<NamedPlace> places, NamedPlace spawn)
    {
        _places = places.ToDictionary(p => p.Name, StringComparer.Ordinal);
        SpawnPointFreeMode = spawn;
    }

    public required Func<float, float, float> HeightAt { get; init; }

    public required Func<float, float, bool> IsWater { get; init; }

    public required Vector2 Min { get; init; }

    public required Vector2 Max { get; init; }

    public required float WaterLevel { get; init; }

    public required Vector3 HomePosition { get; init; }

    public required GameObject HomeZone { get; init; }

    /// <summary>The gate that opens for the player, if the world has one.</summary>
    public GameObject? Door { get; init; }

    public required IReadOnlyList<Vector3> CoinSpots { get; init; }

    /// <summary>Where the free mode's animals live (none in the stand-in meadow).</summary>
    public IReadOnlyList<AnimalArea> AnimalAreas { get; init; } = [];

    public NamedPlace SpawnPointFreeMode { get; }

    /// <summary>True when the content's world could not be built and the flat meadow stands in.</summary>
    public bool IsStandIn { get; private init; }

    /// <summary>The place of that name; the free-mode start for a name the world does not know.</summary>
    public NamedPlace Place(string name) => _places.TryGetValue(name, out var p) ? p : SpawnPointFreeMode;

    public static GameplayWorld Build(Transform? parent, int seed)
    {
        try
        {
            return From(WorldBuilder.Build(parent, seed));
        }
        catch (Exception e)
        {
            Log.Error($"The world could not be built ({e.GetType().Name}: {e.Message}); a flat meadow stands in\n{e.StackTrace}");
            return StandIn(parent);
        }
    }

    private static GameplayWorld From(WorldData world)
    {
        var terrain = world.Terrain;
        return new GameplayWorld(world.Places, world.SpawnPointFreeMode)
        {
            HeightAt = terrain.HeightAt,
            IsWater = terrain.IsWater,
            Min = terrain.Min,
            Max = terrain.Max,
            WaterLevel = terrain.LakeLevel,
            HomePosition = world.HomeZone.Transform.Position,
            HomeZone = world.HomeZone,
            Door = world.Door,
            CoinSpots = [.. world.Coins.Select(c => c.Position)],
            AnimalAreas = world.AnimalAreas,
        };
    }

    /// <summary>A flat meadow 400 m across: ground and its "Ground" layer, home in the south, a pond in the east.</summary>
    internal static GameplayWorld StandIn(Transform? parent)
    {
        var root = new GameObject("Stand-in world", parent);
        var field = Heightfield.Flat(new Vector3(-200f, 0f, -200f), 400f, 400f);
        new GameObject("Terrain", root.Transform).AddComponent<TerrainCollider>().Heightfield = field;
        var layer = new GameObject("Ground", root.Transform) { Tag = WorldTags.Ground }.AddComponent<TerrainCollider>();
        layer.Heightfield = field;
        layer.IsTrigger = true;
        layer.TriggerThickness = 1.5f;
        Draw(root.Transform, "Meadow", new MeshBuilder().AddPlane(new Vector2(400f), 8, 8, Color.FromHex("#7fb24a")).Build("stand-in meadow"), Vector3.Zero);
        Draw(root.Transform, "Pond", new MeshBuilder().AddCylinder(Vector3.Zero, 12f, 0.05f, 24, Color.FromHex("#3f8fd2")).Build("stand-in pond"), new Vector3(60f, 0f, 20f));
        var pond = new GameObject("Water", root.Transform) { Tag = WorldTags.Water };
        pond.Transform.Position = new Vector3(60f, 0.5f, 20f);
        var water = pond.AddComponent<BoxCollider>();
        water.Size = new Vector3(24f, 2f, 24f);
        water.IsTrigger = true;

        var homeAt = new Vector3(0f, 1.5f, -90f);
        Draw(root.Transform, "Cave", new MeshBuilder().AddSphere(Vector3.Zero, 9f, 10, 6, Color.FromHex("#8a7f73")).Build("stand-in cave"), homeAt + new Vector3(0f, -1.5f, -8f));
        var home = new GameObject("Home", root.Transform) { Tag = WorldTags.Home };
        home.Transform.Position = homeAt;
        var homeBox = home.AddComponent<BoxCollider>();
        homeBox.Size = new Vector3(6f, 3f, 6f);
        homeBox.IsTrigger = true;
        var sun = new GameObject("Sun", root.Transform).AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(50f, -30f, 0f);

        var places = new List<NamedPlace>();
        foreach (var (name, k) in typeof(PlaceNames).GetFields().Select((f, k) => ((string)f.GetValue(null)!, k)))
        {
            float a = k * 0.7f;
            places.Add(new NamedPlace(name, new Vector3(MathF.Sin(a) * (40f + (k * 6f)), 0f, MathF.Cos(a) * (40f + (k * 6f))), k * 40f));
        }

        var spawn = new NamedPlace(PlaceNames.Meadow, new Vector3(0f, 0f, -20f), 0f);
        return new GameplayWorld(places.Where(p => p.Name != PlaceNames.Meadow).Append(spawn), spawn)
        {
            HeightAt = static (_, _) => 0f,
            IsWater = static (x, z) => ((x - 60f) * (x - 60f)) + ((z - 20f) * (z - 20f)) < 144f,
            Min = new Vector2(-200f),
            Max = new Vector2(200f),
            WaterLevel = float.NegativeInfinity,
            HomePosition = homeAt,
            HomeZone = home,
            CoinSpots = [.. Enumerable.Range(0, 24).Select(static i => new Vector3(MathF.Sin(i * 0.9f) * (15f + (i * 4f)), 1.2f, MathF.Cos(i * 0.9f) * (15f + (i * 4f))))],
            IsStandIn = true,
        };
    }

    private static void Draw(Transform parent, string name, Mesh mesh, Vector3 at)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Position = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name);
        r.Static = true;
    }
}
