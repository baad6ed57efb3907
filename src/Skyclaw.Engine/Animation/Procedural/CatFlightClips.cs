using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using M = Skyclaw.Engine.Animation.Procedural.QuadrupedMotion;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>The winged cat's take-off, flight and landing, and the wings' own folded and flapping clips.
/// The body does not travel by these clips: flight moves it by its rigid body.</summary>
internal static class CatFlightClips
{
    public static AnimationClip TakeOff() => new("TakeOff", 0.6f, false, static (p, t) =>
    {
        float crouch = Ease.Envelope(t, 0f, 0.35f, 0.4f, 0.6f);
        float tuck = Ease.InOut(Ease.Span(t, 0.45f, 1f));
        M.Crouch(p, crouch);
        TuckedLegs(p, tuck);
        M.Look(p, 0f, (10f * crouch) - (8f * Ease.Envelope(t, 0.4f, 0.6f, 0.7f, 1f)));
        M.TailSway(p, t, 1f, 6f, 20f * tuck);
    });

    /// <summary>Legs folded up under the body, tail streaming, the body bobbing with the wing beats.</summary>
    public static AnimationClip Fly() => new("Fly", 0.8f, true, static (p, t) =>
    {
        TuckedLegs(p, 1f);
        p.Offset(B.Hips, 0f, 0.03f * Ease.Wave(t, 1f, 0.25f), 0f);
        p.Rotate(B.Hips, 2f * Ease.Wave(t, 1f), 0f, 0f);
        M.Look(p, 0f, 6f - (3f * Ease.Wave(t, 1f, 0.4f)));
        M.TailSway(p, t, 0.5f, 6f, 22f);
    });

    /// <summary>Coming down: the legs reach for the ground and the head looks down at it.</summary>
    public static AnimationClip FlyDown() => new("FlyDown", 1f, true, static (p, t) =>
    {
        for (int leg = 0; leg < 4; leg++)
        {
            int upper = B.LegUpper(leg);
            p.Rotate(upper, leg < 2 ? -28f : -8f, 0f, 0f);
            p.Rotate(upper + 1, leg < 2 ? 12f : 18f, 0f, 0f);
        }

        p.Offset(B.Hips, 0f, 0.02f * Ease.Wave(t, 1f), 0f);
        M.Look(p, 0f, 18f + (2f * Ease.Wave(t, 1f)));
        M.TailSway(p, t, 1f, 8f, 6f);
    });

    public static AnimationClip Land() => new("Land", 0.5f, false, static (p, t) =>
    {
        float absorb = Ease.Envelope(t, 0f, 0.25f, 0.35f, 1f);
        M.Crouch(p, 0.8f * absorb);
        M.Look(p, 0f, 10f * absorb);
        M.TailSway(p, t, 1f, 6f, 10f * (1f - t));
    });

    /// <summary>Wings laid along the back: the arm swept back, the forearm folded forward, the tip back.</summary>
    public static AnimationClip WingsFolded() => new("Folded", 3f, true, static (p, t) =>
    {
        float breath = 2f * Ease.Wave(t, 1f);
        Wing(p, W.LeftShoulder, -1f, 14f + breath, 80f, 178f, 172f);
        Wing(p, W.RightShoulder, 1f, 14f + breath, 80f, 178f, 172f);
    });

    /// <summary>A strong, quick downstroke and a slower upstroke, the outer joints trailing the shoulder.</summary>
    public static AnimationClip WingsFlap() => new("Flap", 0.8f, true, static (p, t) =>
    {
        for (int side = 0; side < 2; side++)
        {
            float s = side == 0 ? -1f : 1f;
            int shoulder = side == 0 ? W.LeftShoulder : W.RightShoulder;
            float lift = Stroke(t);
            float fold = Ease.Envelope(Ease.Wrap(t), 0.45f, 0.6f, 0.85f, 1f);
            // Positive lift raises the wing: roll about the long axis, mirrored for the left side.
            p.Rotate(shoulder, 0f, s * (8f + (6f * Ease.Wave(t, 1f))), s * lift);
            p.Rotate(shoulder + 1, 0f, -s * 20f * fold, s * 0.5f * (Stroke(t - 0.06f) - lift + 10f));
            p.Rotate(shoulder + 2, 0f, s * 25f * fold, s * 0.6f * (Stroke(t - 0.12f) - Stroke(t - 0.06f) + 8f));
        }
    });

    private static void TuckedLegs(Pose p, float amount)
    {
        for (int leg = 0; leg < 4; leg++)
        {
            int upper = B.LegUpper(leg);
            bool front = leg < 2;
            p.Rotate(upper, (front ? -55f : 55f) * amount, 0f, 0f);
            p.Rotate(upper + 1, (front ? 95f : -45f) * amount, 0f, 0f);
            p.Rotate(upper + 2, (front ? 20f : 40f) * amount, 0f, 0f);
        }
    }

    /// <summary>Wing height in degrees over a beat: up at the start, down by 45 %, back up by the end.</summary>
    private static float Stroke(float t)
    {
        t = Ease.Wrap(t);
        return t < 0.45f ? Ease.Lerp(55f, -35f, Ease.InOut(t / 0.45f)) : Ease.Lerp(-35f, 55f, Ease.InOut((t - 0.45f) / 0.55f));
    }

    /// <summary>Poses one wing (side -1 left, +1 right): droop lowers it, sweep turns it back along the body,
    /// fold turns the forearm forward again and tip turns the tip back.</summary>
    private static void Wing(Pose p, int shoulder, float side, float droop, float sweep, float fold, float tip)
    {
        p.Rotate(shoulder, 0f, side * sweep, -side * droop);
        p.Rotate(shoulder + 1, 0f, -side * fold, 0f);
        p.Rotate(shoulder + 2, 0f, side * tip, 0f);
    }
}
