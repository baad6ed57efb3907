using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using M = Skyclaw.Engine.Animation.Procedural.QuadrupedMotion;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>Clips for the wild animals (prey and predators): alert idling, a four-beat walk, a bounding
/// run, a lunging bite, grazing and death.</summary>
internal static class AnimalClips
{
    public const float WalkSpeed = 1.2f;
    public const float RunSpeed = 6f;

    private static readonly LegCycle WalkLegs = new(Duty: 0.6f, Swing: 26f, Lift: 36f);

    // A transverse gallop: the hind paws together, the front pair half a stride later.
    private static readonly LegCycle BoundLegs = new(Duty: 0.3f, Swing: 40f, Lift: 65f, Give: 8f);

    public static AnimationClip Idle() => new("Idle", 4f, true, static (p, t) =>
    {
        M.Breathe(p, t, 3f, 0.8f);
        // Alert: the head comes up and turns to listen, then settles.
        float alert = Ease.Envelope(t, 0.3f, 0.4f, 0.65f, 0.8f);
        M.Look(p, 25f * alert * Ease.Wave(t, 1f, 0.1f), -10f * alert);
        M.TailSway(p, t, 4f, 6f * (1f - alert), 4f);
        p.Rotate(B.Hips, 0f, 0f, 1f * Ease.Wave(t, 1f));
    });

    public static AnimationClip Walk() => new AnimationClip("Walk", 0.8f, true, static (p, t) =>
    {
        M.Gait(p, t, WalkLegs, frontLeft: 0.25f, frontRight: 0.75f, hindLeft: 0f, hindRight: 0.5f);
        p.Offset(B.Hips, 0f, 0.01f * Ease.Wave(t, 2f, 0.25f), 0f);
        p.Rotate(B.Hips, 0f, 0f, 2f * Ease.Wave(t, 1f));
        // Many hoofed animals nod with each front step.
        M.Look(p, 0f, 5f * Ease.Wave(t, 2f, 0.3f));
        M.TailSway(p, t, 1f, 6f, 4f);
    }).WithRootMotion(RootMotionCurve.Constant(0f, 0f, WalkSpeed));

    public static AnimationClip Run() => new AnimationClip("Run", 0.5f, true, static (p, t) =>
    {
        M.Gait(p, t, BoundLegs, frontLeft: 0.5f, frontRight: 0.58f, hindLeft: 0f, hindRight: 0.08f);
        p.Rotate(B.Hips, 6f * Ease.Wave(t, 1f, 0.1f), 0f, 0f);
        p.Rotate(B.Spine, -5f * Ease.Wave(t, 1f, 0.1f), 0f, 0f);
        p.Offset(B.Hips, 0f, 0.04f * Ease.Wave(t, 2f, 0.15f), 0f);
        M.Look(p, 0f, -6f + (4f * Ease.Wave(t, 1f, 0.3f)));
        M.TailSway(p, t, 1f, 4f, 25f);
    }).WithRootMotion(RootMotionCurve.Constant(0f, 0f, RunSpeed));

    /// <summary>Gathers back, lunges with the jaw open and snaps it shut at the middle of the clip.</summary>
    public static AnimationClip Attack() => new AnimationClip("Attack", 1f, false, static (p, t) =>
    {
        float gather = Ease.Envelope(t, 0f, 0.3f, 0.35f, 0.45f);
        float lunge = Ease.Envelope(t, 0.35f, 0.5f, 0.6f, 0.95f);
        M.Crouch(p, 0.6f * gather, 0.6f, 1f);
        p.Offset(B.Hips, 0f, 0f, (-0.06f * gather) + (0.12f * lunge));
        p.Rotate(B.FrontLeftUpper, -30f * lunge, 0f, 0f);
        p.Rotate(B.FrontRightUpper, -24f * lunge, 0f, 0f);
        p.Rotate(B.HindLeftUpper, 20f * lunge, 0f, 0f);
        p.Rotate(B.HindRightUpper, 24f * lunge, 0f, 0f);
        M.Look(p, 0f, (12f * gather) - (6f * lunge));
        p.Offset(B.Neck, 0f, 0f, 0.08f * lunge);
        M.OpenJaw(p, 32f * Ease.Envelope(t, 0.3f, 0.42f, 0.48f, 0.56f));
        M.TailSway(p, t, 2f, 10f, 15f * lunge);
    }).WithRootMotion(new RootMotionCurve().Add(0.35f, 0f, 0f, 0f).Add(0.5f, 0f, 0f, 3f).Add(0.65f, 0f, 0f, 0f));

    /// <summary>Head down cropping grass, chewing, with a glance up half way.</summary>
    public static AnimationClip EatGrass() => new("EatGrass", 4f, false, static (p, t) =>
    {
        float down = Ease.Envelope(t, 0f, 0.12f, 0.88f, 1f) * (1f - (0.6f * Ease.Envelope(t, 0.45f, 0.5f, 0.56f, 0.62f)));
        M.HeadDown(p, 1.15f * down);
        p.Rotate(B.Head, 0f, 8f * Ease.Wave(t, 3f) * down, 0f);
        M.OpenJaw(p, 7f * (0.5f + (0.5f * Ease.Wave(t, 9f))) * down);
        M.Breathe(p, t, 4f, 0.6f);
        M.TailSway(p, t, 5f, 7f, 4f);
    });

    public static AnimationClip Death() => new("Death", 1.4f, false, M.Fall);
}
