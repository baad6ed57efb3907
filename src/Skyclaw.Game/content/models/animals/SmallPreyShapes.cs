/*
 * Defines three small animals as fixed data, built once when the class is initialised. None of
 * them borrows a shared trunk: each lists its own stations, because their outlines depart from the
 * usual level back. Stations are measured in body lengths from the middle, with the hips at -0.5
 * and the shoulders at 0.5, so values beyond those make flesh overhang the joints. Keep each list
 * in rising Z, since neighbouring stations describe neighbouring slices.
 */
using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The small prey caught on the run: rabbit, chicken and raccoon.</summary>
internal static class SmallPreyShapes
{
    /// <summary>
    /// The rear station at -0.78 lies 0.28 body lengths, or about 0.06, behind the hips, which
    /// rounds the rump. The top line falls from (0.3 + 1.3) × 0.08 = 0.128 at Z -0.45 to about
    /// 0.066 at Z 0.48, and Haunch at 2.8 is far above the other animals' values. Feet repeats the
    /// Coat colour, so recolouring the coat means changing both.
    /// </summary>
    public static AnimalShape Rabbit { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.21f, BodyLength = 0.21f, TorsoDepth = 0.16f, TorsoWidth = 0.15f,
            NeckLength = 0.05f, HeadLength = 0.11f, TailLength = 0.05f, LegRadius = 0.016f,
        },
        // High round haunches behind a small chest.
        Trunk =
        [
            new(-0.78f, 0.25f, 0.45f, 0.5f), new(-0.68f, 0.25f, 1f, 1.1f), new(-0.45f, 0.3f, 1.18f, 1.3f),
            new(-0.15f, 0.25f, 1.08f, 1.15f), new(0.2f, 0.08f, 0.9f, 0.92f), new(0.48f, 0f, 0.8f, 0.82f),
            new(0.68f, 0.05f, 0.52f, 0.55f),
        ],
        Head =
        [
            new(-0.15f, 0.05f, 0.3f, 0.3f), new(0.15f, 0.1f, 0.38f, 0.36f), new(0.45f, 0.05f, 0.33f, 0.3f),
            new(0.7f, -0.02f, 0.22f, 0.2f), new(0.9f, -0.05f, 0.14f, 0.13f),
        ],
        NeckRaise = 0f, HeadDroop = 8f, TailRaise = 70f, NeckBase = 0.7f, NeckTop = 0.42f, Haunch = 2.8f,
        Coat = Color.FromHex("#a98d72"), Shade = Color.FromHex("#8a7058"), Belly = Color.FromHex("#f2ece2"),
        Muzzle = Color.FromHex("#d8c6b2"), Nose = Color.FromHex("#b07a7a"), Feet = Color.FromHex("#a98d72"),
        Mark = Color.FromHex("#4a3a2e"),
        FootKind = FootKind.LongPaw, Ears = EarKind.Long, EarSize = 1f,
        Tail = TailKind.Puff,
    };

    /// <summary>
    /// The bird still uses QuadrupedProportions; FootKind.Bird is what folds the front legs away.
    /// BodyLength is only 0.14, so the stations run from -0.95 to 1 to make a trunk about 0.27
    /// long, nearly twice the distance from hips to shoulders. Lift is lowest in the middle and
    /// rises to 0.35 behind and 0.25 in front, which curves the egg upwards at both ends. The head
    /// stations stop at 0.75 because the beak is added as head gear.
    /// </summary>
    public static AnimalShape Chicken { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.36f, BodyLength = 0.14f, TorsoDepth = 0.2f, TorsoWidth = 0.18f,
            NeckLength = 0.12f, HeadLength = 0.085f, TailLength = 0.16f, LegRadius = 0.014f,
        },
        // An egg: a full breast in front, the body rising to the tail behind.
        Trunk =
        [
            new(-0.95f, 0.35f, 0.35f, 0.4f), new(-0.8f, 0.2f, 0.85f, 0.85f), new(-0.45f, 0f, 1.05f, 1.02f),
            new(0f, -0.05f, 1.1f, 1.08f), new(0.45f, -0.02f, 1.05f, 1.06f), new(0.8f, 0.1f, 0.82f, 0.85f),
            new(1f, 0.25f, 0.4f, 0.45f),
        ],
        Head =
        [
            new(-0.2f, 0f, 0.3f, 0.34f), new(0.1f, 0.05f, 0.42f, 0.45f), new(0.45f, 0.05f, 0.38f, 0.4f),
            new(0.75f, 0.02f, 0.25f, 0.26f),
        ],
        NeckRaise = 30f, HeadDroop = 0f, TailRaise = 40f, NeckBase = 0.45f, NeckTop = 0.45f,
        Coat = Color.FromHex("#b4552b"), Shade = Color.FromHex("#8f3f1f"), Belly = Color.FromHex("#c86f3b"),
        Muzzle = Color.FromHex("#d89a3c"), Nose = Color.FromHex("#e0a83a"), Feet = Color.FromHex("#e4b23c"),
        Mark = Color.FromHex("#23302a"), Gear = Color.FromHex("#d3262b"),
        FootKind = FootKind.Bird, Ears = EarKind.None, HeadGear = HeadGear.Beak,
        Tail = TailKind.Feathers,
    };

    /// <summary>
    /// The back peaks at Z -0.38, where the top is (0.28 + 1.1) × 0.1 = 0.138, and sinks to 0.085
    /// at Z 0.55. The head is wider than tall up to the cheeks, then its half width drops from 0.34
    /// to 0.18 between 0.4 and 0.62, giving a broad face with a small snout. Mask, tail rings and
    /// socks share Mark, so one colour change alters all three.
    /// </summary>
    public static AnimalShape Raccoon { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.3f, BodyLength = 0.38f, TorsoDepth = 0.2f, TorsoWidth = 0.18f,
            NeckLength = 0.07f, HeadLength = 0.14f, TailLength = 0.32f, LegRadius = 0.024f,
        },
        // Hunched: the back rises to the hips.
        Trunk =
        [
            new(-0.66f, 0.35f, 0.45f, 0.5f), new(-0.58f, 0.3f, 0.92f, 0.95f), new(-0.38f, 0.28f, 1.08f, 1.1f),
            new(-0.05f, 0.15f, 1.1f, 1.08f), new(0.3f, 0f, 1f, 0.98f), new(0.55f, -0.05f, 0.9f, 0.9f),
            new(0.68f, 0f, 0.55f, 0.58f),
        ],
        Head =
        [
            new(-0.1f, 0.05f, 0.32f, 0.3f), new(0.15f, 0.08f, 0.4f, 0.33f), new(0.4f, 0.04f, 0.34f, 0.26f),
            new(0.62f, -0.03f, 0.18f, 0.15f), new(0.85f, -0.05f, 0.1f, 0.09f), new(0.96f, -0.05f, 0.07f, 0.07f),
        ],
        NeckRaise = -10f, HeadDroop = 5f, TailRaise = 25f, NeckBase = 0.7f, NeckTop = 0.4f, Haunch = 1.8f,
        Coat = Color.FromHex("#8a857e"), Shade = Color.FromHex("#6b665f"), Belly = Color.FromHex("#d9d4cb"),
        Muzzle = Color.FromHex("#ece8e0"), Nose = Color.FromHex("#151314"), Feet = Color.FromHex("#2b2826"),
        Mark = Color.FromHex("#1f1c1b"),
        FootKind = FootKind.Paw, Ears = EarKind.Round, EarSize = 0.32f,
        Tail = TailKind.Brush, Marks = CoatMarks.Mask | CoatMarks.TailRings | CoatMarks.Socks,
    };
}
