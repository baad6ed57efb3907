using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// An upright column the follow camera never enters (a glowing marker, a zone's effect): the camera's arm stops
/// short of it, unless what the camera looks at stands inside the column itself. Shown columns only.
/// </summary>
public sealed class CameraKeepOut : Behaviour
{
    private static readonly WorldList<CameraKeepOut> ShownList = new();

    /// <summary>Metres from the object's upright axis to the column's side.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Metres from the object's place up to the column's top.</summary>
    public float Height { get; set; } = 40f;

    /// <summary>Metres below the object's place the column reaches.</summary>
    public float Depth { get; set; } = 1f;

    public static IReadOnlyList<CameraKeepOut> All => Shown;

    private static List<CameraKeepOut> Shown => ShownList.Items;

    /// <summary>True when <paramref name="point"/> is inside the column.</summary>
    public bool Contains(Vector3 point)
    {
        var p = Transform.Position;
        float dx = point.X - p.X;
        float dz = point.Z - p.Z;
        return (dx * dx) + (dz * dz) <= Radius * Radius && point.Y >= p.Y - Depth && point.Y <= p.Y + Height;
    }

    /// <summary>How far along the unit direction <paramref name="dir"/> from <paramref name="from"/> the segment of
    /// <paramref name="length"/> metres first enters the column; <paramref name="length"/> when it never does.</summary>
    public float Entry(Vector3 from, Vector3 dir, float length)
    {
        var p = Transform.Position;
        float ox = from.X - p.X;
        float oz = from.Z - p.Z;
        float a = (dir.X * dir.X) + (dir.Z * dir.Z);
        float c = (ox * ox) + (oz * oz) - (Radius * Radius);
        float bottom = p.Y - Depth;
        float top = p.Y + Height;
        if (a < 1e-9f)
        {
            // Straight up or down: inside the circle it meets a cap.
            if (c > 0f)
            {
                return length;
            }

            float capT = dir.Y > 0f ? bottom - from.Y : from.Y - top;
            return capT >= 0f && capT < length ? capT : length;
        }

        float b = (ox * dir.X) + (oz * dir.Z);
        float disc = (b * b) - (a * c);
        if (disc < 0f)
        {
            return length;
        }

        float root = MathF.Sqrt(disc);
        float t0 = Math.Max(0f, (-b - root) / a);
        float t1 = (-b + root) / a;
        if (t1 < 0f || t0 >= length)
        {
            return length;
        }

        // Within the circle from t0 to t1; the part of that also between the caps is inside.
        float y0 = from.Y + (dir.Y * t0);
        if (y0 >= bottom && y0 <= top)
        {
            return t0;
        }

        if (MathF.Abs(dir.Y) < 1e-9f)
        {
            return length;
        }

        float tCap = ((y0 < bottom ? bottom : top) - from.Y) / dir.Y;
        return tCap >= t0 && tCap <= t1 && tCap < length ? tCap : length;
    }

    /// <summary>The longest arm from <paramref name="focus"/> along <paramref name="dir"/> (up to
    /// <paramref name="length"/>) that stays out of every shown column the focus is not in.</summary>
    public static float Limit(Vector3 focus, Vector3 dir, float length)
    {
        foreach (var k in Shown)
        {
            if (!k.Contains(focus))
            {
                length = Math.Min(length, k.Entry(focus, dir, length));
            }
        }

        return length;
    }

    protected override void OnEnable()
    {
        if (!Shown.Contains(this))
        {
            Shown.Add(this);
        }
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);
}
