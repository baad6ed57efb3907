namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// Indices and names of the body bones that <see cref="QuadrupedRig"/> builds, in rig order. Legs are three
/// bones each (upper, lower, paw) starting at <see cref="FrontLeftUpper"/>, <see cref="FrontRightUpper"/>,
/// <see cref="HindLeftUpper"/> and <see cref="HindRightUpper"/>.
/// </summary>
public static class QuadrupedBones
{
    public const int Hips = 0;
    public const int Spine = 1;
    public const int Chest = 2;
    public const int Neck = 3;
    public const int Head = 4;
    public const int Jaw = 5;
    public const int Tail1 = 6;
    public const int Tail2 = 7;
    public const int Tail3 = 8;
    public const int FrontLeftUpper = 9;
    public const int FrontLeftLower = 10;
    public const int FrontLeftPaw = 11;
    public const int FrontRightUpper = 12;
    public const int FrontRightLower = 13;
    public const int FrontRightPaw = 14;
    public const int HindLeftUpper = 15;
    public const int HindLeftLower = 16;
    public const int HindLeftPaw = 17;
    public const int HindRightUpper = 18;
    public const int HindRightLower = 19;
    public const int HindRightPaw = 20;
    public const int Count = 21;

    /// <summary>Bone names, by index (also the names of the bones' objects).</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Hips", "Spine", "Chest", "Neck", "Head", "Jaw", "Tail1", "Tail2", "Tail3",
        "FrontLeftUpper", "FrontLeftLower", "FrontLeftPaw",
        "FrontRightUpper", "FrontRightLower", "FrontRightPaw",
        "HindLeftUpper", "HindLeftLower", "HindLeftPaw",
        "HindRightUpper", "HindRightLower", "HindRightPaw",
    ];

    /// <summary>The upper bone of a leg: 0 front left, 1 front right, 2 hind left, 3 hind right.</summary>
    public static int LegUpper(int leg) => FrontLeftUpper + (3 * leg);
}
