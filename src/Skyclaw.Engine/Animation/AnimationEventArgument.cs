namespace Skyclaw.Engine.Animation;

/// <summary>The single argument an animation event passes to the method it calls, if any.</summary>
public enum AnimationEventArgument
{
    None,
    String,
    Int,
    Float,
}
