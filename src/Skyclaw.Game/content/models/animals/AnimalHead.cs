/*
 * Builds the skull, eyes and lower jaw into the mesh builders of the head and jaw bones. Add
 * sweeps a tube through the shape's stations, scaled by head length, then calls Eyes and, unless
 * there is a beak, Jaw. Surface and Interpolate read the same stations, so eyes, ears, horns and
 * jaw follow the skull when a shape changes. The stations must be non-empty and sorted by rising
 * Z.
 */
using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The head: the skull and upper muzzle through the shape's stations, the lower jaw on its own bone
/// (so it opens to bite and chew), and the eyes.</summary>
internal static class AnimalHead
{
    public static void Add(AnimalMeshContext c)
    {
        var shape = c.Shape;
        float hl = c.P.HeadLength;
        var rings = new List<TubeRing>();
        var along = new List<float>();
        foreach (var s in shape.Head)
        {
            rings.Add(new TubeRing(new Vector3(0f, s.Y * hl, s.Z * hl), s.Rx * hl, s.Ry * hl));
            // Kept unscaled beside the rings, so the painter gets the place in head lengths
            // whatever the animal's size.
            along.Add(s.Z);
        }

        int last = rings.Count - 1;
        var across = c.NormalToBody(B.Head, Vector3.UnitZ);
        var tube = new Tube(Vector3.UnitZ, Vector3.UnitX, rings) { Sides = 8, StartCap = hl * 0.08f, EndCap = hl * 0.04f };
        // Places and normals go to body space before painting. The last argument is true just for
        // faces of the last ring lying at or beyond its centre, which picks out the cap at the
        // nose.
        tube.AddTo(c.Builder(B.Head), (at, n, ring) =>
            c.Painter.Face(along[ring], c.ToBody(B.Head, at), c.NormalToBody(B.Head, n), across, ring == last && at.Z > rings[last].Center.Z - 1e-4f));
        Eyes(c);
        // A beaked head gets its beak from AnimalHeadGear instead.
        if (shape.HeadGear != HeadGear.Beak)
        {
            Jaw(c);
        }
    }

    /// <summary>Where the head's surface is at <paramref name="z"/> head lengths along it, at an angle from the
    /// side (0) towards the top (90 degrees).</summary>
    public static Vector3 Surface(AnimalShape shape, float hl, float z, float degrees, float side)
    {
        var s = Interpolate(shape.Head, z);
        float a = degrees * (MathF.PI / 180f);
        // The cross-section is an ellipse: 0 degrees gives the side at height Y, 90 the top at Y +
        // Ry, and negative angles go below the middle, as the tusks do. Past either end the radii
        // hold but z is still used as given.
        return new Vector3(side * MathF.Cos(a) * s.Rx * hl, (s.Y + (MathF.Sin(a) * s.Ry)) * hl, z * hl);
    }

    /// <summary>
    /// Outside the range the end station comes back with its own Z, not the one asked for. Between
    /// stations at 0.2 and 0.6, asking for 0.3 mixes in a quarter of the second.
    /// </summary>
    public static HeadStation Interpolate(IReadOnlyList<HeadStation> head, float z)
    {
        if (z <= head[0].Z)
        {
            return head[0];
        }

        for (int i = 1; i < head.Count; i++)
        {
            if (z <= head[i].Z)
            {
                var a = head[i - 1];
                var b = head[i];
                float t = (z - a.Z) / MathF.Max(b.Z - a.Z, 1e-6f);
                return new HeadStation(z, a.Y + ((b.Y - a.Y) * t), a.Rx + ((b.Rx - a.Rx) * t), a.Ry + ((b.Ry - a.Ry) * t));
            }
        }

        return head[^1];
    }

