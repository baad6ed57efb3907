namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>A cross-section of a <see cref="Tube"/>: an ellipse around <see cref="Center"/>, <see cref="Rx"/>
/// to the side and <see cref="Ry"/> up, in the tube's frame.</summary>
internal readonly record struct TubeRing(Vector3 Center, float Rx, float Ry);
