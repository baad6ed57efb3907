namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// The body part a bone carries, for whoever makes its mesh: it reaches from the bone's origin to
/// <see cref="End"/> (in the bone's own space) with about <see cref="Radius"/> of thickness (a wing's chord).
/// </summary>
public readonly record struct RigSegment(Vector3 End, float Radius);
