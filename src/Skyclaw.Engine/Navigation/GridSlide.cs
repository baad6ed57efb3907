namespace Skyclaw.Engine.Navigation;

/// <summary>Moves a point over the grid without ever entering a closed cell.</summary>
internal static class GridSlide
{
    /// <summary>Moves by <paramref name="delta"/> in short steps, never onto a closed cell; a blocked step slides along
    /// whichever axis stays open.</summary>
    public static Vector3 Move(NavGrid? grid, Vector3 pos, Vector3 delta, bool canSwim, out bool blocked)
    {
        blocked = false;
        if (grid is null)
        {
            return pos + Flat(delta);
        }

        float length = Flat(delta).Length();
        int steps = Math.Clamp((int)MathF.Ceiling(length / (0.45f * grid.CellSize)), 1, 32);
        var step = Flat(delta) / steps;
        for (int i = 0; i < steps; i++)
        {
            var next = pos + step;
            if (grid.IsWalkable(next, canSwim))
            {
                pos = next;
                continue;
            }

            blocked = true;
            var alongX = new Vector3(pos.X + step.X, pos.Y, pos.Z);
            var alongZ = new Vector3(pos.X, pos.Y, pos.Z + step.Z);
            bool xFirst = MathF.Abs(step.X) >= MathF.Abs(step.Z);
            if (grid.IsWalkable(xFirst ? alongX : alongZ, canSwim))
            {
                pos = xFirst ? alongX : alongZ;
            }
            else if (grid.IsWalkable(xFirst ? alongZ : alongX, canSwim))
            {
                pos = xFirst ? alongZ : alongX;
            }
            else
            {
                break;
            }
        }

        return pos;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
