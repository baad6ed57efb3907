using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using M = Skyclaw.Engine.Animation.Procedural.QuadrupedMotion;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>The big cat's strikes, fire breath, feeding, roar and death. Strikes land about 0.6 s in, when
/// the claw's damage box goes live.</summary>
internal static class CatActionClips
{
    /// <summary>Rears onto the hind legs with both forepaws high, then rakes them down together.</summary>
    public static AnimationClip Claw() => new AnimationClip("Attack1", 1f, false, static (p, t) =>
    {
        float rear = Ease.Envelope(t, 0f, 0.35f, 0.45f, 0.62f);
        float rake = Ease.Envelope(t, 0.4f, 0.6f, 0.7f, 1f);
        p.Rotate(B.Hips, -14f * rear, 0f, 0f);
        p.Offset(B.Hips, 0f, 0.05f * rear, 0.06f * rake);
        p.Rotate(B.Spine, -6f * rear, 0f, 0f);
        for (int side = 0; side < 2; side++)
        {
            int upper = B.LegUpper(side);
            float lag = side == 0 ? 0f : 0.04f;
            float raise = Ease.Envelope(t - lag, 0f, 0.35f, 0.45f, 0.62f);
            p.Rotate(upper, (-85f * raise) + (15f * rake), 0f, (side == 0 ? 10f : -10f) * raise);
            p.Rotate(upper + 1, 55f * raise * (1f - rake), 0f, 0f);
            p.Rotate(upper + 2, 40f * raise, 0f, 0f);
        }

        M.Crouch(p, 0.5f * rear, 0f, 1f);
        M.Look(p, 0f, (-12f * rear) + (18f * rake));
        M.OpenJaw(p, 22f * Ease.Envelope(t, 0.35f, 0.5f, 0.65f, 0.8f));
        M.TailSway(p, t, 1f, 10f, 15f * rear);
    }).WithRootMotion(new RootMotionCurve().Add(0.35f, 0f, 0f, 0f).Add(0.5f, 0f, 0f, 2.5f).Add(0.65f, 0f, 0f, 0f));

    /// <summary>A hook with one forepaw (+1 right, -1 left): out and up, then across, the shoulders turning into it.</summary>
    public static AnimationClip Strike(float side) => new AnimationClip(side > 0f ? "Attack2" : "Attack3", 0.9f, false, side > 0f ? StrikeRight : StrikeLeft)
        .WithRootMotion(new RootMotionCurve().Add(0.4f, 0f, 0f, 0f).Add(0.55f, 0f, 0f, 1.5f).Add(0.7f, 0f, 0f, 0f));

    /// <summary>Draws a breath, then stretches the head forward with the jaw wide while the flames pour out
    /// (about 0.5 s to 1.5 s), braced on the forelegs.</summary>
    public static AnimationClip FireBreath() => new("FireAttack", 2.2f, false, static (p, t) =>
    {
        float inhale = Ease.Envelope(t, 0f, 0.18f, 0.2f, 0.3f);
        float breath = Ease.Envelope(t, 0.2f, 0.3f, 0.7f, 0.85f);
        p.Offset(B.Chest, 0f, 0.02f * inhale, 0f);
        M.Look(p, 4f * Ease.Wave(t, 7f) * breath, (-18f * inhale) + (14f * breath));
        p.Rotate(B.Neck, -6f * breath, 0f, 0f);
        p.Offset(B.Neck, 0f, 0f, 0.06f * breath);
        M.OpenJaw(p, (8f * inhale) + (38f * breath));
        M.Crouch(p, 0.35f * breath, 0.6f, 1f);
        M.TailSway(p, t, 2f, 8f, 10f * breath);
    });

    /// <summary>Head down to the carcass, tugging and chewing, then up again.</summary>
    public static AnimationClip Eat() => new("Eat", 3f, false, static (p, t) =>
    {
        float down = Ease.Envelope(t, 0f, 0.15f, 0.85f, 1f);
        M.HeadDown(p, down);
        M.Crouch(p, 0.35f * down, 1f, 0.3f);
        p.Rotate(B.Head, 6f * Ease.Wave(t, 3f) * down, 5f * Ease.Wave(t, 2f, 0.3f) * down, 0f);
        M.OpenJaw(p, (4f + (12f * (0.5f + (0.5f * Ease.Wave(t, 7f))))) * down);
        M.Breathe(p, t, 3f);
        M.TailSway(p, t, 1f, 10f, 4f);
    });

    /// <summary>Crouched at the water's edge, head low, lapping quickly.</summary>
    public static AnimationClip Drink() => new("Drink", 3f, false, static (p, t) =>
    {
        float down = Ease.Envelope(t, 0f, 0.15f, 0.85f, 1f);
        M.Crouch(p, 0.7f * down, 1f, 0.45f);
        M.HeadDown(p, 1.05f * down);
        p.Rotate(B.Head, 3f * Ease.Wave(t, 12f) * down, 0f, 0f);
        M.OpenJaw(p, 9f * (0.5f + (0.5f * Ease.Wave(t, 12f))) * down);
        M.TailSway(p, t, 1f, 8f, 2f);
    });

    /// <summary>Head thrown up, jaw wide, the chest lifting with the roar.</summary>
    public static AnimationClip Roar() => new("Roar", 2.5f, false, static (p, t) =>
    {
        float draw = Ease.Envelope(t, 0f, 0.15f, 0.2f, 0.3f);
        float roar = Ease.Envelope(t, 0.2f, 0.3f, 0.75f, 0.9f);
        M.Look(p, 3f * Ease.Wave(t, 14f) * roar, (-20f * draw) - (14f * roar));
        M.OpenJaw(p, (6f * draw) + (40f * roar));
        p.Offset(B.Chest, 0f, 0.03f * roar, 0f);
        p.Rotate(B.Hips, -4f * roar, 0f, 0f);
        M.Crouch(p, 0.2f * roar, 0f, 1f);
        M.TailSway(p, t, 2f, 14f, 12f * roar);
    });

    public static AnimationClip Death() => new("Death", 1.6f, false, M.Fall);

    private static void StrikeRight(Pose p, float t) => StrikePose(p, t, 1f);

    private static void StrikeLeft(Pose p, float t) => StrikePose(p, t, -1f);

    private static void StrikePose(Pose p, float t, float side)
    {
        float wind = Ease.Envelope(t, 0f, 0.35f, 0.45f, 0.58f);
        float hit = Ease.Envelope(t, 0.45f, 0.6f, 0.68f, 1f);
        int upper = side > 0f ? B.FrontRightUpper : B.FrontLeftUpper;
        // Out and up on the wind-up, then across the chest.
        p.Rotate(upper, (-70f * wind) - (25f * hit), 0f, side * ((35f * wind) - (45f * hit)));
        p.Rotate(upper + 1, (60f * wind) + (10f * hit), 0f, 0f);
        p.Rotate(upper + 2, 35f * wind, 0f, 0f);
        p.Rotate(B.Chest, 0f, side * ((10f * wind) - (16f * hit)), side * 6f * wind);
        p.Rotate(B.Spine, 0f, side * -6f * hit, 0f);
        M.Crouch(p, 0.3f * wind, 0.2f, 1f);
        M.Look(p, side * ((12f * wind) - (18f * hit)), -8f * wind + (10f * hit));
        M.OpenJaw(p, 16f * hit);
        M.TailSway(p, t, 1f, 10f * side, 10f * wind);
    }
}
