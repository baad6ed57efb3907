using Skyclaw.Engine.Rendering;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// A bird's wing on the three wing bones: a rounded arm along the leading edge, a covert plate behind it, rows
/// of secondary feathers along the arm and forearm, and long primaries fanning out from the hand. Feathers
/// shade from the wing colour at the root to the tip colour.
/// </summary>
internal static class FeatheredWing
{
    public static void Add(CatMeshContext c, int shoulder)
    {
        float size = c.P.ShoulderHeight;
        for (int k = 0; k < 3; k++)
        {
            int bone = shoulder + k;
            var seg = c.WingSegment(bone);
            var b = c.Wing(bone);
            var end = seg.End;
            float chord = seg.Radius;
            WingArm.Add(b, end, (k == 0 ? 0.05f : k == 1 ? 0.04f : 0.03f) * size, (k == 0 ? 0.04f : 0.03f) * size, CatPainter.Darker(c.Look.WingColor, 0.08f));
            var back = new Vector3(0f, 0f, -1f);
            var outward = Vector3.Normalize(end);
            if (k < 2)
            {
                float next = c.WingSegment(bone + 1).Radius;
                Coverts(c, b, end, chord, next, 7);
                int count = k == 0 ? 4 : 5;
                for (int f = 0; f < count; f++)
                {
                    float at = (f + 0.5f) / count;
                    var root = (end * at) + (back * chord * 0.25f);
                    var dir = Vector3.Normalize(back + (outward * (0.1f + (0.25f * at * k))));
                    float length = MathUtil.Lerp(chord, next, at) * 0.95f;
                    Feather(c, b, root, dir, length, chord * 0.3f, f + 1);
                }
            }
            else
            {
                Coverts(c, b, end * 0.7f, chord, chord * 0.6f, 7);
                const int count = 6;
                for (int f = 0; f < count; f++)
                {
                    float at = (float)f / (count - 1);
                    var root = (end * (0.15f + (0.85f * at))) + (back * chord * 0.15f);
                    // From pointing back at the wrist to pointing out past the tip.
                    var dir = Vector3.Normalize((back * (1f - (0.8f * at))) + (outward * (0.2f + (0.9f * at))));
                    float length = chord * (1.4f + (0.9f * at));
                    Feather(c, b, root, dir, length, chord * 0.26f, count - f);
                }
            }
        }
    }

    private static void Coverts(CatMeshContext c, MeshBuilder b, Vector3 end, float chord, float nextChord, int layer)
    {
        float e = 0.0035f * c.P.ShoulderHeight;
        var up = Vector3.UnitY;
        var le0 = Vector3.Zero;
        var le1 = end * 1.04f;
        var te1 = le1 + new Vector3(0f, 0f, -nextChord * 0.5f);
        var te0 = new Vector3(0f, 0f, -chord * 0.55f);
        var root = c.Look.WingColor;
        var edge = Color.Lerp(c.Look.WingColor, c.Look.WingTipColor, 0.3f);
        MeshParts.Sheet(b, le0, le1, te1, up, e * 2f * layer, root, root, edge);
        MeshParts.Sheet(b, le0, te1, te0, up, e * 2f * layer, root, edge, edge);
    }

    /// <summary>A long pointed feather, stacked at its own height so overlapping feathers never flicker.</summary>
    private static void Feather(CatMeshContext c, MeshBuilder b, Vector3 root, Vector3 dir, float length, float width, int layer)
    {
        float e = 0.0035f * c.P.ShoulderHeight;
        var up = Vector3.UnitY;
        var across = Vector3.Normalize(Vector3.Cross(up, dir));
        var tip = root + (dir * length);
        var l = root + (dir * length * 0.38f) - (across * width * 0.5f);
        var r = root + (dir * length * 0.38f) + (across * width * 0.5f);
        var rootColor = c.Look.WingColor;
        var mid = Color.Lerp(c.Look.WingColor, c.Look.WingTipColor, 0.45f);
        var tipColor = c.Look.WingTipColor;
        float t = e * 2f * layer;
        MeshParts.Sheet(b, root, r, tip, up, t, rootColor, mid, tipColor);
        MeshParts.Sheet(b, root, tip, l, up, t, rootColor, tipColor, mid);
    }
}
