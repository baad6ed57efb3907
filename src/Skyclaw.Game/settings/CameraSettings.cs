using System.Text.Json.Serialization;

namespace Skyclaw.Game.Settings;

/// <summary>How the follow camera sits: the player's chosen distance behind the animal.</summary>
public sealed class CameraSettings
{
    /// <summary>Metres from the animal's shoulders to the ground camera at the usual distance; the flying camera
    /// keeps its own distance scaled by the same share.</summary>
    public const float DefaultDistance = 5.8f;

    public const float NearDistance = 3.5f;

    public const float FarDistance = 11f;

    private float _followDistance = DefaultDistance;

    /// <summary>The ground camera's distance from the animal, NearDistance … FarDistance metres.</summary>
    public float FollowDistance
    {
        get => _followDistance;
        set => _followDistance = float.IsFinite(value) ? Math.Clamp(value, NearDistance, FarDistance) : DefaultDistance;
    }

    /// <summary>The distance as a multiple of the usual one, for the cameras' zoom.</summary>
    [JsonIgnore]
    public float Zoom => FollowDistance / DefaultDistance;

    internal void ReadFrom(SettingsSection section)
    {
        FollowDistance = section.Number(nameof(FollowDistance), FollowDistance, NearDistance, FarDistance);
    }
}
