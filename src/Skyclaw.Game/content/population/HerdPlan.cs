using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Content.Population;

/// <summary>
/// Who lives where in the free mode: for each kind of area, the herds of its first, second, third... area (the
/// list starts again for further areas). Grazers by the water and on the meadows, hunters in the forest and the
/// foothills, small prey by the cave and in the paddock.
/// </summary>
public static class HerdPlan
{
    private static readonly Herd[][] Prey =
    [
        [new(WildKind.Zebra, 4), new(WildKind.Deer, 2), new(WildKind.Boar, 2)],
        [new(WildKind.Goat, 4), new(WildKind.Deer, 3)],
        [new(WildKind.Zebra, 3), new(WildKind.Goat, 3), new(WildKind.Boar, 2)],
        [new(WildKind.Deer, 3), new(WildKind.Boar, 2), new(WildKind.Goat, 2)],
    ];

    private static readonly Herd[][] Predators =
    [
        [new(WildKind.Wolf, 3), new(WildKind.Bear, 1)],
        [new(WildKind.Hyena, 3), new(WildKind.Wolf, 2)],
        [new(WildKind.Bear, 1), new(WildKind.Hyena, 2)],
    ];

    private static readonly Herd[][] SmallPrey =
    [
        [new(WildKind.Rabbit, 4), new(WildKind.Raccoon, 3), new(WildKind.Chicken, 2)],
        [new(WildKind.Chicken, 5), new(WildKind.Rabbit, 2)],
    ];

    /// <summary>The herds of the <paramref name="index"/>-th area of its group (0 first).</summary>
    public static IReadOnlyList<Herd> For(AnimalGroup group, int index)
    {
        var plans = group switch
        {
            AnimalGroup.Predator => Predators,
            AnimalGroup.SmallPrey => SmallPrey,
            _ => Prey,
        };
        return plans[Math.Abs(index) % plans.Length];
    }
}
