namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>State machines for animated props. A door's rig has one bone, its leaf, hinged at the bone's origin.</summary>
public static class PropAnimations
{
    public const string DoorClosed = "Door_closed";
    public const string DoorOpen = "Door_open";

    /// <summary>"Door_closed" (the default) and "Door_open", which swings the leaf about its hinge by
    /// <paramref name="openDegrees"/> (positive opens towards the right), overshoots a little and stays open.</summary>
    public static AnimatorController CreateDoorController(float openDegrees = 100f)
    {
        var c = new AnimatorController("Door");
        c.AddState(DoorClosed, new AnimationClip(DoorClosed, 1f, false));
        c.AddState(DoorOpen, new AnimationClip(DoorOpen, 1.4f, false, (p, t) =>
        {
            float swing = Ease.Out(Ease.Span(t, 0f, 0.7f));
            float settle = 0.06f * MathF.Sin(MathF.PI * Ease.Span(t, 0.55f, 1f));
            p.Rotate(0, 0f, openDegrees * (swing + settle), 0f);
        }));
        return c;
    }
}
