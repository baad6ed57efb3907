namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// Turns what the player asks into the axes, once per physics step (and once per frame for reads outside the
/// steps). The game puts its camera-relative keys and its aim assist here; the package clamps what comes back.
/// </summary>
public interface ISteering
{
    SteeringAxes Steer(in SteeringRequest request);
}
