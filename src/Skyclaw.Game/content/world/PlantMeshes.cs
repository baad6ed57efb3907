/*
 * Builds the meshes of small plants, each from fixed numbers plus its arguments, so the same
 * arguments give the same shape. Grass and flowers are laid out blade by blade on a circle round
 * the origin, while bushes are two overlapping LowPolyBlob solids. PropObjects hands bush objects
 * to the wind, which is why the foot has to stay at the origin.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>Small plants: grass tufts, flower clusters and bushes. Each stands on its origin (so it sways about its foot).</summary>
internal static class PlantMeshes
{
    private static readonly Color GrassFoot = Color.FromHex("#5f8330");
    private static readonly Color GrassTip = Color.FromHex("#c2c866");
    private static readonly Color Stem = Color.FromHex("#5c8a34");

    public static Mesh Grass(int variant)
    {
        var b = new MeshBuilder();
        int blades = 5 + variant;
        for (int i = 0; i < blades; i++)
        {
            // Blades share the circle evenly, and each variant turns the whole tuft by a further
            // 0.7 radians.
            float turn = (MathF.Tau * i / blades) + (variant * 0.7f);
            float height = 0.45f + (0.3f * WorldHash.Unit(variant, i, 3));
            var dir = new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn));
            // At right angles to the blade's direction on the ground; added and subtracted, it
            // makes a foot 0.14 m wide.
            var side = new Vector3(dir.Z, 0f, -dir.X) * 0.07f;
            var foot = dir * 0.08f;
            // The tip lies farther out than the foot at 0.08, so blades lean outwards.
            var tip = (dir * (0.18f + (0.12f * WorldHash.Unit(variant, i, 5)))) + new Vector3(0f, height, 0f);
            b.AddTriangle(foot - side, tip, foot + side, GrassFoot, GrassTip, GrassFoot);
        }

        return b.Build($"grass {variant}");
    }

    public static Mesh Flowers(Color petals)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            float turn = MathF.Tau * i / 3f;
            var at = new Vector3(MathF.Sin(turn) * 0.18f, 0f, MathF.Cos(turn) * 0.18f);
            // Stems differ in height: 0.38, 0.48 and 0.58.
            float h = 0.38f + (0.1f * i);
            var side = new Vector3(0.025f, 0f, 0f);
            b.AddTriangle(at - side, at + new Vector3(0f, h, 0f), at + side, Stem);
            var head = at + new Vector3(0f, h, 0f);
            var heart = petals * 0.8f;
            // Two crossed petal squares, seen as a star from any side.
            b.AddQuad(head + new Vector3(-0.09f, 0.03f, 0f), head + new Vector3(0f, 0.1f, 0f), head + new Vector3(0.09f, 0.03f, 0f), head + new Vector3(0f, -0.05f, 0f), petals);
            b.AddQuad(head + new Vector3(0f, 0.03f, -0.09f), head + new Vector3(0f, 0.1f, 0f), head + new Vector3(0f, 0.03f, 0.09f), head + new Vector3(0f, -0.05f, 0f), heart);
        }

        // The colour goes into the name as hex, so meshes of different petals can be told apart.
        return b.Build($"flowers {petals.R8:x2}{petals.G8:x2}{petals.B8:x2}");
    }

    public static Mesh Bush(Color leaves, int variant)
    {
        var b = new MeshBuilder();
        var light = leaves * 1.15f;
        var dark = leaves * 0.78f;
        // Maps the face's upward part from -1..1 to 0..1: a face looking straight down is dark, a
        // sideways one halfway, one straight up light.
        Color Shade(Vector3 outward) => Color.Lerp(dark, light, (outward.Y * 0.5f) + 0.5f);
        LowPolyBlob.Add(b, new Vector3(0f, 0.55f, 0f), new Vector3(1f, 0.75f, 0.95f), true, 0.2f, variant, leaves, Shade);
        // The offset of 3 gives the side lump other bumps than the main one; unsplit, it costs 8
        // triangles against 32.
        LowPolyBlob.Add(b, new Vector3(0.7f, 0.4f, -0.3f), new Vector3(0.6f, 0.5f, 0.6f), false, 0.15f, variant + 3, leaves, Shade);
        return b.Build($"bush {variant}");
    }
}
