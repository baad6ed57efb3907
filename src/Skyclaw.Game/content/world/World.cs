using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The outdoor world as built for one scene: its objects (under <see cref="Root"/>) and what the game needs to know
/// of it — the ground, the walkable grid, the zones, the gate, the start and the named places, the coins, the
/// animals' areas and the menu's showroom. Everything here stays valid until the scene ends.
/// </summary>
public sealed class World
{
    private readonly Dictionary<string, NamedPlace> _placesByName;

    internal World(WorldData data, GameObject root, WorldParts parts, double buildMilliseconds, bool fromCache)
    {
        Seed = data.Seed;
        Root = root;
        Terrain = data.Terrain;
        NavGrid = data.NavGrid;
        Places = data.Places;
        Coins = data.Coins;
        AnimalAreas = data.AnimalAreas;
        Showroom = data.Showroom;
        Props = data.Props;
        Sun = parts.Sun;
        GroundZone = parts.GroundZone;
        WaterZone = parts.WaterZone;
        HomeZone = parts.HomeZone;
        Cave = parts.Cave;
        Door = parts.Door;
        BuildMilliseconds = buildMilliseconds;
        FromCache = fromCache;
        _placesByName = Places.ToDictionary(p => p.Name, StringComparer.Ordinal);
        SpawnPointFreeMode = _placesByName[PlaceNames.Meadow];
    }

    public int Seed { get; }

    /// <summary>The parent of every object of the world.</summary>
    public GameObject Root { get; }

    public WorldTerrain Terrain { get; }

    /// <summary>The walkable grid, already handed to the navigation of the running world.</summary>
    public NavGrid NavGrid { get; }

    public Light Sun { get; }

    /// <summary>The "Ground" zone: a trigger layer 1.5 m thick over all the ground (the cave's top, the tower's top,
    /// the spire's top and the pedestal have small "Ground" boxes of their own).</summary>
    public GameObject GroundZone { get; }

    /// <summary>The "Water" zone: one trigger volume over the lake, the river and their low shores.</summary>
    public GameObject WaterZone { get; }

    /// <summary>The "Home" zone just inside the cave's mouth.</summary>
    public GameObject HomeZone { get; }

    public GameObject Cave { get; }

    /// <summary>The paddock's gate: a trigger volume either side of it and an animator with the "Door_open" state.</summary>
    public GameObject Door { get; }

    /// <summary>Where the free-roaming mode starts: the meadow in the middle of the world.</summary>
    public NamedPlace SpawnPointFreeMode { get; }

    /// <summary>Named places on open ground, for the levels' starts and destinations (names in <see cref="PlaceNames"/>).</summary>
    public IReadOnlyList<NamedPlace> Places { get; }

    public IReadOnlyList<CoinSpot> Coins { get; }

    public IReadOnlyList<AnimalArea> AnimalAreas { get; }

    public ShowroomPose Showroom { get; }

    /// <summary>The scattered trees, rocks, boulders and bushes.</summary>
    public IReadOnlyList<PropPlacement> Props { get; }

    /// <summary>How long the build took, generation included when the seed was not kept yet.</summary>
    public double BuildMilliseconds { get; }

    /// <summary>True when the seed's generated data was kept from an earlier build.</summary>
    public bool FromCache { get; }

    /// <summary>The place of that name; the message names the known places when there is none.</summary>
    public NamedPlace Place(string name) =>
        TryGetPlace(name, out var place)
            ? place
            : throw new KeyNotFoundException($"The world has no place named '{name}'. Known places: {string.Join(", ", _placesByName.Keys)}.");

    public bool TryGetPlace(string name, out NamedPlace place)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _placesByName.TryGetValue(name, out place!);
    }

    public IEnumerable<AnimalArea> AreasOf(AnimalGroup group) => AnimalAreas.Where(a => a.Group == group);
}
