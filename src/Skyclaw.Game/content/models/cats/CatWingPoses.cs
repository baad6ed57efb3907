using Skyclaw.Engine.Animation;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// The wings' pose for a cat on show (the menu's hero and the shop's models): half raised and swept back, as a
/// proud cat holds them, breathing slowly, so both the shape and the colours of the wings can be seen. The
/// controller also has the bool "fly" (it gives a slow, wide display beat) so it can stand in for the
/// gameplay one.
/// </summary>
public static class CatWingPoses
{
    private static AnimatorController? _display;

    public static AnimatorController Display => _display ??= Create();

    private static AnimatorController Create()
    {
        var c = new AnimatorController("WingsOnShow").AddBool("fly");
        var rest = c.AddState("Raised", new AnimationClip("Raised", 5f, true, static (p, t) => Pose(p, 0.8f * MathF.Sin(MathF.Tau * t), 0f)));
        var beat = c.AddState("Beat", new AnimationClip("Beat", 1.6f, true, static (p, t) => Pose(p, 0f, MathF.Sin(MathF.Tau * t))));
        rest.AddTransition(beat).WhenTrue("fly").WithDuration(0.4f);
        beat.AddTransition(rest).WhenFalse("fly").WithDuration(0.6f);
        return c;
    }

    /// <summary>Both wings raised and swept back; <paramref name="breath"/> sways them a little, <paramref name="beat"/> lifts and lowers them.</summary>
    private static void Pose(Pose p, float breath, float beat)
    {
        for (int side = 0; side < 2; side++)
        {
            float s = side == 0 ? -1f : 1f;
            int shoulder = side == 0 ? W.LeftShoulder : W.RightShoulder;
            float lift = 30f + (3f * breath) + (24f * beat);
            p.Rotate(shoulder, 38f, s * (20f + breath), s * lift);
            p.Rotate(shoulder + 1, 0f, -s * (12f - (6f * beat)), s * -10f);
            p.Rotate(shoulder + 2, 0f, s * (14f - (6f * beat)), s * -6f);
        }
    }
}
