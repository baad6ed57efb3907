using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Animation;

/// <summary>Small controllers and bodies for the animator tests.</summary>
internal static class AnimationFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>A clip that turns bone 0 about Y from 0 to <paramref name="degrees"/> over its length.</summary>
    public static AnimationClip Turning(string name, float degrees, float length = 1f, bool loop = false) =>
        new(name, length, loop, (p, t) => p.Rotate(0, 0f, degrees * t, 0f));

    /// <summary>A clip that holds bone 0 turned by <paramref name="degrees"/> about Y.</summary>
    public static AnimationClip Holding(string name, float degrees, float length = 1f, bool loop = true) =>
        new(name, length, loop, (p, _) => p.Rotate(0, 0f, degrees, 0f));

    /// <summary>A body with an animator and a one-bone rig (the bone is a child named "Bone").</summary>
    public static Animator Body(AnimatorController controller, out Transform bone)
    {
        var body = new GameObject("Body");
        bone = new GameObject("Bone", body.Transform).Transform;
        var rig = new Rig();
        rig.Add("Bone", bone);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Rig = rig;
        return animator;
    }

    public static Animator Body(AnimatorController controller) => Body(controller, out _);

    /// <summary>The bone's turn about Y in degrees (-180..180).</summary>
    public static float Yaw(Transform bone)
    {
        float y = MathUtil.ToEulerDegrees(bone.LocalRotation).Y;
        return y > 180f ? y - 360f : y;
    }
}
