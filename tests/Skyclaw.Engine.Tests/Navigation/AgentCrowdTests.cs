/*
 * Runs groups of NavMeshAgents on flat ground and checks that they keep their distance, come to
 * rest and stay on walkable cells. NavWorld.StartFlat has to come first, as it sets up the loop
 * and the navigation grid that the spawned agents use. The tests then spawn agents, give some of
 * them a destination and run the loop for a number of seconds before measuring.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class AgentCrowdTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void Agents_sent_to_one_point_gather_round_it_without_overlapping(int count)
    {
        var loop = NavWorld.StartFlat();
        var goal = new Vector3(0f, 0f, 0f);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < count; i++)
        {
            // Spreads the starts evenly on a circle of radius 15, so two agents meet head-on. At
            // speed 4 the way in takes about 3.75 seconds, leaving over 6 of the 10 to settle.
            float a = i * MathF.Tau / count;
            var agent = NavWorld.Spawn(new Vector3(MathF.Cos(a) * 15f, 0f, MathF.Sin(a) * 15f), speed: 4f);
            agent.SetDestination(goal);
            agents.Add(agent);
        }

        loop.Run(10f);

        float closestPair = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            for (int j = i + 1; j < count; j++)
            {
                closestPair = MathF.Min(closestPair, NavWorld.Flat(agents[i].Transform.Position, agents[j].Transform.Position));
            }

            // The agents cannot all stand on the goal, so arriving means within 2.5 m of it.
            Assert.True(NavWorld.Flat(agents[i].Transform.Position, goal) < 2.5f, $"agent {i} stopped far out at {agents[i].Transform.Position}");
        }

        // Two radii of 0.5 make a full distance of 1.0, so up to 0.1 of overlap is accepted.
        Assert.True(closestPair >= 0.9f, $"two agents overlap: {closestPair} m apart with radii 0.5");

        // Settled: nobody is still shoving.
        loop.Run(1f);
        Assert.All(agents, a => Assert.True(a.Velocity.Length() < 0.05f, $"{a.Velocity}"));
    }

    [Fact]
    public void Agents_started_on_the_same_spot_are_pushed_apart()
    {
        var loop = NavWorld.StartFlat();
        // Both stand at exactly the same point, so the vector between them is zero and gives no
        // direction to push; one has to be chosen for them to part.
        var a = NavWorld.Spawn(new Vector3(5f, 0f, 5f));
        var b = NavWorld.Spawn(new Vector3(5f, 0f, 5f));

        loop.Run(1f);

        Assert.True(NavWorld.Flat(a.Transform.Position, b.Transform.Position) >= 0.99f);
    }

    [Fact]
    public void A_push_never_shoves_an_agent_onto_closed_ground()
    {
        var loop = NavWorld.StartFlat(null, NavObstacle.Box(new Vector3(0f, 0f, 3f), new Vector2(20f, 4f)));
        var grid = NavigationSystem.Current.Grid!;
        var wallside = NavWorld.Spawn(new Vector3(0.5f, 0f, 0.6f));
        var agents = new List<NavMeshAgent> { wallside };
        for (int i = 0; i < 6; i++)
        {
            var agent = NavWorld.Spawn(new Vector3(0.5f + (i * 0.1f), 0f, -8f));
            // The six newcomers aim at the spot where wallside already stands, coming from -Z, so
            // their pressure drives it towards the box.
            agent.SetDestination(new Vector3(0.5f, 0f, 0.6f));
            agents.Add(agent);
        }

        // Checked during the run and not only at its end, so an agent that is pushed onto closed
        // ground and later returns is caught as well.
        loop.Run(8f, () => Assert.All(agents, a => Assert.True(grid.IsWalkable(a.Transform.Position), $"pushed to {a.Transform.Position}")));
    }
}
