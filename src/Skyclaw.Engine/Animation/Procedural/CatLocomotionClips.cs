using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using M = Skyclaw.Engine.Animation.Procedural.QuadrupedMotion;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>The big cat's standing, walking, running, sidestepping and jumping clips.</summary>
internal static class CatLocomotionClips
{
    public const string FootSound = "PlayFootSound";
    public const float WalkSpeed = 1.4f;
    public const float RunSpeed = 8f;
    public const float SidestepSpeed = 1f;

    // Four-beat walk: hind left, front left, hind right, front right, a quarter stride apart.
    private static readonly LegCycle WalkLegs = new(Duty: 0.6f, Swing: 28f, Lift: 40f);

    // Rotary gallop: the hind paws land close together, then the front ones half a stride later.
    private static readonly LegCycle GallopLegs = new(Duty: 0.3f, Swing: 45f, Lift: 75f, Give: 9f);

    public static AnimationClip Idle() => new("Idle", 4f, true, static (p, t) =>
    {
        M.Breathe(p, t, 2f);
        M.TailSway(p, t, 1f, 12f, 6f);
        p.Rotate(B.Tail3, 0f, 10f * Ease.Wave(t, 3f), 0f);
        M.Look(p, 14f * Ease.Wave(t, 1f) * Ease.Envelope(t, 0.1f, 0.3f, 0.6f, 0.85f), 3f * Ease.Wave(t, 2f, 0.25f));
        p.Rotate(B.Hips, 0f, 0f, 1.2f * Ease.Wave(t, 1f, 0.3f));
    });

    public static AnimationClip Walk()
    {
        var clip = new AnimationClip("Walk", 0.85f, true, static (p, t) => WalkPose(p, t, 0f))
            .WithRootMotion(RootMotionCurve.Constant(0f, 0f, WalkSpeed));
        return Footfalls(clip, 0f, 0.25f, 0.5f, 0.75f);
    }

    public static AnimationClip Run()
    {
        var clip = new AnimationClip("Run", 0.5f, true, static (p, t) => RunPose(p, t, 0f))
            .WithRootMotion(RootMotionCurve.Constant(0f, 0f, RunSpeed));
        return Footfalls(clip, 0f, 0.1f, 0.45f, 0.55f);
    }

    /// <summary>A step to one side (+1 right, -1 left), the body turned a little into it.</summary>
    public static AnimationClip Sidestep(float side)
    {
        var clip = new AnimationClip(side > 0f ? "SidestepRight" : "SidestepLeft", 0.9f, true, side > 0f ? SidestepRight : SidestepLeft)
            .WithRootMotion(RootMotionCurve.Constant(side * SidestepSpeed, 0f, 0f));
        return Footfalls(clip, 0f, 0.25f, 0.5f, 0.75f);
    }

    /// <summary>The gallop bending towards one side while it drifts that way.</summary>
    public static AnimationClip RunAside(float side)
    {
        var clip = new AnimationClip(side > 0f ? "RunRight" : "RunLeft", 0.5f, true, side > 0f ? static (p, t) => RunPose(p, t, 1f) : static (p, t) => RunPose(p, t, -1f))
            .WithRootMotion(RootMotionCurve.Constant(side * 3f, 0f, RunSpeed * 0.9f));
        return Footfalls(clip, 0f, 0.1f, 0.45f, 0.55f);
    }

    /// <summary>Crouch, spring up and forward, fly with the legs stretched, land and absorb. The leap is the
    /// clip's travel: upward speed falls evenly through the flight, so the body comes down where it left.</summary>
    public static AnimationClip Jump()
    {
        const float up = 10f;
        var travel = new RootMotionCurve()
            .Add(0f, 0f, 0f, 0.5f)
            .Add(0.2f, 0f, 0f, 2f)
            .Add(0.22f, 0f, 0f, 6.5f)
            .Add(0.22f, 0f, up, 6.5f)
            .Add(0.72f, 0f, -up, 6.5f)
            .Add(0.72f, 0f, 0f, 6.5f)
            .Add(0.8f, 0f, 0f, 2f)
            .Add(1f, 0f, 0f, 0f);
        return new AnimationClip("Jump", 1.1f, false, JumpPose).WithRootMotion(travel);
    }

    private static void WalkPose(Pose p, float t, float side)
    {
        M.Gait(p, t, WalkLegs, frontLeft: 0.25f, frontRight: 0.75f, hindLeft: 0f, hindRight: 0.5f);
        p.Offset(B.Hips, 0f, 0.01f * Ease.Wave(t, 2f, 0.25f), 0f);
        p.Rotate(B.Hips, 0f, 0f, 2.5f * Ease.Wave(t, 1f));
        p.Rotate(B.Spine, 0f, (2f * Ease.Wave(t, 1f, 0.25f)) + (10f * side), 0f);
        p.Rotate(B.Chest, 0f, 0f, -2f * Ease.Wave(t, 1f, 0.25f));
        // The head stays steady while the shoulders rock under it.
        p.Rotate(B.Neck, 2.5f * Ease.Wave(t, 2f, 0.1f), 6f * side, 0f);
        p.Rotate(B.Head, -2f * Ease.Wave(t, 2f, 0.1f), 8f * side, 0f);
        M.TailSway(p, t, 1f, 8f, 8f);
    }

