using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// The trunk in three overlapping pieces, on the hips, the spine and the chest, so it bends with them: round
/// haunches, a waist tucked up under the loins and a deep chest. Each piece reaches a little into its
/// neighbours, a shade smaller there so the joins never flicker.
/// </summary>
internal static class CatTrunk
{
    /// <summary>Along the body from rump to breast: (z in body lengths, centre lift, half width, half depth),
    /// the last three in halves of the torso's depth and width.</summary>
    private static readonly (float Z, float Lift, float Rx, float Ry)[] Profile =
    [
        (-0.63f, 0.14f, 0.30f, 0.34f),
        (-0.60f, 0.08f, 0.74f, 0.80f),
        (-0.54f, 0.02f, 0.97f, 0.98f),
        (-0.42f, -0.02f, 1.04f, 1.02f),
        (-0.24f, 0.02f, 0.98f, 0.94f),
        (-0.06f, 0.09f, 0.90f, 0.84f),
        (0.12f, 0.04f, 0.94f, 0.92f),
        (0.28f, -0.06f, 1.04f, 1.06f),
        (0.42f, -0.11f, 1.12f, 1.16f),
        (0.53f, -0.09f, 1.08f, 1.12f),
        (0.61f, -0.05f, 0.92f, 0.96f),
        (0.66f, -0.06f, 0.56f, 0.60f),
    ];

    public static void Add(CatMeshContext c)
    {
        // Each piece owns a stretch of the profile and overlaps the next by a little.
        Piece(c, B.Hips, -0.63f, -0.06f, 0.07f);
        Piece(c, B.Spine, -0.06f, 0.30f, 0.07f);
        Piece(c, B.Chest, 0.30f, 0.66f, 0.07f);
    }

    private static void Piece(CatMeshContext c, int bone, float from, float to, float overlap)
    {
        var p = c.P;
        float hw = p.TorsoWidth * 0.5f, hd = p.TorsoDepth * 0.5f;
        var origin = c.Origin(bone);
        float start = Math.Max(Profile[0].Z, from - overlap);
        float end = Math.Min(Profile[^1].Z, to + overlap);
        var rings = new List<LoftRing>();
        foreach (float z in Stations(start, end, from, to))
        {
            var (lift, rx, ry) = Sample(z);
            // Outside its own stretch the piece shrinks a little, to sit just inside its neighbour.
            float shrink = z < from - 1e-4f || z > to + 1e-4f ? 0.955f : 1f;
            var centre = new Vector3(0f, p.ShoulderHeight - hd + (lift * hd), z * p.BodyLength) - origin;
            rings.Add(new LoftRing(centre, rx * hw * shrink, ry * hd * shrink));
        }

        var loft = new Loft(Vector3.UnitZ, Vector3.UnitX, [.. rings])
        {
            Sides = 12,
            StartCap = start <= Profile[0].Z + 1e-4f ? 0.05f * p.BodyLength : null,
            EndCap = end >= Profile[^1].Z - 1e-4f ? 0.04f * p.BodyLength : null,
        };
        var b = c.Body(bone);
        loft.AddTo(b, (_, n) => c.Painter.Body(n));
        float u0 = IndexOf(rings, from * p.BodyLength - origin.Z);
        float u1 = IndexOf(rings, to * p.BodyLength - origin.Z);
        CatMarkings.Add(c, b, loft, MarkingArea.Trunk, u0, u1, bone * 31);
    }

    /// <summary>The profile's own stations inside the range, with both ends and the piece's own limits.</summary>
    private static IEnumerable<float> Stations(float start, float end, float from, float to)
    {
        var z = new SortedSet<float> { start, end, Math.Clamp(from, start, end), Math.Clamp(to, start, end) };
        foreach (var s in Profile)
        {
            if (s.Z > start && s.Z < end)
            {
                z.Add(s.Z);
            }
        }

        return z;
    }

    private static (float Lift, float Rx, float Ry) Sample(float z)
    {
        for (int i = 0; i + 1 < Profile.Length; i++)
        {
            var a = Profile[i];
            var b = Profile[i + 1];
            if (z <= b.Z)
            {
                float t = Math.Clamp((z - a.Z) / (b.Z - a.Z), 0f, 1f);
                return (a.Lift + ((b.Lift - a.Lift) * t), a.Rx + ((b.Rx - a.Rx) * t), a.Ry + ((b.Ry - a.Ry) * t));
            }
        }

        var last = Profile[^1];
        return (last.Lift, last.Rx, last.Ry);
    }

    /// <summary>The fractional ring index at a distance along the piece.</summary>
    private static float IndexOf(List<LoftRing> rings, float z)
    {
        for (int i = 0; i + 1 < rings.Count; i++)
        {
            if (z <= rings[i + 1].Center.Z)
            {
                float span = rings[i + 1].Center.Z - rings[i].Center.Z;
                return i + (span > 1e-6f ? Math.Clamp((z - rings[i].Center.Z) / span, 0f, 1f) : 0f);
            }
        }

        return rings.Count - 1;
    }
}
