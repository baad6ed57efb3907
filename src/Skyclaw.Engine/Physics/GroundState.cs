namespace Skyclaw.Engine.Physics;

/// <summary>What a body stands on, gathered while its contacts are resolved.</summary>
internal struct GroundState
{
    /// <summary>A contact whose normal is at least this upright counts as ground (about 53 degrees of slope).</summary>
    public const float MinUpright = 0.6f;

    public bool Grounded;
    public Vector3 Normal;
    public Collider? Collider;

    public static GroundState None => new() { Normal = Vector3.UnitY };

    public void Consider(Vector3 normal, Collider? collider)
    {
        if (normal.Y >= MinUpright && (!Grounded || normal.Y > Normal.Y))
        {
            Grounded = true;
            Normal = normal;
            Collider = collider;
        }
    }
}
