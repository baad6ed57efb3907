/*
 * Defines the ground as a pure height formula and samples it into a coloured mesh, so that other
 * code can ask for the same heights without the mesh.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Demo;

/// <summary>Rolling low-poly meadow of the demo: one flat-shaded height grid, tinted by height.</summary>
internal static class DemoTerrain
{
    public const int Cells = 64;
    public const float CellSize = 4f;
    public const float HalfSize = Cells * CellSize * 0.5f;

    private static readonly Color Low = Color.FromHex("#6a9843");
    private static readonly Color High = Color.FromHex("#b9a458");

    /// <summary>
    /// Two waves add at most 2.5 up or down, and a shallow bowl lifts the rim: 100 units out it
    /// adds 1.
    /// </summary>
    public static float HeightAt(float x, float z) =>
        (1.8f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.045f)) + (0.7f * MathF.Sin((x * 0.13f) + (z * 0.09f))) + (0.04f * ((x * x) + (z * z)) / 400f);

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var offset = Matrix4x4.CreateTranslation(-HalfSize, 0f, -HalfSize);
        // Grid indices become world positions before sampling: 0 gives -128 and 64 gives 128. The
        // transform shifts the vertices by the same amount; change both together, or props will
        // miss the ground.
        b.AddHeightGrid(Cells, Cells, CellSize, (i, k) => HeightAt((i * CellSize) - HalfSize, (k * CellSize) - HalfSize), TintAt, smooth: false, transform: offset);
        return b.Build("demo meadow");
    }

    private static Color TintAt(int i, int k)
    {
        float h = HeightAt((i * CellSize) - HalfSize, (k * CellSize) - HalfSize);
        // A little checker noise keeps neighbouring faces apart, as in hand-made low-poly ground.
        float jitter = ((i * 7) + (k * 13)) % 5 * 0.025f;
        // Heights from -2 to 4 map to 0 to 1, plus a jitter of 0 to 0.1.
        return Color.Lerp(Low, High, MathUtil.Clamp01(((h + 2f) / 6f) + jitter));
    }
}
