using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// A lion's mane of faceted locks: rings of them round the neck sweeping back over the shoulders, longer under
/// the throat, and a ruff framing the face. Locks alternate between two tones of the mane colour.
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
        var dark = CatPainter.Darker(c.Look.Mane, 0.22f);
        var neckEnd = c.Segment(B.Neck).End;
        var axis = Vector3.Normalize(neckEnd);
        var up = Vector3.Cross(axis, Vector3.UnitX);
        float d = c.P.TorsoDepth;
        var neck = c.Body(B.Neck);
        (float T, int Count, float Length, float Radius)[] rings = [(0.05f, 11, 0.75f, 0.5f), (0.45f, 12, 0.7f, 0.45f), (0.85f, 11, 0.6f, 0.4f)];
        for (int r = 0; r < rings.Length; r++)
        {
            var (t, count, length, radius) = rings[r];
            for (int k = 0; k < count; k++)
            {
                float a = (MathF.Tau * (k + (0.5f * (r % 2)))) / count;
                var outward = (Vector3.UnitX * MathF.Cos(a)) + (up * MathF.Sin(a));
                // Locks under the throat hang down; those on top sweep back over the shoulders.
                float below = MathF.Max(0f, -MathF.Sin(a));
                var direction = Vector3.Normalize(outward + (-axis * (0.9f - (0.5f * below))) + (-Vector3.UnitY * below * 0.8f));
                var at = (neckEnd * t) + (outward * d * radius * 0.75f);
                float len = d * length * (1f + (0.45f * below)) * (0.85f + (0.3f * Jitter(r, k)));
                MeshParts.Spike(neck, at, direction, d * 0.16f, len, 4, (k + r) % 2 == 0 ? light : dark, 0.6f);
            }
        }

        Ruff(c, light, dark);
    }

    private static void Ruff(CatMeshContext c, Color light, Color dark)
    {
        float h = c.P.HeadLength;
        var head = c.Body(B.Head);
        const int count = 14;
        for (int k = 0; k < count; k++)
        {
            float a = MathF.Tau * k / count;
            var outward = new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.95f, 0f);
            var at = new Vector3(0f, 0.06f * h, 0.06f * h) + (outward * 0.3f * h);
            var direction = Vector3.Normalize(outward + new Vector3(0f, 0f, -0.55f));
            float len = h * (0.38f + (0.14f * Jitter(7, k))) * (MathF.Sin(a) < -0.3f ? 1.25f : 1f);
            MeshParts.Spike(head, at, direction, 0.13f * h, len, 4, k % 2 == 0 ? dark : light, 0.55f);
        }

        // A lock on the crown between the ears.
        MeshParts.Spike(head, new Vector3(0f, 0.26f * h, -0.02f * h), new Vector3(0f, 0.55f, -1f), 0.11f * h, 0.36f * h, 4, light, 0.6f);
    }

    /// <summary>A fixed 0…1 value per lock, so the mane looks natural and the same every time.</summary>
    private static float Jitter(int ring, int index)
    {
        uint x = (uint)((ring * 73856093) ^ (index * 19349663));
        x ^= x >> 13;
        x *= 0x5bd1e995;
        x ^= x >> 15;
        return (x & 0xffff) / 65535f;
    }
}
