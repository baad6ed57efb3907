using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// Low-poly solids for <see cref="MeshBuilder"/>, flat-shaded, each in one colour and optionally moved by a
/// transform. Round shapes stand on the Y axis; segment counts set how many sides they have.
/// </summary>
public static class MeshShapes
{
    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>: 6 faces, 24 vertices, 12 triangles.</summary>
    public static MeshBuilder AddBox(this MeshBuilder b, Vector3 center, Vector3 size, Color color, Matrix4x4? transform = null)
    {
        var half = size * 0.5f;
        Face(b, center, half, Vector3.UnitX, Vector3.UnitY, color, transform);
        Face(b, center, half, -Vector3.UnitX, Vector3.UnitY, color, transform);
        Face(b, center, half, Vector3.UnitY, Vector3.UnitZ, color, transform);
        Face(b, center, half, -Vector3.UnitY, Vector3.UnitZ, color, transform);
        Face(b, center, half, Vector3.UnitZ, Vector3.UnitY, color, transform);
        Face(b, center, half, -Vector3.UnitZ, Vector3.UnitY, color, transform);
        return b;
    }

    /// <summary>A UV sphere with <paramref name="segments"/> sides around and <paramref name="rings"/> bands from pole to pole.</summary>
    public static MeshBuilder AddSphere(this MeshBuilder b, Vector3 center, float radius, int segments, int rings, Color color, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (int k = 0; k <= rings; k++)
        {
            float theta = MathF.PI * k / rings;
            profile[k] = new Vector2(k == 0 || k == rings ? 0f : radius * MathF.Sin(theta), radius * MathF.Cos(theta));
        }

        return b.AddLathe(profile, center, segments, color, transform);
    }

    /// <summary>
    /// A capsule standing on Y around <paramref name="center"/>: <paramref name="height"/> is the whole length
    /// (at least twice the radius), <paramref name="rings"/> the bands of each rounded end.
    /// </summary>
    public static MeshBuilder AddCapsule(this MeshBuilder b, Vector3 center, float radius, float height, int segments, int rings, Color color, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 1);
        float halfBody = MathF.Max(0f, (height * 0.5f) - radius);
        Span<Vector2> profile = stackalloc Vector2[(rings + 1) * 2];
        for (int k = 0; k <= rings; k++)
        {
            float theta = MathF.PI * 0.5f * k / rings;
            float r = k == 0 ? 0f : radius * MathF.Sin(theta);
            float y = radius * MathF.Cos(theta);
            profile[k] = new Vector2(r, halfBody + y);
            profile[profile.Length - 1 - k] = new Vector2(r, -halfBody - y);
        }

