/*
 * Builds tree meshes from a tapered trunk and simple crowns: lathed cones for pines, blobs for
 * broadleaves. The far versions use one crown shape in place of several, with height and spread
 * close to the near ones so that the outline changes little when they are swapped.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>Low-poly trees, near and far versions. Each stands on its origin and is about 6 to 7 m tall at scale 1.</summary>
internal static class TreeMeshes
{
    private static readonly Color Bark = Color.FromHex("#7b5a3c");
    private static readonly Color[] PineGreens = [Color.FromHex("#3d6a3b"), Color.FromHex("#46763f"), Color.FromHex("#538347")];

    public static Mesh Pine()
    {
        var b = new MeshBuilder();
        b.AddTaperedCylinder(Vector3.Zero, 0.26f, 0.14f, 1.7f, 5, Bark);
        (float Y, float Radius, float Height)[] tiers = [(1.2f, 1.9f, 2.6f), (2.6f, 1.5f, 2.3f), (3.9f, 1.0f, 2.2f)];
        // Each tier starts below the tip of the one under it (2.6 against 1.2 + 2.6 = 3.8),
        // leaving no gap. PineGreens is indexed by tier, so another tier needs another green.
        for (int t = 0; t < tiers.Length; t++)
        {
            var (y, r, h) = tiers[t];
            // Runs from the tip out to the rim, then back to the axis to close the underside.
            Span<Vector2> profile = [new(0f, h), new(r, 0f), new(r * 0.35f, 0f), new(0f, 0f)];
            // 0.45 rad is about half of a seventh of a turn, so corners sit over the flats of the
            // tier below.
            b.AddLathe(profile, new Vector3(0f, y, 0f), 7, PineGreens[t], Matrix4x4.CreateRotationY(t * 0.45f));
        }

        return b.Build("pine");
    }

    public static Mesh PineFar()
    {
        var b = new MeshBuilder();
        // The cone spans 0.9 to 6.2 m; the near pine's tip is at 6.1 m.
        Span<Vector2> profile = [new(0f, 5.3f), new(1.8f, 0f)];
        b.AddLathe(profile, new Vector3(0f, 0.9f, 0f), 5, PineGreens[1]);
        return b.Build("pine far");
    }

    public static Mesh Broadleaf(Color leaves, int variant)
    {
        var b = new MeshBuilder();
        b.AddTaperedCylinder(Vector3.Zero, 0.3f, 0.18f, 2.5f, 5, Bark);
        var light = leaves * 1.12f;
        var dark = leaves * 0.82f;
        // Maps outward.Y from -1..1 to 0..1: undersides dark, tops light, sideways faces midway.
        Color Shade(Vector3 outward) => Color.Lerp(dark, light, (outward.Y * 0.5f) + 0.5f);
        LowPolyBlob.Add(b, new Vector3(0f, 3.6f, 0f), new Vector3(2.1f, 1.8f, 2.1f), true, 0.18f, variant, leaves, Shade);
        LowPolyBlob.Add(b, new Vector3(0.9f, 4.6f, 0.4f), new Vector3(1.3f, 1.1f, 1.3f), false, 0.15f, variant + 1, leaves, Shade);
        return b.Build($"broadleaf {variant}");
    }

    public static Mesh BroadleafFar(Color leaves, int variant)
    {
        var b = new MeshBuilder();
        // Shifted slightly towards the near version's smaller side blob, which it also stands in
        // for.
        LowPolyBlob.Add(b, new Vector3(0.2f, 3.8f, 0.1f), new Vector3(2.3f, 2.1f, 2.3f), false, 0.12f, variant, leaves);
        b.AddTaperedCylinder(Vector3.Zero, 0.3f, 0.2f, 2.2f, 3, Bark);
        return b.Build($"broadleaf far {variant}");
    }
}
