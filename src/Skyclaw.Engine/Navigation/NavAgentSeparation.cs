namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Keeps agents from standing inside each other: each agent moves itself half of every overlap away from the
/// neighbour (the neighbour does the other half on its turn). Also tells whether an agent touches others, and whether
/// one of them is settled nearer its goal, so a crowd sent to one point stops around it instead of shoving for the middle.
/// </summary>
internal sealed class NavAgentSeparation(AgentSpatialHash hash)
{
    private const float GoldenAngle = 2.39996323f;

    public Vector3 Push(NavMeshAgent agent, int index, Vector3 pos, float contactSlack, float dt, out bool touching, out bool besideSettled)
    {
        touching = false;
        besideSettled = false;
        var push = Vector3.Zero;
        var end = agent.Path.Count > 0 ? agent.Path.End : pos;
        float ownToEnd = NavPath.Flat(pos, end);
        hash.BeginQuery();
        hash.FirstVisit(index);
        int cx = hash.Cell(pos.X), cz = hash.Cell(pos.Z);
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int j = hash.First(cx + dx, cz + dz); j >= 0; j = hash.Next(j))
                {
                    if (!hash.FirstVisit(j))
                    {
                        continue;
                    }

                    ref readonly var other = ref hash.Sample(j);
                    float ox = pos.X - other.X, oz = pos.Z - other.Z;
                    float d2 = (ox * ox) + (oz * oz);
                    float reach = agent.Radius + other.Radius;
                    float touch = reach + contactSlack;
                    if (d2 >= touch * touch)
                    {
                        continue;
                    }

                    touching = true;
                    if (other.Settled && Flat(other.X - end.X, other.Z - end.Z) < ownToEnd)
                    {
                        besideSettled = true;
                    }

                    if (d2 < reach * reach)
                    {
                        push += Away(ox, oz, d2, index, j) * ((reach - MathF.Sqrt(d2)) * 0.5f);
                    }
                }
            }
        }

        // A bounded push per step: crowds spread over a few steps instead of jumping.
        float max = MathF.Max(agent.Speed, 2f) * dt;
        float length = push.Length();
        return length > max ? push * (max / length) : push;
    }

    private static float Flat(float dx, float dz) => MathF.Sqrt((dx * dx) + (dz * dz));

    /// <summary>Unit direction from the neighbour to the agent; for two agents on the very same spot, opposite
    /// directions chosen from their indices.</summary>
    private static Vector3 Away(float ox, float oz, float d2, int self, int other)
    {
        if (d2 > 1e-8f)
        {
            float inv = 1f / MathF.Sqrt(d2);
            return new Vector3(ox * inv, 0f, oz * inv);
        }

        float angle = Math.Min(self, other) * GoldenAngle;
        float sign = self < other ? 1f : -1f;
        return new Vector3(MathF.Cos(angle) * sign, 0f, MathF.Sin(angle) * sign);
    }
}
