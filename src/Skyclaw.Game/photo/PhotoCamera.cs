namespace Skyclaw.Game.Photo;

/// <summary>
/// The free camera of photo mode as plain numbers: a place, a look (yaw, pitch, roll) and a field of view. It
/// stays within <see cref="MaxDistance"/> of the animal and <see cref="Clearance"/> above the ground.
/// </summary>
public sealed class PhotoCamera
{
    public const float MaxDistance = 60f;
    public const float Clearance = 0.5f;
    public const float MinFieldOfView = 15f;
    public const float MaxFieldOfView = 100f;
    public const float MaxPitch = 85f;
    public const float MaxRoll = 60f;

    private readonly Func<float, float, float> _groundAt;

    public PhotoCamera(Func<float, float, float> groundAt) => _groundAt = groundAt;

    public Vector3 Position { get; private set; }

    /// <summary>Degrees clockwise from north (+Z).</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees up from level.</summary>
    public float Pitch { get; private set; }

    /// <summary>Degrees the picture is tilted, positive to the right.</summary>
    public float Roll { get; private set; }

    public float FieldOfView { get; private set; } = 60f;

    /// <summary>The animal the camera is held near.</summary>
    public Vector3 Anchor { get; set; }

    public Quaternion Rotation => Quaternion.CreateFromYawPitchRoll(Yaw * MathUtil.Deg2Rad, -Pitch * MathUtil.Deg2Rad, -Roll * MathUtil.Deg2Rad);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Starts where the game's camera is, looking the way it looks.</summary>
    public void StartAt(Vector3 position, Vector3 forward, float fieldOfView, Vector3 anchor)
    {
        Anchor = anchor;
        Yaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        Pitch = Math.Clamp(MathF.Asin(Math.Clamp(forward.Y / MathF.Max(forward.Length(), 1e-6f), -1f, 1f)) * MathUtil.Rad2Deg, -MaxPitch, MaxPitch);
        Roll = 0f;
        FieldOfView = Math.Clamp(fieldOfView, MinFieldOfView, MaxFieldOfView);
        MoveTo(position);
    }

    /// <summary>Moves by <paramref name="local"/> metres along the camera's right, world up and forward.</summary>
    public void Move(Vector3 local)
    {
        var forward = Forward;
        MoveTo(Position + (Right * local.X) + (Vector3.UnitY * local.Y) + (forward * local.Z));
    }

    /// <summary>Goes to <paramref name="place"/>, held within reach of the animal and above the ground.</summary>
    public void MoveTo(Vector3 place)
    {
        var offset = place - Anchor;
        if (offset.Length() > MaxDistance)
        {
            place = Anchor + (Vector3.Normalize(offset) * MaxDistance);
        }

        float floor = _groundAt(place.X, place.Z) + Clearance;
        if (place.Y < floor)
        {
            place.Y = floor;
        }

        Position = place;
    }

    public void Look(float yawDegrees, float pitchDegrees)
    {
        Yaw = MathUtil.Wrap360(Yaw + yawDegrees);
        Pitch = Math.Clamp(Pitch + pitchDegrees, -MaxPitch, MaxPitch);
    }

    public void Tilt(float degrees) => Roll = Math.Clamp(Roll + degrees, -MaxRoll, MaxRoll);

    public void Zoom(float degrees) => FieldOfView = Math.Clamp(FieldOfView + degrees, MinFieldOfView, MaxFieldOfView);
}
