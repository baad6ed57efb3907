using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// The trunk in three overlapping pieces on the hips, the spine and the chest, so that it bends with them. The
/// outline comes from the shape's stations; with a pattern the pieces get extra rings so the markings have
/// faces to fall on.
/// </summary>
internal static class AnimalTrunk
{
    private const float Overlap = 0.06f;

    /// <summary>Stripes run slightly slanted, rising towards the shoulders.</summary>
    private static readonly Vector3 StripeAxis = new(0f, -0.35f, 1f);

    public static void Add(AnimalMeshContext c)
    {
        var stations = c.Shape.Trunk;
        float first = stations[0].Z, last = stations[^1].Z;
        Piece(c, B.Hips, first, -0.12f);
        Piece(c, B.Spine, -0.12f, 0.26f);
        Piece(c, B.Chest, 0.26f, last);
    }

    private static void Piece(AnimalMeshContext c, int bone, float from, float to)
    {
        var shape = c.Shape;
        var p = c.P;
        float first = shape.Trunk[0].Z, last = shape.Trunk[^1].Z;
        float start = Math.Max(first, from - Overlap);
        float end = Math.Min(last, to + Overlap);
        float hw = p.TorsoWidth * 0.5f, hd = p.TorsoDepth * 0.5f;
        float centre = p.ShoulderHeight - hd;
        var rings = new List<TubeRing>();
        foreach (float z in Stations(shape, start, end, from, to, p.BodyLength))
        {
            var s = Sample(shape.Trunk, z);
            // Beyond its own stretch a piece shrinks a little, to sit just inside its neighbour.
            float shrink = z < from - 1e-4f || z > to + 1e-4f ? 0.96f : 1f;
            var at = new Vector3(0f, centre + (s.Lift * hd), z * p.BodyLength);
            rings.Add(new TubeRing(c.ToBone(bone, at), s.Rx * hw * shrink, s.Ry * hd * shrink));
        }

        var tube = new Tube(Vector3.UnitZ, Vector3.UnitX, rings)
        {
            Sides = 10,
            StartCap = start <= first + 1e-4f ? 0.05f * p.BodyLength : null,
            EndCap = end >= last - 1e-4f ? 0.04f * p.BodyLength : null,
        };
        bool rump = (shape.Marks & CoatMarks.RumpPatch) != 0;
        bool striped = (shape.Marks & CoatMarks.Stripes) != 0;
        float step = shape.TrunkStep;
        tube.AddTo(c.Builder(bone), c.InBody(bone, (at, n, ring) =>
        {
            if (rump && at.Z < -0.44f * p.BodyLength && n.Z < -0.2f && n.Y > -0.6f)
            {
                return shape.Belly;
            }

            // Bands between the evenly spaced rings; counted along the whole body, so the pieces agree.
            if (striped && step > 0f && n.Y > -0.6f && MathF.Floor((at.Z - (first * p.BodyLength)) / step) % 2 == 1)
            {
                return shape.Mark;
            }

            return striped ? (n.Y < -0.6f ? shape.Belly : shape.Coat) : c.Painter.Body(at, n, StripeAxis);
        }));
    }

    /// <summary>The outline's own stations within the piece, its ends, and extra ones for patterns.</summary>
    private static IEnumerable<float> Stations(AnimalShape shape, float start, float end, float from, float to, float length)
    {
        var zs = new SortedSet<float> { start, end, Math.Clamp(from, start, end), Math.Clamp(to, start, end) };
        foreach (var s in shape.Trunk)
        {
            if (s.Z > start && s.Z < end)
            {
                zs.Add(s.Z);
            }
        }

        if (shape.TrunkStep > 0f)
        {
            // On the body's own grid of steps, so every piece's rings fall in the same places.
            float step = shape.TrunkStep / length;
            float first = shape.Trunk[0].Z;
            for (float z = first + (MathF.Ceiling((start - first) / step) * step); z < end - (step * 0.1f); z += step)
            {
                zs.Add(z);
            }

            if ((shape.Marks & CoatMarks.Stripes) != 0)
            {
                // Only the grid: an outline station between would split a band in two.
                zs.RemoveWhere(z => z != start && z != end && MathF.Abs(((z - first) / step) - MathF.Round((z - first) / step)) > 1e-3f);
            }
        }

        // Stations closer than this make slivers of faces.
        float last = float.NegativeInfinity;
        foreach (float z in zs)
        {
            if (z - last > 0.012f || z == end)
            {
                last = z;
                yield return z;
            }
        }
    }

    /// <summary>The outline between stations.</summary>
    public static TrunkStation Sample(IReadOnlyList<TrunkStation> stations, float z)
    {
        if (z <= stations[0].Z)
        {
            return stations[0];
        }

        for (int i = 1; i < stations.Count; i++)
        {
            var b = stations[i];
            if (z <= b.Z)
            {
                var a = stations[i - 1];
                float t = (z - a.Z) / MathF.Max(b.Z - a.Z, 1e-6f);
                return new TrunkStation(z, Lerp(a.Lift, b.Lift, t), Lerp(a.Rx, b.Rx, t), Lerp(a.Ry, b.Ry, t));
            }
        }

        return stations[^1];
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
