using Skyclaw.Engine.Core;
using PhysicsQuery = Skyclaw.Engine.Physics.Physics;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// Keeps a camera out of the ground and behind no wall: a ray from the point the camera looks at back towards
/// the camera stops at the first terrain or scenery it meets (moving bodies, such as animals, are looked
/// through), and the camera is then lifted to stay a little above the ground beneath it.
/// </summary>
public static class CameraCollision
{
    private const int MaxSkips = 4;
    private const float NearestToFocus = 0.3f;

    /// <summary>Where a camera wanted at <paramref name="desired"/> may be, looking at <paramref name="focus"/>.</summary>
    public static Vector3 Resolve(Vector3 focus, Vector3 desired, float clearance)
    {
        clearance = Math.Max(0f, clearance);
        var result = desired;
        var toCamera = desired - focus;
        float distance = toCamera.Length();
        if (distance > 1e-4f)
        {
            var dir = toCamera / distance;
            if (FirstStaticHit(focus, dir, distance + clearance, out float hitDistance))
            {
                result = focus + (dir * Math.Max(NearestToFocus, hitDistance - clearance));
            }
        }

        // Close above the ground the ray may slip along it: look straight down for the surface.
        float probe = clearance + 1f;
        if (PhysicsQuery.Raycast(result + (Vector3.UnitY * probe), -Vector3.UnitY, probe + clearance, out var ground)
            && ground.Rigidbody is null && result.Y < ground.Point.Y + clearance)
        {
            result.Y = ground.Point.Y + clearance;
        }

        return result;
    }

    private static bool FirstStaticHit(Vector3 origin, Vector3 dir, float length, out float distance)
    {
        float travelled = 0f;
        for (int i = 0; i <= MaxSkips && travelled < length; i++)
        {
            if (!PhysicsQuery.Raycast(origin + (dir * travelled), dir, length - travelled, out var hit))
            {
                break;
            }

            if (hit.Rigidbody is null)
            {
                distance = travelled + hit.Distance;
                return true;
            }

            travelled += hit.Distance + 0.05f;
        }

        distance = 0f;
        return false;
    }
}
