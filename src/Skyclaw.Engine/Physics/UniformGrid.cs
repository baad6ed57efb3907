namespace Skyclaw.Engine.Physics;

/// <summary>
/// A broad phase over the ground plane: items are binned by their boxes into square cells in X and Z, stored
/// flat (cell starts and item lists), so rebuilding and querying allocate nothing once the arrays have grown.
/// An item that would cover very many cells (a zone over the whole map) is kept aside and tested on every query.
/// </summary>
internal sealed class UniformGrid
{
    private const int MaxCells = 1 << 18;
    private const int MaxCellsPerItem = 64;

    private readonly List<int> _large = [];
    private Aabb[] _bounds = [];
    private int[] _cellStart = [];
    private int[] _cellItems = [];
    private int[] _stamps = [];
    private int _stamp;
    private float _minX;
    private float _minZ;
    private float _inverseCell;
    private int _nx;
    private int _nz;

    public float CellSize { get; private set; } = 1f;

    public int Count { get; private set; }

    /// <summary>Bins the first <paramref name="count"/> boxes (the array is kept and read by queries).</summary>
    public void Build(Aabb[] bounds, int count, float preferredCellSize)
    {
        _bounds = bounds;
        Count = count;
        _large.Clear();
        _nx = _nz = 0;
        if (count == 0)
        {
            return;
        }

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            // A box that is nowhere (not finite) must not stretch the grid; it lands in an edge cell.
            if (!float.IsFinite(bounds[i].Min.X + bounds[i].Min.Z + bounds[i].Max.X + bounds[i].Max.Z))
            {
                continue;
            }

            minX = MathF.Min(minX, bounds[i].Min.X);
            minZ = MathF.Min(minZ, bounds[i].Min.Z);
            maxX = MathF.Max(maxX, bounds[i].Max.X);
            maxZ = MathF.Max(maxZ, bounds[i].Max.Z);
        }

        if (minX > maxX)
        {
            minX = minZ = maxX = maxZ = 0f;
        }

        float cell = MathF.Max(preferredCellSize, 0.25f);
        float area = (maxX - minX + cell) * (maxZ - minZ + cell);
        if (area / (cell * cell) > MaxCells)
        {
            cell = MathF.Sqrt(area / MaxCells);
        }

        CellSize = cell;
        _inverseCell = 1f / cell;
        _minX = minX;
        _minZ = minZ;
        _nx = Math.Max(1, (int)((maxX - minX) * _inverseCell) + 1);
        _nz = Math.Max(1, (int)((maxZ - minZ) * _inverseCell) + 1);
        int cells = _nx * _nz;
        Grow(ref _cellStart, cells + 1);
        Array.Clear(_cellStart, 0, cells + 1);
        Grow(ref _stamps, count);

        int total = 0;
        for (int i = 0; i < count; i++)
        {
            CellRange(bounds[i], out int x0, out int z0, out int x1, out int z1);
            int covered = (x1 - x0 + 1) * (z1 - z0 + 1);
            if (covered > MaxCellsPerItem)
            {
                _large.Add(i);
                continue;
            }

            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    _cellStart[(z * _nx) + x + 1]++;
                }
            }

            total += covered;
        }

        for (int c = 0; c < cells; c++)
        {
            _cellStart[c + 1] += _cellStart[c];
        }

        Grow(ref _cellItems, total);
        // Fill from the back of each cell's range, so the starts need no second copy.
        for (int i = count - 1; i >= 0; i--)
        {
            CellRange(bounds[i], out int x0, out int z0, out int x1, out int z1);
            if ((x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerItem)
            {
                continue;
            }

            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int c = (z * _nx) + x;
                    _cellItems[--_cellStart[c + 1]] = i;
                }
            }
        }

        // Filling from the back left each cell's start one slot to the right; move the starts back.
        for (int c = 0; c < cells; c++)
        {
            _cellStart[c] = _cellStart[c + 1];
        }

        _cellStart[cells] = total;
    }

    /// <summary>Adds to <paramref name="results"/> every item whose box overlaps <paramref name="box"/>, each once.</summary>
    public void Query(in Aabb box, List<int> results)
    {
        if (Count == 0)
        {
            return;
        }

        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }

        foreach (int i in _large)
        {
            if (_bounds[i].Overlaps(box))
            {
                results.Add(i);
            }
        }

        if (box.Max.X < _minX || box.Max.Z < _minZ)
        {
            return;
        }

        CellRange(box, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int c = (z * _nx) + x;
                for (int k = _cellStart[c], end = _cellStart[c + 1]; k < end; k++)
                {
                    int item = _cellItems[k];
                    if (_stamps[item] != _stamp)
                    {
                        _stamps[item] = _stamp;
                        if (_bounds[item].Overlaps(box))
                        {
                            results.Add(item);
                        }
                    }
                }
            }
        }
    }

    private void CellRange(in Aabb b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Clamp((b.Min.X - _minX) * _inverseCell, _nx);
        z0 = Clamp((b.Min.Z - _minZ) * _inverseCell, _nz);
        x1 = Clamp((b.Max.X - _minX) * _inverseCell, _nx);
        z1 = Clamp((b.Max.Z - _minZ) * _inverseCell, _nz);
    }

    private static int Clamp(float cell, int n) => cell <= 0f || float.IsNaN(cell) ? 0 : cell >= n - 1 ? n - 1 : (int)cell;

    private static void Grow(ref int[] array, int size)
    {
        if (array.Length < size)
        {
            array = new int[Math.Max(size, array.Length * 2)];
        }
    }
}
