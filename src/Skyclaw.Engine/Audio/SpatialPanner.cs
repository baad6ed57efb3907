namespace Skyclaw.Engine.Audio;

/// <summary>The left and right gains of a source placed in the world, as heard by the listener.</summary>
internal static class SpatialPanner
{
    /// <summary>How far a sound straight to one side leans over; never fully into one ear.</summary>
    private const float PanWidth = 0.8f;

    public static void Gains(AudioSource source, AudioListener? listener, out float left, out float right)
    {
        float blend = source.SpatialBlend;
        if (blend <= 0f || listener is null)
        {
            left = right = 1f;
            return;
        }

        var ear = listener.Transform;
        var offset = source.Transform.Position - ear.Position;
        float distance = offset.Length();
        float gain = Attenuation(distance, source.MinDistance, source.MaxDistance);
        float pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset, ear.Right) / distance, -1f, 1f) * PanWidth : 0f;
        float spatialLeft = gain * (pan > 0f ? 1f - pan : 1f);
        float spatialRight = gain * (pan < 0f ? 1f + pan : 1f);
        left = 1f + ((spatialLeft - 1f) * blend);
        right = 1f + ((spatialRight - 1f) * blend);
    }

    /// <summary>Full volume inside the minimum distance, then falling with distance, tapered to silence at the maximum.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
        {
            return 1f;
        }

        if (distance >= maxDistance)
        {
            return 0f;
        }

        float taper = (maxDistance - distance) / (maxDistance - minDistance);
        return minDistance / distance * taper;
    }
}
