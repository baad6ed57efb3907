using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// The legs, three pieces each: a thick upper leg reaching up into the trunk, a slim lower leg, and the foot
/// (<see cref="AnimalFeet"/>). A bird's front legs are folded out of sight, and its thighs hide in its feathers.
/// </summary>
internal static class AnimalLegs
{
    public static void Add(AnimalMeshContext c)
    {
        bool bird = c.Shape.FootKind == FootKind.Bird;
        bool striped = (c.Shape.Marks & CoatMarks.Stripes) != 0;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            if (bird && front)
            {
                continue;
            }

            int upper = B.LegUpper(leg);
            float r = c.P.LegRadius;
            float haunch = c.Shape.Haunch;
            if (bird)
            {
                Piece(c, upper, [(-0.6f, 2.6f, 3.2f), (0.1f, 2.4f, 2.8f), (0.75f, 1.3f, 1.4f)], false, false, c.Shape.Shade);
                Piece(c, upper + 1, [(-0.05f, 0.8f, 0.8f), (1.04f, 0.7f, 0.7f)], false, true, c.Shape.Feet);
            }
            else if (front)
            {
                Piece(c, upper, [(-0.3f, haunch * 0.8f, haunch * 1.05f), (0.05f, haunch * 0.9f, haunch * 1.1f), (0.55f, 1f, 1.15f), (1.05f, 0.78f, 0.85f)], striped, false, null);
                Piece(c, upper + 1, [(-0.06f, 0.8f, 0.86f), (0.5f, 0.66f, 0.72f), (1.04f, 0.58f, 0.62f)], striped, true, null);
            }
            else
            {
                Piece(c, upper, [(-0.35f, haunch * 0.95f, haunch * 1.35f), (0.05f, haunch, haunch * 1.5f), (0.55f, 1.05f, 1.25f), (1.06f, 0.8f, 0.86f)], striped, false, null);
                Piece(c, upper + 1, [(-0.08f, 0.82f, 0.88f), (0.5f, 0.64f, 0.72f), (1.04f, 0.56f, 0.62f)], striped, true, null);
            }

            AnimalFeet.Add(c, upper + 2, front);
        }
    }

    /// <summary>A leg piece along its bone: (distance along the bone in bone lengths, half width and half depth
    /// in leg radii). A striped leg gets evenly spaced rings and bands of faces between them.</summary>
    private static void Piece(AnimalMeshContext c, int bone, (float T, float Rx, float Ry)[] stations, bool striped, bool lower, Color? only)
    {
        var end = c.Segment(bone).End;
        var axis = Vector3.Normalize(end);
        float r = c.P.LegRadius;
        var rings = new List<TubeRing>();
        foreach (var (t, rx, ry) in striped ? Banded(stations, end.Length(), c.P.ShoulderHeight * 0.06f) : stations)
        {
            rings.Add(new TubeRing(end * t, rx * r, ry * r));
        }

        var tube = new Tube(axis, Vector3.UnitX, rings) { Sides = striped ? 6 : 7 };
        var shape = c.Shape;
        tube.AddTo(c.Builder(bone), c.InBody(bone, (at, n, ring) =>
            only ?? (striped ? (ring % 2 == 0 ? shape.Coat : shape.Mark) : c.Painter.Leg(at, n, lower))));
    }

    /// <summary>The outline resampled every <paramref name="band"/> metres along a bone <paramref name="length"/> long.</summary>
    private static IEnumerable<(float T, float Rx, float Ry)> Banded((float T, float Rx, float Ry)[] stations, float length, float band)
    {
        float from = stations[0].T, to = stations[^1].T;
        int count = Math.Max(2, (int)MathF.Round((to - from) * length / band) + 1);
        for (int k = 0; k < count; k++)
        {
            float t = from + ((to - from) * k / (count - 1));
            int i = 1;
            while (i < stations.Length - 1 && stations[i].T < t)
            {
                i++;
            }

            var (t0, rx0, ry0) = stations[i - 1];
            var (t1, rx1, ry1) = stations[i];
            float f = Math.Clamp((t - t0) / MathF.Max(t1 - t0, 1e-6f), 0f, 1f);
            yield return (t, rx0 + ((rx1 - rx0) * f), ry0 + ((ry1 - ry0) * f));
        }
    }
}
