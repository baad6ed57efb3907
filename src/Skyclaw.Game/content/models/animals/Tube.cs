using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// A faceted tube through elliptical rings that share one frame (its side and up directions), closed at either
/// end by a blunt point if asked. Body parts of the animals are made of these; every face is coloured by a
/// painter that sees the face's centre, its outward normal and the ring it starts at.
/// </summary>
internal sealed class Tube
{
    private readonly TubeRing[] _rings;
    private readonly Vector3 _side;
    private readonly Vector3 _up;
    private readonly Vector3 _axis;

    public Tube(Vector3 axis, Vector3 side, IReadOnlyList<TubeRing> rings)
    {
        if (rings.Count < 2)
        {
            throw new ArgumentException("A tube needs at least two rings.", nameof(rings));
        }

        _axis = Vector3.Normalize(axis);
        _side = Vector3.Normalize(side - (Vector3.Dot(side, _axis) * _axis));
        _up = Vector3.Cross(_axis, _side);
        _rings = [.. rings];
    }

    /// <summary>Faces around each ring.</summary>
    public int Sides { get; init; } = 8;

    /// <summary>Turns the faces around the axis by this share of a face (so a face, not an edge, sits on top).</summary>
    public float Twist { get; init; } = 0.5f;

    /// <summary>Closes the first ring with a point this far back along the axis; null leaves it open.</summary>
    public float? StartCap { get; init; }

    /// <summary>Closes the last ring with a point this far forward along the axis.</summary>
    public float? EndCap { get; init; }

    /// <summary>Adds the faces; <paramref name="paint"/> gets (face centre, outward normal, ring index).</summary>
    public int AddTo(MeshBuilder b, Func<Vector3, Vector3, int, Color> paint)
    {
        int before = b.TriangleCount;
        for (int k = 0; k + 1 < _rings.Length; k++)
        {
            for (int j = 0; j < Sides; j++)
            {
                var p00 = Point(k, j);
                var p01 = Point(k, j + 1);
                var p11 = Point(k + 1, j + 1);
                var p10 = Point(k + 1, j);
                var outward = Outward(k, j);
                var centre = (p00 + p01 + p11 + p10) * 0.25f;
                b.AddFacingQuad(p00, p01, p11, p10, outward, paint(centre, Normal(p00, p01, p11, outward), k));
            }
        }

        if (StartCap is { } back)
        {
            Cap(b, 0, -_axis * back, -_axis, paint);
        }

        if (EndCap is { } front)
        {
            Cap(b, _rings.Length - 1, _axis * front, _axis, paint);
        }

        return b.TriangleCount - before;
    }

    private Vector3 Point(int ring, int corner)
    {
        var r = _rings[ring];
        float a = (corner + Twist) * MathF.Tau / Sides;
        return r.Center + (_side * (MathF.Cos(a) * r.Rx)) + (_up * (MathF.Sin(a) * r.Ry));
    }

    /// <summary>Roughly outward at the middle of a face, to turn it the right way round.</summary>
    private Vector3 Outward(int ring, int corner)
    {
        var r = _rings[ring];
        float a = (corner + 0.5f + Twist) * MathF.Tau / Sides;
        return (_side * MathF.Cos(a) * MathF.Max(r.Ry, 1e-4f)) + (_up * MathF.Sin(a) * MathF.Max(r.Rx, 1e-4f));
    }

    private void Cap(MeshBuilder b, int ring, Vector3 push, Vector3 outward, Func<Vector3, Vector3, int, Color> paint)
    {
        var tip = _rings[ring].Center + push;
        for (int j = 0; j < Sides; j++)
        {
            var p0 = Point(ring, j);
            var p1 = Point(ring, j + 1);
            var facing = outward + (Vector3.Normalize(Outward(ring, j)) * 0.4f);
            var centre = (p0 + p1 + tip) / 3f;
            b.AddFacingTriangle(p0, p1, tip, facing, paint(centre, Normal(p0, p1, tip, facing), ring));
        }
    }

    private static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c, Vector3 facing)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f)
        {
            return Vector3.Normalize(facing);
        }

        n = Vector3.Normalize(n);
        return Vector3.Dot(n, facing) < 0f ? -n : n;
    }
}
