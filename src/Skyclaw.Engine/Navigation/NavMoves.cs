namespace Skyclaw.Engine.Navigation;

/// <summary>
/// For every cell, the steps an agent may take from it, one bit per direction: in bounds, onto an open cell, and
/// (diagonally) only past two open cells. Worked out once per grid so the path search reads one byte per cell.
/// </summary>
internal static class NavMoves
{
    /// <summary>Directions 0-3 are the four sides, 4-7 the diagonals; each diagonal's two sides follow.</summary>
    public static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];

    public static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    public static byte[] Compute(NavGrid grid, bool canSwim)
    {
        int width = grid.Width, depth = grid.Depth;
        var moves = new byte[width * depth];
        for (int cz = 0; cz < depth; cz++)
        {
            for (int cx = 0; cx < width; cx++)
            {
                int mask = 0;
                for (int dir = 0; dir < 8; dir++)
                {
                    int nx = cx + StepX[dir], nz = cz + StepZ[dir];
                    bool open = grid.IsWalkableCell(nx, nz, canSwim)
                        && (dir < 4 || (grid.IsWalkableCell(nx, cz, canSwim) && grid.IsWalkableCell(cx, nz, canSwim)));
                    if (open)
                    {
                        mask |= 1 << dir;
                    }
                }

                moves[(cz * width) + cx] = (byte)mask;
            }
        }

        return moves;
    }
}
