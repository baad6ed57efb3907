namespace Skyclaw.Game;

/// <summary>Headings on the ground plane in degrees: 0 along +z, 90 along +x (a positive turn).</summary>
public static class Heading
{
    /// <summary>The heading of <paramref name="direction"/>; <paramref name="fallback"/> for one that points straight up or down.</summary>
    public static float Of(Vector3 direction, float fallback = 0f) =>
        (direction.X * direction.X) + (direction.Z * direction.Z) < 1e-8f ? fallback : MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;

    /// <summary>The heading from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static float Towards(Vector3 from, Vector3 to) => Of(to - from);
}
