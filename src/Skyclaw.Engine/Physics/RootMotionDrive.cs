namespace Skyclaw.Engine.Physics;

/// <summary>The travel an animation hands a body: a velocity that holds for the steps of the frame after it arrives.</summary>
internal struct RootMotionDrive
{
    public Vector3 Velocity;
    public long Frame;
    public bool Active;

    public void Set(Vector3 velocity, long frame)
    {
        Velocity = velocity;
        Frame = frame;
        Active = true;
    }

    /// <summary>Fresh when it came in this frame or the one before; an animation that sends nothing for a whole
    /// frame has stopped carrying the body.</summary>
    public readonly bool IsFresh(long frame) => Active && frame - Frame <= 1;
}
