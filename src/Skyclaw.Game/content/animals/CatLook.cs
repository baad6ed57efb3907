using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Animals;

/// <summary>
/// Everything that sets one big cat apart to the eye: coat, belly and pattern colours, mane, wings, eyes and
/// build. <see cref="Proportions"/> turns the build into the measures of the cat's bones.
/// </summary>
public sealed record CatLook
{
    /// <summary>The main colour of the back and flanks.</summary>
    public Color Coat { get; init; } = Color.FromHex("#d9a55b");

    /// <summary>A darker tone of the coat: the top of the back, the tail tip and the ear backs.</summary>
    public Color CoatShade { get; init; } = Color.FromHex("#b9853f");

    /// <summary>The underside, the muzzle and the chin.</summary>
    public Color Belly { get; init; } = Color.FromHex("#f3dcb0");

    public CoatPattern Pattern { get; init; }

    public Color PatternColor { get; init; } = Color.FromHex("#2b1d14");

    public bool HasMane { get; init; }

    public Color Mane { get; init; } = Color.FromHex("#8a4b1f");

    /// <summary>The tuft at the end of the tail (the mane colour for a maned cat, usually).</summary>
    public Color TailTuft { get; init; } = Color.FromHex("#5a3418");

    public WingShape Wings { get; init; }

    /// <summary>Wing colour near the body.</summary>
    public Color WingColor { get; init; } = Color.FromHex("#f4e3c1");

    /// <summary>Wing colour towards the tips and the trailing edge.</summary>
    public Color WingTipColor { get; init; } = Color.FromHex("#c98d4a");

    public Color EyeColor { get; init; } = Color.FromHex("#f2b632");

    public Color Nose { get; init; } = Color.FromHex("#6b3a2e");

    /// <summary>Height at the shoulder in metres.</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Thickness of the body and legs: 1 is a lion's build, below 1 slimmer, above heavier.</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>Tail length as a share of a lion's.</summary>
    public float TailLength { get; init; } = 1f;

    /// <summary>Wing span as a share of the usual.</summary>
    public float WingSpan { get; init; } = 1f;

    /// <summary>The bone measures of this cat, winged, scaled to its size and build.</summary>
    public QuadrupedProportions Proportions()
    {
        var unit = QuadrupedProportions.WingedBigCat;
        float s = Size > 0f && float.IsFinite(Size) ? Size : 1f;
        float bulk = Math.Clamp(float.IsFinite(Bulk) ? Bulk : 1f, 0.7f, 1.3f);
        return unit with
        {
            ShoulderHeight = unit.ShoulderHeight * s,
            // A little shorter in the back than the rig's default, for a compact, powerful cat.
            BodyLength = 1.22f * s,
            TorsoDepth = 0.46f * s * bulk,
            TorsoWidth = 0.42f * s * bulk,
            NeckLength = 0.32f * s,
            HeadLength = 0.5f * s,
            TailLength = unit.TailLength * s * Math.Clamp(TailLength, 0.5f, 1.6f),
            LegRadius = 0.1f * s * bulk,
            WingLength = unit.WingLength * s * Math.Clamp(WingSpan, 0.6f, 1.5f),
        };
    }
}
