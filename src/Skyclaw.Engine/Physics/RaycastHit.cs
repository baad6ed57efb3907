namespace Skyclaw.Engine.Physics;

/// <summary>Where a ray met a collider or the terrain.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at <see cref="Point"/>, facing the ray.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Metres from the ray's origin.</summary>
    public float Distance { get; internal set; }

    public Collider? Collider { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Core.Transform? Transform => Collider?.Transform;
}
