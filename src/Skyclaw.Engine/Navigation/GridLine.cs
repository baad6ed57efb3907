namespace Skyclaw.Engine.Navigation;

/// <summary>Walks the cells a straight line crosses on the ground plane and reports whether all are open.</summary>
internal static class GridLine
{
    public static bool IsClear(NavGrid grid, Vector3 from, Vector3 to, bool canSwim)
    {
        float inv = 1f / grid.CellSize;
        float ax = (from.X - grid.OriginX) * inv;
        float az = (from.Z - grid.OriginZ) * inv;
        float bx = (to.X - grid.OriginX) * inv;
        float bz = (to.Z - grid.OriginZ) * inv;
        if (!float.IsFinite(ax + az + bx + bz))
        {
            return false;
        }

        int cx = (int)MathF.Floor(ax);
        int cz = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx);
        int ez = (int)MathF.Floor(bz);
        if (!grid.IsWalkableCell(cx, cz, canSwim) || !grid.IsWalkableCell(ex, ez, canSwim))
        {
            return false;
        }

        float dx = bx - ax;
        float dz = bz - az;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        int stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (cx + 1 - ax) * tDeltaX : stepX < 0 ? (ax - cx) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (cz + 1 - az) * tDeltaZ : stepZ < 0 ? (az - cz) * tDeltaZ : float.PositiveInfinity;

        // Bounded by the cells between the end cells, so rounding can never make it loop on.
        int remaining = Math.Abs(ex - cx) + Math.Abs(ez - cz);
        while (remaining > 0 && (cx != ex || cz != ez))
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // Through a corner: both cells beside it must be open, or the line slips between two closed cells.
                if (!grid.IsWalkableCell(cx + stepX, cz, canSwim) || !grid.IsWalkableCell(cx, cz + stepZ, canSwim))
                {
                    return false;
                }

                cx += stepX;
                cz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                remaining -= 2;
            }
            else if (tMaxX < tMaxZ)
            {
                cx += stepX;
                tMaxX += tDeltaX;
                remaining--;
            }
            else
            {
                cz += stepZ;
                tMaxZ += tDeltaZ;
                remaining--;
            }

            if (!grid.IsWalkableCell(cx, cz, canSwim))
            {
                return false;
            }
        }

        return true;
    }
}
