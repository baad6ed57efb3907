namespace Skyclaw.Engine.Animation;

/// <summary>
/// A component that moves its body by the travel an animator's animation produces (the rigid body does, so that
/// the body collides and stays on the ground). Without one, the animator moves the transform itself.
/// </summary>
public interface IRootMotionTarget
{
    void ApplyRootMotion(Vector3 worldDelta, Quaternion deltaRotation, float deltaTime);
}
