/*
 * Spaces scattered points by hashing them into square buckets, so a placement test looks at nearby
 * buckets instead of the whole set. IsFree only asks and stores nothing; the caller must follow a
 * true answer with Add, or later tests won't see the point.
 */
namespace Skyclaw.Game.Content.World;

/// <summary>Keeps scattered things apart: a bucket grid of the placed points and the room each one needs.</summary>
internal sealed class ScatterGrid
{
    private const float Cell = 4f;
    private readonly Dictionary<(int, int), List<(Vector2 At, float Room)>> _cells = [];

    public bool IsFree(Vector2 at, float room)
    {
        // Floor, not a bare cast, which would fold -1 and 1 into the same cell 0.
        int cx = (int)MathF.Floor(at.X / Cell);
        int cz = (int)MathF.Floor(at.Y / Cell);
        // A room of 5 gives reach 2, so 5 x 5 cells are searched.
        int reach = 1 + (int)(room / Cell);
        for (int dz = -reach; dz <= reach; dz++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                if (!_cells.TryGetValue((cx + dx, cz + dz), out var list))
                {
                    continue;
                }

                foreach (var (p, r) in list)
                {
                    // The larger room decides, not the sum; points exactly that far apart are
                    // accepted.
                    float need = MathF.Max(r, room);
                    if (Vector2.DistanceSquared(p, at) < need * need)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    public void Add(Vector2 at, float room)
    {
        var key = ((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Y / Cell));
        if (!_cells.TryGetValue(key, out var list))
        {
            list = [];
            _cells[key] = list;
        }

        list.Add((at, room));
    }
}
