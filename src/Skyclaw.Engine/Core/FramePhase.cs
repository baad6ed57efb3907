namespace Skyclaw.Engine.Core;

/// <summary>Points in the frame where engine systems (physics, UI, animation, cameras, drawing) run.</summary>
public enum FramePhase
{
    /// <summary>Once per fixed step, after every FixedUpdate: integration, contacts, trigger and collision reports.</summary>
    Physics,

    /// <summary>Once per frame after the fixed steps: pointer and key dispatch to widgets.</summary>
    Ui,

    /// <summary>After Update and its sequences: animators evaluate poses.</summary>
    Animation,

    /// <summary>After LateUpdate: follow cameras move.</summary>
    Cameras,

    /// <summary>The backend draws the frame.</summary>
    Draw,

    Count,
}
