using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// The four legs, three pieces each: a broad shoulder or haunch reaching up into the trunk, a slimmer lower
/// leg, and a round paw with toes and pale claws resting on the ground.
/// </summary>
internal static class CatLegs
{
    public static void Add(CatMeshContext c)
    {
        for (int leg = 0; leg < 4; leg++)
        {
            int upper = B.LegUpper(leg);
            float side = leg % 2 == 0 ? -1f : 1f;
            bool front = leg < 2;
            float r = c.P.LegRadius;
            if (front)
            {
                Segment(c, upper, side, r, [(-0.5f, 0.8f, 1.7f, 0.1f), (0f, 0.88f, 1.65f, 0.15f), (0.5f, 0.85f, 1.3f, 0.08f), (1f, 0.7f, 0.9f, 0f), (1.12f, 0.64f, 0.78f, 0f)], 0f);
                Segment(c, upper + 1, side, r, [(-0.1f, 0.68f, 0.82f, -0.12f), (0.3f, 0.62f, 0.72f, 0f), (0.85f, 0.52f, 0.6f, 0.02f), (1.06f, 0.5f, 0.56f, 0.02f)], 0.15f);
            }
            else
            {
                Segment(c, upper, side, r, [(-0.55f, 0.95f, 2.5f, -0.35f), (0f, 1.05f, 2.3f, -0.1f), (0.5f, 0.95f, 1.6f, 0f), (1f, 0.72f, 0.92f, 0f), (1.1f, 0.68f, 0.84f, 0f)], 0f);
                Segment(c, upper + 1, side, r, [(-0.1f, 0.72f, 0.9f, 0f), (0.5f, 0.6f, 0.72f, -0.05f), (0.95f, 0.5f, 0.56f, -0.05f), (1.08f, 0.48f, 0.52f, 0f)], 0.15f);
            }

            Paw(c, upper + 2, side, r);
        }
    }

    /// <summary>A leg piece along its bone: (distance along the bone in bone lengths, half width and half
    /// depth in leg radii, shift forward in leg radii).</summary>
    private static void Segment(CatMeshContext c, int bone, float side, float r, (float T, float Rx, float Ry, float Forward)[] stations, float lightness)
    {
        var end = c.Segment(bone).End;
        var axis = Vector3.Normalize(end);
        var forward = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        var rings = new LoftRing[stations.Length];
        for (int i = 0; i < stations.Length; i++)
        {
            var s = stations[i];
            rings[i] = new LoftRing((end * s.T) + (forward * s.Forward * r), s.Rx * r, s.Ry * r);
        }

        var loft = new Loft(axis, Vector3.UnitX, rings) { Sides = 8 };
        var b = c.Body(bone);
        loft.AddTo(b, (_, n) => c.Painter.Leg(n, side, lightness));
        CatMarkings.Add(c, b, loft, MarkingArea.Leg, 1f, rings.Length - 2, bone * 17, side);
    }

    private static void Paw(CatMeshContext c, int bone, float side, float r)
    {
        var end = c.Segment(bone).End;
        float paw = -end.Y;
        float toe = end.Z;
        var b = c.Body(bone);
        var loft = new Loft(Vector3.UnitZ, Vector3.UnitX,
            new LoftRing(new Vector3(0f, -0.1f * paw, -0.25f * toe), 0.5f * r, 0.55f * r),
            new LoftRing(new Vector3(0f, -0.45f * paw, 0.1f * toe), 0.64f * r, 0.56f * r),
            new LoftRing(new Vector3(0f, -0.6f * paw, 0.6f * toe), 0.7f * r, 0.46f * r),
            new LoftRing(new Vector3(0f, -0.68f * paw, 0.95f * toe), 0.58f * r, 0.34f * r))
        {
            Sides = 8,
            StartCap = 0.1f * toe,
            EndCap = 0.08f * toe,
        };
        loft.AddTo(b, (_, n) => c.Painter.Leg(n, side, 0.3f));

        // Four toes peeking out at the front, each with a claw.
        var toeColor = Color.Lerp(c.Look.Coat, c.Look.Belly, 0.35f);
        for (int k = 0; k < 4; k++)
        {
            float x = (k - 1.5f) * 0.34f * r;
            var at = new Vector3(x, -0.72f * paw, 0.98f * toe);
            b.AddSphere(at, 0.2f * r, 5, 2, toeColor);
            b.AddCone(at + new Vector3(0f, -0.05f * r, 0.12f * r), 0.06f * r, 0.22f * r, 3, CatPainter.Claw, Matrix4x4.CreateRotationX(MathF.PI * 0.5f, at + new Vector3(0f, -0.05f * r, 0.12f * r)));
        }
    }
}
