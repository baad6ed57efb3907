/*
 * Builds whole animals with AnimalPrefab.Build and compares them with their WildAnimals entry,
 * then lets a few of them live through frames to see a death, a bite and a walk. The theory runs
 * once for each WildKind and looks only at the finished object, with no frame run. The behaviour
 * tests place a player first, because its distance decides what the animal does, and then advance
 * time with Frames or Run from AiWorld. The last test needs no scene and checks the catalogue's
 * order and lookups.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>The animal prefabs: what each kind carries, how its death leaves food, and its bite.</summary>
public sealed class AnimalPrefabTests : AiWorld
{
    /// <summary>
    /// Taken from the enum itself, so a kind added there is tested at once and fails until it has a
    /// catalogue entry and a complete prefab.
    /// </summary>
    public static TheoryData<WildKind> Kinds => new(Enum.GetValues<WildKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_a_complete_animal_of_its_catalogue_entry(WildKind kind)
    {
        var info = WildAnimals.Get(kind);
        // The 90 degree turn differs from the default of zero, so the last assertion can tell
        // whether the yaw was applied.
        var animal = AnimalPrefab.Build(kind, null, new Vector3(3f, 0f, 4f), 90f);
        var ai = animal.GetComponent<EnemyAI>()!;

        Assert.Equal(info.Tag, animal.Tag);
        Assert.Equal(info.Name, ai.EnemyNameString);
        Assert.Equal(info.IsWild, ai.WildAnimal);
        Assert.Equal(info.FollowRange, ai.FollowRange);
        Assert.Equal(info.RunSpeed, ai.EnemyRunSpeed);
        // The AI must drive the agent and animator of its own object; a reference to another
        // animal's would still be non-null, hence Same.
        Assert.Same(animal.GetComponent<NavMeshAgent>(), ai._agent);
        Assert.Same(animal.GetComponent<Animator>(), ai._anim);
        Assert.True(animal.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(animal.GetComponent<CapsuleCollider>()!.IsTrigger);
        Assert.Equal(1f, animal.GetComponent<AudioSource>()!.SpatialBlend);
        Assert.NotNull(animal.GetComponent<AudioSource>()!.Clip);
        Assert.NotNull(animal.GetComponent<MinimapMarker>());
        Assert.NotNull(ai.EnemyNameText);
        Assert.Equal(info.HitPoints, animal.GetComponent<Kavo_Health>()!.HitPoints);
        // IsWild alone decides whether there is an attack box, so for tame kinds the block below
        // is skipped.
        Assert.Equal(info.IsWild, ai.attackTrigger is not null);
        if (ai.attackTrigger is { } box)
        {
            Assert.False(box.ActiveSelf);
            Assert.Equal("Enemy", box.Tag);
            Assert.NotNull(box.GetComponent<Kavo_Bullet>());
        }

        // Single throws on none or on several, so this line also checks that there is exactly one
        // food child.
        var food = animal.Transform.Children.Select(c => c.GameObject).Single(c => c.Tag == "Food");
        Assert.False(food.ActiveSelf);
        Assert.True(food.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(90f, animal.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Killed_by_the_player_s_claws_an_animal_dies_and_its_food_volume_appears()
    {
        KillNotice();
        Player(new Vector3(0f, 0f, 40f));
        var deer = AnimalPrefab.Build(WildKind.Deer, null, Vector3.Zero);
        var health = deer.GetComponent<Kavo_Health>()!;
        Frames(2);

        health.ApplyDamage(1000f);
        // The marker is removed only at the end of a frame, so the last assertion would fail
        // without this one.
        Frames(1);

        var ai = deer.GetComponent<EnemyAI>()!;
        Assert.False(ai.Enabled);
        Assert.Equal(EnemyAI.enemyStates.Die, ai._currentState);
        Assert.Equal(1, GameManager.EnemyKilled);
        var food = health.DeathObject!;
        Assert.True(food.ActiveInHierarchy);
        Assert.Same(deer.Transform, food.Transform.Parent);
        Assert.True(deer.Transform.Find("DeathCry")?.GameObject.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Null(deer.GetComponent<MinimapMarker>());
    }

    [Fact]
    public void A_wolf_s_bite_hurts_the_player_by_its_own_damage()
    {
        var player = Player(new Vector3(0f, 0f, 3f));
        var body = player.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        player.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.5f, Height = 1.8f, Direction = CapsuleDirection.Z, Center = new Vector3(0f, 0.5f, 0f) });
        var health = player.AddComponent<Kavo_Health>();
        // The shared damage starts at a value that would leave 1 of 100 hit points, so a bite that
        // used it would show.
        EnemyAI.CurrentPlayerDamage = 99;
        AnimalPrefab.Build(WildKind.Wolf, null, Vector3.Zero);

        // Long enough for one strike, whose box shows for about half a second from two seconds on,
        // and too short for a second bite.
        Run(2.7f);

        Assert.Equal(100f - WildAnimals.Get(WildKind.Wolf).DamageRate, health.HitPoints);
    }

    [Fact]
    public void A_walking_animal_s_clips_play_at_the_pace_it_moves()
    {
        FlatGrid();
        // Far enough away that the goat wanders at a walk and does not flee.
        Player(new Vector3(0f, 0f, 80f));
        var goat = AnimalPrefab.Build(WildKind.Goat, null, Vector3.Zero);
        var gait = goat.GetComponent<AnimalGait>()!;
        var animator = goat.GetComponent<Animator>()!;

        Run(3f);

        var v = goat.GetComponent<NavMeshAgent>()!.Velocity;
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(v.Length() > 0.5f);
        // Playback is speed over ground divided by the clip's own pace: a goat moving at half of
        // WalkClipSpeed plays its clip at 0.5, which keeps the feet from sliding.
        Assert.Equal(v.Length() / gait.WalkClipSpeed, animator.Speed, 2);
    }

    [Fact]
    public void The_catalogue_holds_one_entry_per_kind_with_unique_names()
    {
        var kinds = Enum.GetValues<WildKind>();
        Assert.Equal(kinds.Length, WildAnimals.All.Count);
        for (int i = 0; i < kinds.Length; i++)
        {
            // Entries must stand in the order of the enum's values, since position i has to hold
            // kind i.
            Assert.Equal(kinds[i], WildAnimals.All[i].Kind);
            Assert.Equal(kinds[i], WildAnimals.FindByName(WildAnimals.All[i].Name));
        }

        Assert.Equal(kinds.Length, WildAnimals.All.Select(a => a.Name).Distinct(StringComparer.Ordinal).Count());
        // The lookup by name is case-sensitive and answers null for a name it does not know.
        Assert.Null(WildAnimals.FindByName("wolf"));
        Assert.All(WildAnimals.OfRole(WildRole.Predator), k => Assert.True(WildAnimals.Get(k).DamageRate > 0));
        Assert.Equal(["Rabbit", "Chicken", "Raccoon"], WildAnimals.OfRole(WildRole.SmallPrey).Select(k => WildAnimals.Get(k).Tag));
    }
}
