using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>Flat marks laid on a loft's surface, lifted a hair above it: round blots and bands.</summary>
internal static class LoftDecal
{
    /// <summary>A blot of about <paramref name="radius"/> metres centred at (u, angle), bent around the surface.</summary>
    public static void Blot(MeshBuilder b, Loft loft, float u, float angle, float radius, float lift, Color color, int corners = 5, float twist = 0f)
    {
        var (perU, perAngle) = Scale(loft, u, angle);
        var centre = Lifted(loft, u, angle, lift);
        var facing = loft.Normal(u, angle);
        Span<Vector3> rim = stackalloc Vector3[corners];
        for (int k = 0; k < corners; k++)
        {
            float t = twist + (MathF.Tau * k / corners);
            rim[k] = Lifted(loft, u + (MathF.Cos(t) * radius / perU), angle + (MathF.Sin(t) * radius * 0.85f / perAngle), lift);
        }

        for (int k = 0; k < corners; k++)
        {
            b.AddFacingTriangle(centre, rim[k], rim[(k + 1) % corners], facing, color);
        }
    }

    /// <summary>
    /// A band running round the surface from <paramref name="fromAngle"/> to <paramref name="toAngle"/>, its
    /// middle following <paramref name="centreU"/> and <paramref name="halfWidth"/> (metres) giving its width at
    /// each point (0 to 1 along it).
    /// </summary>
    public static void Band(MeshBuilder b, Loft loft, float fromAngle, float toAngle, int steps, Func<float, float> centreU, Func<float, float> halfWidth, float lift, Color color)
    {
        var prevA = Vector3.Zero;
        var prevB = Vector3.Zero;
        for (int k = 0; k <= steps; k++)
        {
            float s = (float)k / steps;
            float angle = fromAngle + ((toAngle - fromAngle) * s);
            float u = centreU(s);
            var (perU, _) = Scale(loft, u, angle);
            float du = halfWidth(s) / perU;
            var a = Lifted(loft, u - du, angle, lift);
            var c = Lifted(loft, u + du, angle, lift);
            if (k > 0)
            {
                var facing = loft.Normal(u, angle);
                b.AddFacingQuad(prevA, prevB, c, a, facing, color);
            }

            prevA = a;
            prevB = c;
        }
    }

    private static Vector3 Lifted(Loft loft, float u, float angle, float lift)
    {
        u = Math.Clamp(u, 0f, loft.RingCount - 1);
        return loft.Point(u, angle) + (loft.Normal(u, angle) * lift);
    }

    /// <summary>Metres of surface per unit of ring index and per radian, at a point.</summary>
    private static (float PerU, float PerAngle) Scale(Loft loft, float u, float angle)
    {
        const float e = 0.02f;
        float u0 = Math.Clamp(u - e, 0f, loft.RingCount - 1), u1 = Math.Clamp(u + e, 0f, loft.RingCount - 1);
        float perU = u1 > u0 ? Vector3.Distance(loft.Point(u0, angle), loft.Point(u1, angle)) / (u1 - u0) : 1f;
        float perAngle = Vector3.Distance(loft.Point(u, angle - e), loft.Point(u, angle + e)) / (2f * e);
        return (MathF.Max(perU, 1e-4f), MathF.Max(perAngle, 1e-4f));
    }
}
