/*
 * Fills the scene with game objects whose layout depends only on the seed. Build spends one random
 * generator on the trees and then the rocks, while the helpers after them put the remaining props,
 * light and camera at fixed spots. Mesh props go through Place, which makes the object and its
 * renderer. Ground takes heights from DemoTerrain, the same function that shapes the meadow mesh,
 * so props follow the land when its formula changes.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Demo;

/// <summary>
/// A small scene that exercises the renderer: a meadow, instanced trees, boxes, rocks, a sphere, a pond to see
/// through, a fountain and sparks, a warm sun, and a camera circling slowly. Also the benchmark scene.
/// </summary>
internal static class DemoScene
{
    public const int TreeCount = 60;

    public static void Build(int seed = 7)
    {
        // The order of draws is part of the layout: angle, distance, turn and scale for each tree,
        // then angle, distance and scale for each rock. An extra draw in between moves everything
        // placed after it, even with the same seed.
        var random = new Random(seed);
        // Held until Build returns, so it spans the creation and setup of all the objects below.
        using var deferral = GameObject.DeferAwake();
        Place("meadow", DemoTerrain.Build(), new Material("meadow"), Vector3.Zero).Static = true;

        // One mesh and one material serve all the trees, so DrawQueue, which groups by that pair,
        // can put them in a single instanced group. A material per tree would split it into 60.
        var tree = DemoProps.Tree();
        var treeMaterial = new Material("tree");
        for (int i = 0; i < TreeCount; i++)
        {
            float angle = (float)(random.NextDouble() * MathF.Tau);
            // Trees stand 14 to 104 units from the centre, inside the meadow's half size of 128,
            // leaving the middle open for the other props.
            float distance = 14f + (float)(random.NextDouble() * 90f);
            var at = Ground(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance);
            var r = Place($"tree {i}", tree, treeMaterial, at);
            r.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, (float)(random.NextDouble() * 360f), 0f);
            r.Transform.LocalScale = Vector3.One * (0.8f + (float)(random.NextDouble() * 0.6f));
        }

        var rock = DemoProps.Rock();
        var rockMaterial = new Material("rock");
        for (int i = 0; i < 12; i++)
        {
            float angle = (float)(random.NextDouble() * MathF.Tau);
            float distance = 8f + (float)(random.NextDouble() * 40f);
            var r = Place($"rock {i}", rock, rockMaterial, Ground(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance));
            // Scale runs from 0.5 to 1.5. The rock mesh is centred on its origin, so its lower
            // half sinks into the ground.
            r.Transform.LocalScale = Vector3.One * (0.5f + (float)random.NextDouble());
        }

        AddBoxes();
        var ball = new MeshBuilder().AddSphere(Vector3.Zero, 2f, 12, 8, Color.White).Build("demo ball");
        // The lift of 2 equals the ball's radius, so it rests on the ground instead of being half
        // buried.
        Place("ball", ball, new Material("ball", Color.FromHex("#e07a3f")), Ground(-6f, 4f) + new Vector3(0f, 2f, 0f));
        AddSignAndLantern();
        AddPond();
        AddFountain(Ground(5f, -3f));
        AddSun();
        AddCamera();
    }

    /// <summary>
    /// Gives a world position on the height formula's surface; the flat faces between grid points
    /// can lie slightly above or below it.
    /// </summary>
    private static Vector3 Ground(float x, float z) => new(x, DemoTerrain.HeightAt(x, z), z);

    private static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    private static void AddBoxes()
    {
        // Centred at 0.75 with a height of 1.5, the crate has its base at y = 0, so it can be
        // placed by its foot.
        var crate = new MeshBuilder().AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(1.5f, 1.5f, 1.5f), Color.White).Build("demo crate");
        (string Hex, float X, float Z, float Turn)[] boxes =
        [
            ("#c8643b", 2f, 6f, 10f), ("#e3b15a", 3.8f, 6.5f, 35f), ("#9c5a3c", 2.8f, 8.2f, 60f), ("#d98e55", -3f, -7f, 20f),
        ];
        foreach (var (hex, x, z, turn) in boxes)
        {
            // Sinking each box by 0.2 keeps its base from showing a gap where the ground slopes
            // away. The boxes share a mesh but not a material, so they form separate draw groups.
            var r = Place($"box {hex}", crate, new Material(hex, Color.FromHex(hex)), Ground(x, z) - new Vector3(0f, 0.2f, 0f));
            r.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, turn, 0f);
        }
    }

    private static void AddSignAndLantern()
    {
        // With smoothing off, GpuTextureCache picks point filtering, which keeps the edges of the
        // 8 by 8 squares sharp.
        var checker = new Texture2D("demo checker", 8, 8) { Smooth = false };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.FromHex("#f4e3c1") : Color.FromHex("#a8532f"));
            }
        }

        checker.Apply();
        var board = new MeshBuilder().AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(2.4f, 2.4f, 0.2f), Color.White).Build("demo sign");
        Place("sign", board, new Material("sign") { Texture = checker }, Ground(8f, 2f)).Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, -30f, 0f);

        var glow = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f, 8, 6, Color.White).Build("demo lantern");
        var lantern = new Material("lantern", Color.FromHex("#ffd27a")) { Unlit = true, Emissive = Color.FromHex("#402000") };
        Place("lantern", glow, lantern, Ground(-2f, 8f) + new Vector3(0f, 1.5f, 0f));
    }

    private static void AddPond()
    {
        var water = new MeshBuilder().AddPlane(new Vector2(14f, 10f), 1, 1, Color.White).Build("demo pond");
        var material = new Material("pond", Color.FromHex("#4f9ec8").WithAlpha(0.65f)) { Transparent = true, DoubleSided = true };
        // The plane is flat, so one height serves the whole pond: the ground at its centre is
        // about -0.86, which puts the water near -0.51. The shore is wherever the meadow rises
        // through it.
        Place("pond", water, material, new Vector3(-16f, DemoTerrain.HeightAt(-16f, -14f) + 0.35f, -14f));
    }

    private static void AddFountain(Vector3 at)
    {
        var fountain = new GameObject("fountain");
        fountain.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        // Pitching by -90 degrees turns the forward axis, +Z, straight up.
        fountain.Transform.Rotation = MathUtil.FromEulerDegrees(-90f, 0f, 0f);
        var water = fountain.AddComponent<ParticleSystem>();
        water.EmissionRate = 90f;
        water.Lifetime = new FloatRange(1.4f, 1.9f);
        water.StartSpeed = new FloatRange(7f, 8.5f);
        water.ConeAngle = 12f;
        water.Gravity = 9.8f;
        water.StartSize = 0.35f;
        water.EndSize = 0.15f;
        water.StartColor = Color.FromHex("#d8f0ff");
        water.EndColor = Color.FromHex("#9cc8e8").WithAlpha(0f);

        // As a child of the fountain, the sparks take over its position and upward turn.
        var sparks = new GameObject("sparks", fountain.Transform);
        var fire = sparks.AddComponent<ParticleSystem>();
        fire.EmissionRate = 40f;
        fire.Lifetime = new FloatRange(0.5f, 1f);
        fire.StartSpeed = new FloatRange(1.5f, 3f);
        fire.ConeAngle = 35f;
        // The sign is opposite to the water's, so the sparks are driven up rather than pulled
        // down.
        fire.Gravity = -1f;
        fire.StartSize = 0.5f;
        fire.EndSize = 0.1f;
        fire.Additive = true;
        fire.StartColor = Color.FromHex("#ffb347");
        fire.EndColor = Color.FromHex("#ff5a1f").WithAlpha(0f);
    }

    private static void AddSun()
    {
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#fff1d6");
        sun.Intensity = 0.85f;
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(50f, 35f, 0f);
    }

    private static void AddCamera()
    {
        var obj = new GameObject("demo camera");
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Far = 600f;
        var orbit = obj.AddComponent<OrbitingCamera>();
        orbit.Center = new Vector3(0f, 2f, 0f);
        orbit.Radius = 34f;
        // Height is added to Center, so the eye circles at y = 13. At the default 8 degrees per
        // second a lap takes 45 seconds.
        orbit.Height = 11f;
    }
}
