namespace Skyclaw.Game;

/// <summary>
/// Keeps the breath's flames heading the way the body faces, a touch down. The flames start at the jaw, but
/// the fire pose dips the head steeply: flames along the jaw would pour into the ground under the head, where
/// neither the camera behind nor the animals ahead would see them.
/// </summary>
public sealed class FlameAim : Behaviour
{
    /// <summary>The body whose heading the flames follow.</summary>
    public Transform? Body;

    /// <summary>How far below level the flames point, in degrees.</summary>
    public float DipDegrees = 2f;

    // After the animation has posed the jaw: the particles of the next frame leave in this direction.
    protected override void LateUpdate()
    {
        if (Body is null || Body.GameObject.IsDestroyed)
        {
            return;
        }

        Transform.Rotation = Body.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, DipDegrees * MathUtil.Deg2Rad);
    }
}
