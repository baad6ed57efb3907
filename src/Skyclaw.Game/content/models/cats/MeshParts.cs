using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>Small shapes the cat parts are dressed with: spikes pointing any way, and flat discs.</summary>
internal static class MeshParts
{
    /// <summary>A pointed cone from <paramref name="at"/> along <paramref name="direction"/>.</summary>
    public static void Spike(MeshBuilder b, Vector3 at, Vector3 direction, float radius, float length, int sides, Color color, float flatten = 1f)
    {
        var y = Vector3.Normalize(direction);
        var helper = MathF.Abs(y.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var x = Vector3.Normalize(Vector3.Cross(helper, y));
        var z = Vector3.Cross(x, y) * flatten;
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            at.X, at.Y, at.Z, 1f);
        b.AddCone(Vector3.Zero, radius, length, sides, color, m);
    }

    /// <summary>A flat disc (an ellipse of <paramref name="width"/> by <paramref name="height"/>) facing <paramref name="facing"/>,
    /// its height along <paramref name="up"/>.</summary>
    public static void Disc(MeshBuilder b, Vector3 centre, Vector3 facing, Vector3 up, float width, float height, int corners, Color color)
    {
        var n = Vector3.Normalize(facing);
        var v = Vector3.Normalize(up - (Vector3.Dot(up, n) * n));
        var u = Vector3.Cross(v, n);
        var prev = centre + (u * width);
        for (int k = 1; k <= corners; k++)
        {
            float t = MathF.Tau * k / corners;
            var next = centre + (u * (MathF.Cos(t) * width)) + (v * (MathF.Sin(t) * height));
            b.AddFacingTriangle(centre, prev, next, n, color);
            prev = next;
        }
    }

    /// <summary>A triangle with a colour per corner, its front turned towards <paramref name="facing"/>.</summary>
    public static void Tri(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 facing, Color c0, Color c1, Color c2)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), facing) < 0f)
        {
            b.AddTriangle(p0, p2, p1, c0, c2, c1);
        }
        else
        {
            b.AddTriangle(p0, p1, p2, c0, c1, c2);
        }
    }

    /// <summary>A thin sheet: the triangle twice, <paramref name="thickness"/> apart along <paramref name="up"/>,
    /// one face up and one face down, so it shows and is lit from either side.</summary>
    public static void Sheet(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 up, float thickness, Color c0, Color c1, Color c2)
    {
        var lift = up * (thickness * 0.5f);
        Tri(b, p0 + lift, p1 + lift, p2 + lift, up, c0, c1, c2);
        Tri(b, p0 - lift, p1 - lift, p2 - lift, -up, c0, c1, c2);
    }
}
