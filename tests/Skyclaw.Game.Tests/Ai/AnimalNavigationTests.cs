using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using S = Skyclaw.Game.EnemyAI.enemyStates;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>Animals on the walking grid: round obstacles, never into water, and chasing without planning anew every step.</summary>
public sealed class AnimalNavigationTests : AiWorld
{
    [Fact]
    public void A_chaser_runs_round_a_wall_to_reach_the_player()
    {
        // A wall 30 m long across the straight way, open at both ends.
        FlatGrid(obstacles: [NavObstacle.Box(new Vector3(0f, 0f, 10f), new Vector2(30f, 2f))]);
        Player(new Vector3(0f, 0f, 20f));
        var wolf = Animal(true, Vector3.Zero, followRange: 40f);

        Run(12f);

        Assert.Equal(S.Attack, wolf._currentState);
        Assert.True(wolf.Distance <= wolf.AttackRange, $"still {wolf.Distance} m away");
    }

    [Fact]
    public void Wandering_and_fleeing_animals_never_step_into_water()
    {
        // A river 6 m wide crosses the world north of the herd.
        bool River(float x, float z) => z > 8f && z < 14f;
        var grid = FlatGrid(water: River);
        var player = Player(new Vector3(0f, 0f, -5f));
        var herd = Enumerable.Range(0, 8).Select(i => Animal(false, new Vector3((i - 4) * 4f, 0f, 4f))).ToList();
        int wet = 0;

        for (int i = 0; i < 1500; i++)
        {
            // The player paces back and forth so the herd flees, freezes and wanders in turn.
            player.Transform.Position = new Vector3(MathF.Sin(i * 0.01f) * 20f, 0f, -5f);
            Frames(1);
            wet += herd.Count(a => !grid.IsWalkable(a.Transform.Position));
        }

        Assert.Equal(0, wet);
        Assert.Contains(herd, a => a.Transform.Position.Z < -20f || a.Transform.Position.Z > 20f || MathF.Abs(a.Transform.Position.X) > 20f);
    }

    [Fact]
    public void A_chaser_sets_its_destination_every_step_but_plans_rarely()
    {
        FlatGrid(obstacles: [NavObstacle.Circle(new Vector3(5f, 0f, 15f), 3f), NavObstacle.Circle(new Vector3(-8f, 0f, 30f), 4f)]);
        var player = Player(new Vector3(0f, 0f, 14f));
        var wolf = Animal(true, Vector3.Zero, followRange: 40f);
        wolf.StopDistance = 0.5f;
        wolf.offsetDist = 0.5f;
        var navigation = NavigationSystem.Current;
        Frames(1);
        long before = navigation.TotalPlans;
        var destinations = new HashSet<Vector3>();

        // The player runs away at 5 m/s; the wolf chases for 250 steps.
        for (int i = 0; i < 250; i++)
        {
            player.Transform.Position += new Vector3(0f, 0f, 5f * Frame);
            Frames(1);
            destinations.Add(wolf._agent!.Destination);
        }

        Assert.True(destinations.Count > 200, $"the destination changed in only {destinations.Count} steps");
        long plans = navigation.TotalPlans - before;
        Assert.True(plans <= 25, $"{plans} routes planned in 250 steps");
    }
}
