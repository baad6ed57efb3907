namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Finds the open point nearest to a query, ring by ring of cells outwards from the query's cell (or from the
/// nearest edge cell when the query is off the grid), stopping once no farther ring can hold anything nearer.
/// </summary>
internal static class NearestWalkableSearch
{
    /// <summary>Keeps the answer a hair inside its cell so that it maps back to that cell.</summary>
    private const float Inset = 0.01f;

    public static bool TryFind(NavGrid grid, Vector3 point, bool canSwim, float maxDistance, out Vector3 found)
    {
        found = default;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Z) || !(maxDistance >= 0f))
        {
            return false;
        }

        float cs = grid.CellSize;
        float gx = (point.X - grid.OriginX) / cs;
        float gz = (point.Z - grid.OriginZ) / cs;
        int qx = Math.Clamp((int)MathF.Floor(gx), 0, grid.Width - 1);
        int qz = Math.Clamp((int)MathF.Floor(gz), 0, grid.Depth - 1);

        // Off the grid the search starts at the nearest edge cell; nothing can be nearer than that cell.
        if (Distance(point.X, point.Z, grid.OriginX + (qx * cs), grid.OriginZ + (qz * cs), cs) > maxDistance)
        {
            return false;
        }

        if (gx >= 0f && gz >= 0f && gx < grid.Width && gz < grid.Depth && grid.IsWalkableCell(qx, qz, canSwim))
        {
            found = new Vector3(point.X, grid.SampleHeight(point.X, point.Z), point.Z);
            return true;
        }

        int maxRing = (int)MathF.Ceiling(maxDistance / cs) + 1;
        int bestX = -1, bestZ = -1;
        float best = float.PositiveInfinity;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring lies at least (ring - 1) whole cells from the query.
            if ((ring - 1) * cs > best)
            {
                break;
            }

            if (!ScanRing(grid, point, qx, qz, ring, canSwim, ref best, ref bestX, ref bestZ))
            {
                break;
            }
        }

        if (bestX < 0 || best > maxDistance)
        {
            return false;
        }

        float minX = grid.OriginX + (bestX * cs);
        float minZ = grid.OriginZ + (bestZ * cs);
        float inset = MathF.Min(Inset, cs * 0.25f);
        float x = Math.Clamp(point.X, minX + inset, minX + cs - inset);
        float z = Math.Clamp(point.Z, minZ + inset, minZ + cs - inset);
        found = new Vector3(x, grid.SampleHeight(x, z), z);
        return true;
    }

    /// <summary>Looks at the cells exactly <paramref name="ring"/> steps from (qx, qz); false once the ring lies wholly off the grid.</summary>
    private static bool ScanRing(NavGrid grid, Vector3 p, int qx, int qz, int ring, bool canSwim, ref float best, ref int bestX, ref int bestZ)
    {
        int x0 = qx - ring, x1 = qx + ring, z0 = qz - ring, z1 = qz + ring;
        if (x0 < 0 && z0 < 0 && x1 >= grid.Width && z1 >= grid.Depth)
        {
            return false;
        }

        int xFrom = Math.Max(x0, 0), xTo = Math.Min(x1, grid.Width - 1);
        for (int cz = Math.Max(z0, 0); cz <= Math.Min(z1, grid.Depth - 1); cz++)
        {
            if (cz == z0 || cz == z1)
            {
                for (int cx = xFrom; cx <= xTo; cx++)
                {
                    Consider(grid, p, cx, cz, canSwim, ref best, ref bestX, ref bestZ);
                }
            }
            else
            {
                Consider(grid, p, x0, cz, canSwim, ref best, ref bestX, ref bestZ);
                Consider(grid, p, x1, cz, canSwim, ref best, ref bestX, ref bestZ);
            }
        }

        return true;
    }

    private static void Consider(NavGrid grid, Vector3 p, int cx, int cz, bool canSwim, ref float best, ref int bestX, ref int bestZ)
    {
        if (!grid.IsWalkableCell(cx, cz, canSwim))
        {
            return;
        }

        float d = Distance(p.X, p.Z, grid.OriginX + (cx * grid.CellSize), grid.OriginZ + (cz * grid.CellSize), grid.CellSize);
        if (d < best)
        {
            best = d;
            bestX = cx;
            bestZ = cz;
        }
    }

    /// <summary>Distance from (x, z) to the nearest point of the square with corner (minX, minZ).</summary>
    private static float Distance(float x, float z, float minX, float minZ, float size)
    {
        float dx = x - Math.Clamp(x, minX, minX + size);
        float dz = z - Math.Clamp(z, minZ, minZ + size);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
