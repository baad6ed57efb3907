using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>The tail in three tapering pieces that bend with its bones, ending in a tuft (a lion's dark brush,
/// or a short tip in the tuft colour).</summary>
internal static class CatTail
{
    public static void Add(CatMeshContext c)
    {
        float d = c.P.TorsoDepth;
        // Thicker for a long-tailed cat, as a snow leopard's.
        float ratio = c.P.TailLength / (0.9f * c.P.ShoulderHeight);
        float thick = Math.Clamp(ratio * ratio, 0.9f, 1.9f);
        float[] radius = [0.13f * d * thick, 0.095f * d * thick, 0.078f * d * thick, 0.064f * d * thick, 0.05f * d * thick];
        for (int k = 0; k < 3; k++)
        {
            int bone = B.Tail1 + k;
            var end = c.Segment(bone).End;
            var axis = Vector3.Normalize(end);
            float from = k == 0 ? -0.35f : -0.06f;
            var rings = new[]
            {
                new LoftRing(end * from, radius[k] * 0.98f, radius[k]),
                new LoftRing(end * 0.1f, radius[k + 1] * 1.02f, radius[k + 1] * 1.04f),
                new LoftRing(end * 1.06f, radius[k + 2] * 0.96f, radius[k + 2]),
            };
            // Right along -X so the loft's up is the tail's upper side.
            var loft = new Loft(axis, -Vector3.UnitX, rings) { Sides = 7 };
            var b = c.Body(bone);
            loft.AddTo(b, (_, n) => c.Painter.Body(n));
            CatMarkings.Add(c, b, loft, MarkingArea.Tail, 0.3f, 2f, bone * 13);
            if (k == 2)
            {
                Tuft(c, b, end, axis, radius[4]);
            }
        }
    }

    private static void Tuft(CatMeshContext c, MeshBuilder b, Vector3 end, Vector3 axis, float radius)
    {
        bool brush = c.Look.HasMane;
        float length = brush ? radius * 5f : radius * 3.2f;
        float fat = brush ? radius * 2.1f : radius * 1.05f;
        var loft = new Loft(axis, -Vector3.UnitX,
            new LoftRing(end * 0.92f, radius * 1.02f, radius * 1.02f),
            new LoftRing(end + (axis * length * 0.35f), fat, fat),
            new LoftRing(end + (axis * length * 0.8f), fat * 0.6f, fat * 0.6f))
        {
            Sides = 7,
            EndCap = length * 0.3f,
        };
        var dark = CatPainter.Darker(c.Look.TailTuft, 0.15f);
        loft.AddTo(b, (_, n) => n.Y > 0.2f ? c.Look.TailTuft : dark);
    }
}
