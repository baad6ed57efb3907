/*
 * Turns a body's stored velocity into the one BodySolver travels with. ForStep applies fresh drive
 * first, then gravity and forces, then drag and friction, and freezes axes last so that no earlier
 * term can move them. It also consumes the body's force and acceleration, so it should run once
 * per step. The other two methods are pure helpers for contacts and constraints.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>A dynamic body's velocity for one step: animation travel, gravity, forces, drag, friction, frozen axes.</summary>
internal static class BodyVelocity
{
    public static Vector3 ForStep(Rigidbody body, Vector3 gravity, float dt, out bool liftedByAnimation)
    {
        var v = body.Velocity;
        liftedByAnimation = false;
        bool driven = body.Drive.IsFresh(Core.Time.FrameCount);
        if (driven)
        {
            var d = body.Drive.Velocity;
            v.X = d.X;
            v.Z = d.Z;
            if (MathF.Abs(d.Y) > 1e-4f)
            {
                v.Y = d.Y;
                liftedByAnimation = true;
            }
        }
        else if (body.Drive.Active)
        {
            // The drive has gone stale: its sideways velocity is dropped once, so the body does
            // not slide on after the animation.
            body.Drive.Active = false;
            v.X = 0f;
            v.Z = 0f;
        }

        if (body.UseGravity && !liftedByAnimation)
        {
            v += gravity * dt;
        }

        v += ((body.Force / body.Mass) + body.Acceleration) * dt;
        body.Force = Vector3.Zero;
        body.Acceleration = Vector3.Zero;
        if (body.Drag > 0f)
        {
            // Dividing by 1 + drag * dt slows the body but cannot reverse it, however large the
            // drag.
            v *= 1f / (1f + (body.Drag * dt));
        }

        if (!driven && body.IsGrounded && body.Friction > 0f)
        {
            var horizontal = new Vector2(v.X, v.Z);
            float speed = horizontal.Length();
            // Friction takes off a fixed amount of speed, stopping at zero: friction 0.5, gravity
            // 9.81 and dt 0.02 remove about 0.098.
            float slowed = MathF.Max(0f, speed - (body.Friction * gravity.Length() * dt));
            if (speed > 1e-6f)
            {
                v.X *= slowed / speed;
                v.Z *= slowed / speed;
            }
        }

        return Freeze(v, body.Constraints);
    }

    public static Vector3 WithoutApproach(Vector3 v, Vector3 normal)
    {
        // A negative dot means moving against the normal, into the surface; only that part is
        // removed, so sliding and separating motion survive.
        float into = Vector3.Dot(v, normal);
        return into < 0f ? v - (normal * into) : v;
    }

    public static Vector3 Freeze(Vector3 v, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            v.X = 0f;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            v.Y = 0f;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            v.Z = 0f;
        }

        return v;
    }
}
