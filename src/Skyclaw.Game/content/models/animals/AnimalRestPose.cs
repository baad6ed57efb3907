using Skyclaw.Engine.Animation.Procedural;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>Carries a freshly built rig as the shape says (neck raised, head level or drooping, tail up) and
/// makes that the rest pose the clips move it from.</summary>
internal static class AnimalRestPose
{
    public static void Apply(QuadrupedRig rig, AnimalShape shape)
    {
        // A positive turn about the side axis tips a bone's far end down.
        Pitch(rig, B.Neck, -shape.NeckRaise);
        Pitch(rig, B.Head, shape.NeckRaise + shape.HeadDroop);
        Pitch(rig, B.Tail1, shape.TailRaise);
        rig.Rig.CaptureRestPose();
    }

    private static void Pitch(QuadrupedRig rig, int bone, float degrees)
    {
        if (degrees != 0f)
        {
            var t = rig.Bone(bone);
            t.LocalRotation = MathUtil.FromEulerDegrees(degrees, 0f, 0f) * t.LocalRotation;
        }
    }
}
