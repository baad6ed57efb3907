/*
 * Checks when agents plan routes and how the limits in NavigationSystem.Current.Settings ration
 * that work. The tests set destinations, step the loop and read PlanCount, TotalPlans and
 * PathPending, mostly on flat ground with a wall between start and goal so that a route needs a
 * real detour. Settings belong to the current system, so a test changes them after starting its
 * world.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class AgentPlanningTests
{
    [Fact]
    public void A_chaser_aiming_at_a_slowly_moving_target_every_step_keeps_its_route_instead_of_planning_each_step()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        var target = new GameObject("prey");
        target.Transform.Position = new Vector3(-20f, 0f, 10f);
        target.AddComponent<Drift>().Velocity = new Vector3(1f, 0f, 0f);
        var chaser = NavWorld.Spawn(new Vector3(-20f, 0f, -10f), speed: 6f, name: "hunter");
        chaser.StoppingDistance = 1.5f;
        chaser.GameObject.AddComponent<FollowTarget>().Target = target.Transform;
        var grid = NavigationSystem.Current.Grid!;

        const float seconds = 20f;
        // The target drifts from x = -20 to x = 0 in these 20 seconds, while the chaser has to go
        // round through the gap to reach it.
        loop.Run(seconds, () => Assert.True(grid.IsWalkable(chaser.Transform.Position)));

        int steps = (int)(seconds / NavWorld.Step);
        // At most one plan per twenty steps on average, although FollowTarget sets a destination
        // in each physics step.
        Assert.InRange(chaser.PlanCount, 1, steps / 20);
        // 2.5 m is the stopping distance of 1.5 m plus 1 m of slack for a target that keeps
        // moving.
        Assert.True(NavWorld.Flat(chaser.Transform.Position, target.Transform.Position) < 2.5f, "the chaser lost its prey");
    }

    [Fact]
    public void A_destination_that_jumps_far_every_step_is_planned_at_most_once_per_interval()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        NavigationSystem.Current.Settings.MinStepsBetweenPlans = 10;
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, -10f));

        for (int i = 0; i < 100; i++)
        {
            // The goal flips between x = -20 and x = 20, a 40 m jump, so an earlier route can't
            // pass for a nearby one.
            agent.SetDestination(new Vector3(i % 2 == 0 ? -20f : 20f, 0f, 10f));
            loop.Step(NavWorld.Step);
        }

        // 100 steps at one plan per 10 steps make 10, with one either way for where the first and
        // last plan fall.
        Assert.InRange(agent.PlanCount, 9, 11);
    }

    [Fact]
    public void Plans_asked_for_in_the_same_step_are_spread_over_steps_within_the_budget()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        NavigationSystem.Current.Settings.MaxSearchesPerStep = 5;
        // Set high so that the number of searches, not their size, is the limit that bites.
        NavigationSystem.Current.Settings.MaxExpandedPerStep = 1_000_000;
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 23; i++)
        {
            var agent = NavWorld.Spawn(new Vector3(-25f + (i * 2f), 0f, -10f));
            agent.SetDestination(new Vector3(-25f + (i * 2f), 0f, 10f));
            agents.Add(agent);
        }

        loop.Step(NavWorld.Step);
        long afterOne = NavigationSystem.Current.TotalPlans;
        // 23 plans at 5 a step take five steps (5, 5, 5, 5, 3), so this run has to supply the four
        // that remain.
        loop.Run(0.08f);

        Assert.Equal(5, afterOne);
        Assert.Equal(23, NavigationSystem.Current.TotalPlans);
        Assert.All(agents, a => Assert.True(a.HasPath && !a.PathPending));
    }

    [Fact]
    public void A_search_bigger_than_a_steps_budget_carries_on_over_steps_while_the_old_route_is_followed()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        var settings = NavigationSystem.Current.Settings;
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, -10f));
        agent.SetDestination(new Vector3(-25f, 0f, -15f));
        loop.Run(0.1f);
        // Lowered only after the first route is planned, so the small budget holds up just the
        // second search. With no minimum interval, that search need not wait before it begins.
        settings.MaxExpandedPerStep = 40;
        settings.MinStepsBetweenPlans = 0;

        agent.SetDestination(new Vector3(-20f, 0f, 10f));
        int steps = 0;
        // The cap of 200 ends the loop if the search never finishes, and the range check on steps
        // then fails.
        while (agent.PathPending && steps < 200)
        {
            var before = agent.Transform.Position;
            loop.Step(NavWorld.Step);
            steps++;
            // Skipped on the step that completes the search, since the agent may already be
            // turning onto the new route.
            if (agent.PathPending)
            {
                // Still on the old route, towards the south-west.
                Assert.True(agent.Transform.Position.X < before.X && agent.Transform.Position.Z < before.Z);
            }
        }

        Assert.InRange(steps, 3, 199);
        Assert.True(agent.Path.Complete);
        // The goal is 20 m from the start in a straight line, so this length shows a complete
        // detour through the gap.
        Assert.InRange(agent.RemainingDistance, 60f, 75f);
    }

    [Fact]
    public void A_search_cut_short_by_its_budget_is_carried_on_from_where_it_stopped()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        NavigationSystem.Current.Settings.MaxExpandedPerSearch = 400;
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, -10f), speed: 6f);
        var goal = new Vector3(-20f, 0f, 10f);
        agent.SetDestination(goal);

        loop.Run(30f);

        // More than one plan shows that the first search hit its limit; arrival shows that the
        // later ones led on to the goal.
        Assert.True(agent.PlanCount > 1);
        Assert.True(NavWorld.Flat(agent.Transform.Position, goal) < 0.05f, $"stopped at {agent.Transform.Position}");
    }

    [Fact]
    public void An_agent_pushed_off_its_route_plans_a_new_one()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, -10f));
        var goal = new Vector3(-20f, 0f, 10f);
        agent.SetDestination(goal);
        loop.Run(1f);
        int before = agent.PlanCount;

        // Something else (a blow, a rigid body) throws it far off its leg towards the gap.
        agent.Transform.Position = new Vector3(-20f, 0f, -25f);
        loop.Run(20f);

        // Exactly one more plan: the push is noticed without a new SetDestination, and it doesn't
        // set off a series of plans.
        Assert.Equal(before + 1, agent.PlanCount);
        Assert.True(NavWorld.Flat(agent.Transform.Position, goal) < 0.05f);
    }

    [Fact]
    public void A_new_grid_sends_every_agent_to_plan_again_on_it()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, -10f));
        agent.SetDestination(new Vector3(-20f, 0f, 10f));
        loop.Run(0.5f);

        // The old route runs straight over z = 0, where the new grid has its wall, so following it
        // further would fail the walkable check below.
        NavigationSystem.Current.Grid = NavGrid.Build(NavWorld.Square(), static (_, _) => 0f, null, NavWorld.WallWithGap);
        var grid = NavigationSystem.Current.Grid;
        loop.Run(25f, () => Assert.True(grid.IsWalkable(agent.Transform.Position)));

        // One plan on the open grid and one on the grid with the wall.
        Assert.Equal(2, agent.PlanCount);
        Assert.True(NavWorld.Flat(agent.Transform.Position, new Vector3(-20f, 0f, 10f)) < 0.05f);
    }
}
