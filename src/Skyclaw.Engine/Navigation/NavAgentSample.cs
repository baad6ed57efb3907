namespace Skyclaw.Engine.Navigation;

/// <summary>An agent as its neighbours see it during one physics step: where it stood when the step began, its
/// radius, and whether it had settled. Copied into the spatial hash so neighbour checks stay in one array.</summary>
internal readonly struct NavAgentSample(float x, float z, float radius, bool settled)
{
    public readonly float X = x;
    public readonly float Z = z;
    public readonly float Radius = radius;
    public readonly bool Settled = settled;
}
