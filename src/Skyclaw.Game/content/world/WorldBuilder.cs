using System.Diagnostics;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Builds the outdoor world of the gameplay scene (and the menu's backdrop) for a seed: the same seed always gives
/// the same land, plants, places and coins. The slow part is kept per seed for the whole run, so building the
/// same world again for the next scene only makes its objects.
/// </summary>
public static class WorldBuilder
{
    public const float TerrainDetailDistance = 120f;

    /// <summary>The slow part alone, in steps, without making any object (a scene's loading work); the last value is 1.</summary>
    public static IEnumerable<float> Prepare(int seed) => WorldCache.Prepare(seed);

    /// <summary>Forgets the kept worlds, so the next build of any seed generates it anew (worlds already built keep their meshes).</summary>
    public static void ReleaseKeptWorlds() => WorldCache.Clear();

    /// <summary>
    /// Makes the world's objects under <paramref name="parent"/> (which should sit at the origin, unturned: the
    /// ground's colliders are in world space) and hands the walkable grid to the navigation. Creation callbacks of
    /// the new objects run when the build is done.
    /// </summary>
    public static World Build(Transform? parent, int seed)
    {
        var clock = Stopwatch.StartNew();
        bool cached = WorldCache.TryGet(seed, out var data);
        if (!cached)
        {
            data = WorldCache.Get(seed);
        }

        if (parent is not null && (parent.Position.LengthSquared() > 1e-6f || parent.Rotation != Quaternion.Identity))
        {
            Log.Warn($"The world is being built under {parent.GameObject.Name}, which is not at the origin; its ground will not line up with what is drawn");
        }

        var assets = WorldAssets.Shared;
        var parts = new WorldParts();
        GameObject root;
        using (GameObject.DeferAwake())
        {
            root = new GameObject("World", parent);
            var lod = root.AddComponent<WorldLod>();
            var wind = root.AddComponent<WindSway>();
            Ground(root.Transform, data, assets, lod, parts);
            Water(root.Transform, data, assets, parts);
            PropObjects.Create(root.Transform, data, assets, lod, wind);
            Sites(root.Transform, data, assets, parts);
            Edges(root.Transform);
            var grass = new GameObject("Grass and flowers", root.Transform).AddComponent<GrassField>();
            grass.Setup(new GrassLattice(data.Terrain, assets, seed), assets.Plants);
            parts.Sun = WorldLighting.Apply(root.Transform);
        }

        NavigationSystem.Current.Grid = data.NavGrid;
        double ms = clock.Elapsed.TotalMilliseconds;
        Log.Info($"World {seed} built in {ms:F0} ms{(cached ? " (kept from an earlier build)" : string.Empty)}");
        return new World(data, root, parts, ms, cached);
    }

    private static void Ground(Transform root, WorldData data, WorldAssets assets, WorldLod lod, WorldParts parts)
    {
        var terrain = new GameObject("Terrain", root);
        terrain.AddComponent<TerrainCollider>().Heightfield = data.Terrain.Heightfield;
        for (int i = 0; i < data.Chunks.Length; i++)
        {
            int cx = i % TerrainMeshes.ChunksPerSide;
            int cz = i / TerrainMeshes.ChunksPerSide;
            var chunk = new GameObject($"Terrain chunk {cx},{cz}", terrain.Transform);
            var r = SceneryParts.Draw(chunk, data.Chunks[i].Far, assets.Ground);
            lod.Add(r, data.Chunks[i].Near, data.Chunks[i].Far, TerrainDetailDistance);
            // The switch measures from the chunk's middle, not from the (shared) origin of its vertices.
            lod.MoveLast(TerrainMeshes.ChunkCenter(data.Terrain, cx, cz));
        }

        for (int i = 0; i < data.Horizon.Length; i++)
        {
            SceneryParts.Draw(new GameObject($"Horizon {i}", terrain.Transform), data.Horizon[i], assets.Ground);
        }

        var ground = new GameObject("Ground", root) { Tag = WorldTags.Ground };
        var layer = ground.AddComponent<TerrainCollider>();
        layer.Heightfield = data.Terrain.Heightfield;
        layer.IsTrigger = true;
        layer.TriggerThickness = 1.5f;
        parts.GroundZone = ground;
    }

    private static void Water(Transform root, WorldData data, WorldAssets assets, WorldParts parts)
    {
        SceneryParts.Draw(new GameObject("Lake", root), data.Lake, data.WaterMaterial);
        SceneryParts.Draw(new GameObject("River", root), data.River, data.WaterMaterial);
        var zone = new GameObject("Water", root) { Tag = WorldTags.Water };
        var layer = zone.AddComponent<TerrainCollider>();
        layer.Heightfield = data.Water;
        layer.IsTrigger = true;
        layer.TriggerThickness = WaterField.Thickness;
        parts.WaterZone = zone;
    }

    private static void Sites(Transform root, WorldData data, WorldAssets assets, WorldParts parts)
    {
        var terrain = data.Terrain;
        parts.Cave = CaveSite.Create(root, CaveSite.Pose(terrain), assets, out var home);
        parts.HomeZone = home;
        PaddockSite.Create(root, PaddockSite.Pose(terrain), assets, out var gate);
        parts.Door = gate;
        RuinsSite.Create(root, RuinsSite.Pose(terrain), assets);
        LandmarkSites.Create(root, terrain, assets);
    }

    /// <summary>Tall invisible walls just outside the land, so nothing walks or flies off its edge.</summary>
    private static void Edges(Transform root)
    {
        const float Out = WorldLayout.Half + 5f;
        const float Long = WorldLayout.Size + 40f;
        SceneryParts.Box("Edge north", root, new Vector3(0f, 150f, Out), new Vector3(Long, 420f, 10f));
        SceneryParts.Box("Edge south", root, new Vector3(0f, 150f, -Out), new Vector3(Long, 420f, 10f));
        SceneryParts.Box("Edge east", root, new Vector3(Out, 150f, 0f), new Vector3(10f, 420f, Long));
        SceneryParts.Box("Edge west", root, new Vector3(-Out, 150f, 0f), new Vector3(10f, 420f, Long));
    }
}
