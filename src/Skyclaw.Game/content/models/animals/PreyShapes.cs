/*
 * Holds the proportions, cross-sections, colours and part choices of four animals, each built once
 * in a property initialiser and then only read. Sections are relative to Body, so the goat and
 * deer can share one trunk list and still differ in size, while the boar spells out its own. The
 * part choices work in pairs with colours: the three animals with a HeadGear also set Gear, and
 * Marks flags are combined with | and painted in the single Mark colour.
 */
using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The hoofed prey: goat, deer, zebra, and the boar.</summary>
internal static class PreyShapes
{
    /// <summary>
    /// Shares AnimalShapes.Lean with the deer and wolf; a station whose Rx is 1 becomes a half
    /// width of 0.14 here, 0.17 on the deer and 0.13 on the wolf. The first head station sits at
    /// -0.1, which is 0.027 behind the skull joint, so the skull reaches back past the joint.
    /// Haunch is left at its default, unlike the other animals here.
    /// </summary>
    public static AnimalShape Goat { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.72f, BodyLength = 0.72f, TorsoDepth = 0.34f, TorsoWidth = 0.28f,
            NeckLength = 0.3f, HeadLength = 0.27f, TailLength = 0.18f, LegRadius = 0.038f,
        },
        Trunk = AnimalShapes.Lean,
        Head =
        [
            new(-0.1f, 0.04f, 0.2f, 0.22f), new(0.1f, 0.06f, 0.26f, 0.27f), new(0.35f, 0.02f, 0.23f, 0.22f),
            new(0.6f, -0.05f, 0.16f, 0.16f), new(0.88f, -0.08f, 0.12f, 0.12f), new(1f, -0.08f, 0.09f, 0.1f),
        ],
        NeckRaise = 12f, HeadDroop = 18f, TailRaise = 95f, NeckBase = 0.55f, NeckTop = 0.3f,
        Coat = Color.FromHex("#c7996a"), Shade = Color.FromHex("#7a5536"), Belly = Color.FromHex("#eadfc8"),
        Muzzle = Color.FromHex("#d9c3a2"), Nose = Color.FromHex("#3a2a24"), Feet = Color.FromHex("#2d2420"),
        Mark = Color.FromHex("#3e2c20"), Gear = Color.FromHex("#b9ad97"),
        FootKind = FootKind.Hoof, Ears = EarKind.Leaf, EarSize = 0.42f, HeadGear = HeadGear.SweptHorns,
        Tail = TailKind.Flag, Marks = CoatMarks.Beard | CoatMarks.Socks,
    };

    /// <summary>
    /// The slender look comes from Body rather than the trunk list: the legs have nearly the goat's
    /// radius (0.04 against 0.038) under a shoulder 0.26 higher, so scaling ShoulderHeight alone
    /// changes the build as well as the size. The head is widest just in front of the skull joint,
    /// at 0.05, where the half width is 0.25 × 0.34 = 0.085, and narrows steadily from there to the
    /// nose.
    /// </summary>
    public static AnimalShape Deer { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.98f, BodyLength = 1f, TorsoDepth = 0.45f, TorsoWidth = 0.34f,
            NeckLength = 0.42f, HeadLength = 0.34f, TailLength = 0.2f, LegRadius = 0.04f,
        },
        Trunk = AnimalShapes.Lean,
        Head =
        [
            new(-0.12f, 0.02f, 0.19f, 0.21f), new(0.05f, 0.05f, 0.25f, 0.26f), new(0.32f, 0.03f, 0.23f, 0.22f),
            new(0.58f, -0.03f, 0.16f, 0.17f), new(0.82f, -0.07f, 0.12f, 0.13f), new(0.98f, -0.08f, 0.09f, 0.1f),
        ],
        NeckRaise = 14f, HeadDroop = 22f, TailRaise = 80f, NeckBase = 0.62f, NeckTop = 0.32f, Haunch = 1.8f,
        Coat = Color.FromHex("#b06a36"), Shade = Color.FromHex("#8a4f28"), Belly = Color.FromHex("#efe3cb"),
        Muzzle = Color.FromHex("#d8bfa0"), Nose = Color.FromHex("#1c1614"), Feet = Color.FromHex("#2a201b"),
        Mark = Color.FromHex("#4a2f1e"), Gear = Color.FromHex("#e2d3b2"),
        FootKind = FootKind.Hoof, Ears = EarKind.Leaf, EarSize = 0.55f, HeadGear = HeadGear.Antlers,
        Tail = TailKind.Flag, Marks = CoatMarks.RumpPatch,
    };

    /// <summary>
    /// Uses AnimalShapes.Barrel instead of Lean and is the one animal here that sets TrunkStep.
    /// Each head station is taller than it is wide, which gives a deep, narrow head, and the nose
    /// end stays thick at 0.13 × 0.58 = 0.075 half width. Coat, Shade and Belly are close to one
    /// another, so the contrast rests on Mark, which colours both the stripes and the mane.
    /// </summary>
    public static AnimalShape Zebra { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 1.3f, BodyLength = 1.2f, TorsoDepth = 0.58f, TorsoWidth = 0.44f,
            NeckLength = 0.62f, HeadLength = 0.58f, TailLength = 0.55f, LegRadius = 0.055f,
        },
        Trunk = AnimalShapes.Barrel,
        TrunkStep = 0.1f,
        Head =
        [
            new(-0.08f, 0.02f, 0.17f, 0.22f), new(0.1f, 0.04f, 0.21f, 0.27f), new(0.35f, 0f, 0.19f, 0.22f),
            new(0.6f, -0.06f, 0.15f, 0.18f), new(0.85f, -0.1f, 0.14f, 0.16f), new(1f, -0.12f, 0.13f, 0.14f),
        ],
        NeckRaise = 8f, HeadDroop = 40f, TailRaise = 12f, NeckBase = 0.62f, NeckTop = 0.3f, Haunch = 1.7f,
        Coat = Color.FromHex("#f1eee6"), Shade = Color.FromHex("#e4e0d6"), Belly = Color.FromHex("#f6f4ee"),
        Muzzle = Color.FromHex("#2b2a2c"), Nose = Color.FromHex("#171618"), Feet = Color.FromHex("#1f1e20"),
        Mark = Color.FromHex("#1b1a1d"),
        FootKind = FootKind.Hoof, Ears = EarKind.Leaf, EarSize = 0.3f,
        Tail = TailKind.Tufted, Marks = CoatMarks.Stripes | CoatMarks.Mane,
    };

    /// <summary>
    /// The back is highest over the shoulders: at Z 0.45 the top is (0.1 + 1.12) × 0.26 = 0.317,
    /// against 0.244 at Z -0.4. The last two head stations share the radius 0.12, so the snout ends
    /// as a short straight cylinder, 0.08 × 0.46 = 0.037 long, instead of tapering on; that leaves
    /// a blunt end for the flat disc that comes with Tusks. The head is about two and a half times
    /// as long as the neck.
    /// </summary>
    public static AnimalShape Boar { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.82f, BodyLength = 0.95f, TorsoDepth = 0.52f, TorsoWidth = 0.44f,
            NeckLength = 0.18f, HeadLength = 0.46f, TailLength = 0.26f, LegRadius = 0.05f,
        },
        Trunk =
        [
            new(-0.62f, 0.1f, 0.4f, 0.45f), new(-0.55f, 0.02f, 0.86f, 0.86f), new(-0.4f, -0.02f, 0.98f, 0.96f),
            new(-0.1f, 0f, 1.02f, 1f), new(0.2f, 0.06f, 1.06f, 1.06f), new(0.45f, 0.1f, 1.08f, 1.12f),
            new(0.6f, 0.06f, 0.98f, 1.02f), new(0.68f, 0.02f, 0.7f, 0.75f),
        ],
        Head =
        [
            new(-0.1f, 0.1f, 0.3f, 0.36f), new(0.15f, 0.08f, 0.31f, 0.34f), new(0.4f, 0f, 0.24f, 0.25f),
            new(0.65f, -0.06f, 0.16f, 0.16f), new(0.92f, -0.09f, 0.12f, 0.12f), new(1f, -0.09f, 0.12f, 0.12f),
        ],
        NeckRaise = -22f, HeadDroop = 20f, TailRaise = 10f, NeckBase = 0.85f, NeckTop = 0.38f, Haunch = 1.7f,
        Coat = Color.FromHex("#5c4a3b"), Shade = Color.FromHex("#3f3229"), Belly = Color.FromHex("#6f5c4b"),
        Muzzle = Color.FromHex("#5a463a"), Nose = Color.FromHex("#9a7468"), Feet = Color.FromHex("#221b17"),
        Mark = Color.FromHex("#2a211c"), Gear = Color.FromHex("#efe6cf"),
        FootKind = FootKind.Hoof, Ears = EarKind.Pointed, EarSize = 0.24f, HeadGear = HeadGear.Tusks,
        Tail = TailKind.Tufted, Marks = CoatMarks.Mane,
    };
}
