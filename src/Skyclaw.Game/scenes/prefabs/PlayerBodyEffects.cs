using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>The player body's particle effects: the flame cone from the jaw and the wind streaks of flight.</summary>
internal static class PlayerBodyEffects
{
    /// <summary>A hidden flame cone from the jaw along the body's heading; the fire attack shows it and plays it.</summary>
    public static GameObject Flames(Transform jaw, Transform body, PlayerBodyShape shape)
    {
        var obj = new GameObject("FireParticle", jaw, active: false);
        obj.AddComponent<FlameAim>().Body = body;
        var fire = obj.AddComponent<ParticleSystem>();
        fire.PlayOnAwake = false;
        fire.EmissionRate = 260f;
        fire.Lifetime = new FloatRange(0.45f, 0.75f);
        fire.StartSpeed = new FloatRange(6.5f * shape.Height, 9.5f * shape.Height);
        fire.StartSize = 0.4f * shape.Height;
        fire.EndSize = 1.7f * shape.Height;
        fire.ConeAngle = 12f;
        fire.ConeRadius = 0.06f;
        fire.Gravity = -1.5f;
        // Covering colours, not added light: flames must read against a sunlit meadow too.
        fire.StartColor = Color.FromHex("#fff0a0");
        fire.EndColor = Color.FromHex("#ff5414").WithAlpha(0f);
        fire.MaxParticles = 320;
        return obj;
    }

    /// <summary>
    /// The burst a damage box plays where it lands a blow: pale sparks for the claws, embers for the flames. It
    /// hangs on the body rather than on the box, so the sparks outlive the box's short time on.
    /// </summary>
    public static ParticleSystem HitSparks(string name, Transform body, GameObject box, Color start, Color end, int count)
    {
        var obj = new GameObject(name, body);
        obj.Transform.LocalPosition = box.Transform.LocalPosition;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
        var sparks = obj.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = false;
        sparks.Duration = 0.05f;
        sparks.EmissionRate = 0f;
        sparks.AddBurst(0f, count);
        sparks.Lifetime = new FloatRange(0.25f, 0.45f);
        sparks.StartSpeed = new FloatRange(3.5f, 6f);
        sparks.StartSize = 0.3f;
        sparks.EndSize = 0.08f;
        sparks.ConeAngle = 70f;
        sparks.ConeRadius = 0.25f;
        sparks.Gravity = 6f;
        sparks.StartColor = start;
        sparks.EndColor = end;
        sparks.MaxParticles = count * 3;
        return sparks;
    }

    /// <summary>Hidden pale streaks blowing back past the body; shown while flying.</summary>
    public static GameObject Wind(Transform body, PlayerBodyShape shape)
    {
        var obj = new GameObject("Windparticles", body, active: false);
        obj.Transform.LocalPosition = new Vector3(0f, shape.Height * 0.8f, shape.Nose + 1f);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var wind = obj.AddComponent<ParticleSystem>();
        wind.EmissionRate = 28f;
        wind.Lifetime = new FloatRange(0.4f, 0.7f);
        wind.StartSpeed = new FloatRange(9f, 13f);
        wind.StartSize = 0.12f;
        wind.EndSize = 0.05f;
        wind.ConeAngle = 30f;
        wind.ConeRadius = shape.Length * 0.6f;
        wind.StartColor = Color.White.WithAlpha(0.55f);
        wind.EndColor = Color.White.WithAlpha(0f);
        wind.MaxParticles = 80;
        return obj;
    }
}
