/*
 * Fills the running loop with a fixed set of mesh renderers, a light and an orbiting camera for
 * rendering measurements. Build places the ground first, then the repeated props, the unique
 * pieces, the sun and the camera. One Random runs through these steps, so the order of its draws
 * is part of the result. HeightAt shapes the ground and also gives Scatter the height of each
 * piece, which keeps the two in agreement.
 */
using System.Numerics;
using Skyclaw.Desktop.Demo;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The measured world: a rolling ground, 1 500 props sharing six meshes and three materials (drawn instanced),
/// 499 one-of-a-kind pieces, a warm sun and a camera circling the middle. The same seed builds the same world.
/// </summary>
internal static class RenderWorld
{
    public const int RepeatedCopies = 1_500;
    public const int UniquePieces = 499;
    public const float Radius = 110f;
    private const int GroundCells = 48;
    private const float CellSize = 5f;

    /// <summary>Mesh renderers in the world: the ground, the repeated props and the unique pieces.</summary>
    public const int Renderers = 1 + RepeatedCopies + UniquePieces;

    /// <summary>
    /// The two waves add up to at most 3 in size, so heights stay within -3 to 3; Ground relies on
    /// that range when it turns height into a colour.
    /// </summary>
    public static float HeightAt(float x, float z) =>
        (2.2f * MathF.Sin(x * 0.04f) * MathF.Cos(z * 0.05f)) + (0.8f * MathF.Sin((x * 0.11f) + (z * 0.07f)));

    /// <summary>Builds the world into the running loop.</summary>
    public static void Build(int seed)
    {
        var random = new Random(seed);
        // Held until Build returns, so the deferral also covers the sun and the camera.
        using var deferral = GameObject.DeferAwake();
        Place("ground", Ground(), new Material("ground"), Vector3.Zero);

        var meshes = RenderProps.Repeated();
        var foliage = new Material("foliage");
        var stone = new Material("stone", Color.FromHex("#e8e0d8"));
        var wood = new Material("wood", Color.FromHex("#f0d8b0"));
        // Indexed by mesh kind, so it needs an entry for each mesh from RenderProps.Repeated.
        // Kinds 0, 1 and 3 share one foliage object, which keeps the number of materials low for
        // instancing.
        Material[] materials = [foliage, foliage, stone, foliage, wood, wood];
        for (int i = 0; i < RepeatedCopies; i++)
        {
            int kind = i % meshes.Length;
            // Scatter draws angle and distance, then come turn and scale; an added or moved draw
            // changes whatever is placed afterwards.
            var r = Place($"{meshes[kind].Name} {i}", meshes[kind], materials[kind], Scatter(random));
            r.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, (float)(random.NextDouble() * 360f), 0f);
            r.Transform.LocalScale = Vector3.One * (0.7f + (float)(random.NextDouble() * 0.6f));
        }

        Material[] tints =
        [
            new("pale"), new("warm", Color.FromHex("#ffe0c0")), new("cool", Color.FromHex("#d0e4ff")), new("dusk", Color.FromHex("#e8c8e0")),
        ];
        for (int i = 0; i < UniquePieces; i++)
        {
            var r = Place($"unique {i}", RenderProps.Unique(random, i), tints[i % tints.Length], Scatter(random));
            r.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, (float)(random.NextDouble() * 360f), 0f);
        }

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#fff1d6");
        sun.Intensity = 0.85f;
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(50f, 35f, 0f);
        AddCamera(random);
    }

    private static Vector3 Scatter(Random random)
    {
        float angle = (float)(random.NextDouble() * MathF.Tau);
        // The square root keeps the props from crowding towards the middle: a draw of 0.25 gives
        // 10 + 0.5 * 100 = 60. No piece is centred nearer than 10.
        float distance = 10f + (float)(Math.Sqrt(random.NextDouble()) * (Radius - 10f));
        float x = MathF.Cos(angle) * distance;
        float z = MathF.Sin(angle) * distance;
        return new Vector3(x, HeightAt(x, z), z);
    }

    private static Mesh Ground()
    {
        // 48 cells of 5 make 240, so the ground runs from -120 to 120 and reaches past Radius. The
        // height samples and the translation must use the same shift.
        float half = GroundCells * CellSize * 0.5f;
        var low = Color.FromHex("#6a9843");
        var high = Color.FromHex("#b9a458");
        return new MeshBuilder()
            .AddHeightGrid(
                GroundCells,
                GroundCells,
                CellSize,
                (i, k) => HeightAt((i * CellSize) - half, (k * CellSize) - half),
                (i, k) => Color.Lerp(low, high, MathUtil.Clamp01((HeightAt((i * CellSize) - half, (k * CellSize) - half) + 3f) / 6f)),
                transform: Matrix4x4.CreateTranslation(-half, 0f, -half))
            .Build("ground");
    }

    private static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    private static void AddCamera(Random random)
    {
        var obj = new GameObject("bench camera");
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Far = 600f;
        var orbit = obj.AddComponent<OrbitingCamera>();
        orbit.Center = new Vector3(0f, 2f, 0f);
        orbit.Radius = 70f;
        orbit.Height = 20f;
        orbit.Speed = 9f;
        orbit.Angle = (float)(random.NextDouble() * 360f);
    }
}