    private static void RunPose(Pose p, float t, float side)
    {
        M.Gait(p, t, GallopLegs, frontLeft: 0.55f, frontRight: 0.45f, hindLeft: 0f, hindRight: 0.1f);
        // The back folds as the hind paws reach under and stretches as the front ones reach out.
        p.Rotate(B.Hips, 7f * Ease.Wave(t, 1f, 0.1f), 0f, 0f);
        p.Rotate(B.Spine, -6f * Ease.Wave(t, 1f, 0.1f), 8f * side, 0f);
        p.Rotate(B.Chest, -5f * Ease.Wave(t, 1f, 0.35f), 4f * side, -6f * side);
        p.Offset(B.Hips, 0f, 0.035f * Ease.Wave(t, 2f, 0.15f), 0f);
        p.Rotate(B.Neck, 8f - (4f * Ease.Wave(t, 1f, 0.3f)), 6f * side, 0f);
        p.Rotate(B.Head, -6f + (3f * Ease.Wave(t, 1f, 0.3f)), 0f, 0f);
        M.TailSway(p, t, 1f, 5f, 22f, 0.2f);
        p.Rotate(B.Tail2, 8f * Ease.Wave(t, 1f, 0.4f), 0f, 0f);
    }

    private static void SidestepRight(Pose p, float t) => SidestepPose(p, t, 1f);

    private static void SidestepLeft(Pose p, float t) => SidestepPose(p, t, -1f);

    private static void SidestepPose(Pose p, float t, float side)
    {
        // The legs swing out and across under the body instead of fore and aft.
        for (int leg = 0; leg < 4; leg++)
        {
            float offset = leg switch { 0 => 0.25f, 1 => 0.75f, 2 => 0f, _ => 0.5f };
            float phase = Ease.Wrap(t - offset);
            bool planted = phase < WalkLegs.Duty;
            float s = planted ? phase / WalkLegs.Duty : (phase - WalkLegs.Duty) / (1f - WalkLegs.Duty);
            float reach = planted ? Ease.Lerp(20f, -20f, s) : Ease.Lerp(-20f, 20f, Ease.InOut(s));
            int upper = QuadrupedBones.LegUpper(leg);
            p.Rotate(upper, 0f, 0f, reach * side);
            p.Rotate(upper + 1, planted ? 0f : 34f * MathF.Sin(MathF.PI * s), 0f, 0f);
        }

        p.Offset(B.Hips, 0f, 0.008f * Ease.Wave(t, 2f), 0f);
        p.Rotate(B.Spine, 0f, 9f * side, 0f);
        M.Look(p, 22f * side, 2f * Ease.Wave(t, 2f));
        M.TailSway(p, t, 1f, 6f, 6f);
    }

    private static void JumpPose(Pose p, float t)
    {
        float crouch = Ease.Envelope(t, 0f, 0.18f, 0.2f, 0.26f) + (0.7f * Ease.Envelope(t, 0.72f, 0.8f, 0.84f, 1f));
        float flight = Ease.Envelope(t, 0.2f, 0.32f, 0.6f, 0.74f);
        float reach = Ease.Envelope(t, 0.55f, 0.68f, 0.74f, 0.84f);
        M.Crouch(p, crouch, 1f, 1.2f);
        // In the air the front legs stretch ahead and the hind ones trail, the back long and the tail streaming.
        p.Rotate(B.FrontLeftUpper, -55f * flight + (20f * reach), 0f, 0f);
        p.Rotate(B.FrontRightUpper, -60f * flight + (20f * reach), 0f, 0f);
        p.Rotate(B.FrontLeftLower, 30f * flight * (1f - reach), 0f, 0f);
        p.Rotate(B.FrontRightLower, 35f * flight * (1f - reach), 0f, 0f);
        p.Rotate(B.HindLeftUpper, 45f * flight - (35f * reach), 0f, 0f);
        p.Rotate(B.HindRightUpper, 40f * flight - (35f * reach), 0f, 0f);
        p.Rotate(B.HindLeftLower, -15f * flight + (30f * reach), 0f, 0f);
        p.Rotate(B.HindRightLower, -15f * flight + (30f * reach), 0f, 0f);
        p.Rotate(B.Hips, (-10f * flight) + (6f * reach), 0f, 0f);
        p.Rotate(B.Spine, -4f * flight, 0f, 0f);
        M.Look(p, 0f, (8f * crouch) - (6f * flight));
        for (int k = 0; k < 3; k++)
        {
            p.Rotate(B.Tail1 + k, 25f * flight * (1f - (0.25f * k)), 0f, 0f);
        }
    }

    private static AnimationClip Footfalls(AnimationClip clip, params float[] times)
    {
        foreach (float at in times)
        {
            clip.AddEvent(at, FootSound);
        }

        return clip;
    }
}
