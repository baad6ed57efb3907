using Skyclaw.Engine.Core;
using PhysicsQuery = Skyclaw.Engine.Physics.Physics;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// The follow camera's spring arm: a ball the size of the clearance is swept from the point the camera looks at
/// back towards where the camera wants to be, and the camera stops ahead of the first terrain or solid scenery it
/// meets (moving bodies, such as animals, are looked through) and out of every <see cref="CameraKeepOut"/>
/// column. When that leaves it much shorter than wanted (a wall behind the animal), the arm swings up over the
/// obstacle where it can, and it is never shorter than <see cref="NearestToFocus"/>, so the camera is never inside
/// the animal. Finally the camera is lifted to stay a
/// little above the ground beneath it.
/// </summary>
public static class CameraCollision
{
    /// <summary>The shortest arm: closer than this the camera would be inside the animal it looks at.</summary>
    public const float NearestToFocus = 1.4f;

    /// <summary>An arm pulled in to less than this share of its length tries swinging up over the obstacle.</summary>
    public const float SwingShare = 0.75f;

    private const int MaxSkips = 4;
    private static readonly float[] SwingDegrees = [25f, 45f, 65f];

    /// <summary>Where a camera wanted at <paramref name="desired"/> may be, looking at <paramref name="focus"/>.</summary>
    public static Vector3 Resolve(Vector3 focus, Vector3 desired, float clearance)
    {
        clearance = Math.Max(0f, clearance);
        var toCamera = desired - focus;
        float distance = toCamera.Length();
        var result = desired;
        if (distance > 1e-4f)
        {
            var dir = toCamera / distance;
            float arm = Arm(focus, dir, distance, clearance);
            result = focus + (dir * arm);
            if (arm < distance * SwingShare && distance > NearestToFocus)
            {
                result = SwungUp(focus, dir, distance, clearance, result, arm);
            }
        }

        // Close above the ground the ball may slip along it: look straight down for the surface.
        // The probe starts under any roof above the camera, so a cave's roof is never taken for the ground.
        float probe = clearance + 1f;
        if (PhysicsQuery.Raycast(result, Vector3.UnitY, probe, out var roof) && roof.Rigidbody is null)
        {
            probe = Math.Max(0f, roof.Distance - 0.01f);
        }

        if (probe > 0f && PhysicsQuery.Raycast(result + (Vector3.UnitY * probe), -Vector3.UnitY, probe + clearance, out var ground)
            && ground.Rigidbody is null && result.Y < ground.Point.Y + clearance)
        {
            result.Y = ground.Point.Y + clearance;
        }

        return result;
    }

    /// <summary>How long the arm from <paramref name="focus"/> along <paramref name="dir"/> may be, up to <paramref name="length"/>.</summary>
    public static float Arm(Vector3 focus, Vector3 dir, float length, float clearance)
    {
        float arm = FirstStaticHit(focus, dir, length, clearance, out float hit) ? hit : length;
        float kept = CameraKeepOut.Limit(focus, dir, arm);
        return kept < arm ? Math.Max(0f, kept - clearance) : arm;
    }

    /// <summary>The arm tilted up in steps until it is long enough; the longest found when none is.</summary>
    private static Vector3 SwungUp(Vector3 focus, Vector3 dir, float length, float clearance, Vector3 fallback, float fallbackArm)
    {
        var flat = new Vector3(dir.X, 0f, dir.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return fallback;
        }

        flat = Vector3.Normalize(flat);
        float bestArm = fallbackArm;
        var best = fallback;
        foreach (float degrees in SwingDegrees)
        {
            float a = degrees * MathUtil.Deg2Rad;
            var tilted = Vector3.Normalize((flat * MathF.Cos(a)) + (Vector3.UnitY * MathF.Sin(a)));
            if (Vector3.Dot(tilted, Vector3.UnitY) < dir.Y)
            {
                continue;
            }

            float arm = Arm(focus, tilted, length, clearance);
            if (arm > bestArm)
            {
                bestArm = arm;
                best = focus + (tilted * arm);
            }

            if (arm >= length * SwingShare)
            {
                break;
            }
        }

        return best;
    }

    private static bool FirstStaticHit(Vector3 origin, Vector3 dir, float length, float radius, out float distance)
    {
        float travelled = 0f;
        for (int i = 0; i <= MaxSkips && travelled < length; i++)
        {
            if (!PhysicsQuery.SphereCast(origin + (dir * travelled), radius, dir, length - travelled, out var hit))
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
