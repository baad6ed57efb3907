using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>Where particles start and which way they go: from a disc, within a cone around the forward axis.</summary>
internal readonly struct ParticleCone(Vector3 origin, Quaternion rotation, float angleDegrees, float radius)
{
    public void Sample(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float phi = random.NextFloat() * MathF.Tau;
        var around = (right * MathF.Cos(phi)) + (up * MathF.Sin(phi));
        // Uniform over the cone's cap: the cosine of the tilt is uniform between cos(angle) and 1.
        float cosMax = MathF.Cos(Math.Clamp(angleDegrees, 0f, 180f) * MathUtil.Deg2Rad);
        float cos = 1f - (random.NextFloat() * (1f - cosMax));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        direction = (forward * cos) + (around * sin);
        position = origin + (around * (radius * MathF.Sqrt(random.NextFloat())));
    }
}
