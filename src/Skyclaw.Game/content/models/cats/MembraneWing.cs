using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// A skin wing on the three wing bones: the membrane stretched behind the arm and forearm and between three
/// long fingers of the hand, its trailing edge scalloped between them. The dragon's is thicker and ribbed,
/// with spikes along the leading edge and a hooked thumb claw at the wrist.
/// </summary>
internal static class MembraneWing
{
    public static void Add(CatMeshContext c, int shoulder)
    {
        bool dragon = c.Look.Wings == WingShape.Dragon;
        float size = c.P.ShoulderHeight;
        float thickness = (dragon ? 0.012f : 0.005f) * size;
        var boneColor = CatPainter.Darker(c.Look.WingColor, 0.35f);
        for (int k = 0; k < 2; k++)
        {
            int bone = shoulder + k;
            var seg = c.WingSegment(bone);
            var b = c.Wing(bone);
            var end = seg.End;
            WingArm.Add(b, end, (k == 0 ? 0.045f : 0.035f) * size, (k == 0 ? 0.035f : 0.028f) * size, boneColor);
            float next = c.WingSegment(bone + 1).Radius;
            var te0 = new Vector3(0f, 0f, -seg.Radius);
            var te1 = end + new Vector3(0f, 0f, -next * 0.95f);
            var le1 = end * 1.03f;
            // The edge between the body and the wrist bows in a little.
            var mid = Vector3.Lerp(te0, te1, 0.5f) + new Vector3(0f, 0f, seg.Radius * 0.16f);
            Membrane(c, b, Vector3.Zero, le1, mid, thickness, 0f, 0.6f);
            Membrane(c, b, Vector3.Zero, mid, te0, thickness, 0f, 0.6f);
            Membrane(c, b, le1, te1, mid, thickness, 0f, 0.6f);
            if (dragon)
            {
                for (int s = 0; s < 3; s++)
                {
                    var at = end * ((s + 0.7f) / 3f);
                    MeshParts.Spike(b, at, new Vector3(0f, 0.5f, 1f), 0.018f * size, 0.07f * size, 4, boneColor);
                }
            }
        }

        Hand(c, shoulder + 2, thickness, boneColor, dragon);
    }

    private static void Hand(CatMeshContext c, int bone, float thickness, Color boneColor, bool dragon)
    {
        float size = c.P.ShoulderHeight;
        var seg = c.WingSegment(bone);
        var b = c.Wing(bone);
        var outward = Vector3.Normalize(seg.End);
        var back = new Vector3(0f, 0f, -1f);
        float reach = seg.End.Length();
        (float Angle, float Length)[] fingers = [(0.05f, 1.45f), (0.62f, 1.3f), (1.12f, 1.02f)];
        var tips = new Vector3[fingers.Length];
        for (int f = 0; f < fingers.Length; f++)
        {
            var dir = Vector3.Normalize((outward * MathF.Cos(fingers[f].Angle)) + (back * MathF.Sin(fingers[f].Angle)));
            tips[f] = dir * reach * fingers[f].Length;
            MeshParts.Spike(b, Vector3.Zero, dir, (dragon ? 0.024f : 0.016f) * size, reach * fingers[f].Length * 1.02f, 4, boneColor, 0.7f);
        }

        // The membrane closes on the forearm's trailing edge, just behind the wrist.
        var root = new Vector3(0f, 0f, -seg.Radius * 1.3f);
        for (int f = 0; f < fingers.Length; f++)
        {
            var a = tips[f];
            var z = f + 1 < fingers.Length ? tips[f + 1] : root;
            var mid = Vector3.Lerp(a, z, 0.5f) * (dragon ? 0.84f : 0.74f);
            float shade = dragon && f % 2 == 1 ? 0.18f : 0f;
            Membrane(c, b, Vector3.Zero, a, mid, thickness, shade, 1f);
            Membrane(c, b, Vector3.Zero, mid, z, thickness, shade, 1f);
        }

        if (dragon)
        {
            MeshParts.Spike(b, Vector3.Zero, new Vector3(0f, 0.4f, 1f), 0.03f * size, 0.12f * size, 4, CatPainter.Claw);
        }
    }

    /// <summary>One membrane triangle, the wing colour at the first corner shading to the tip colour outwards.</summary>
    private static void Membrane(CatMeshContext c, MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, float thickness, float shade, float reach)
    {
        var inner = CatPainter.Darker(c.Look.WingColor, shade);
        var outer = CatPainter.Darker(Color.Lerp(c.Look.WingColor, c.Look.WingTipColor, reach), shade);
        MeshParts.Sheet(b, p0, p1, p2, Vector3.UnitY, thickness, inner, outer, outer);
    }
}
