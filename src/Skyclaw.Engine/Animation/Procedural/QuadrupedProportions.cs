namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// The measures, in metres, from which <see cref="QuadrupedRig"/> places the bones of a four-legged animal.
/// The body stands on the ground at its object's origin, facing +Z.
/// </summary>
public sealed record QuadrupedProportions
{
    /// <summary>A big cat about a metre at the shoulder.</summary>
    public static QuadrupedProportions BigCat { get; } = new();

    /// <summary>The same cat with a pair of wings on its shoulders.</summary>
    public static QuadrupedProportions WingedBigCat { get; } = new() { HasWings = true };

    /// <summary>Ground to the top of the back at the shoulders; clips scale their offsets by it.</summary>
    public float ShoulderHeight { get; init; } = 1f;

    /// <summary>Hip joint to shoulder joint.</summary>
    public float BodyLength { get; init; } = 1.5f;

    /// <summary>Belly to back.</summary>
    public float TorsoDepth { get; init; } = 0.42f;

    /// <summary>Side to side; sets how far apart the legs stand.</summary>
    public float TorsoWidth { get; init; } = 0.38f;

    public float NeckLength { get; init; } = 0.4f;

    public float HeadLength { get; init; } = 0.38f;

    public float TailLength { get; init; } = 0.9f;

    /// <summary>Thickness of the legs (radius at the top).</summary>
    public float LegRadius { get; init; } = 0.085f;

    public bool HasWings { get; init; }

    /// <summary>One wing, shoulder to tip, when spread.</summary>
    public float WingLength { get; init; } = 1.6f;

    /// <summary>Throws with a clear message when a measure cannot make a body.</summary>
    public void Validate()
    {
        Positive(ShoulderHeight, nameof(ShoulderHeight));
        Positive(BodyLength, nameof(BodyLength));
        Positive(TorsoDepth, nameof(TorsoDepth));
        Positive(TorsoWidth, nameof(TorsoWidth));
        Positive(NeckLength, nameof(NeckLength));
        Positive(HeadLength, nameof(HeadLength));
        Positive(TailLength, nameof(TailLength));
        Positive(LegRadius, nameof(LegRadius));
        Positive(WingLength, nameof(WingLength));
        if (TorsoDepth >= ShoulderHeight * 0.9f)
        {
            throw new ArgumentException($"The torso ({TorsoDepth} m deep) leaves no room for legs under a back {ShoulderHeight} m high.");
        }
    }

    private static void Positive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value))
        {
            throw new ArgumentException($"{name} must be a positive number of metres, not {value}.");
        }
    }
}
