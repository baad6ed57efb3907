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
            int extra = striped ? 2 : 0;
            if (bird)
            {
                Piece(c, upper, [(-0.6f, 2.6f, 3.2f), (0.1f, 2.4f, 2.8f), (0.75f, 1.3f, 1.4f)], 0, false, c.Shape.Shade);
                Piece(c, upper + 1, [(-0.05f, 0.8f, 0.8f), (1.04f, 0.7f, 0.7f)], 0, true, c.Shape.Feet);
            }
            else if (front)
            {
                Piece(c, upper, [(-0.3f, haunch * 0.8f, haunch * 1.05f), (0.05f, haunch * 0.9f, haunch * 1.1f), (0.55f, 1f, 1.15f), (1.05f, 0.78f, 0.85f)], extra, false, null);
                Piece(c, upper + 1, [(-0.06f, 0.8f, 0.86f), (0.5f, 0.66f, 0.72f), (1.04f, 0.58f, 0.62f)], extra, true, null);
            }
            else
            {
                Piece(c, upper, [(-0.35f, haunch * 0.95f, haunch * 1.35f), (0.05f, haunch, haunch * 1.5f), (0.55f, 1.05f, 1.25f), (1.06f, 0.8f, 0.86f)], extra, false, null);
                Piece(c, upper + 1, [(-0.08f, 0.82f, 0.88f), (0.5f, 0.64f, 0.72f), (1.04f, 0.56f, 0.62f)], extra, true, null);
            }

            AnimalFeet.Add(c, upper + 2, front);
        }
    }

    /// <summary>A leg piece along its bone: (distance along the bone in bone lengths, half width and half depth
    /// in leg radii); <paramref name="extra"/> rings between each pair for stripes.</summary>
    private static void Piece(AnimalMeshContext c, int bone, (float T, float Rx, float Ry)[] stations, int extra, bool lower, Color? only)
    {
        var end = c.Segment(bone).End;
        var axis = Vector3.Normalize(end);
        float r = c.P.LegRadius;
        var rings = new List<TubeRing>();
        for (int i = 0; i < stations.Length; i++)
        {
            var s = stations[i];
            rings.Add(new TubeRing(end * s.T, s.Rx * r, s.Ry * r));
            if (i + 1 < stations.Length)
            {
                var n = stations[i + 1];
                for (int k = 1; k <= extra; k++)
                {
                    float f = k / (extra + 1f);
                    rings.Add(new TubeRing(end * (s.T + ((n.T - s.T) * f)), (s.Rx + ((n.Rx - s.Rx) * f)) * r, (s.Ry + ((n.Ry - s.Ry) * f)) * r));
                }
            }
        }

        var tube = new Tube(axis, Vector3.UnitX, rings) { Sides = 7 };
        tube.AddTo(c.Builder(bone), c.InBody(bone, (at, n, _) => only ?? c.Painter.Leg(at, n, lower)));
    }
}
