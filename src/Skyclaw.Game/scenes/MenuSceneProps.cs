/*
 * Generates the scenery of the menu clearing as meshes, leaving their placement to the caller.
 * Each method gathers coloured primitives in its own MeshBuilder and returns one named mesh. The
 * variant number picks colours and turns the shapes, or seeds the random blades of a tuft, so the
 * same arguments give the same shape again. Where variant indexes a colour array it must not be
 * negative, because the remainder would be negative too.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes;

/// <summary>The menu clearing's meshes, coloured per vertex: trees, boulders, grass tufts and flowers, far peaks.</summary>
internal static class MenuSceneProps
{
    public static Mesh Pine(int variant)
    {
        var bark = Color.FromHex("#6e4326");
        var dark = Color.FromHex(variant % 2 == 0 ? "#2f6b3a" : "#356f33");
        var light = Color.FromHex(variant % 2 == 0 ? "#4f9448" : "#5b9a3f");
        var b = new MeshBuilder().AddTaperedCylinder(Vector3.Zero, 0.32f, 0.2f, 2.4f, 6, bark);
        float h = 1.6f;
        // Four cones narrow from radius 2.1 to 0.84 while their bases rise by 1.25, from 1.6 to
        // 5.35. Each is taller than that step (the first reaches 3.9, past the next base at 2.85),
        // so no trunk shows between them.
        for (int k = 0; k < 4; k++)
        {
            float r = 2.1f - (k * 0.42f);
            var tint = Color.Lerp(dark, light, k / 3f);
            var turn = Matrix4x4.CreateRotationY((k * 0.7f) + variant);
            b.AddCone(new Vector3(0f, h, 0f), r, 2.3f - (k * 0.2f), 7, tint, turn);
            h += 1.25f;
        }

        return b.Build($"menu pine {variant}");
    }

    public static Mesh Broadleaf(int variant)
    {
        var bark = Color.FromHex("#7a4b2b");
        Color[] leaves = [Color.FromHex("#5e9e3c"), Color.FromHex("#78a83a"), Color.FromHex("#9aae3a")];
        var leaf = leaves[variant % leaves.Length];
        var b = new MeshBuilder().AddTaperedCylinder(Vector3.Zero, 0.35f, 0.22f, 3f, 6, bark);
        (Vector3 At, float R)[] crowns = [(new(0f, 4.2f, 0f), 2.4f), (new(1.3f, 3.6f, 0.4f), 1.6f), (new(-1.1f, 3.8f, -0.6f), 1.7f), (new(0.2f, 5.4f, -0.3f), 1.5f)];
        for (int k = 0; k < crowns.Length; k++)
        {
            var (at, r) = crowns[k];
            var tint = Color.Lerp(leaf, Color.FromHex("#c7d46a"), k * 0.08f);
            // The rotation is about the crown's own centre; about the origin it would swing the
            // off-centre crowns round the trunk. The first crown reaches down to 1.8, so it hides
            // the trunk's top at 3.
            b.AddSphere(at, r, 7, 4, tint, Matrix4x4.CreateRotationY((k * 1.3f) + variant, at));
        }

        return b.Build($"menu broadleaf {variant}");
    }

    /// <summary>A boulder: a squashed, turned low-poly ball, optionally cut flat on top to stand on.</summary>
    public static Mesh Boulder(int variant, Vector3 scale, bool flatTop = false)
    {
        Color[] tones = [Color.FromHex("#a59886"), Color.FromHex("#b3a48c"), Color.FromHex("#9a8f82")];
        var tone = tones[variant % tones.Length];
        // Rotation comes first and scale second, so the variant shifts the facets while the
        // stretch stays along the world axes.
        var m = Matrix4x4.CreateRotationY(variant * 0.9f) * Matrix4x4.CreateScale(scale);
        var b = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 7, 5, tone, m);
        if (flatTop)
        {
            // A flat cap of moss at the top, for a cat to stand on.
            b.AddCylinder(new Vector3(0f, scale.Y * 0.82f, 0f), scale.X * 0.62f, scale.Y * 0.16f, 9, Color.FromHex("#8a8f5a"));
        }

        return b.Build($"menu boulder {variant}");
    }

    /// <summary>A tuft of grass blades with a few flowers in one of three colours.</summary>
    public static Mesh Tuft(int variant)
    {
        Color[] flowers = [Color.FromHex("#ffd34d"), Color.FromHex("#ff8fb1"), Color.FromHex("#f4f1ea")];
        var grass = Color.FromHex("#6fae45");
        var tip = Color.FromHex("#a9cf5a");
        var b = new MeshBuilder();
        // Seeded by variant. Blades and flowers draw from the same sequence, so changing the
        // number of blades or draws also moves the flowers.
        var random = new Random(variant * 7919);
        for (int k = 0; k < 7; k++)
        {
            float a = (float)(random.NextDouble() * MathF.Tau);
            var root = new Vector3(MathF.Cos(a) * 0.15f, 0f, MathF.Sin(a) * 0.15f);
            // At right angles to the blade's outward direction, giving a base 0.1 wide; the tip
            // leans out to 0.4 from the middle.
            var side = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * 0.05f;
            var top = root + new Vector3(MathF.Cos(a) * 0.25f, 0.45f + (float)(random.NextDouble() * 0.3), MathF.Sin(a) * 0.25f);
            b.AddTriangle(root - side, top, root + side, grass, tip, grass);
            // The same blade with its corners in reverse order, so it faces both ways.
            b.AddTriangle(root + side, top, root - side, grass, tip, grass);
        }

        var flower = flowers[variant % flowers.Length];
        for (int k = 0; k < 3; k++)
        {
            var at = new Vector3(((float)random.NextDouble() - 0.5f) * 0.5f, 0.5f + (0.1f * k), ((float)random.NextDouble() - 0.5f) * 0.5f);
            b.AddSphere(at, 0.07f, 5, 2, flower);
        }

        return b.Build($"menu tuft {variant}");
    }

    /// <summary>A far peak: a tall cone of rock with a snowy tip, to stand in the haze.</summary>
    public static Mesh Peak(int variant)
    {
        var rock = Color.FromHex(variant % 2 == 0 ? "#7f8a9c" : "#8c8fa0");
        // At height 30 the rock has narrowed to 40 * 16 / 46, about 13.9. The snow cone starts
        // there with radius 14.5 and ends at 46.5, just outside the rock all the way up. Both turn
        // by the same angle, so their seven sides line up.
        var b = new MeshBuilder()
            .AddCone(Vector3.Zero, 40f, 46f, 7, rock, Matrix4x4.CreateRotationY(variant))
            .AddCone(new Vector3(0f, 30f, 0f), 14.5f, 16.5f, 7, Color.FromHex("#f1f3f7"), Matrix4x4.CreateRotationY(variant, new Vector3(0f, 30f, 0f)));
        return b.Build($"menu peak {variant}");
    }
}
