using System.Diagnostics;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Everything of a seed's world that takes time to make and holds no game object: the ground and its drawn
/// chunks, the water, the scatter, the walkable grid, places, coins and animal areas. Made once per seed and kept
/// (see <see cref="WorldCache"/>); objects are then made from it in a few milliseconds per scene.
/// </summary>
internal sealed class WorldData
{
    private WorldData(int seed) => Seed = seed;

    public int Seed { get; }

    public WorldTerrain Terrain { get; private set; } = null!;

    public (Mesh Near, Mesh Far)[] Chunks { get; private set; } = [];

    public Mesh[] Horizon { get; private set; } = [];

    public Mesh Lake { get; private set; } = null!;

    public Mesh River { get; private set; } = null!;

    public Heightfield Water { get; private set; } = null!;

    /// <summary>The material of the lake and the river, with the depths under them for the water's tint.</summary>
    public Material WaterMaterial { get; private set; } = null!;

    public List<PropPlacement> Props { get; private set; } = [];

    public List<(Vector3 Position, float Yaw)> SteppingStones { get; private set; } = [];

    public NavGrid NavGrid { get; private set; } = null!;

    public List<NamedPlace> Places { get; private set; } = [];

    public List<CoinSpot> Coins { get; private set; } = [];

    public List<AnimalArea> AnimalAreas { get; private set; } = [];

    public ShowroomPose Showroom { get; private set; } = null!;

    public double GenerationMilliseconds { get; private set; }

    /// <summary>Makes the data step by step, yielding the share done after each step (for a loading bar).</summary>
    public static IEnumerable<float> Generate(int seed, Action<WorldData> done)
    {
        var clock = Stopwatch.StartNew();
        var d = new WorldData(seed);
        d.Terrain = WorldTerrain.Generate(seed);
        d.Props = PropScatter.Place(d.Terrain, seed);
        yield return 0.25f;
        // The walkable grid is built on its own thread while the meshes are made on the others.
        var terrain = d.Terrain;
        var props = d.Props;
        var navigation = Task.Run(() => WorldNavigation.Build(terrain, props));
        d.Chunks = TerrainMeshes.Build(d.Terrain);
        d.Horizon = HorizonMeshes.Build(d.Terrain);
        yield return 0.5f;
        d.Lake = WaterMeshes.Lake();
        d.River = WaterMeshes.River(d.Terrain.River, d.Terrain.Shape);
        d.Water = WaterField.Build(d.Terrain);
        d.WaterMaterial = new Material("world water") { Transparent = true, Water = WaterDepthMap.Build(d.Terrain, d.Water) };
        d.SteppingStones = [.. LandmarkSites.SteppingStones(d.Terrain)];
        yield return 0.7f;
        d.NavGrid = navigation.GetAwaiter().GetResult();
        d.Places = WorldPlaces.Find(d.Terrain, d.NavGrid);
        d.Props = PlaceClearing.WithoutBushesAt(d.Props, d.Places);
        d.Coins = WorldCoins.Place(d.Terrain, d.NavGrid);
        d.AnimalAreas = WorldAnimalAreas.Place(d.Terrain, d.NavGrid, seed);
        d.Showroom = WorldPlaces.Showroom(d.Terrain);
        _ = WorldAssets.Shared;
        d.GenerationMilliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Info($"World {seed} generated in {d.GenerationMilliseconds:F0} ms");
        done(d);
        yield return 1f;
    }
}
