/*
 * Checks that an agent moves, plans and counts as a member of NavigationSystem.Current only while
 * it is switched on and alive. The tests spawn into a world, run the loop for a while, flip a
 * switch or destroy the object, and compare position, plan count and the system's agent list. That
 * system sits behind a static property which a new EngineLoop replaces, so the world has to be
 * started before anything is spawned or read.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class AgentEnableTests
{
    public static TheoryData<string> WaysToSwitchOff => ["disable", "hide"];

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_switched_off_agent_stays_where_it_is_and_goes_on_when_switched_back(string how)
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, 0f));
        var goal = new Vector3(20f, 0f, 0f);
        agent.SetDestination(goal);
        loop.Run(2f);

        SwitchOn(agent, how, false);
        // Read after the switch and compared exactly three seconds later, so even a short braking
        // drift would fail.
        var parked = agent.Transform.Position;
        loop.Run(3f);

        Assert.Equal(parked, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.DoesNotContain(agent, NavigationSystem.Current.Agents);

        // The destination is not set again, so arrival proves that it outlived the time spent
        // switched off.
        SwitchOn(agent, how, true);
        loop.Run(12f);
        Assert.True(NavWorld.Flat(agent.Transform.Position, goal) < 0.05f);
    }

    [Fact]
    public void A_destination_set_while_disabled_is_planned_once_the_agent_is_enabled()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(Vector3.Zero);
        agent.Enabled = false;

        // The call succeeds on a disabled agent, but only stores the wish: PlanCount stays 0 until
        // Enabled is true again.
        Assert.True(agent.SetDestination(new Vector3(8f, 0f, 0f)));
        loop.Run(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Equal(0, agent.PlanCount);

        agent.Enabled = true;
        loop.Run(5f);
        Assert.Equal(1, agent.PlanCount);
        Assert.True(NavWorld.Flat(agent.Transform.Position, new Vector3(8f, 0f, 0f)) < 0.05f);
    }

    [Fact]
    public void A_destroyed_agent_leaves_the_system()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(Vector3.Zero);
        var other = NavWorld.Spawn(new Vector3(5f, 0f, 0f));
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        loop.Run(0.1f);

        GameObject.Destroy(agent.GameObject);
        loop.Run(0.1f);

        Assert.Equal([other], NavigationSystem.Current.Agents);
    }

    [Fact]
    public void Each_new_loop_starts_with_an_empty_navigation_system()
    {
        NavWorld.StartFlat();
        NavWorld.Spawn(Vector3.Zero);
        // Kept before the new loop is made, because Current returns a different object afterwards.
        var first = NavigationSystem.Current;

        new EngineLoop();

        Assert.NotSame(first, NavigationSystem.Current);
        Assert.Empty(NavigationSystem.Current.Agents);
        Assert.Null(NavigationSystem.Current.Grid);
    }

    private static void SwitchOn(NavMeshAgent agent, string how, bool on)
    {
        // Any string but "disable" takes the SetActive branch, so a new entry in WaysToSwitchOff
        // needs its own case here.
        if (how == "disable")
        {
            agent.Enabled = on;
        }
        else
        {
            agent.GameObject.SetActive(on);
        }
    }
}
