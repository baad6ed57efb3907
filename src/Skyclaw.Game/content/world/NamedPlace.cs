namespace Skyclaw.Game.Content.World;

/// <summary>A named spot on open ground where an animal can be put: its feet's position and the way it faces.</summary>
public sealed record NamedPlace(string Name, Vector3 Position, float YawDegrees)
{
    public Quaternion Rotation => MathUtil.FromEulerDegrees(0f, YawDegrees, 0f);

    /// <summary>Moves a transform (a spawn point, a body) onto this place.</summary>
    public void ApplyTo(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SetPositionAndRotation(Position, Rotation);
    }
}
