/*
 * Holds the story levels as fixed data and hands them out one at a time through Get or all
 * together through All. The array is filled once, when the class is initialised, and the records
 * have init-only properties, so callers share the same instances and read them without copying.
 * Position decides which level a record is: Get(7) returns Levels[6] without looking at Number, so
 * the entries must stay in number order with no gaps. A number outside the array throws instead of
 * giving null. StoryLevel.Build turns a record into a level object, while TutorialLevel.Build
 * reads the objective text of level 1.
 */
using Skyclaw.Game.Content.World;
using static Skyclaw.Game.Content.Animals.Wild.WildKind;

namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// The twenty story levels. Level 1 is the tutorial; from level 2 on every level uses one of the six tasks, each
/// more than once, in places all over the world. Later levels send the player further, with more and fiercer
/// animals and less time to spare.
/// </summary>
public static class LevelTable
{
    /// <summary>
    /// Written by hand and not derived from the array, since a constant cannot take its value from
    /// an array's length. Adding or removing a level therefore means changing both this number and
    /// the entries below. Get checks its argument against Levels.Length, so the array alone decides
    /// which numbers are accepted and which range the exception message names. With twenty entries,
    /// Get(20) returns the last record, and Get(0) and Get(21) throw. Being a constant, the value
    /// is also compiled into any other assembly that uses it, which must then be rebuilt after a
    /// change.
    /// </summary>
    public const int Count = 20;

