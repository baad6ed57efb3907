namespace Skyclaw.Game.Content.World;

/// <summary>One scattered prop: what it is, which of its variants, where its foot stands, its turn and size.</summary>
public readonly record struct PropPlacement(PropKind Kind, int Variant, Vector3 Position, float YawDegrees, float Scale)
{
    public bool IsTree => Kind is PropKind.Pine or PropKind.Broadleaf;

    /// <summary>How far round its foot a tree closes the ground to walkers (stones close a box, bushes nothing).</summary>
    public float FootprintRadius => IsTree ? 0.45f * Scale : 0f;
}
