using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>A tuft of grass or a flower cluster at a fixed lattice spot: its mesh, its foot, its turn and size.</summary>
internal readonly record struct GrassSpot(Mesh Mesh, Vector3 Foot, Quaternion Turn, float Scale, float Phase);
