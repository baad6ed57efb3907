/*
 * Builds the neck as a tube on the neck bone, in that bone's own space, and lays a crest over it
 * when the shape's marks include a mane. Add works out the radii at the chest and head ends, takes
 * the places of the rings from Stations and leaves the colours to the painter. Mane gets the same
 * radii, so the crest follows the neck's taper.
 */
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The neck, from deep in the chest to under the skull, and the mane standing along its top.</summary>
internal static class AnimalNeck
{
    public static void Add(AnimalMeshContext c)
    {
        var shape = c.Shape;
        var p = c.P;
        var end = c.Segment(B.Neck).End;
        var axis = Vector3.Normalize(end);
        float baseRx = shape.NeckBase * p.TorsoWidth * 0.5f, baseRy = shape.NeckBase * p.TorsoDepth * 0.5f;
        float topRx = shape.NeckTop * p.HeadLength * 0.8f, topRy = shape.NeckTop * p.HeadLength;
        (float T, float Share)[] stations = [(-0.35f, 1f), (0.15f, 0.82f), (0.55f, 0.45f), (0.85f, 0.12f), (1.02f, -0.12f)];
        var rings = new List<TubeRing>();
        // StripeSpacing is in metres and T in bone lengths, hence the division. Rings half a
        // spacing apart give the stripes faces to fall on.
        foreach (var (t, share) in Stations(stations, c.Painter.StripeSpacing * 0.5f / end.Length(), shape))
        {
            // Share 1 is the chest end and 0 the head end. Lerp does not clamp, so the last
            // station's -0.12 carries the taper slightly past the top radius.
            rings.Add(new TubeRing(end * t, Lerp(topRx, baseRx, share), Lerp(topRy, baseRy, share)));
        }

        // The painter measures stripes in the body's space, so the neck's direction has to be
        // turned into it first.
        var bodyAxis = c.NormalToBody(B.Neck, axis);
        var tube = new Tube(axis, Vector3.UnitX, rings) { Sides = 8 };
        tube.AddTo(c.Builder(B.Neck), c.InBody(B.Neck, (at, n, _) => c.Painter.Body(at, n, bodyAxis)));
        if ((shape.Marks & CoatMarks.Mane) != 0)
        {
            Mane(c, end, axis, baseRy, topRy);
        }
    }

    /// <summary>A stiff crest along the top of the neck, from the withers to between the ears.</summary>
    private static void Mane(AnimalMeshContext c, Vector3 end, Vector3 axis, float baseRy, float topRy)
    {
        var up = Vector3.Cross(axis, Vector3.UnitX);
        float height = c.P.HeadLength * 0.22f;
        float thick = c.P.HeadLength * 0.05f;
        var rings = new List<TubeRing>();
        (float T, float Rise)[] line = [(-0.2f, 0.7f), (0.2f, 1f), (0.6f, 1f), (1f, 0.8f), (1.12f, 0.4f)];
        foreach (var (t, rise) in line)
        {
            // The crest starts before the neck's joint and ends past its tip; the clamp holds the
            // radius at its end values there.
            float ry = Lerp(baseRy, topRy, Math.Clamp(t, 0f, 1f));
            // Centre and half height together put the lower edge at 0.85 of the neck's radius,
            // sunk into it, and the upper edge height * rise above that.
            rings.Add(new TubeRing((end * t) + (up * (ry * 0.85f + (height * rise * 0.5f))), thick, height * rise * 0.5f));
        }

        var shape = c.Shape;
        bool striped = (shape.Marks & CoatMarks.Stripes) != 0;
        var tube = new Tube(axis, Vector3.UnitX, rings) { Sides = 4, Twist = 0f, StartCap = height * 0.3f, EndCap = height * 0.3f };
        tube.AddTo(c.Builder(B.Neck), (_, _, ring) => striped && ring % 2 == 1 ? shape.Coat : shape.Mark);
    }

    private static IEnumerable<(float T, float Share)> Stations((float T, float Share)[] outline, float step, AnimalShape shape)
    {
        // A step of zero would keep the inner loop from ever advancing.
        bool patterned = (shape.Marks & CoatMarks.Stripes) != 0 && step > 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            yield return outline[i];
            if (!patterned || i + 1 == outline.Length)
            {
                continue;
            }

            var (t0, s0) = outline[i];
            var (t1, s1) = outline[i + 1];
            // Stopping half a step early avoids a sliver before the next outline station: from
            // -0.35 to 0.15 with step 0.1 it adds -0.25, -0.15, -0.05 and 0.05.
            for (float t = t0 + step; t < t1 - (step * 0.5f); t += step)
            {
                yield return (t, Lerp(s0, s1, (t - t0) / (t1 - t0)));
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
