/*
 * Adds a mane to the mesh builders of the neck and head bones, and does nothing for a look without
 * one. Collar covers the neck and Ruff frames the head, so each follows its own bone. Both first
 * add a smooth loft and then root spikes on its surface, varying their lengths with Jitter.
 */
using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// A lion's mane: a full collar round the neck that hangs lower under the throat, a ruff framing the face, and
/// short faceted locks over both so the outline is shaggy. Locks alternate between two tones of the mane colour.
/// </summary>
internal static class CatMane
{
    public static void Add(CatMeshContext c)
    {
        if (!c.Look.HasMane)
        {
            return;
        }

        var light = c.Look.Mane;
        var dark = CatPainter.Darker(c.Look.Mane, 0.2f);
        Collar(c, light, dark);
        Ruff(c, light, dark);
    }

    private static void Collar(CatMeshContext c, Color light, Color dark)
    {
        var end = c.Segment(B.Neck).End;
        var axis = Vector3.Normalize(end);
        // For a neck pointing straight ahead along +Z this gives +Y, so subtracting it below
        // lowers the ring centres.
        var up = Vector3.Cross(axis, Vector3.UnitX);
        float hw = c.P.TorsoWidth * 0.5f, hd = c.P.TorsoDepth * 0.5f;
        // Hangs lower under the throat: each ring's centre is pushed down a little.
        var loft = new Loft(axis, Vector3.UnitX,
            new LoftRing((end * -0.35f) - (up * 0.1f * hd), 0.95f * hw, 1.0f * hd),
            new LoftRing((end * 0.1f) - (up * 0.22f * hd), 1.22f * hw, 1.3f * hd),
            new LoftRing((end * 0.6f) - (up * 0.18f * hd), 1.18f * hw, 1.22f * hd),
            new LoftRing((end * 1.05f) - (up * 0.08f * hd), 0.98f * hw, 1.0f * hd))
        { Sides = 12 };
        var b = c.Body(B.Neck);
        loft.AddTo(b, (_, n) => n.Y > 0.3f ? light : Color.Lerp(light, dark, 0.5f));
        for (int ring = 0; ring < 3; ring++)
        {
            float u = 0.6f + (ring * 0.9f);
            for (int k = 0; k < 10; k++)
            {
                // Ten locks stand 36 degrees apart, and the half step turns the middle row by 18
                // degrees, so its locks fall between those of the rows beside it.
                float a = MathF.Tau * (k + (0.5f * ring)) / 10f;
                var at = loft.Point(u, a);
                var outward = loft.Normal(u, a);
                var direction = Vector3.Normalize(outward - (axis * 0.9f) - (Vector3.UnitY * 0.25f));
                float below = MathF.Max(0f, -MathF.Sin(a));
                // The value of below is 0 on the upper half and 1 straight under the neck. With hd
                // = 0.1 and a jitter of 0.5, a lock is 0.055 long on top and 0.09 at the throat.
                float length = hd * (0.55f + (0.35f * below)) * (0.8f + (0.4f * Jitter(ring, k)));
                MeshParts.Spike(b, at - (outward * 0.05f * hd), direction, hd * 0.34f, length, 5, (k + ring) % 2 == 0 ? light : dark, 0.55f);
            }
        }
    }

    private static void Ruff(CatMeshContext c, Color light, Color dark)
    {
        float h = c.P.HeadLength;
        var b = c.Body(B.Head);
        var ruff = new Loft(Vector3.UnitZ, Vector3.UnitX,
            new LoftRing(new Vector3(0f, 0.05f * h, -0.32f * h), 0.36f * h, 0.36f * h),
            new LoftRing(new Vector3(0f, 0.04f * h, -0.12f * h), 0.58f * h, 0.56f * h),
            new LoftRing(new Vector3(0f, 0.02f * h, 0.04f * h), 0.62f * h, 0.6f * h),
            new LoftRing(new Vector3(0f, 0.01f * h, 0.13f * h), 0.54f * h, 0.52f * h))
        { Sides = 12, StartCap = 0.06f * h };
        ruff.AddTo(b, (_, n) => n.Y > 0.2f ? light : Color.Lerp(light, dark, 0.4f));

        // The front of the ruff, round the face.
        var inner = new Loft(Vector3.UnitZ, Vector3.UnitX,
            new LoftRing(new Vector3(0f, 0.01f * h, 0.13f * h), 0.54f * h, 0.52f * h),
            new LoftRing(new Vector3(0f, 0.03f * h, 0.08f * h), 0.34f * h, 0.3f * h))
        { Sides = 12 };
        var faceDark = Color.Lerp(light, dark, 0.7f);
        // The inner loft only supplies points and is not added itself. Its first ring repeats the
        // ruff's last, and 12 steps match the Sides of both, so the quads meet the ruff's rim;
        // change these together.
        float step = MathF.Tau / 12f;
        for (int j = 0; j < 12; j++)
        {
            var p0 = inner.Point(0f, j * step);
            var p1 = inner.Point(0f, (j + 1) * step);
            var q1 = inner.Point(1f, (j + 1) * step);
            var q0 = inner.Point(1f, j * step);
            b.AddFacingQuad(p0, p1, q1, q0, Vector3.UnitZ, faceDark);
        }

        for (int k = 0; k < 14; k++)
        {
            float a = MathF.Tau * k / 14f;
            var at = ruff.Point(2.2f, a);
            var outward = ruff.Normal(2.2f, a);
            var direction = Vector3.Normalize(outward + new Vector3(0f, 0f, -0.35f));
            // Lengths run from 0.26h to 0.38h, and locks under the face, where the sine is below
            // -0.3, grow by 35 percent. The collar uses rows 0 to 2, so row 7 gives the ruff its
            // own values.
            float length = h * (0.26f + (0.12f * Jitter(7, k))) * (MathF.Sin(a) < -0.3f ? 1.35f : 1f);
            MeshParts.Spike(b, at - (outward * 0.04f * h), direction, 0.17f * h, length, 5, k % 2 == 0 ? dark : light, 0.55f);
        }

        // A lock on the crown between the ears.
        MeshParts.Spike(b, new Vector3(0f, 0.3f * h, -0.04f * h), new Vector3(0f, 0.5f, -1f), 0.16f * h, 0.34f * h, 5, light, 0.6f);
    }

    /// <summary>A fixed 0…1 value per lock, so the mane looks natural and the same every time.</summary>
    private static float Jitter(int ring, int index)
    {
        // Mixes the two indices and scales the low 16 bits to 0…1, both ends included. Jitter(0,
        // 0) stays zero through each step, so the collar's first lock gets the smallest factor,
        // 0.8.
        uint x = (uint)((ring * 73856093) ^ (index * 19349663));
        x ^= x >> 13;
        x *= 0x5bd1e995;
        x ^= x >> 15;
        return (x & 0xffff) / 65535f;
    }
}
