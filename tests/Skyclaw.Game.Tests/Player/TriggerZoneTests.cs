/*
 * Tests what happens when the cat touches tagged trigger zones and small animals: buttons shown,
 * objectives set, prey caught. The constructor builds the HUD, the game manager with its two
 * buttons and then the cat, and runs five frames before a test adds anything. Tests do not walk
 * the cat; they create or move a zone onto it and step frames so that physics reports the contact.
 * Results are read from the manager, the HUD and the static fields of TriggerCheck and
 * GameManager.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Tests.Player;

public sealed class TriggerZoneTests : PlayerWorld
{
    private readonly TestHud _hud;
    private readonly GameManager _manager;
    private readonly BlendTreeController _cat;

    public TriggerZoneTests()
    {
        PlayerPrefs.SetInt("ModeToPlay", 7);
        _hud = new TestHud();
        _manager = new GameObject("GameManager").AddComponent<GameManager>();
        // Both buttons start hidden, so finding one active later proves that a zone showed it.
        _manager.EatButton = new GameObject("EatButton", active: false);
        _manager.DrinkButton = new GameObject("DrinkButton", active: false);
        _cat = Cats.OnGround(_hud);
        Frames(5);
    }

    [Fact]
    public void Water_shows_the_drink_button_while_any_of_the_body_is_in_it_and_drinking_leaves_it_shown()
    {
        // The box is 1 m high and centred at 0.5, so it reaches from the ground up to 1 m around
        // the cat.
        var water = Zone("Water", new Vector3(0f, 0.5f, 0f), new Vector3(8f, 1f, 8f));
        Frames(2);
        Assert.True(_manager.DrinkButton!.ActiveSelf);

        _cat.Drink();
        Frames(5);
        Assert.True(_manager.DrinkButton.ActiveSelf);

        // The body box leaves (switched off) while the zone capsule stays in: still in the water.
        _cat._BoxCollider!.Enabled = false;
        Frames(2);
        Assert.True(_manager.DrinkButton.ActiveSelf);

        // Moving the zone far off ends the last contact, and only then may the button go.
        water.Transform.Position = new Vector3(40f, 0f, 0f);
        Frames(2);
        Assert.False(_manager.DrinkButton.ActiveSelf);
    }

    [Fact]
    public void A_food_zone_remembers_its_carcass_and_shows_the_eat_button_for_four_seconds()
    {
        var deer = new GameObject("Deer");
        var zone = Zone("Food", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        // Parented before the first frame, because the carcass remembered is the zone's parent and
        // the contact is reported as soon as physics steps.
        zone.Transform.SetParent(deer.Transform);
        Frames(2);

        Assert.Same(deer, TriggerCheck.DeadAnimal);
        Assert.Same(zone, TriggerCheck.FoodCollider);
        Assert.True(_manager.EatButton!.ActiveSelf);
        // With the two frames above this makes 3.94 s, just inside the four seconds; the next 0.2
        // s brings it to 4.14 s.
        Run(3.9f);
        Assert.True(_manager.EatButton.ActiveSelf);
        Run(0.2f);
        Assert.False(_manager.EatButton.ActiveSelf);
    }

    [Fact]
    public void The_first_destination_sets_task_one_and_tells_the_objectives_and_home_then_completes_the_level()
    {
        var level = new GameObject("Level");
        var checker = level.AddComponent<LevelObjectivesChecker>();
        checker.SecondTrigger = new GameObject("Second", active: false);
        // Starts 30 m away, so the checker has run for two frames before the cat can touch it.
        var first = Zone("FirstTrigger", new Vector3(30f, 0.5f, 0f), new Vector3(3f, 2f, 3f));
        checker.FirstTrigger = first;
        Frames(2);

        first.Transform.Position = new Vector3(0f, 0.5f, 0f);
        Frames(2);
        Assert.True(checker.Obj1);
        Assert.False(first.ActiveSelf);
        Assert.True(checker.SecondTrigger.ActiveSelf);
        Assert.False(_manager.IsCompleted);

        Zone("Home", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 2f, 3f));
        Frames(3);
        Assert.True(checker.Obj2);
        Assert.True(_manager.IsCompleted);
    }

    /// <summary>
    /// Each animal with the sound it should make; null means that neither call may play.
    /// </summary>
    public static TheoryData<string, string?> Prey => new()
    {
        { "Rabbit", "RabbitSound" },
        { "Chicken", "ChickenSound" },
        { "Raccoon", null },
    };

    [Theory]
    [MemberData(nameof(Prey))]
    public void Running_into_small_prey_catches_it_in_the_mouth_during_a_four_second_cut(string kind, string? call)
    {
        SoundRegistry("Eating", "RabbitSound", "ChickenSound");
        // Selects index 1 of the cut cameras and blood effects, so the checks can also show that
        // camera 0 stays off.
        MainMenu.selectedPlayer = 1;
        var health = _cat.GetComponent<Kavo_Health>()!;
        // Lowered so that the refill to 100 at the end of the cut can be seen.
        health.HitPoints = 50f;
        var prey = Animal(kind, new Vector3(0f, 0f, 1.2f));
        Frames(3);

        Assert.Same(_cat.LionJaw, prey.Transform.Parent);
        Assert.Equal(1, Game.Journal.Journal.Current.PreyCaught);
        Assert.False(prey.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(prey.GetComponent<EnemyAI>()!.Enabled);
        Assert.False(prey.GetComponent<Animator>()!.Enabled);
        var cut = _hud.Ui.AnimatedCameras[1]!;
        Assert.True(cut.ActiveSelf);
        // The cut camera's animator is held off for this cut and must be on again once it ends.
        Assert.False(cut.GetComponent<Animator>()!.Enabled);
        Assert.False(_hud.Ui.AnimatedCameras[0]!.ActiveSelf);
        Assert.True(_hud.Ui.BloodEffect[1]!.ActiveSelf);
        Assert.False(_hud.ControlsShown);
        Assert.Equal("Eat", _cat.animator!.CurrentStateName);
        Assert.True(IsPlaying("Eating"));
        // Comparing with the expected name checks both ways: the right call plays and the other
        // one does not.
        Assert.Equal(call == "RabbitSound", IsPlaying("RabbitSound"));
        Assert.Equal(call == "ChickenSound", IsPlaying("ChickenSound"));

        // The three frames above add 0.06 s, so this is 3.86 s at most since the contact; 0.3 s
        // more passes the four seconds.
        Run(3.8f);
        Assert.False(prey.IsDestroyed);
        Assert.False(_hud.ControlsShown);
        Run(0.3f);

        Assert.True(prey.IsDestroyed);
        Assert.False(cut.ActiveSelf);
        Assert.True(cut.GetComponent<Animator>()!.Enabled);
        Assert.False(_hud.Ui.BloodEffect[1]!.ActiveSelf);
        Assert.True(_hud.ControlsShown);
        Assert.False(IsPlaying("RabbitSound"));
        Assert.False(IsPlaying("ChickenSound"));
        Assert.Equal(100f, health.HitPoints);
        Assert.True(_hud.Ui.HealthTextContainer!.ActiveSelf);
        // A catch goes into the journal's PreyCaught and must not count as an enemy killed.
        Assert.Equal(0, GameManager.EnemyKilled);
    }

    [Fact]
    public void Other_bodies_run_into_are_not_caught()
    {
        // Same body, place and components as the small prey; the tag alone differs, so the tag
        // must decide.
        var boar = Animal("Enemy", new Vector3(0f, 0f, 1.2f));
        Frames(3);

        Assert.Null(boar.Transform.Parent);
        Assert.True(boar.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(_hud.ControlsShown);
    }

    /// <summary>
    /// Makes a box the cat can pass into, since IsTrigger is set before physics next steps. The tag
    /// is what tells the game which kind of zone it is.
    /// </summary>
    private static GameObject Zone(string tag, Vector3 centre, Vector3 size)
    {
        var obj = new GameObject(tag + "Zone") { Tag = tag };
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return obj;
    }

    /// <summary>A small animal standing in the player's way: a solid capsule, its behaviour and its animator.</summary>
    private static GameObject Animal(string tag, Vector3 at)
    {
        // Made inactive and switched on last, so the components first wake with the capsule sized
        // and the animator controller in place.
        var obj = new GameObject(tag, active: false) { Tag = tag };
        obj.Transform.Position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 0.6f;
        // Half the height of 0.6, which puts the foot of the capsule at the object's own position.
        capsule.Center = new Vector3(0f, 0.3f, 0f);
        obj.AddComponent<Animator>().Controller = new AnimatorController(tag).AddBool("Walk");
        obj.AddComponent<EnemyAI>();
        obj.SetActive(true);
        return obj;
    }
}
