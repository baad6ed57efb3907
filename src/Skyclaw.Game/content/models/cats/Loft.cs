using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// A faceted tube through elliptical rings that share one frame: the body parts of the cats are made of these.
/// Ring angles run from the right side (0) over the top (a quarter turn) to the left and under. The surface can
/// be sampled between rings, so markings can be laid on it.
/// </summary>
internal sealed class Loft
{
    private readonly LoftRing[] _rings;

    public Loft(Vector3 axis, Vector3 right, params LoftRing[] rings)
    {
        if (rings.Length < 2)
        {
            throw new ArgumentException("A loft needs at least two rings.", nameof(rings));
        }

        Axis = Vector3.Normalize(axis);
        Right = Vector3.Normalize(right - (Vector3.Dot(right, Axis) * Axis));
        Up = Vector3.Cross(Axis, Right);
        _rings = rings;
    }

    public Vector3 Axis { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public int RingCount => _rings.Length;

    /// <summary>Faces around each ring.</summary>
    public int Sides { get; init; } = 10;

    /// <summary>Closes the first ring with a fan pushed this far back along the axis (a rounded end), or leaves it open.</summary>
    public float? StartCap { get; init; }

    /// <summary>Closes the last ring with a fan pushed this far forward along the axis.</summary>
    public float? EndCap { get; init; }

    /// <summary>The ring at a fractional index along the loft.</summary>
    public LoftRing RingAt(float u)
    {
        u = Math.Clamp(u, 0f, _rings.Length - 1);
        int k = Math.Min((int)u, _rings.Length - 2);
        return LoftRing.Lerp(_rings[k], _rings[k + 1], u - k);
    }

    public Vector3 Point(float u, float angle)
    {
        var r = RingAt(u);
        return r.Center + (Right * (MathF.Cos(angle) * r.Rx)) + (Up * (MathF.Sin(angle) * r.Ry));
    }

    /// <summary>The outward direction of the ellipse at an angle (the taper along the axis left out).</summary>
    public Vector3 Normal(float u, float angle)
    {
        var r = RingAt(u);
        var n = (Right * (MathF.Cos(angle) * MathF.Max(r.Ry, 1e-4f))) + (Up * (MathF.Sin(angle) * MathF.Max(r.Rx, 1e-4f)));
        return Vector3.Normalize(n);
    }

    /// <summary>Adds the faceted surface; <paramref name="paint"/> colours each face from its centre and normal.</summary>
    public void AddTo(MeshBuilder b, Func<Vector3, Vector3, Color> paint)
    {
        float step = MathF.Tau / Sides;
        for (int k = 0; k + 1 < _rings.Length; k++)
        {
            for (int j = 0; j < Sides; j++)
            {
                float a0 = j * step, a1 = (j + 1) * step;
                var p00 = Point(k, a0);
                var p01 = Point(k, a1);
                var p11 = Point(k + 1, a1);
                var p10 = Point(k + 1, a0);
                var facing = Normal(k + 0.5f, (a0 + a1) * 0.5f);
                var centre = (p00 + p01 + p11 + p10) * 0.25f;
                b.AddFacingQuad(p00, p01, p11, p10, facing, paint(centre, FaceNormal(p00, p01, p11, facing)));
            }
        }

        if (StartCap is { } back)
        {
            Cap(b, 0, -Axis * back, -Axis, paint);
        }

        if (EndCap is { } front)
        {
            Cap(b, _rings.Length - 1, Axis * front, Axis, paint);
        }
    }

    private void Cap(MeshBuilder b, int ring, Vector3 push, Vector3 outward, Func<Vector3, Vector3, Color> paint)
    {
        float step = MathF.Tau / Sides;
        var tip = _rings[ring].Center + push;
        for (int j = 0; j < Sides; j++)
        {
            var p0 = Point(ring, j * step);
            var p1 = Point(ring, (j + 1) * step);
            var facing = outward + (Normal(ring, (j + 0.5f) * step) * 0.3f);
            var centre = (p0 + p1 + tip) / 3f;
            b.AddFacingTriangle(p0, p1, tip, facing, paint(centre, FaceNormal(p0, p1, tip, facing)));
        }
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 facing)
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
