using Skyclaw.Engine.Navigation;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Content.Population;

/// <summary>
/// Fills the free mode with its animals: the herds of <see cref="HerdPlan"/> in the world's animal areas, each
/// herd around one of its area's spots, and a <see cref="PopulationKeeper"/> that keeps their number steady
/// while the player hunts. Placement follows the seed, so a seed always fills the world the same way.
/// </summary>
public static class FreePopulation
{
    /// <summary>How far from its herd's spot an animal may start.</summary>
    private const float HerdSpread = 5f;

    /// <summary>Puts the animals and their keeper under <paramref name="parent"/> (the free mode's content).</summary>
    public static PopulationKeeper Populate(Transform parent, IReadOnlyList<AnimalArea> areas, int seed)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(areas);
        var keeperObject = new GameObject("Wildlife", parent);
        var keeper = keeperObject.AddComponent<PopulationKeeper>();
        var random = new Random(seed);
        keeper.Begin(areas, random);
        if (areas.Count == 0)
        {
            Log.Warn("Free mode: the world has no animal areas, so no animals live in it");
            return keeper;
        }

        var seen = new Dictionary<AnimalGroup, int>();
        for (int a = 0; a < areas.Count; a++)
        {
            var area = areas[a];
            int index = seen.GetValueOrDefault(area.Group);
            seen[area.Group] = index + 1;
            foreach (var herd in HerdPlan.For(area.Group, index))
            {
                var spot = Pick(area.Spots, random) ?? area.Center;
                for (int i = 0; i < herd.Size; i++)
                {
                    keeper.Place(herd.Kind, a, Scatter(spot, HerdSpread, random));
                }
            }
        }

        return keeper;
    }

    internal static Vector3? Pick(IReadOnlyList<Vector3> spots, Random random) =>
        spots.Count == 0 ? null : spots[random.Next(spots.Count)];

    /// <summary>A point within <paramref name="radius"/> of <paramref name="around"/>, on walkable ground when
    /// the world has a walkable grid.</summary>
    internal static Vector3 Scatter(Vector3 around, float radius, Random random)
    {
        float angle = random.NextSingle() * MathF.Tau;
        float distance = radius * MathF.Sqrt(random.NextSingle());
        var at = around + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
        var grid = NavigationSystem.Current.Grid;
        if (grid is null)
        {
            return at;
        }

        return grid.NearestWalkable(at, maxDistance: 20f) ?? grid.NearestWalkable(around, maxDistance: 20f) ?? around;
    }
}