        return b.AddLathe(profile, center, segments, color, transform);
    }

    /// <summary>A closed cylinder from <paramref name="baseCenter"/> up by <paramref name="height"/>.</summary>
    public static MeshBuilder AddCylinder(this MeshBuilder b, Vector3 baseCenter, float radius, float height, int segments, Color color, Matrix4x4? transform = null) =>
        b.AddTaperedCylinder(baseCenter, radius, radius, height, segments, color, transform);

    /// <summary>A closed cone from a base disc at <paramref name="baseCenter"/> to a point <paramref name="height"/> above it.</summary>
    public static MeshBuilder AddCone(this MeshBuilder b, Vector3 baseCenter, float radius, float height, int segments, Color color, Matrix4x4? transform = null) =>
        b.AddTaperedCylinder(baseCenter, radius, 0f, height, segments, color, transform);

    /// <summary>A closed cylinder whose top radius differs from its bottom one (a trunk); a top radius of 0 makes a cone.</summary>
    public static MeshBuilder AddTaperedCylinder(this MeshBuilder b, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, Color color, Matrix4x4? transform = null)
    {
        Span<Vector2> profile = [new(0f, height), new(topRadius, height), new(bottomRadius, 0f), new(0f, 0f)];
        return b.AddLathe(profile, baseCenter, segments, color, transform);
    }

    /// <summary>
    /// A surface of revolution about the Y axis through <paramref name="center"/>. The profile lists
    /// (radius, height) points from the top down; start and end at radius 0 to close the shape.
    /// </summary>
    public static MeshBuilder AddLathe(this MeshBuilder b, ReadOnlySpan<Vector2> profile, Vector3 center, int segments, Color color, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        for (int k = 0; k + 1 < profile.Length; k++)
        {
            var p0 = profile[k];
            var p1 = profile[k + 1];
            if ((p0.X <= 0f && p1.X <= 0f) || p0 == p1)
            {
                continue;
            }

            var t = p1 - p0;
            float v0 = (float)k / (profile.Length - 1);
            float v1 = (float)(k + 1) / (profile.Length - 1);
            for (int j = 0; j < segments; j++)
            {
                float a0 = MathF.Tau * j / segments;
                float a1 = MathF.Tau * (j + 1) / segments;
                float am = (a0 + a1) * 0.5f;
                // Walking the profile downwards, the outside lies to the tangent's left in the (radius, height) plane.
                var facing = (Radial(am) * -t.Y) + (Vector3.UnitY * t.X);
                var q00 = center + Ring(p0, a0);
                var q01 = center + Ring(p0, a1);
                var q10 = center + Ring(p1, a0);
                var q11 = center + Ring(p1, a1);
                if (p0.X <= 0f)
                {
                    b.AddFacingTriangle(q00, q11, q10, facing, color, transform);
                }
                else if (p1.X <= 0f)
                {
                    b.AddFacingTriangle(q00, q01, q10, facing, color, transform);
                }
                else
                {
                    float u0 = (float)j / segments;
                    float u1 = (float)(j + 1) / segments;
                    b.AddFacingQuad(q00, q01, q11, q10, facing, color, new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1), transform);
                }
            }
        }

        return b;
    }

    /// <summary>A flat rectangle on the XZ plane around the origin facing up, split into a grid of cells that share vertices.</summary>
    public static MeshBuilder AddPlane(this MeshBuilder b, Vector2 size, int segmentsX, int segmentsZ, Color color, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentsZ, 1);
        var m = transform ?? Matrix4x4.Identity;
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, NormalMatrix(m)));
        int first = b.VertexCount;
        for (int k = 0; k <= segmentsZ; k++)
        {
            for (int i = 0; i <= segmentsX; i++)
            {
                var uv = new Vector2((float)i / segmentsX, (float)k / segmentsZ);
                var p = new Vector3((uv.X - 0.5f) * size.X, 0f, (uv.Y - 0.5f) * size.Y);
                b.AddVertex(Vector3.Transform(p, m), up, color, uv);
            }
        }

        bool mirror = m.GetDeterminant() < 0f;
        int row = segmentsX + 1;
        for (int k = 0; k < segmentsZ; k++)
        {
            for (int i = 0; i < segmentsX; i++)
            {
                int v00 = first + (k * row) + i;
                MeshGrids.AddCell(b, v00, v00 + 1, v00 + row, v00 + row + 1, mirror);
            }
        }

        return b;
    }

    internal static Matrix4x4 NormalMatrix(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;

    private static void Face(MeshBuilder b, Vector3 center, Vector3 half, Vector3 n, Vector3 v, Color color, Matrix4x4? transform)
    {
        // With u = n x v, corners (-u-v, -u+v, u+v, u-v) run clockwise seen from the n side.
        var u = Vector3.Cross(n, v);
        var a = center + ((n - u - v) * half);
        var bb = center + ((n - u + v) * half);
        var c = center + ((n + u + v) * half);
        var d = center + ((n + u - v) * half);
        b.AddQuad(a, bb, c, d, color, new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f), transform);
    }

    private static Vector3 Radial(float angle) => new(MathF.Cos(angle), 0f, MathF.Sin(angle));

    private static Vector3 Ring(Vector2 profilePoint, float angle) => (Radial(angle) * profilePoint.X) + (Vector3.UnitY * profilePoint.Y);
}