    private static void Eyes(AnimalMeshContext c)
    {
        var shape = c.Shape;
        float hl = c.P.HeadLength;
        var b = c.Builder(B.Head);
        float z = shape.HeadGear == HeadGear.Beak ? 0.5f : 0.42f;
        float size = hl * (shape.Ears == EarKind.Long ? 0.085f : 0.065f);
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1f : 1f;
            // Nudged outwards by a hundredth of the head length so the disc isn't buried in the
            // skull's surface.
            var at = Surface(shape, hl, z, 28f, side) + new Vector3(side * hl * 0.01f, 0f, 0f);
            var facing = Vector3.Normalize(new Vector3(side, 0.25f, 0.3f));
            Disc(b, at, facing, size, size * 0.8f, 6, shape.Eye);
        }
    }

    /// <summary>The lower jaw and chin, its top tucked just inside the upper muzzle so it looks closed until it
    /// opens; dark inside.</summary>
    private static void Jaw(AnimalMeshContext c)
    {
        var shape = c.Shape;
        float hl = c.P.HeadLength;
        var hinge = c.Rig.Bone(B.Jaw).LocalPosition;
        float nose = shape.Head[^1].Z;
        float depth = hl * 0.075f;
        var rings = new List<TubeRing>();
        // The rings must run forward, so the nose station has to lie beyond about 0.8 (0.78 /
        // 0.97).
        foreach (float z in new[] { 0.22f, 0.5f, 0.78f, nose * 0.97f })
        {
            var s = Interpolate(shape.Head, z);
            float bottom = (s.Y - s.Ry) * hl;
            // Subtracting the hinge moves the point from head space to jaw space, which holds
            // while the jaw has no rotation at rest. The centre sits 0.35 of the depth below the
            // skull, so the jaw's top rises 0.65 of it inside the muzzle.
            var centre = new Vector3(0f, bottom - (depth * 0.35f), z * hl) - hinge;
            rings.Add(new TubeRing(centre, s.Rx * hl * 0.74f, depth));
        }

        var axis = rings[^1].Center - rings[0].Center;
        var tube = new Tube(axis, Vector3.UnitX, rings) { Sides = 6, EndCap = hl * 0.025f };
        // Inside the mouth, dark enough to read as shadow where a sliver shows between the lips.
        var mouth = Color.Lerp(AnimalPainter.Darker(shape.Muzzle, 0.55f), AnimalPainter.MouthColor, 0.35f);
        tube.AddTo(c.Builder(B.Jaw), (_, n, _) => n.Y > 0.6f ? mouth : shape.Muzzle);
        if ((shape.Marks & CoatMarks.Beard) != 0)
        {
            // Index 2 is the ring at 0.78; changing the list above moves the beard.
            var chin = rings[2].Center + new Vector3(0f, -depth, 0f);
            Sweep.Add(c.Builder(B.Jaw), [chin, chin + new Vector3(0f, -hl * 0.3f, -hl * 0.05f)], [hl * 0.06f, 0f], Vector3.UnitX, 5, (_, _) => shape.Mark, 0.6f);
        }
    }

    /// <summary>A flat oval facing <paramref name="facing"/>.</summary>
    public static void Disc(MeshBuilder b, Vector3 centre, Vector3 facing, float width, float height, int corners, Color color)
    {
        var n = Vector3.Normalize(facing);
        var up = Vector3.UnitY - (Vector3.Dot(Vector3.UnitY, n) * n);
        // A disc facing straight up or down leaves no upward part to project, so Z stands in and
        // avoids normalising a zero vector.
        up = up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitZ;
        var right = Vector3.Cross(up, n);
        var prev = centre + (right * width);
        // A fan of triangles round the centre; at k = corners the angle is a full turn, which
        // closes the oval on its first point.
        for (int k = 1; k <= corners; k++)
        {
            float t = MathF.Tau * k / corners;
            var next = centre + (right * (MathF.Cos(t) * width)) + (up * (MathF.Sin(t) * height));
            b.AddFacingTriangle(centre, prev, next, n, color);
            prev = next;
        }
    }
}
