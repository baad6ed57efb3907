namespace Skyclaw.Engine.Physics;

/// <summary>How two volumes meet: moving the first along <see cref="Normal"/> by <see cref="Depth"/> separates them.
/// A negative depth is the gap between volumes that are close but apart.</summary>
internal struct Contact
{
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;
}
