/*
 * Picks the shape for a wild kind and holds two ready trunk outlines. Each station gives its place
 * along the body in body lengths, its lift in half torso depths, then its half width and half
 * depth as shares of the torso's. Places must rise through an array, because AnimalTrunk.Sample
 * blends the first station at or past a place with the one before: Lean at 0.14 lies midway
 * between 0.02 and 0.26, giving lift 0.06 and shares 0.93 and 0.92.
 */
using Skyclaw.Game.Content.Animals.Wild;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The shape of each kind of animal.</summary>
public static class AnimalShapes
{
    /// <summary>
    /// AnimalModel.Build asks here before it touches the body, so a kind without an arm throws and
    /// leaves no half-built rig behind.
    /// </summary>
    public static AnimalShape For(WildKind kind) => kind switch
    {
        WildKind.Goat => PreyShapes.Goat,
        WildKind.Deer => PreyShapes.Deer,
        WildKind.Zebra => PreyShapes.Zebra,
        WildKind.Boar => PreyShapes.Boar,
        WildKind.Rabbit => SmallPreyShapes.Rabbit,
        WildKind.Chicken => SmallPreyShapes.Chicken,
        WildKind.Raccoon => SmallPreyShapes.Raccoon,
        WildKind.Wolf => PredatorShapes.Wolf,
        WildKind.Hyena => PredatorShapes.Hyena,
        WildKind.Bear => PredatorShapes.Bear,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No shape for this kind of animal."),
    };

    /// <summary>A lean, deep-chested body with a tucked waist (hoofed animals and dogs).</summary>
    internal static readonly TrunkStation[] Lean =
    [
        new(-0.62f, 0.18f, 0.35f, 0.4f),
        new(-0.56f, 0.06f, 0.85f, 0.84f),
        new(-0.44f, 0f, 1f, 0.98f),
        new(-0.24f, 0.02f, 0.94f, 0.92f),
        new(0.02f, 0.1f, 0.88f, 0.84f),
        new(0.26f, 0.02f, 0.98f, 1f),
        new(0.45f, -0.04f, 1.05f, 1.08f),
        new(0.58f, 0f, 0.96f, 0.98f),
        new(0.67f, 0.04f, 0.55f, 0.6f),
    ];

    /// <summary>A round barrel from haunch to shoulder (zebra, boar, bear).</summary>
    internal static readonly TrunkStation[] Barrel =
    [
        new(-0.62f, 0.12f, 0.4f, 0.45f),
        new(-0.56f, 0.03f, 0.88f, 0.88f),
        new(-0.42f, 0f, 1.02f, 1f),
        new(-0.15f, -0.04f, 1.06f, 1.04f),
        new(0.15f, -0.04f, 1.06f, 1.04f),
        new(0.42f, -0.02f, 1.04f, 1.04f),
        new(0.58f, 0.02f, 0.94f, 0.94f),
        new(0.67f, 0.06f, 0.55f, 0.6f),
    ];
}
