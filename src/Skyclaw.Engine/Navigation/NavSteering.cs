using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Navigation;

/// <summary>How an agent's velocity and facing change in one physics step.</summary>
internal static class NavSteering
{
    /// <summary>How fast the direction of travel can swing; the body's facing follows at the agent's own rate.</summary>
    private const float TurnRate = 2f * MathF.PI;

    /// <summary>Turns the direction of travel towards the desired one and changes speed by at most <paramref name="maxDelta"/>;
    /// sharp turns are taken slower.</summary>
    public static Vector3 Steer(Vector3 velocity, Vector3 desired, float maxDelta, float dt)
    {
        float want = desired.Length();
        float have = velocity.Length();
        if (want < 1e-5f)
        {
            return have <= maxDelta ? Vector3.Zero : velocity * ((have - maxDelta) / have);
        }

        var wantDir = desired / want;
        if (have < 1e-5f)
        {
            return wantDir * MathF.Min(want, maxDelta);
        }

        var haveDir = velocity / have;
        float cos = Math.Clamp(Vector3.Dot(haveDir, wantDir), -1f, 1f);
        float angle = MathF.Acos(cos);
        float turn = MathF.Min(angle, TurnRate * dt);
        var dir = angle < 1e-4f ? wantDir : Rotate(haveDir, wantDir, turn, angle);
        float target = want * MathF.Max(0.25f, cos);
        var turned = dir * MathUtil.MoveTowards(have, target, maxDelta);

        // Slow agents change velocity outright; fast ones swing round. Whichever gets nearer the wish wins.
        var delta = desired - velocity;
        float deltaLength = delta.Length();
        var pushed = deltaLength <= maxDelta ? desired : velocity + (delta * (maxDelta / deltaLength));
        return Vector3.DistanceSquared(pushed, desired) < Vector3.DistanceSquared(turned, desired) ? pushed : turned;
    }

    /// <summary>Turns the body about the vertical towards the direction of travel, at most at the agent's angular
    /// speed; the body stays upright.</summary>
    public static void Face(NavMeshAgent agent, Vector3 velocity, float dt)
    {
        if (velocity.LengthSquared() < 0.01f)
        {
            return;
        }

        var forward = Vector3.Transform(Vector3.UnitZ, agent.SimRotation);
        float current = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        float target = MathF.Atan2(velocity.X, velocity.Z) * MathUtil.Rad2Deg;
        float delta = MathUtil.DeltaAngle(current, target);
        if (MathF.Abs(delta) < 0.01f)
        {
            return;
        }

        float maxTurn = agent.AngularSpeed * dt;
        float yaw = current + Math.Clamp(delta, -maxTurn, maxTurn);
        agent.SimRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        agent.Transform.Rotation = agent.SimRotation;
    }

    /// <summary>Rotates unit vector <paramref name="from"/> towards <paramref name="to"/> by <paramref name="turn"/> of
    /// their <paramref name="angle"/> radians, on the ground plane.</summary>
    private static Vector3 Rotate(Vector3 from, Vector3 to, float turn, float angle)
    {
        if (turn >= angle)
        {
            return to;
        }

        float side = (from.X * to.Z) - (from.Z * to.X) > 0f ? 1f : -1f;
        float s = MathF.Sin(turn * side), c = MathF.Cos(turn);
        return new Vector3((from.X * c) - (from.Z * s), 0f, (from.X * s) + (from.Z * c));
    }
}
