namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>Indices and names of the wing bones in the wings' own rig (see <see cref="QuadrupedRig.WingRig"/>).</summary>
public static class WingBones
{
    public const int LeftShoulder = 0;
    public const int LeftForearm = 1;
    public const int LeftTip = 2;
    public const int RightShoulder = 3;
    public const int RightForearm = 4;
    public const int RightTip = 5;
    public const int Count = 6;

    /// <summary>The name of the object that carries both wings (and the wings' animator).</summary>
    public const string ObjectName = "Wings";

    public static IReadOnlyList<string> Names { get; } =
    [
        "WingLeftShoulder", "WingLeftForearm", "WingLeftTip",
        "WingRightShoulder", "WingRightForearm", "WingRightTip",
    ];
}
