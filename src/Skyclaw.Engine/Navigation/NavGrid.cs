namespace Skyclaw.Engine.Navigation;

/// <summary>
/// The walkable ground of one scene, cut into square cells over a rectangle of the world. Each cell knows whether it
/// is water, too steep or covered by an obstacle; heights are kept at cell corners so agents can stand on the ground
/// between them. Built once per scene with <see cref="Build"/>; read-only afterwards.
/// </summary>
public sealed class NavGrid
{
    internal NavGrid(NavGridSettings settings, int width, int depth)
    {
        Settings = settings;
        Width = width;
        Depth = depth;
        CellSize = settings.CellSize;
        OriginX = settings.Origin.X;
        OriginZ = settings.Origin.Z;
        Flags = new NavCellFlags[width * depth];
        CornerHeights = new float[(width + 1) * (depth + 1)];
    }

    public NavGridSettings Settings { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    public float CellSize { get; }

    public int CellCount => Flags.Length;

    internal float OriginX { get; }

    internal float OriginZ { get; }

    internal NavCellFlags[] Flags { get; }

    /// <summary>(Width + 1) × (Depth + 1) heights, row by row along X.</summary>
    internal float[] CornerHeights { get; }

    /// <summary>Steps open from each cell to walkers and to swimmers (see <see cref="NavMoves"/>); set once built.</summary>
    internal byte[] WalkMoves { get; set; } = [];

    internal byte[] SwimMoves { get; set; } = [];

    /// <summary>Builds the grid from the game's ground: heights, water and obstacle footprints.</summary>
    /// <param name="height">Ground height at world (x, z).</param>
    /// <param name="isWater">Whether world (x, z) is open water; null for a dry world.</param>
    /// <param name="obstacles">Footprints to close; null for none.</param>
    public static NavGrid Build(
        NavGridSettings settings,
        Func<float, float, float> height,
        Func<float, float, bool>? isWater = null,
        IEnumerable<NavObstacle>? obstacles = null) => NavGridBuilder.Build(settings, height, isWater, obstacles);

    public NavCellFlags GetFlags(int cx, int cz) => InBounds(cx, cz) ? Flags[(cz * Width) + cx] : NavCellFlags.Blocked;

    public bool IsWalkableCell(int cx, int cz, bool canSwim = false) => InBounds(cx, cz) && IsOpen(Flags[(cz * Width) + cx], canSwim);

    /// <summary>True when world point <paramref name="point"/> lies on a cell the agent may stand on.</summary>
    public bool IsWalkable(Vector3 point, bool canSwim = false) =>
        TryGetCell(point.X, point.Z, out int cx, out int cz) && IsOpen(Flags[(cz * Width) + cx], canSwim);

    /// <summary>The cell under world (x, z); false off the grid.</summary>
    public bool TryGetCell(float x, float z, out int cx, out int cz)
    {
        float gx = (x - OriginX) / CellSize;
        float gz = (z - OriginZ) / CellSize;
        cx = (int)MathF.Floor(gx);
        cz = (int)MathF.Floor(gz);
        return gx >= 0f && gz >= 0f && cx < Width && cz < Depth;
    }

    /// <summary>World centre of a cell, standing on the ground.</summary>
    public Vector3 CellCenter(int cx, int cz)
    {
        float x = OriginX + ((cx + 0.5f) * CellSize);
        float z = OriginZ + ((cz + 0.5f) * CellSize);
        return new Vector3(x, SampleHeight(x, z), z);
    }

    /// <summary>Ground height at world (x, z), interpolated between cell corners; the nearest edge off the grid.</summary>
    public float SampleHeight(float x, float z)
    {
        float gx = Math.Clamp((x - OriginX) / CellSize, 0f, Width);
        float gz = Math.Clamp((z - OriginZ) / CellSize, 0f, Depth);
        int ix = Math.Min((int)gx, Width - 1);
        int iz = Math.Min((int)gz, Depth - 1);
        float fx = gx - ix;
        float fz = gz - iz;
        int row = Width + 1;
        int i = (iz * row) + ix;
        float h00 = CornerHeights[i];
        float h10 = CornerHeights[i + 1];
        float h01 = CornerHeights[i + row];
        float h11 = CornerHeights[i + row + 1];
        float near = h00 + ((h10 - h00) * fx);
        float far = h01 + ((h11 - h01) * fx);
        return near + ((far - near) * fz);
    }

    /// <summary>True when an agent can walk the straight line between two points without crossing a closed cell.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to, bool canSwim = false) => GridLine.IsClear(this, from, to, canSwim);

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> (itself when it is walkable), searched ring by ring up to
    /// <paramref name="maxDistance"/> metres; null when there is none that close. The height is the ground's.
    /// </summary>
    public Vector3? NearestWalkable(Vector3 point, bool canSwim = false, float maxDistance = 64f) =>
        NearestWalkableSearch.TryFind(this, point, canSwim, maxDistance, out var found) ? found : null;

    internal static bool IsOpen(NavCellFlags flags, bool canSwim) =>
        (flags & NavCellFlags.Blocked) == 0 && (canSwim || (flags & NavCellFlags.Water) == 0);

    internal bool InBounds(int cx, int cz) => (uint)cx < (uint)Width && (uint)cz < (uint)Depth;

    internal bool IsOpenIndex(int index, bool canSwim) => IsOpen(Flags[index], canSwim);

    internal Vector3 IndexCenter(int index) => CellCenter(index % Width, index / Width);

    internal int IndexOf(int cx, int cz) => (cz * Width) + cx;
}
