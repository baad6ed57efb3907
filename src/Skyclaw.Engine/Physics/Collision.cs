namespace Skyclaw.Engine.Physics;

/// <summary>What a collision report carries: the other collider (its tag decides), where they touched, and the
/// contact normal pointing from the other collider towards the receiver.</summary>
public sealed class Collision(Collider collider, Vector3 point, Vector3 normal)
{
    public Collision(Collider collider, Vector3 point)
        : this(collider, point, Vector3.UnitY)
    {
    }

    public Collider Collider { get; } = collider;

    public Core.GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 Point { get; } = point;

    public Vector3 Normal { get; } = normal;
}
