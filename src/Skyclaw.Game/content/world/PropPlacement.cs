namespace Skyclaw.Game.Content.World;

/// <summary>One scattered prop: what it is, which of its variants, where its foot stands, its turn and size.</summary>
public readonly record struct PropPlacement(PropKind Kind, int Variant, Vector3 Position, float YawDegrees, float Scale)
{
    public bool IsTree => Kind is PropKind.Pine or PropKind.Broadleaf;

    /// <summary>How much ground the prop closes to walkers (0 for props one walks through or over).</summary>
    public float FootprintRadius => Kind switch
    {
        PropKind.Pine or PropKind.Broadleaf => 0.45f * Scale,
        PropKind.Boulder => 0.55f * Scale,
        _ => 0f,
    };
}
