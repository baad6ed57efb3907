namespace Skyclaw.Engine.Navigation;

/// <summary>The rectangle of the world that a <see cref="NavGrid"/> covers and how finely it is cut.</summary>
public sealed class NavGridSettings
{
    /// <summary>Largest number of cells a grid may have (a 4 km square at 1 m cells).</summary>
    public const int MaxCells = 16_000_000;

    /// <summary>The corner of the rectangle with the smallest X and Z; Y is ignored.</summary>
    public Vector3 Origin { get; init; }

    /// <summary>Extent along X in metres.</summary>
    public float SizeX { get; init; } = 100f;

    /// <summary>Extent along Z in metres.</summary>
    public float SizeZ { get; init; } = 100f;

    public float CellSize { get; init; } = 1f;

    /// <summary>Ground steeper than this (degrees) is closed.</summary>
    public float MaxSlopeDegrees { get; init; } = 40f;

    /// <summary>Metres added around every obstacle shape before it is marked on the grid.</summary>
    public float ObstacleMargin { get; init; }

    /// <summary>Throws with a clear message when the rectangle cannot be gridded.</summary>
    internal void Validate()
    {
        if (!float.IsFinite(CellSize) || CellSize <= 0f)
        {
            throw new ArgumentException($"Navigation grid cell size must be a positive number, not {CellSize}.");
        }

        if (!float.IsFinite(SizeX) || !float.IsFinite(SizeZ) || SizeX < CellSize || SizeZ < CellSize)
        {
            throw new ArgumentException($"Navigation grid size {SizeX} x {SizeZ} m must be at least one cell of {CellSize} m.");
        }

        if (!float.IsFinite(Origin.X) || !float.IsFinite(Origin.Z))
        {
            throw new ArgumentException($"Navigation grid origin {Origin} is not a finite point.");
        }

        if (!float.IsFinite(MaxSlopeDegrees) || MaxSlopeDegrees <= 0f || MaxSlopeDegrees > 90f)
        {
            throw new ArgumentException($"Navigation grid slope limit must lie in (0, 90] degrees, not {MaxSlopeDegrees}.");
        }

        if (!float.IsFinite(ObstacleMargin) || ObstacleMargin < 0f)
        {
            throw new ArgumentException($"Navigation grid obstacle margin must be zero or more, not {ObstacleMargin}.");
        }

        long cells = (long)CellsAlong(SizeX) * CellsAlong(SizeZ);
        if (cells > MaxCells)
        {
            throw new ArgumentException($"Navigation grid of {cells} cells is larger than the limit of {MaxCells}; use bigger cells.");
        }
    }

    internal int CellsAlong(float size) => Math.Max(1, (int)MathF.Ceiling((size / CellSize) - 1e-4f));
}