    /// <summary>
    /// Which fields a record needs depends on its Task. Reach, HuntThenReach, FindMate and FindCub
    /// need a Destination, because StoryLevel creates the first trigger, and the companion beside
    /// it, only when one is set. KillNamed and HuntThenReach also name a kind, which must be among
    /// the record's Animals, and the animals must add up to at least EnemiesToKill: level 19 has 3
    /// + 1 + 1 = 5 for 4 kills, with a single Bear. Friend is left false on level 20, unlike the
    /// other KillAny levels. Objective repeats counts, kinds and places as plain text, so edit it
    /// together with them.
    /// </summary>
    private static readonly LevelRecord[] Levels =
    [
        new()
        {
            // The tutorial record names no destination, kills or animals, so Destination is null,
            // EnemiesToKill is 0 and AnimalCount sums an empty list to 0. The countdown comes from
            // GameTutorial, which keeps one source for its length. The star times are required
            // members and must be written even at zero. In the other levels they are seconds left
            // on the clock and fall from LevelTime to ThreeStars to TwoStars: level 2 has 300
            // seconds, so three stars at 180 left means finishing within 120 seconds, and two
            // stars at 90 left means within 210.
            Number = 1, Task = LevelTask.Tutorial, Spawn = PlaceNames.SouthMeadow,
            LevelTime = GameTutorial.TutorialTime, ThreeStars = 0f, TwoStars = 0f,
            Objective = "Welcome to the wild! Learn to move, hunt and fly, then find your way home.",
        },
        new()
        {
            Number = 2, Task = LevelTask.Reach, Spawn = PlaceNames.Meadow, Destination = PlaceNames.ForestEdge,
            LevelTime = 300f, ThreeStars = 180f, TwoStars = 90f,
            Objective = "Go to the forest edge, then home to your cave.",
            Animals = [new(Goat, 3, PlaceNames.Meadow, 30f)],
        },
        new()
        {
            Number = 3, Task = LevelTask.KillAny, Spawn = PlaceNames.SouthMeadow, EnemiesToKill = 2, Friend = true,
            LevelTime = 300f, ThreeStars = 170f, TwoStars = 80f,
            Objective = "Hunt 2 animals, then go home to your cave.",
            Animals = [new(Goat, 4, PlaceNames.SouthMeadow, 20f)],
        },
        new()
        {
            Number = 4, Task = LevelTask.FindMate, Spawn = PlaceNames.Meadow, Destination = PlaceNames.ForestEdge,
            LevelTime = 320f, ThreeStars = 170f, TwoStars = 80f,
            Objective = "Find your mate at the forest edge and bring her home to your cave.",
            Animals = [new(Rabbit, 3, PlaceNames.ForestEdge, 20f)],
        },
        new()
        {
            Number = 5, Task = LevelTask.KillNamed, Spawn = PlaceNames.Lakeshore, EnemiesToKill = 2, EnemyNameTokill = Animals.Wild.WildAnimals.Deer,
            LevelTime = 330f, ThreeStars = 170f, TwoStars = 80f,
            Objective = "Hunt 2 animals, one of them a Deer, then go home to your cave.",
            Animals = [new(Deer, 2, PlaceNames.Lakeshore, 18f), new(Goat, 3, PlaceNames.Lakeshore, 22f)],
        },
        new()
        {
            Number = 6, Task = LevelTask.FindCub, Spawn = PlaceNames.SouthMeadow, Destination = PlaceNames.Lakeshore,
            LevelTime = 330f, ThreeStars = 170f, TwoStars = 80f,
            Objective = "Find your cub by the lakeshore and bring it home to your cave.",
            Animals = [new(Goat, 3, PlaceNames.SouthMeadow, 25f)],
        },
        new()
        {
            Number = 7, Task = LevelTask.HuntThenReach, Spawn = PlaceNames.Meadow, EnemiesToKill = 2, EnemyNameTokill = Animals.Wild.WildAnimals.Boar,
            Destination = PlaceNames.Riverbank,
            LevelTime = 360f, ThreeStars = 170f, TwoStars = 80f,
            Objective = "Hunt 2 animals, one of them a Boar, then go to the riverbank and home to your cave.",
            Animals = [new(Boar, 2, PlaceNames.Meadow, 25f), new(Goat, 2, PlaceNames.Meadow, 25f)],
        },
        new()
        {
            Number = 8, Task = LevelTask.KillAny, Spawn = PlaceNames.Meadow, EnemiesToKill = 3, Friend = true,
            LevelTime = 340f, ThreeStars = 160f, TwoStars = 70f,
            Objective = "Hunt 3 animals at the forest edge, then go home to your cave.",
            Animals = [new(Wolf, 2, PlaceNames.ForestEdge, 15f), new(Goat, 3, PlaceNames.ForestEdge, 20f)],
        },
        new()
        {
            Number = 9, Task = LevelTask.Reach, Spawn = PlaceNames.ForestEdge, Destination = PlaceNames.Hilltop,
            LevelTime = 330f, ThreeStars = 160f, TwoStars = 70f,
            Objective = "Climb to the hilltop, then go home to your cave.",
            Animals = [new(Wolf, 2, PlaceNames.NorthForest, 20f), new(Deer, 3, PlaceNames.Hilltop, 25f)],
        },
        new()
        {
            Number = 10, Task = LevelTask.FindMate, Spawn = PlaceNames.ForestEdge, Destination = PlaceNames.Forest,
            LevelTime = 330f, ThreeStars = 160f, TwoStars = 70f,
            Objective = "Find your mate deep in the forest and bring her home to your cave.",
            Animals = [new(Wolf, 2, PlaceNames.Forest, 30f), new(Boar, 2, PlaceNames.Forest, 25f)],
        },
        new()
        {
            Number = 11, Task = LevelTask.KillNamed, Spawn = PlaceNames.NorthForest, EnemiesToKill = 3, EnemyNameTokill = Animals.Wild.WildAnimals.Wolf,
            LevelTime = 360f, ThreeStars = 160f, TwoStars = 70f,
            Objective = "Hunt 3 animals, one of them a Wolf, then go home to your cave.",
            Animals = [new(Deer, 2, PlaceNames.NorthForest, 22f), new(Boar, 1, PlaceNames.NorthForest, 15f), new(Wolf, 2, PlaceNames.Hilltop, 10f)],
        },
        new()
        {
            Number = 12, Task = LevelTask.FindCub, Spawn = PlaceNames.Meadow, Destination = PlaceNames.Riverbank,
            LevelTime = 360f, ThreeStars = 150f, TwoStars = 60f,
            Objective = "Find your cub on the riverbank and bring it home to your cave.",
            Animals = [new(Hyena, 2, PlaceNames.Riverbank, 30f), new(Zebra, 3, PlaceNames.Meadow, 30f)],
        },
        new()
        {
            Number = 13, Task = LevelTask.HuntThenReach, Spawn = PlaceNames.EastMeadow, EnemiesToKill = 3, EnemyNameTokill = Animals.Wild.WildAnimals.Hyena,
            Destination = PlaceNames.PaddockGate,
            LevelTime = 400f, ThreeStars = 150f, TwoStars = 60f,
            Objective = "Hunt 3 animals, one of them a Hyena, then go to the paddock gate and home to your cave.",
            Animals = [new(Zebra, 3, PlaceNames.EastMeadow, 22f), new(Hyena, 2, PlaceNames.Riverbank, 8f)],
        },
        new()
        {
            Number = 14, Task = LevelTask.KillAny, Spawn = PlaceNames.Hilltop, EnemiesToKill = 4, Friend = true,
            LevelTime = 380f, ThreeStars = 150f, TwoStars = 60f,
            Objective = "Hunt 4 animals around the hilltop, then go home to your cave.",
            Animals = [new(Deer, 2, PlaceNames.Hilltop, 25f), new(Wolf, 2, PlaceNames.RiverSpring, 10f), new(Hyena, 2, PlaceNames.NorthForest, 10f)],
        },
        new()
        {
            Number = 15, Task = LevelTask.Reach, Spawn = PlaceNames.Ruins, Destination = PlaceNames.MountainPass,
            LevelTime = 330f, ThreeStars = 130f, TwoStars = 50f,
            Objective = "Fly up to the mountain pass, then home to your cave.",
            Animals = [new(Bear, 1, PlaceNames.MountainPass, 20f), new(Wolf, 2, PlaceNames.EastHill, 12f)],
        },
        new()
        {
            Number = 16, Task = LevelTask.FindMate, Spawn = PlaceNames.Forest, Destination = PlaceNames.NorthForest,
            LevelTime = 380f, ThreeStars = 140f, TwoStars = 60f,
            Objective = "Find your mate in the north forest and bring her home to your cave.",
            Animals = [new(Wolf, 2, PlaceNames.NorthForest, 30f), new(Hyena, 1, PlaceNames.ForestEdge, 15f)],
        },
        new()
        {
            Number = 17, Task = LevelTask.KillNamed, Spawn = PlaceNames.EastHill, EnemiesToKill = 4, EnemyNameTokill = Animals.Wild.WildAnimals.Bear,
            LevelTime = 440f, ThreeStars = 150f, TwoStars = 60f,
            Objective = "Hunt 4 animals, one of them a Bear, then go home to your cave.",
            Animals = [new(Zebra, 2, PlaceNames.EastHill, 25f), new(Bear, 1, PlaceNames.Ruins, 8f), new(Wolf, 2, PlaceNames.PaddockGate, 10f)],
        },
        new()
        {
            Number = 18, Task = LevelTask.FindCub, Spawn = PlaceNames.EastMeadow, Destination = PlaceNames.LakeNorthShore,
            LevelTime = 380f, ThreeStars = 130f, TwoStars = 50f,
            Objective = "Find your cub on the lake's north shore and bring it home to your cave.",
            Animals = [new(Hyena, 2, PlaceNames.RockSpire, 12f), new(Deer, 2, PlaceNames.EastMeadow, 25f)],
        },
        new()
        {
            Number = 19, Task = LevelTask.HuntThenReach, Spawn = PlaceNames.RockSpire, EnemiesToKill = 4, EnemyNameTokill = Animals.Wild.WildAnimals.Bear,
            Destination = PlaceNames.PaddockGate,
            LevelTime = 420f, ThreeStars = 140f, TwoStars = 50f,
            Objective = "Hunt 4 animals, one of them a Bear, then go to the paddock gate and home to your cave.",
            Animals = [new(Deer, 3, PlaceNames.RockSpire, 25f), new(Bear, 1, PlaceNames.Lakeshore, 8f), new(Wolf, 1, PlaceNames.EastMeadow, 10f)],
        },
        new()
        {
            Number = 20, Task = LevelTask.KillAny, Spawn = PlaceNames.Ruins, EnemiesToKill = 5,
            LevelTime = 420f, ThreeStars = 130f, TwoStars = 50f,
            Objective = "Hunt 5 animals around the ruins, then go home to your cave.",
            Animals =
            [
                new(Boar, 2, PlaceNames.Ruins, 20f), new(Bear, 1, PlaceNames.MountainPass, 8f),
                new(Wolf, 2, PlaceNames.EastHill, 10f), new(Hyena, 2, PlaceNames.PaddockGate, 10f),
            ],
        },
    ];

    /// <summary>Every level, level 1 first.</summary>
    public static IReadOnlyList<LevelRecord> All => Levels;

    /// <summary>The record of level <paramref name="number"/> (1 to <see cref="Count"/>).</summary>
    public static LevelRecord Get(int number) =>
        number >= 1 && number <= Levels.Length
            ? Levels[number - 1]
            : throw new ArgumentOutOfRangeException(nameof(number), number, $"There are levels 1 to {Levels.Length} only.");
}
