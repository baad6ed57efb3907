namespace Skyclaw.Engine.Physics;

/// <summary>Two colliders that overlap or touch; the normal points from <see cref="B"/> towards <see cref="A"/>.</summary>
internal struct ColliderPair
{
    public Collider A;
    public Collider B;
    public Vector3 Point;
    public Vector3 Normal;
    public int Stamp;
}
