namespace Skyclaw.Game.Content.World;

/// <summary>
/// The main menu's view: an animal standing on the flat rock pedestal of a sunny clearing, turned three quarters
/// towards a camera that frames it with the grove and the mountains behind.
/// </summary>
public sealed record ShowroomPose(Vector3 PedestalTop, Quaternion AnimalRotation, Vector3 CameraPosition, Quaternion CameraRotation, float FieldOfView);
