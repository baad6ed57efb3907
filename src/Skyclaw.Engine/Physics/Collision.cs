namespace Skyclaw.Engine.Physics;

/// <summary>What a collision report carries: the other collider (its tag decides) and where they touched.</summary>
public sealed class Collision(Collider collider, Vector3 point)
{
    public Collider Collider { get; } = collider;

    public Core.GameObject GameObject => Collider.GameObject;

    public Vector3 Point { get; } = point;
}
