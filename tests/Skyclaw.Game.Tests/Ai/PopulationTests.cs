/*
 * Populates a flat world with wild animals through FreePopulation.Populate and follows the
 * returned keeper as animals die, are caught or are hunted over time. Each test lays the ground
 * first, then creates the parent object and the keeper, and only then lets the loop run, since
 * deaths and replacements show up as frames pass. The areas are shared and fixed, while the seed
 * is passed in, so a test names the layout it works on. The helpers at the end build the areas and
 * translate names and roles into what the checks compare.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Content.Population;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>The free mode's wildlife: herds in their areas, and as many animals five minutes on as at the start.</summary>
public sealed class PopulationTests : AiWorld
{
    /// <summary>
    /// The centres form a square with sides of 120 units, and each area has a radius of 20. An
    /// animal within 26 units of its own centre is therefore at least 94 from the others, so the
    /// nearest centre tells which area it belongs to.
    /// </summary>
    private static readonly AnimalArea[] Areas =
    [
        Area("Lake", AnimalGroup.Prey, new Vector3(-60f, 0f, -60f)),
        Area("Meadow", AnimalGroup.Prey, new Vector3(60f, 0f, -60f)),
        Area("Forest", AnimalGroup.Predator, new Vector3(-60f, 0f, 60f)),
        Area("Cave", AnimalGroup.SmallPrey, new Vector3(60f, 0f, 60f)),
    ];

    /// <summary>
    /// The expected number is the sum of the planned herd sizes. Prey has two areas, Lake and
    /// Meadow, so its plan is read for index 0 and 1, while predators and small prey have one area
    /// each and use index 0 only.
    /// </summary>
    [Fact]
    public void Herds_of_the_plan_start_in_areas_of_their_group()
    {
        FlatGrid();
        var content = new GameObject("FreeMode");

        var keeper = FreePopulation.Populate(content.Transform, Areas, seed: 5);

        int expected = HerdPlan.For(AnimalGroup.Prey, 0).Concat(HerdPlan.For(AnimalGroup.Prey, 1))
            .Concat(HerdPlan.For(AnimalGroup.Predator, 0)).Concat(HerdPlan.For(AnimalGroup.SmallPrey, 0)).Sum(h => h.Size);
        Assert.Equal(expected, keeper.TargetCount);
        foreach (var animal in keeper.Animals)
        {
            // The display name leads back to the kind and the kind to the role. A name that
            // WildAnimals does not know makes Value throw, which fails the test as well.
            var kind = WildAnimals.FindByName(animal.GetComponent<EnemyAI>()!.EnemyNameString)!.Value;
            var role = WildAnimals.Get(kind).Role;
            var near = Areas.MinBy(a => Vector3.Distance(a.Center, animal.Transform.Position))!;
            Assert.Equal(Group(role), near.Group);
            Assert.InRange(Vector3.Distance(near.Center, animal.Transform.Position), 0f, near.Radius + 6f);
        }
    }

    /// <summary>
    /// The check after one second shows the gap, and the one a further RespawnSeconds later shows
    /// it filled. The kind is checked twice, by the unchanged number of zebras and by the
    /// newcomer's own name.
    /// </summary>
    [Fact]
    public void A_killed_animal_is_replaced_by_one_of_its_kind_far_from_the_player()
    {
        FlatGrid();
        KillNotice();
        var content = new GameObject("FreeMode");
        var keeper = FreePopulation.Populate(content.Transform, Areas, seed: 5);
        var victim = keeper.Animals.First(a => a.GetComponent<EnemyAI>()!.EnemyNameString == WildAnimals.Zebra);
        var player = Player(victim.Transform.Position + new Vector3(0f, 0f, 30f));
        Frames(2);
        int zebras = Count(keeper, WildAnimals.Zebra);
        // This copy is taken before the kill, so the one animal missing from it afterwards must be
        // the newcomer. Single also fails if two had appeared.
        var before = keeper.Animals.ToHashSet();

        victim.GetComponent<Kavo_Health>()!.ApplyDamage(1000f);
        Run(1f);
        Assert.Equal(keeper.TargetCount - 1, keeper.LiveCount);
        Run(keeper.RespawnSeconds);

        Assert.Equal(keeper.TargetCount, keeper.LiveCount);
        Assert.Equal(zebras, Count(keeper, WildAnimals.Zebra));
        var newcomer = keeper.Animals.Single(a => !before.Contains(a));
        Assert.Equal(WildAnimals.Zebra, newcomer.GetComponent<EnemyAI>()!.EnemyNameString);
        Assert.True(Vector3.Distance(newcomer.Transform.Position, player.Transform.Position) >= keeper.AwayFromPlayer - 3f);
        Assert.False(victim.IsDestroyed, "the carcass stays to be eaten");
    }

    /// <summary>
    /// The static EnemyAI.Dead holds replacements back even after RespawnSeconds has run out. Once
    /// it is cleared, a single second is enough for exactly one newcomer, so the full wait does not
    /// start again.
    /// </summary>
    [Fact]
    public void Caught_prey_is_replaced_too_but_nothing_appears_while_the_animals_stand_down()
    {
        FlatGrid();
        var content = new GameObject("FreeMode");
        var keeper = FreePopulation.Populate(content.Transform, Areas, seed: 9);
        Frames(2);
        var rabbit = keeper.Animals.First(a => a.Tag == "Rabbit");

        // What a catch does: the behaviour off, the prey in the jaw, gone four seconds later.
        rabbit.GetComponent<EnemyAI>()!.Enabled = false;
        rabbit.Transform.SetParent(null);
        GameObject.Destroy(rabbit, 4f);
        EnemyAI.Dead = true;
        Run(keeper.RespawnSeconds + 2f);
        Assert.Equal(keeper.TargetCount - 1, keeper.LiveCount);

        EnemyAI.Dead = false;
        Run(1f);
        Assert.Equal(keeper.TargetCount, keeper.LiveCount);
        Assert.Equal(1, keeper.Respawned);
    }

    [Fact]
    public void Five_minutes_of_hunting_never_empties_the_world()
    {
        FlatGrid();
        KillNotice();
        var content = new GameObject("FreeMode");
        var keeper = FreePopulation.Populate(content.Transform, Areas, seed: 3);
        // With a kill every 5 seconds and 30 seconds for a carcass, about six lie around at once.
        // The limit of eight extra children at the end leaves a little room, whereas sixty
        // uncleared carcasses would break it.
        keeper.CarcassSeconds = 30f;
        Player(new Vector3(0f, 0f, 0f));
        Frames(2);
        int kills = 0;

        // A kill every five seconds, for five minutes.
        for (int t = 0; t < 60; t++)
        {
            var prey = keeper.Animals.FirstOrDefault(a => a.Tag == "Enemy");
            if (prey is not null)
            {
                prey.GetComponent<Kavo_Health>()!.ApplyDamage(1000f);
                kills++;
            }

            Loop.RunFor(5f, 0.1f);
            // Up to three animals may be missing at a time, because replacements lag behind the
            // kills.
            Assert.True(keeper.LiveCount >= keeper.TargetCount - 3, $"only {keeper.LiveCount} of {keeper.TargetCount} alive at {t * 5} s");
        }

        // Sixty rounds of 5 seconds make the five minutes, and a full count proves that each round
        // found an animal tagged Enemy to kill.
        Assert.Equal(60, kills);
        // Carcasses nobody ate are cleared, so they do not pile up.
        Assert.True(content.Transform.Children[0].Children.Count <= keeper.TargetCount + 8);
    }

    private static int Count(PopulationKeeper keeper, string name) =>
        keeper.Animals.Count(a => a.GetComponent<EnemyAI>()!.EnemyNameString == name);

    /// <summary>
    /// Any role other than Predator and SmallPrey falls to Prey, so a new role would be expected in
    /// the prey areas until it gets its own arm.
    /// </summary>
    private static AnimalGroup Group(WildRole role) => role switch
    {
        WildRole.Predator => AnimalGroup.Predator,
        WildRole.SmallPrey => AnimalGroup.SmallPrey,
        _ => AnimalGroup.Prey,
    };

    private static AnimalArea Area(string name, AnimalGroup group, Vector3 centre)
    {
        // The index serves as an angle in radians, which puts six spots on a circle of radius 10,
        // well inside the area's radius of 20.
        var spots = Enumerable.Range(0, 6).Select(i => centre + new Vector3(MathF.Cos(i) * 10f, 0f, MathF.Sin(i) * 10f)).ToList();
        return new AnimalArea(name, group, centre, 20f, spots);
    }
}
