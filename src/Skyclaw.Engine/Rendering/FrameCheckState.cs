namespace Skyclaw.Engine.Rendering;

/// <summary>Where a <see cref="FrameCheck"/> stands.</summary>
public enum FrameCheckState
{
    Idle,
    Requested,
    Running,
    Done,
}
