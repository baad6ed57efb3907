/*
 * Describes three animals purely as data: each property runs its initialiser once, when the class
 * is first initialised, and later reads return that stored value. Body holds the real sizes, while
 * the Trunk and Head lists are cross-sections given as shares of them, so changing a size in Body
 * rescales the sections without reshaping them. Both lists run from back to front in rising Z. A
 * member left out of an initialiser keeps whatever default AnimalShape gives it.
 */
using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The wild animals that hunt the player: wolf, hyena and bear.</summary>
internal static class PredatorShapes
{
    /// <summary>
    /// The trunk comes from the shared AnimalShapes.Lean, so editing that list also changes the
    /// goat and the deer. The long muzzle comes from the step between head stations 0.35 and 0.55,
    /// where the half width falls from 0.28 to 0.15 and the centre drops by 0.08; with a HeadLength
    /// of 0.32 that is from about 0.09 to 0.05.
    /// </summary>
    public static AnimalShape Wolf { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.82f, BodyLength = 0.82f, TorsoDepth = 0.34f, TorsoWidth = 0.26f,
            NeckLength = 0.26f, HeadLength = 0.32f, TailLength = 0.45f, LegRadius = 0.046f,
        },
        Trunk = AnimalShapes.Lean,
        Head =
        [
            new(-0.1f, 0.04f, 0.26f, 0.26f), new(0.1f, 0.08f, 0.32f, 0.3f), new(0.35f, 0.04f, 0.28f, 0.24f),
            new(0.55f, -0.04f, 0.15f, 0.15f), new(0.8f, -0.06f, 0.12f, 0.12f), new(1f, -0.06f, 0.1f, 0.1f),
        ],
        NeckRaise = -5f, HeadDroop = 5f, TailRaise = -5f, NeckBase = 0.75f, NeckTop = 0.42f, Haunch = 1.7f,
        Coat = Color.FromHex("#8c8e92"), Shade = Color.FromHex("#55575d"), Belly = Color.FromHex("#dcd6ca"),
        Muzzle = Color.FromHex("#d4cdc0"), Nose = Color.FromHex("#151416"), Feet = Color.FromHex("#6e7074"),
        Eye = Color.FromHex("#c9912c"), Mark = Color.FromHex("#2e2f33"),
        FootKind = FootKind.Paw, Ears = EarKind.Pointed, EarSize = 0.36f,
        Tail = TailKind.Brush,
    };

    /// <summary>
    /// The slope needs Lift and Ry to change together, because the top line is their sum times half
    /// of TorsoDepth (0.2). At Z 0.3 it is (0.08 + 1.08) × 0.2 = 0.232 above the body line, and at
    /// Z -0.42 it is (-0.38 + 0.82) × 0.2 = 0.088. The underside moves only from -0.2 to -0.24.
    /// </summary>
    public static AnimalShape Hyena { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 0.86f, BodyLength = 0.82f, TorsoDepth = 0.4f, TorsoWidth = 0.3f,
            NeckLength = 0.28f, HeadLength = 0.34f, TailLength = 0.32f, LegRadius = 0.046f,
        },
        // The back slopes down from high shoulders to low hips.
        Trunk =
        [
            new(-0.62f, -0.3f, 0.38f, 0.36f), new(-0.55f, -0.38f, 0.82f, 0.74f), new(-0.42f, -0.38f, 0.94f, 0.82f),
            new(-0.2f, -0.22f, 0.94f, 0.9f), new(0.05f, -0.04f, 0.96f, 0.94f), new(0.3f, 0.08f, 1.04f, 1.08f),
            new(0.48f, 0.06f, 1.08f, 1.12f), new(0.6f, 0.06f, 0.98f, 1f), new(0.68f, 0.06f, 0.6f, 0.64f),
        ],
        Head =
        [
            new(-0.1f, 0.06f, 0.3f, 0.3f), new(0.15f, 0.1f, 0.36f, 0.33f), new(0.4f, 0.04f, 0.3f, 0.26f),
            new(0.62f, -0.03f, 0.2f, 0.19f), new(0.85f, -0.05f, 0.16f, 0.15f), new(0.98f, -0.05f, 0.14f, 0.13f),
        ],
        NeckRaise = 0f, HeadDroop = 12f, TailRaise = 0f, NeckBase = 0.8f, NeckTop = 0.42f, Haunch = 1.5f,
        Coat = Color.FromHex("#b49a6c"), Shade = Color.FromHex("#8c7550"), Belly = Color.FromHex("#cdb98f"),
        Muzzle = Color.FromHex("#3b2f27"), Nose = Color.FromHex("#151210"), Feet = Color.FromHex("#4a3b2e"),
        Eye = Color.FromHex("#2a1d12"), Mark = Color.FromHex("#3e2e22"),
        FootKind = FootKind.Paw, Ears = EarKind.Round, EarSize = 0.32f,
        Tail = TailKind.Brush, Marks = CoatMarks.Spots | CoatMarks.Mane,
    };

    /// <summary>
    /// The hump is the station at Z 0.4: its top is (0.14 + 1.16) × 0.32 = 0.416, against about
    /// 0.314 at Z -0.1, while the underside stays nearly level. Raising Ry without Lift would push
    /// the chest down as well. Eye and Marks are not set here, so both stay at their defaults.
    /// </summary>
    public static AnimalShape Bear { get; } = new()
    {
        Body = new QuadrupedProportions
        {
            ShoulderHeight = 1.08f, BodyLength = 1.1f, TorsoDepth = 0.64f, TorsoWidth = 0.6f,
            NeckLength = 0.24f, HeadLength = 0.46f, TailLength = 0.12f, LegRadius = 0.1f,
        },
        // A heavy barrel with the hump of muscle over the shoulders.
        Trunk =
        [
            new(-0.62f, 0.05f, 0.45f, 0.5f), new(-0.55f, 0f, 0.9f, 0.9f), new(-0.4f, -0.02f, 1.02f, 1f),
            new(-0.1f, -0.04f, 1.04f, 1.02f), new(0.2f, 0.04f, 1.04f, 1.08f), new(0.4f, 0.14f, 1.02f, 1.16f),
            new(0.56f, 0.08f, 0.94f, 1.02f), new(0.67f, 0.02f, 0.62f, 0.7f),
        ],
        Head =
        [
            new(-0.1f, 0.05f, 0.36f, 0.34f), new(0.15f, 0.1f, 0.44f, 0.38f), new(0.4f, 0.05f, 0.38f, 0.3f),
            new(0.6f, -0.05f, 0.22f, 0.19f), new(0.85f, -0.07f, 0.17f, 0.15f), new(0.98f, -0.06f, 0.14f, 0.13f),
        ],
        NeckRaise = -18f, HeadDroop = 10f, TailRaise = 30f, NeckBase = 0.8f, NeckTop = 0.45f, Haunch = 1.4f,
        Coat = Color.FromHex("#6b4428"), Shade = Color.FromHex("#4c2f1b"), Belly = Color.FromHex("#5a3a23"),
        Muzzle = Color.FromHex("#9a7350"), Nose = Color.FromHex("#1a1210"), Feet = Color.FromHex("#4a2e1b"),
        Mark = Color.FromHex("#3a2414"),
        FootKind = FootKind.Paw, Ears = EarKind.Round, EarSize = 0.24f,
        Tail = TailKind.Stub,
    };
}
