using System.Numerics;
using Skyclaw.Engine.Packages.Cameras;
using PhysicsQuery = Skyclaw.Engine.Physics.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Bench.Game;

/// <summary>What stands on the line from the camera to the animal's chest in one drawn frame: solid scenery
/// (terrain or a collider of something that does not move) or foliage drawn more than half opaque.</summary>
internal static class SightLine
{
    /// <summary>Foliage drawn at least this opaque hides the animal (a fade under way counts until it is half done).</summary>
    public const float OpaqueFade = (1f + SightFade.FadedOpacity) / 2f;

    private const int MaxSkips = 8;

    /// <summary>True when terrain or a still collider cuts the segment. Bodies that move (animals, the cat
    /// itself) are looked through, as the camera does.</summary>
    public static bool ThroughSolid(Vector3 eye, Vector3 chest)
    {
        var toChest = chest - eye;
        float length = toChest.Length();
        if (length < 1e-3f)
        {
            return false;
        }

        var dir = toChest / length;
        float travelled = 0f;
        for (int i = 0; i <= MaxSkips && travelled < length; i++)
        {
            if (!PhysicsQuery.Raycast(eye + (dir * travelled), dir, length - travelled, out var hit))
            {
                return false;
            }

            if (hit.Rigidbody is null)
            {
                return true;
            }

            travelled += hit.Distance + 0.05f;
        }

        return false;
    }

    /// <summary>True when a canopy or bush that is not faded yet stands on the segment.</summary>
    public static bool ThroughOpaqueFoliage(Vector3 eye, Vector3 chest)
    {
        foreach (var f in SightFade.All)
        {
            var renderer = f.Renderer ?? f.GetComponent<MeshRenderer>();
            if (renderer is { IsVisible: true } && renderer.Fade >= OpaqueFade && f.Blocks(eye, chest))
            {
                return true;
            }
        }

        return false;
    }
}
