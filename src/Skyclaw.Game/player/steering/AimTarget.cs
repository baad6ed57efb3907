namespace Skyclaw.Game;

/// <summary>Picks what a blow is aimed at: the living animal in reach nearest the heading, within the cone.</summary>
public static class AimTarget
{
    /// <summary>Half the cone, in degrees, inside which a blow turns onto an animal.</summary>
    public const float ConeDegrees = 35f;

    /// <summary>
    /// The candidate closest to <paramref name="heading"/> (by angle) among those no further than
    /// <paramref name="reach"/> metres on the ground and within <see cref="ConeDegrees"/> of it; null when none is.
    /// </summary>
    public static T? Pick<T>(Vector3 from, float heading, float reach, IEnumerable<(T Item, Vector3 At)> candidates)
        where T : class
    {
        T? best = null;
        float bestOff = float.MaxValue;
        foreach (var (item, at) in candidates)
        {
            var flat = new Vector2(at.X - from.X, at.Z - from.Z);
            if (flat.Length() > reach)
            {
                continue;
            }

            float off = MathF.Abs(MathUtil.DeltaAngle(heading, Heading.Towards(from, at)));
            if (off <= ConeDegrees && off < bestOff)
            {
                best = item;
                bestOff = off;
            }
        }

        return best;
    }
}
