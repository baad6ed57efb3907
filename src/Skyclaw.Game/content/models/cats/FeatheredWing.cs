using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// A bird's wing on the three wing bones: a rounded arm along the leading edge, a covert plate and a row of
/// secondary feathers carried by the upper arm (reaching out past the elbow, so the wing folds neatly along
/// the back), and long primaries fanning out from the hand. Feathers shade from the wing colour at the root to
/// the tip colour.
/// </summary>
internal static class FeatheredWing
{
    public static void Add(CatMeshContext c, int shoulder)
    {
        float size = c.P.ShoulderHeight;
        var arm = c.WingSegment(shoulder);
        var fore = c.WingSegment(shoulder + 1);
        var hand = c.WingSegment(shoulder + 2);
        var back = new Vector3(0f, 0f, -1f);

        var b = c.Wing(shoulder);
        WingArm.Add(b, arm.End, 0.05f * size, 0.04f * size, Bone(c));
        // The upper arm carries the inner wing as far as the wrist.
        var span = arm.End + (fore.End * 0.88f);
        Coverts(c, b, span, arm.Radius * 0.58f, fore.Radius * 0.5f, 10);
        const int secondaries = 8;
        for (int f = 0; f < secondaries; f++)
        {
            float at = (f + 0.5f) / secondaries;
            var root = (span * at) + (back * MathUtil.Lerp(arm.Radius, fore.Radius, at) * 0.3f);
            var dir = Vector3.Normalize(back + (Vector3.Normalize(span) * 0.12f * at));
            Feather(c, b, root, dir, MathUtil.Lerp(arm.Radius, fore.Radius, at) * 0.82f, arm.Radius * 0.24f, 1 + (f % 2));
        }

        var forearm = c.Wing(shoulder + 1);
        WingArm.Add(forearm, fore.End, 0.04f * size, 0.032f * size, Bone(c));
        Coverts(c, forearm, fore.End, fore.Radius * 0.16f, fore.Radius * 0.14f, 11);

        var tip = c.Wing(shoulder + 2);
        WingArm.Add(tip, hand.End * 0.9f, 0.032f * size, 0.02f * size, Bone(c));
        var outward = Vector3.Normalize(hand.End);
        const int primaries = 6;
        for (int f = 0; f < primaries; f++)
        {
            float at = (float)f / (primaries - 1);
            var root = (hand.End * (0.05f + (0.85f * at))) + (back * hand.Radius * 0.1f);
            // From pointing back at the wrist to pointing out past the tip.
            var dir = Vector3.Normalize((back * (1f - (0.78f * at))) + (outward * (0.25f + (0.9f * at))));
            Feather(c, tip, root, dir, fore.Radius * (1.05f + (0.75f * at)), hand.Radius * 0.42f, primaries - f + 2);
        }
    }

    private static Color Bone(CatMeshContext c) => CatPainter.Darker(c.Look.WingColor, 0.08f);

    /// <summary>A covert plate along the leading edge from the joint to <paramref name="end"/>.</summary>
    private static void Coverts(CatMeshContext c, MeshBuilder b, Vector3 end, float rootChord, float endChord, int layer)
    {
        float t = 0.007f * c.P.ShoulderHeight * layer;
        var up = Vector3.UnitY;
        var le1 = end * 1.03f;
        var te1 = le1 + new Vector3(0f, 0f, -endChord);
        var te0 = new Vector3(0f, 0f, -rootChord);
        var root = c.Look.WingColor;
        var edge = Color.Lerp(c.Look.WingColor, c.Look.WingTipColor, 0.25f);
        MeshParts.Sheet(b, Vector3.Zero, le1, te1, up, t, root, root, edge);
        MeshParts.Sheet(b, Vector3.Zero, te1, te0, up, t, root, edge, edge);
    }

    /// <summary>A long pointed feather, stacked at its own height so overlapping feathers never flicker.</summary>
    private static void Feather(CatMeshContext c, MeshBuilder b, Vector3 root, Vector3 dir, float length, float width, int layer)
    {
        float t = 0.007f * c.P.ShoulderHeight * layer;
        var up = Vector3.UnitY;
        var across = Vector3.Normalize(Vector3.Cross(up, dir));
        var tip = root + (dir * length);
        var l = root + (dir * length * 0.4f) - (across * width * 0.5f);
        var r = root + (dir * length * 0.4f) + (across * width * 0.5f);
        var rootColor = c.Look.WingColor;
        var mid = Color.Lerp(c.Look.WingColor, c.Look.WingTipColor, 0.45f);
        var tipColor = c.Look.WingTipColor;
        MeshParts.Sheet(b, root, r, tip, up, t, rootColor, mid, tipColor);
        MeshParts.Sheet(b, root, tip, l, up, t, rootColor, tipColor, mid);
    }
}
