using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>Height grids for terrain and water: flat-shaded cells, or shared vertices with smooth normals.</summary>
public static class MeshGrids
{
    /// <summary>
    /// A grid of <paramref name="cellsX"/> by <paramref name="cellsZ"/> square cells facing up; grid point (i, k)
    /// lies at (i × size, height(i, k), k × size). Smooth grids share one vertex per point with a normal from the
    /// neighbouring heights and colour(i, k); flat ones give each triangle its own normal and the colour of its cell.
    /// </summary>
    public static MeshBuilder AddHeightGrid(this MeshBuilder b, int cellsX, int cellsZ, float cellSize, Func<int, int, float> height, Func<int, int, Color> color, bool smooth = false, Matrix4x4? transform = null)
    {
        ArgumentNullException.ThrowIfNull(height);
        ArgumentNullException.ThrowIfNull(color);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsZ, 1);
        return smooth
            ? AddSmooth(b, cellsX, cellsZ, cellSize, height, color, transform ?? Matrix4x4.Identity)
            : AddFlat(b, cellsX, cellsZ, cellSize, height, color, transform);
    }

    /// <summary>Two triangles over a grid cell (v10 one step along X, v01 one along Z), facing up.</summary>
    internal static void AddCell(MeshBuilder b, int v00, int v10, int v01, int v11, bool mirror)
    {
        if (mirror)
        {
            b.AddIndexedTriangle(v00, v11, v01);
            b.AddIndexedTriangle(v00, v10, v11);
        }
        else
        {
            b.AddIndexedTriangle(v00, v01, v11);
            b.AddIndexedTriangle(v00, v11, v10);
        }
    }

    private static MeshBuilder AddFlat(MeshBuilder b, int cellsX, int cellsZ, float size, Func<int, int, float> height, Func<int, int, Color> color, Matrix4x4? transform)
    {
        for (int k = 0; k < cellsZ; k++)
        {
            for (int i = 0; i < cellsX; i++)
            {
                var p00 = new Vector3(i * size, height(i, k), k * size);
                var p10 = new Vector3((i + 1) * size, height(i + 1, k), k * size);
                var p01 = new Vector3(i * size, height(i, k + 1), (k + 1) * size);
                var p11 = new Vector3((i + 1) * size, height(i + 1, k + 1), (k + 1) * size);
                var c = color(i, k);
                b.AddTriangle(p00, p01, p11, c, transform);
                b.AddTriangle(p00, p11, p10, c, transform);
            }
        }

        return b;
    }

    private static MeshBuilder AddSmooth(MeshBuilder b, int cellsX, int cellsZ, float size, Func<int, int, float> height, Func<int, int, Color> color, Matrix4x4 m)
    {
        var normalMatrix = MeshShapes.NormalMatrix(m);
        int first = b.VertexCount;
        for (int k = 0; k <= cellsZ; k++)
        {
            for (int i = 0; i <= cellsX; i++)
            {
                float h = height(i, k);
                // Central differences, one-sided at the edges.
                float dx = (height(Math.Min(i + 1, cellsX), k) - height(Math.Max(i - 1, 0), k)) / ((Math.Min(i + 1, cellsX) - Math.Max(i - 1, 0)) * size);
                float dz = (height(i, Math.Min(k + 1, cellsZ)) - height(i, Math.Max(k - 1, 0))) / ((Math.Min(k + 1, cellsZ) - Math.Max(k - 1, 0)) * size);
                var n = Vector3.Normalize(Vector3.TransformNormal(new Vector3(-dx, 1f, -dz), normalMatrix));
                var uv = new Vector2((float)i / cellsX, (float)k / cellsZ);
                b.AddVertex(Vector3.Transform(new Vector3(i * size, h, k * size), m), n, color(i, k), uv);
            }
        }

        bool mirror = m.GetDeterminant() < 0f;
        int row = cellsX + 1;
        for (int k = 0; k < cellsZ; k++)
        {
            for (int i = 0; i < cellsX; i++)
            {
                int v00 = first + (k * row) + i;
                AddCell(b, v00, v00 + 1, v00 + row, v00 + row + 1, mirror);
            }
        }

        return b;
    }
}
