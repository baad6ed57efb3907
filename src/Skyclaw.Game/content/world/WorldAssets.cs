using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The meshes and materials that do not depend on the seed: props, structures and the plant set. Built once per
/// run and shared by every world built after, so a scene load reuses what is already on the graphics card.
/// </summary>
internal sealed class WorldAssets
{
    private static readonly Lazy<WorldAssets> SharedAssets = new(() => new WorldAssets(), LazyThreadSafetyMode.ExecutionAndPublication);

    private WorldAssets()
    {
        Pine = TreeMeshes.Pine();
        PineFar = TreeMeshes.PineFar();
        Color[] leaves = [Color.FromHex("#6f9b3e"), Color.FromHex("#86a646"), Color.FromHex("#d08f38"), Color.FromHex("#c9a23e")];
        Broadleaf = [.. leaves.Select((c, i) => TreeMeshes.Broadleaf(c, 10 + (i * 7)))];
        BroadleafFar = [.. leaves.Select((c, i) => TreeMeshes.BroadleafFar(c, 10 + (i * 7)))];
        Rocks = [RockMeshes.Rock(0), RockMeshes.Rock(1), RockMeshes.Rock(2)];
        SteppingStone = RockMeshes.SteppingStone();
        Bushes = [PlantMeshes.Bush(Color.FromHex("#5f8b37"), 1), PlantMeshes.Bush(Color.FromHex("#73973c"), 2), PlantMeshes.Bush(Color.FromHex("#8a9a3e"), 3)];
        Grass = [PlantMeshes.Grass(0), PlantMeshes.Grass(1), PlantMeshes.Grass(2)];
        Flowers = [PlantMeshes.Flowers(Color.FromHex("#f5f1e4")), PlantMeshes.Flowers(Color.FromHex("#f3cd3a")), PlantMeshes.Flowers(Color.FromHex("#e0603f")), PlantMeshes.Flowers(Color.FromHex("#a779c9"))];
        Cave = CaveMesh.Build();
        Fence = PaddockMeshes.Fence();
        GateLeaf = PaddockMeshes.GateLeaf();
        Ruins = RuinsSite.BuildMesh();
        Spire = LandmarkSites.SpireMesh();
        Pedestal = LandmarkSites.PedestalMesh();
    }

    public static WorldAssets Shared => SharedAssets.Value;

    public Material Ground { get; } = new("world ground");

    /// <summary>Props, rocks and buildings: the colour is in the vertices.</summary>
    public Material Scenery { get; } = new("world scenery");

    /// <summary>Thin blades and petals, seen from both sides.</summary>
    public Material Plants { get; } = new("world plants") { DoubleSided = true };

    public Mesh Pine { get; }

    public Mesh PineFar { get; }

    /// <summary>Two greens, then two autumn tones.</summary>
    public Mesh[] Broadleaf { get; }

    public Mesh[] BroadleafFar { get; }

    public Mesh[] Rocks { get; }

    public Mesh SteppingStone { get; }

    public Mesh[] Bushes { get; }

    public Mesh[] Grass { get; }

    public Mesh[] Flowers { get; }

    public Mesh Cave { get; }

    public Mesh Fence { get; }

    public Mesh GateLeaf { get; }

    public Mesh Ruins { get; }

    public Mesh Spire { get; }

    public Mesh Pedestal { get; }
}
