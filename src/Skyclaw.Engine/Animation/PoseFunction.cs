namespace Skyclaw.Engine.Animation;

/// <summary>Poses bones for a clip at <paramref name="normalizedTime"/> (0 at the start, 1 at the end).</summary>
public delegate void PoseFunction(Pose pose, float normalizedTime);
