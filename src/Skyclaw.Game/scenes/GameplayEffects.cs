using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes;

/// <summary>The particle effects of the gameplay scene: the celebration over a won level, the blood of a catch,
/// and the sparkle of a coin.</summary>
public static class GameplayEffects
{
    /// <summary>Bright bursts that rise and fall over the player; hidden until the level is won.</summary>
    public static ParticleSystem Fireworks(Transform? parent)
    {
        var obj = new GameObject("WinParticals", parent, active: false);
        obj.AddComponent<GameplayAnchor>().Offset = new Vector3(0f, 1.2f, 0f);
        // Particles leave along the object's forward: point it at the sky.
        obj.Transform.Rotation = MathUtil.FromEulerDegrees(-90f, 0f, 0f);
        var fx = obj.AddComponent<ParticleSystem>();
        fx.Looping = true;
        fx.Duration = 1.2f;
        fx.EmissionRate = 12f;
        fx.Lifetime = new FloatRange(0.8f, 1.3f);
        fx.StartSpeed = new FloatRange(4f, 7f);
        fx.StartSize = 0.2f;
        fx.EndSize = 0.06f;
        // Drawn over the bright meadow and sky, blended colours read better than added light.
        fx.StartColor = Color.FromHex("#ffcf1f");
        fx.EndColor = Color.FromHex("#ff2f8e").WithAlpha(0.1f);
        fx.Gravity = 7f;
        fx.ConeAngle = 55f;
        fx.MaxParticles = 600;
        fx.AddBurst(0f, 120);
        fx.AddBurst(0.6f, 100);
        return fx;
    }

    /// <summary>Red drops at the jaw during a catch; hidden until a cut shows it.</summary>
    public static GameObject Blood(Transform jaw)
    {
        var obj = new GameObject("BloodEffect", jaw, active: false);
        var fx = obj.AddComponent<ParticleSystem>();
        fx.EmissionRate = 30f;
        fx.Lifetime = new FloatRange(0.4f, 0.8f);
        fx.StartSpeed = new FloatRange(0.6f, 1.6f);
        fx.StartSize = 0.12f;
        fx.EndSize = 0.05f;
        fx.StartColor = Color.FromHex("#a3121a");
        fx.EndColor = Color.FromHex("#5c0a0e").WithAlpha(0f);
        fx.Gravity = 9f;
        fx.ConeAngle = 50f;
        fx.MaxParticles = 120;
        return obj;
    }

    /// <summary>A shower of gold flecks, hidden until the coin is picked up.</summary>
    public static GameObject Sparkle(Transform coin, string name, Color color)
    {
        var obj = new GameObject(name, coin, active: false);
        obj.Transform.LocalRotation = MathUtil.FromEulerDegrees(-90f, 0f, 0f);
        var fx = obj.AddComponent<ParticleSystem>();
        fx.Looping = false;
        fx.Duration = 0.5f;
        fx.EmissionRate = 0f;
        fx.Lifetime = new FloatRange(0.3f, 0.6f);
        fx.StartSpeed = new FloatRange(2f, 4f);
        fx.StartSize = 0.18f;
        fx.EndSize = 0.02f;
        fx.StartColor = color;
        fx.EndColor = color.WithAlpha(0f);
        fx.Gravity = 3f;
        fx.ConeAngle = 80f;
        fx.Additive = true;
        fx.AddBurst(0f, 24);
        return obj;
    }
}
