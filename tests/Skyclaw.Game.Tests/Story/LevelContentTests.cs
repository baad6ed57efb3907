/*
 * Checks the level objects that LevelContent.BuildAll makes against the LevelTable records they
 * are made from. The constructor builds the world, two check marks and all the levels, and xUnit
 * repeats it for each test case, so no case sees another's changes. The levels are only inspected
 * as built; no test here starts one. Level n is found at index n - 1 of the array. The theories
 * begin at level 2 because level 1 carries a GameTutorial and no LevelObjectivesChecker.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The level objects built from the table, as the gameplay scene holds them.</summary>
public sealed class LevelContentTests : StoryWorld
{
    private readonly GameplayWorld _world;
    private readonly GameObject[] _levels;
    private readonly LevelHud _hud;

    /// <summary>
    /// The world comes first because BuildAll places the levels in it. The HUD is kept in a field
    /// so that the tests can compare its check marks by reference with those the checkers hold.
    /// </summary>
    public LevelContentTests()
    {
        _world = GameplayWorld.Build(null, GameplayScene.WorldSeed);
        _hud = new LevelHud(new GameObject("Task1CheckMark", active: false), new GameObject("Task2CheckMark", active: false));
        _levels = LevelContent.BuildAll(null, _world, _hud);
    }

    /// <summary>
    /// Range takes a start and a count, not an end: with 20 levels, Range(2, 19) gives 2 to 20.
    /// </summary>
    public static TheoryData<int> StoryLevels => [.. Enumerable.Range(2, LevelTable.Count - 1)];

    [Fact]
    public void Twenty_hidden_levels_the_first_holding_the_tutorial_and_no_animal_that_could_die_unreported()
    {
        Assert.Equal(20, _levels.Length);
        Assert.All(_levels, l => Assert.False(l.ActiveSelf));
        Assert.NotNull(_levels[0].GetComponent<GameTutorial>());
        Assert.Null(_levels[0].GetComponent<LevelObjectivesChecker>());
        // The level itself is inactive, so the search must include inactive objects for an empty
        // result to mean anything.
        Assert.Empty(_levels[0].GetComponentsInChildren<EnemyAI>(includeInactive: true));
        Assert.Empty(_levels[0].GetComponentsInChildren<Kavo_Health>(includeInactive: true));
        for (int n = 2; n <= 20; n++)
        {
            var level = _levels[n - 1];
            Assert.Equal($"Level {n}", level.Name);
            bool hasAnimals = level.GetComponentsInChildren<EnemyAI>(includeInactive: true).Length > 0;
            // Written as an implication: a level without animals passes with or without a checker,
            // one with animals needs it.
            Assert.True(!hasAnimals || level.GetComponent<LevelObjectivesChecker>() is not null, $"level {n} has animals and no objectives to report their deaths to");
        }
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_checker_carries_the_levels_record(int number)
    {
        var record = LevelTable.Get(number);
        var checker = _levels[number - 1].GetComponent<LevelObjectivesChecker>()!;

        Assert.Equal(record.LevelTime, checker.LevelTime);
        Assert.Equal(record.ThreeStars, checker.forthreestarleveltime);
        Assert.Equal(record.TwoStars, checker.forTwostarleveltime);
        Assert.Equal(record.Objective, checker.ObjectiveText);
        Assert.Equal(record.EnemiesToKill, checker.EnemiesToKill);
        Assert.Equal(record.EnemyNameTokill, checker.EnemyNameTokill);
        Assert.Equal(record.Friend, checker.Friend);
        Assert.Same(_hud.Task1CheckMark, checker.Task1CheckMark);
        Assert.Same(_hud.Task2CheckMark, checker.Task2CheckMark);
        Assert.True(Vector3.Distance(_world.Place(record.Spawn).Position, checker.LevelSpawnPoint!.Transform.Position) < 0.01f);
        // A level must be built with no progress in it, since these flags decide when its tasks
        // count as done.
        Assert.False(checker.Obj0 || checker.Obj1 || checker.Obj2 || checker.MateIsHome);
        Assert.True(checker.NotComplete);
        Assert.False(checker.SecondTrigger!.ActiveSelf);
    }

    /// <summary>
    /// The test works in the zone's own space, so it holds however the zone is turned. Height is
    /// not compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_way_home_column_stands_inside_the_home_zone(int number)
    {
        var checker = _levels[number - 1].GetComponent<LevelObjectivesChecker>()!;
        var column = checker.SecondTrigger!.Transform.Position;
        var zone = _world.HomeZone.GetComponent<BoxCollider>()!;
        var local = _world.HomeZone.Transform.InverseTransformPoint(column) - zone.Center;

        // The zone's edge lies half its size from the middle, so a quarter keeps the column in the
        // inner half. A zone 8 wide allows less than 2 to either side, with the edge at 4.
        Assert.True(MathF.Abs(local.X) < zone.Size.X * 0.25f && MathF.Abs(local.Z) < zone.Size.Z * 0.25f, $"level {number}: the column stands {local} from the middle of the home zone");
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_destination_is_a_hidden_marked_FirstTrigger_zone_at_its_place_with_the_companion_beside_it(int number)
    {
        var record = LevelTable.Get(number);
        var checker = _levels[number - 1].GetComponent<LevelObjectivesChecker>()!;
        // Without a destination there is nothing to mark and nobody to fetch, and the checks below
        // would have no zone to read.
        if (record.Destination is null)
        {
            Assert.Null(checker.FirstTrigger);
            Assert.Null(checker.Mate);
            Assert.Null(checker.CuB);
            return;
        }

        var zone = checker.FirstTrigger!;
        Assert.False(zone.ActiveSelf);
        Assert.Equal("FirstTrigger", zone.Tag);
        Assert.True(zone.GetComponent<BoxCollider>()!.IsTrigger);
        var marker = zone.GetComponent<MinimapMarker>()!;
        Assert.True(marker.ClampToEdge);
        Assert.True(Vector3.Distance(_world.Place(record.Destination).Position, zone.Transform.Position) < 0.01f);

        Assert.Equal(record.HasMate, checker.Mate is not null);
        Assert.Equal(record.HasCub, checker.CuB is not null);
        // The mate is looked at first and the cub only if there is no mate; the icon below is
        // chosen in the same order.
        if ((checker.Mate ?? checker.CuB) is { } companion)
        {
            var follower = companion.GetComponent<LionesFollow>()!;
            // The follower waits switched off; reaching the destination is what switches it on.
            Assert.False(follower.Enabled);
            Assert.True(Vector3.Distance(companion.Transform.Position, zone.Transform.Position) < 4f, "the companion waits inside its place's zone");
            Assert.Same(record.HasMate ? LevelMarkers.Mate : LevelMarkers.Cub, marker.Icon);
        }
        else
        {
            Assert.Same(LevelMarkers.Destination, marker.Icon);
        }
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_animals_of_the_record_are_in_the_levels_group_alive_and_named(int number)
    {
        var record = LevelTable.Get(number);
        var checker = _levels[number - 1].GetComponent<LevelObjectivesChecker>()!;
        var animals = checker.Enemies!.GetComponentsInChildren<EnemyAI>(includeInactive: true);

        Assert.Equal(record.AnimalCount, animals.Length);
        foreach (var group in record.Animals)
        {
            // The count runs over all the level's animals of that name, so a record has to keep
            // each kind in a single group: groups of 2 and 1 of one kind would both be compared
            // with 3.
            Assert.Equal(group.Count, animals.Count(a => a.EnemyNameString == Content.Animals.Wild.WildAnimals.Get(group.Kind).Name));
        }

        Assert.All(animals, a => Assert.NotNull(a.GetComponent<Kavo_Health>()));
        // An empty name means that the hunt asks for no particular kind.
        if (record.EnemyNameTokill.Length > 0)
        {
            Assert.Contains(animals, a => a.EnemyNameString == record.EnemyNameTokill);
        }
    }
}
