using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// Building blocks for clips of a <see cref="QuadrupedRig"/>: gaits, breathing, tail and head motion,
/// crouching and falling. Angles are degrees, offsets are in shoulder heights.
/// </summary>
public static class QuadrupedMotion
{
    /// <summary>Runs the four legs through a stride with the given phase offsets (front left, front right,
    /// hind left, hind right); each leg's paw lands when the clip time equals its offset.</summary>
    public static void Gait(Pose pose, float t, LegCycle cycle, float frontLeft, float frontRight, float hindLeft, float hindRight, float weight = 1f)
    {
        cycle.Apply(pose, B.FrontLeftUpper, t - frontLeft, weight);
        cycle.Apply(pose, B.FrontRightUpper, t - frontRight, weight);
        cycle.Apply(pose, B.HindLeftUpper, t - hindLeft, weight);
        cycle.Apply(pose, B.HindRightUpper, t - hindRight, weight);
    }

    /// <summary>The chest rising and falling <paramref name="cycles"/> times over the clip.</summary>
    public static void Breathe(Pose pose, float t, float cycles, float depth = 1f)
    {
        float w = Ease.Wave(t, cycles);
        pose.Offset(B.Chest, 0f, 0.006f * depth * w, 0f);
        pose.Rotate(B.Spine, -0.8f * depth * w, 0f, 0f);
        pose.Rotate(B.Neck, 0.6f * depth * w, 0f, 0f);
    }

    /// <summary>The tail swinging side to side, each segment a little later and wider than the one before
    /// (so the motion travels down it), raised by <paramref name="lift"/> degrees.</summary>
    public static void TailSway(Pose pose, float t, float cycles, float amplitude, float lift = 0f, float phase = 0f)
    {
        for (int k = 0; k < 3; k++)
        {
            float yaw = amplitude * (0.6f + (0.4f * k)) * Ease.Wave(t, cycles, phase - (0.12f * k));
            pose.Rotate(B.Tail1 + k, lift * (1f - (0.3f * k)), yaw, 0f);
        }
    }

    /// <summary>Turns the head (yaw to the right, pitch down), shared between neck and head.</summary>
    public static void Look(Pose pose, float yaw, float pitch)
    {
        pose.Rotate(B.Neck, pitch * 0.4f, yaw * 0.4f, 0f);
        pose.Rotate(B.Head, pitch * 0.6f, yaw * 0.6f, 0f);
    }

    public static void OpenJaw(Pose pose, float degrees) => pose.Rotate(B.Jaw, degrees, 0f, 0f);

    /// <summary>Lowers the body on bent legs (0 standing, 1 a deep crouch); <paramref name="front"/> and
    /// <paramref name="hind"/> share it out between the two ends.</summary>
    public static void Crouch(Pose pose, float amount, float front = 1f, float hind = 1f)
    {
        if (amount == 0f)
        {
            return;
        }

        float drop = 0.14f * amount;
        pose.Offset(B.Hips, 0f, -drop * hind, 0f);
        pose.Rotate(B.Hips, MathF.Atan2(drop * (front - hind), 1.5f) * 57.3f, 0f, 0f);
        for (int leg = 0; leg < 4; leg++)
        {
            bool isFront = leg < 2;
            float a = 38f * amount * (isFront ? front : hind);
            int upper = B.LegUpper(leg);
            // Elbows fold back, knees fold forward.
            float sign = isFront ? 1f : -1f;
            pose.Rotate(upper, sign * a, 0f, 0f);
            pose.Rotate(upper + 1, -sign * 2f * a, 0f, 0f);
            pose.Rotate(upper + 2, sign * a, 0f, 0f);
        }
    }

    /// <summary>Lowers the head towards the ground (0 up, 1 muzzle at the ground).</summary>
    public static void HeadDown(Pose pose, float amount)
    {
        pose.Rotate(B.Neck, 58f * amount, 0f, 0f);
        pose.Rotate(B.Head, 22f * amount, 0f, 0f);
    }

    /// <summary>A stagger, then a fall onto the left side that settles with a small bounce; held at the end.</summary>
    public static void Fall(Pose pose, float t)
    {
        float stagger = Ease.Envelope(t, 0f, 0.1f, 0.15f, 0.3f);
        float fall = Ease.In(Ease.Span(t, 0.15f, 0.55f));
        float bounce = MathF.Sin(MathF.PI * Ease.Span(t, 0.55f, 0.72f)) * 6f;
        float limp = Ease.InOut(Ease.Span(t, 0.45f, 0.9f));

        // Rolling the hips about the long axis lays the whole body on its side.
        pose.Rotate(B.Hips, 0f, 0f, (90f * fall) - bounce - (6f * stagger));
        pose.Offset(B.Hips, 0f, -0.58f * fall, 0f);
        Look(pose, -35f * limp, -12f * stagger);
        OpenJaw(pose, 12f * limp);
        for (int leg = 0; leg < 4; leg++)
        {
            int upper = B.LegUpper(leg);
            float splay = leg < 2 ? -22f : 18f;
            pose.Rotate(upper, splay * limp, 0f, -8f * limp);
            pose.Rotate(upper + 1, 18f * limp, 0f, 0f);
        }

        for (int k = 0; k < 3; k++)
        {
            pose.Rotate(B.Tail1 + k, 0f, -12f * limp, 0f);
        }
    }
}
