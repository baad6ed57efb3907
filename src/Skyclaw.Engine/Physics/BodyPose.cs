namespace Skyclaw.Engine.Physics;

/// <summary>A body's pose around a step: turned and (if kinematic) placed before its shapes are taken, and its
/// transform given the solved position after.</summary>
internal static class BodyPose
{
    /// <summary>Turns a body and sends a kinematic one where it was asked to go, before shapes are taken.</summary>
    public static void Apply(Rigidbody body, float dt)
    {
        if (body.HasRotationTarget)
        {
            body.Transform.Rotation = body.RotationTarget;
            body.HasRotationTarget = false;
        }
        else if (body.IsDynamic && body.AngularVelocity != Vector3.Zero)
        {
            Turn(body, dt);
        }

        if (body.IsKinematic && body.HasMoveTarget)
        {
            body.Transform.Position = body.MoveTarget;
            body.HasMoveTarget = false;
        }
    }

    public static void WriteBack(Rigidbody body)
    {
        var p = body.SimPosition;
        var start = body.StartPosition;
        var c = body.Constraints;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            p.X = start.X;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            p.Y = start.Y;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            p.Z = start.Z;
        }

        // A resting body jitters by rounding only; leaving its transform alone keeps its version still.
        if (Vector3.DistanceSquared(p, start) > 1e-12f)
        {
            body.Transform.Position = p;
        }
    }

    /// <summary>Turns the body by its angular velocity for one step, about the axes it may turn on.</summary>
    private static void Turn(Rigidbody body, float dt)
    {
        var w = body.AngularVelocity;
        if ((body.Constraints & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            w.X = 0f;
        }

        if ((body.Constraints & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            w.Y = 0f;
        }

        if ((body.Constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            w.Z = 0f;
        }

        body.AngularVelocity = w * (1f / (1f + (body.AngularDrag * dt)));
        float speed = w.Length();
        if (speed > 1e-6f)
        {
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * body.Transform.Rotation;
        }
    }
}
