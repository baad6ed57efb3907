/*
 * Checks LevelTable's records for consistency and for whether they can be played in the built
 * world. Some tests read the records alone: star times, fields against the task, objective text
 * and animal counts. Others look up the named places in the GameplayWorld and ask a GroundMap over
 * its navigation grid whether the spots are walkable and joined on foot. The constructor must
 * build the world before it reads the grid. The last two tests compare levels with each other, so
 * a change to one record can fail them through an average or a count.
 */
using System.Numerics;
using Skyclaw.Engine.Navigation;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The level table checked from its own data against the real world: every level can be won.</summary>
public sealed class LevelTableTests : GameWorld
{
    /// <summary>
    /// Reads the place names by reflection, so a constant added to PlaceNames is known here at
    /// once. Each public field there must be a static or constant string, or the read or the cast
    /// fails.
    /// </summary>
    private static readonly HashSet<string> KnownPlaces =
        [.. typeof(PlaceNames).GetFields().Select(f => (string)f.GetValue(null)!)];

    private readonly GameplayWorld _world;
    private readonly GroundMap _ground;

    public LevelTableTests()
    {
        _world = GameplayWorld.Build(null, GameplayScene.WorldSeed);
        Assert.False(_world.IsStandIn);
        _ground = new GroundMap(NavigationSystem.Current.Grid!);
    }

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelTable.Count)];

    public static TheoryData<int> StoryLevels => [.. Enumerable.Range(2, LevelTable.Count - 1)];

    [Fact]
    public void There_are_twenty_levels_in_order_and_the_first_is_the_tutorial()
    {
        Assert.Equal(20, LevelTable.All.Count);
        Assert.Equal(Enumerable.Range(1, 20), LevelTable.All.Select(l => l.Number));
        Assert.Equal(LevelTask.Tutorial, LevelTable.Get(1).Task);
        Assert.Equal(1500f, LevelTable.Get(1).LevelTime);
        Assert.DoesNotContain(LevelTable.All.Skip(1), l => l.Task == LevelTask.Tutorial);
        // Numbers just past either end must throw rather than be brought back into range.
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTable.Get(21));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTable.Get(0));
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void Star_times_are_in_order_and_within_the_countdown(int number)
    {
        var l = LevelTable.Get(number);

        Assert.InRange(l.LevelTime, 60f, 900f);
        // Three stars must sit at least 60 below the countdown and two stars at least 1 below
        // three. A countdown of 300 allows at most 240 for three stars, and then at most 239 for
        // two.
        Assert.InRange(l.ThreeStars, 1f, l.LevelTime - 60f);
        Assert.InRange(l.TwoStars, l.OneStar, l.ThreeStars - 1f);
        Assert.InRange(l.OneStar, 0f, l.TwoStars);
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_fields_filled_match_the_task(int number)
    {
        var l = LevelTable.Get(number);
        // These three follow from the task alone, and the comparisons below work both ways: a
        // needed field must be filled and an unneeded one left empty. A Reach level, for example,
        // has a destination, no kills and no name.
        bool kills = l.Task is LevelTask.KillAny or LevelTask.KillNamed or LevelTask.HuntThenReach;
        bool named = l.Task is LevelTask.KillNamed or LevelTask.HuntThenReach;
        bool destination = l.Task is LevelTask.HuntThenReach or LevelTask.FindMate or LevelTask.FindCub or LevelTask.Reach;

        Assert.Equal(kills, l.EnemiesToKill > 0);
        Assert.Equal(named, l.EnemyNameTokill.Length > 0);
        Assert.Equal(destination, l.Destination is not null);
        Assert.False(l.Friend && named, "calming the animals follows only an unnamed hunt");
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_objective_tells_the_task_in_a_few_words(int number)
    {
        var l = LevelTable.Get(number);

        Assert.InRange(l.Objective.Length, 20, 110);
        Assert.Equal(l.Objective.Trim(), l.Objective);
        Assert.Contains("home", l.Objective, StringComparison.Ordinal);
        if (l.EnemiesToKill > 0)
        {
            // Ties the number in the text to the record: a hunt of 3 needs the exact words "Hunt 3
            // animals", so changing one means changing the other.
            Assert.Contains($"Hunt {l.EnemiesToKill} animals", l.Objective, StringComparison.Ordinal);
        }

        if (l.EnemyNameTokill.Length > 0)
        {
            // The match is case-sensitive and expects the article "a", so a name that reads with
            // "an" would fail here.
            Assert.Contains("a " + l.EnemyNameTokill, l.Objective, StringComparison.Ordinal);
        }

        if (l.HasMate)
        {
            Assert.Contains("mate", l.Objective, StringComparison.Ordinal);
        }

        if (l.HasCub)
        {
            Assert.Contains("cub", l.Objective, StringComparison.Ordinal);
        }
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void Enough_animals_to_hunt_are_there_and_the_named_kind_among_them(int number)
    {
        var l = LevelTable.Get(number);
        // Small prey is caught in the mouth, which is not a kill.
        int huntable = l.Animals.Where(a => WildAnimals.Get(a.Kind).Role != WildRole.SmallPrey).Sum(a => a.Count);

        Assert.True(huntable >= l.EnemiesToKill, $"{huntable} huntable animals for a hunt of {l.EnemiesToKill}");
        if (l.EnemyNameTokill.Length > 0)
        {
            var kind = WildAnimals.FindByName(l.EnemyNameTokill);
            Assert.NotNull(kind);
            // Small prey does not count as a kill, so a hunt that named such a kind could not be
            // finished.
            Assert.NotEqual(WildRole.SmallPrey, WildAnimals.Get(kind.Value).Role);
            Assert.Contains(l.Animals, a => a.Kind == kind && a.Count >= 1);
        }

        // The limits hold per group and for the whole level, so two groups of six already fill it.
        Assert.All(l.Animals, a => Assert.InRange(a.Count, 1, 6));
        Assert.InRange(l.AnimalCount, 1, 12);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_place_named_is_a_place_of_the_world(int number)
    {
        var l = LevelTable.Get(number);
        var names = new List<string> { l.Spawn };
        names.AddRange(l.Animals.Select(a => a.Near));
        if (l.Destination is { } d)
        {
            names.Add(d);
            // With both at the same place the player would start at the destination.
            Assert.NotEqual(l.Spawn, d);
        }

        Assert.All(names, n => Assert.Contains(n, KnownPlaces));
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_destination_and_home_can_be_reached_on_foot_or_by_air(int number)
    {
        var l = LevelTable.Get(number);
        var spawn = _world.Place(l.Spawn).Position;
        var home = _world.HomePosition;
        var mouth = _world.Place(PlaceNames.CaveMouth).Position;
        Assert.True(_ground.Grid.IsWalkable(spawn), "the spawn point stands on walkable ground");
        // Nobody flies into the cave: its mouth must lead in on foot.
        Assert.True(_ground.CanWalk(mouth, home), "the cave mouth leads home");

        var stops = new List<Vector3> { spawn };
        if (l.Destination is { } d)
        {
            var at = _world.Place(d).Position;
            Assert.True(_ground.Grid.IsWalkable(at), "the destination stands on walkable ground");
            stops.Add(at);
        }

        stops.Add(home);
        // Walks the stops in pairs: spawn to destination and destination to home, or the single
        // leg from spawn to home when there is no destination.
        for (int i = 0; i + 1 < stops.Count; i++)
        {
            // Where the player can fly, only the height of the leg's end is checked. A cub takes
            // that choice away, because it has to come along on foot, so its level needs a
            // walkable way for each leg.
            if (l.CanFly && !l.HasCub)
            {
                Assert.InRange(stops[i + 1].Y, -5f, 100f);
            }
            else
            {
                Assert.True(_ground.CanWalk(stops[i], stops[i + 1]), $"leg {i + 1} of level {number} can be walked (a companion walks it too)");
            }
        }
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_animals_start_on_walkable_ground_apart_and_can_reach_the_player(int number)
    {
        var l = LevelTable.Get(number);
        var spots = LevelAnimalSpots.For(l, _world);
        var spawn = _world.Place(l.Spawn).Position;

        Assert.Equal(l.AnimalCount, spots.Count);
        foreach (var (group, at, _) in spots)
        {
            Assert.True(_ground.Grid.IsWalkable(at), $"a {group.Kind} of level {number} starts on walkable ground");
            // The spot may lie up to 12 beyond the group's radius: a radius of 10 allows 22 from
            // the named place.
            Assert.InRange(Vector3.Distance(at, _world.Place(group.Near).Position), 0f, group.Radius + 12f);
        }

        for (int i = 0; i < spots.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no animal with itself. The 0.01 allows
            // for rounding.
            for (int j = i + 1; j < spots.Count; j++)
            {
                Assert.True(Vector3.Distance(spots[i].At, spots[j].At) >= LevelAnimalSpots.Room - 0.01f);
            }
        }

        // The player starts out of every hunter's reach, and whatever it must hunt is in sight of somewhere near.
        Assert.All(spots.Where(s => WildAnimals.Get(s.Group.Kind).IsWild), s => Assert.True(Vector3.Distance(s.At, spawn) > 30f, $"a {s.Group.Kind} of level {number} starts by the player"));
        Assert.All(spots, s => Assert.True(Vector3.Distance(s.At, spawn) < 260f, $"a {s.Group.Kind} of level {number} is out of the way"));
        if (l.EnemiesToKill > 0)
        {
            // Stricter than counting the record's animals: only those that can be walked to from
            // the spawn count towards the hunt.
            int reachable = spots.Count(s => WildAnimals.Get(s.Group.Kind).Role != WildRole.SmallPrey && _ground.CanWalk(spawn, s.At));
            Assert.True(reachable >= l.EnemiesToKill, $"{reachable} of the animals to hunt in level {number} can be walked to");
            Assert.True(l.EnemyNameTokill.Length == 0 || spots.Any(s => WildAnimals.Get(s.Group.Kind).Name == l.EnemyNameTokill && _ground.CanWalk(spawn, s.At)),
                $"the {l.EnemyNameTokill} of level {number} can be walked to");
        }
    }

    [Fact]
    public void Every_task_is_used_more_than_once_and_some_levels_are_friendly()
    {
        var story = LevelTable.All.Skip(1).ToList();

        // The tasks come from the enum itself, so a new member fails here until at least two
        // levels use it.
        foreach (var task in Enum.GetValues<LevelTask>().Where(t => t != LevelTask.Tutorial))
        {
            Assert.True(story.Count(l => l.Task == task) >= 2, $"{task} is used more than once");
        }

        Assert.InRange(story.Count(l => l.Friend), 2, 10);
        Assert.True(story.Select(l => l.Spawn).Distinct().Count() >= 8, "levels start all over the world");
        // OfType drops the nulls of levels without a destination before the distinct places are
        // counted.
        Assert.True(story.Select(l => l.Destination).OfType<string>().Distinct().Count() >= 8, "destinations all over the world");
    }

    [Fact]
    public void Later_levels_bring_more_and_fiercer_animals_farther_destinations_and_less_time_to_spare()
    {
        // Skipping the tutorial and taking nine gives levels 2 to 10; the late group is levels 11
        // to 20. The groups differ in size, so averages are compared, not sums.
        var early = LevelTable.All.Skip(1).Take(9).ToList();
        var late = LevelTable.All.Skip(10).ToList();

        Assert.True(late.Average(Ferocity) > 2 * early.Average(Ferocity));
        Assert.True(late.Average(l => l.AnimalCount) > early.Average(l => l.AnimalCount));
        Assert.True(late.Average(l => l.EnemiesToKill) > early.Average(l => l.EnemiesToKill));
        Assert.True(late.Average(Route) > early.Average(Route));
        Assert.True(late.Average(l => l.ThreeStars / l.LevelTime) < early.Average(l => l.ThreeStars / l.LevelTime));
        // Seconds per metre of route: 600 s for 300 m is 2, for 500 m only 1.2, so a longer
        // countdown can still be the tighter one.
        Assert.True(late.Average(l => l.LevelTime / Route(l)) < early.Average(l => l.LevelTime / Route(l)));
    }

    /// <summary>The bite per strike the level's hunters bring in all.</summary>
    private static float Ferocity(LevelRecord l) => l.Animals.Sum(a => WildAnimals.Get(a.Kind).DamageRate * a.Count);

    /// <summary>Metres from the start by the destination (if any) to the cave, as the crow flies.</summary>
    private float Route(LevelRecord l)
    {
        var points = new List<Vector3> { _world.Place(l.Spawn).Position };
        if (l.Destination is { } d)
        {
            points.Add(_world.Place(d).Position);
        }

        points.Add(_world.HomePosition);
        // Zipping the list with itself shifted by one pairs neighbouring points, and only X and Z
        // enter the distance. Points at (0, 0), (30, 40) and (30, 100) give 50 + 60 = 110.
        return points.Zip(points.Skip(1), (a, b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z))).Sum();
    }
}
