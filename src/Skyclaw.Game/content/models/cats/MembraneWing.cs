using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// A skin wing on the three wing bones: the inner membrane carried by the upper arm out to the wrist (so the
/// wing folds neatly along the back), the forearm as a bare bone, and the hand's three long fingers with the
/// membrane between them, its trailing edge scalloped. The dragon's is thicker and ribbed, with spikes along
/// the leading edge and a hooked thumb claw at the wrist.
/// </summary>
internal static class MembraneWing
{
    public static void Add(CatMeshContext c, int shoulder)
    {
        bool dragon = c.Look.Wings == WingShape.Dragon;
        float size = c.P.ShoulderHeight;
        float thickness = (dragon ? 0.014f : 0.007f) * size;
        var boneColor = CatPainter.Darker(c.Look.WingColor, 0.35f);
        var arm = c.WingSegment(shoulder);
        var fore = c.WingSegment(shoulder + 1);

        var b = c.Wing(shoulder);
        WingArm.Add(b, arm.End, 0.045f * size, 0.036f * size, boneColor);
        var span = arm.End + (fore.End * 0.92f);
        var te0 = new Vector3(0f, 0f, -arm.Radius);
        var te1 = span + new Vector3(0f, 0f, -fore.Radius * 0.55f);
        var le1 = span * 1.02f;
        // The edge between the body and the wrist bows in.
        var mid = Vector3.Lerp(te0, te1, 0.5f) + new Vector3(0f, 0f, arm.Radius * (dragon ? 0.12f : 0.2f));
        Membrane(c, b, Vector3.Zero, le1, mid, thickness, 0f, 0.5f);
        Membrane(c, b, Vector3.Zero, mid, te0, thickness, 0f, 0.5f);
        Membrane(c, b, le1, te1, mid, thickness, 0f, 0.5f);

        var forearm = c.Wing(shoulder + 1);
        WingArm.Add(forearm, fore.End, 0.036f * size, 0.03f * size, boneColor);
        if (dragon)
        {
            for (int s = 0; s < 3; s++)
            {
                MeshParts.Spike(b, arm.End * ((s + 0.6f) / 3f), new Vector3(0f, 0.6f, 1f), 0.02f * size, 0.08f * size, 4, boneColor);
                MeshParts.Spike(forearm, fore.End * ((s + 0.6f) / 3f), new Vector3(0f, 0.6f, 1f), 0.018f * size, 0.07f * size, 4, boneColor);
            }
        }

        Hand(c, shoulder + 2, thickness, boneColor, dragon);
    }

    private static void Hand(CatMeshContext c, int bone, float thickness, Color boneColor, bool dragon)
    {
        float size = c.P.ShoulderHeight;
        var seg = c.WingSegment(bone);
        var fore = c.WingSegment(bone - 1);
        var b = c.Wing(bone);
        var outward = Vector3.Normalize(seg.End);
        var back = new Vector3(0f, 0f, -1f);
        float reach = seg.End.Length();
        (float Angle, float Length)[] fingers = [(0.08f, 1.55f), (0.62f, 1.4f), (1.08f, 1.15f)];
        var tips = new Vector3[fingers.Length];
        for (int f = 0; f < fingers.Length; f++)
        {
            var dir = Vector3.Normalize((outward * MathF.Cos(fingers[f].Angle)) + (back * MathF.Sin(fingers[f].Angle)));
            tips[f] = dir * reach * fingers[f].Length;
            MeshParts.Spike(b, Vector3.Zero, dir, (dragon ? 0.026f : 0.018f) * size, reach * fingers[f].Length * 1.03f, 4, boneColor, 0.7f);
        }

        // The membrane closes behind the wrist, where the inner membrane ends.
        var root = new Vector3(0f, 0f, -fore.Radius * 0.6f) - (outward * reach * 0.1f);
        for (int f = 0; f < fingers.Length; f++)
        {
            var a = tips[f];
            var z = f + 1 < fingers.Length ? tips[f + 1] : root;
            var mid = Vector3.Lerp(a, z, 0.5f) * (dragon ? 0.84f : 0.76f);
            float shade = dragon && f % 2 == 1 ? 0.16f : 0f;
            Membrane(c, b, Vector3.Zero, a, mid, thickness, shade, 1f);
            Membrane(c, b, Vector3.Zero, mid, z, thickness, shade, 1f);
        }

        if (dragon)
        {
            MeshParts.Spike(b, Vector3.Zero, new Vector3(0f, 0.4f, 1f), 0.03f * size, 0.13f * size, 4, CatPainter.Claw);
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
