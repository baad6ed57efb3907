/*
 * Kills animals by calling Die directly and checks what follows: the kill count and notice, the
 * objectives in story mode, and the body that stays behind with its AI, agent and collider
 * switched off. Story tests set ModeToPlay to 0 before the kill, and a LevelObjectivesChecker has
 * to exist by then to be told of it. The remaining tests measure delays by stopping just before
 * and just after the moment at which something should change.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Storage;
using S = Skyclaw.Game.EnemyAI.enemyStates;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>An animal's death: the kill counted and shown, the level's objectives told in story mode, the
/// body left lying.</summary>
public sealed class EnemyDeathTests : AiWorld
{
    [Fact]
    public void A_kill_in_free_mode_counts_shows_the_notice_and_leaves_the_body_but_touches_no_objectives()
    {
        var ui = KillNotice();
        // One kill would be enough to complete this task, so Obj1 staying false shows that the
        // kill was not reported.
        var checker = Checker(kills: 1, named: "");
        Player(new Vector3(0f, 0f, 30f));
        var animal = Animal(false, Vector3.Zero);
        var marker = animal.GameObject.AddComponent<MinimapMarker>();
        Frames(2);

        animal.Die();

        Assert.Equal(1, GameManager.EnemyKilled);
        Assert.True(ui.killTextContainer!.ActiveSelf);
        Assert.Equal("Kill+ 1", ui.KillText!.Text);
        Assert.False(checker.Obj0);
        Assert.False(checker.Obj1);
        Assert.Equal(S.Die, animal._currentState);
        Assert.False(animal.Enabled);
        Assert.False(animal._agent!.Enabled);
        Assert.True(animal._agent.IsStopped);
        Assert.False(animal.GetComponent<CapsuleCollider>()!.Enabled);
        // Destruction is deferred, so code running later in the same frame can still meet the
        // marker.
        Assert.False(marker.IsDestroyed, "the marker goes at the end of the frame, not at once");

        Frames(1);
        Assert.True(marker.IsDestroyed);
        Assert.False(animal.GameObject.IsDestroyed);
        Assert.Equal("Death", animal._anim!.CurrentStateName);
    }

    /// <summary>
    /// The third row differs only in case: kind and target must match exactly.
    /// </summary>
    [Theory]
    [InlineData("Goat", "Goat", true)]
    [InlineData("Goat", "Deer", false)]
    [InlineData("Goat", "goat", false)]
    public void A_kill_in_a_story_level_reports_to_the_objectives(string kind, string target, bool named)
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        KillNotice();
        var checker = Checker(kills: 1, named: target);
        var animal = Animal(false, Vector3.Zero, name: kind);
        Frames(1);

        animal.Die();

        Assert.Equal(1, GameManager.EnemyKilled);
        // Obj0 answers to the kill of the named kind, Obj1 to the number of kills.
        Assert.Equal(named, checker.Obj0);
        // One kill of the named kind completes a one-kill task at once; any other kind never does.
        Assert.Equal(named, checker.Obj1);
    }

    [Fact]
    public void An_unnamed_kill_task_is_told_of_every_kill_and_done_at_its_count()
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        KillNotice();
        var checker = Checker(kills: 2, named: "");
        var first = Animal(false, Vector3.Zero, name: "Deer");
        var second = Animal(false, new Vector3(5f, 0f, 0f), name: "Boar");
        Frames(1);

        first.Die();
        // One of two kills is not enough; the second, of another kind, completes the task.
        Assert.False(checker.Obj1);
        second.Die();

        Assert.Equal(2, GameManager.EnemyKilled);
        Assert.True(checker.Obj1);
    }

    [Fact]
    public void The_kill_notice_goes_one_and_a_half_seconds_after_a_kill_even_when_a_later_kill_showed_it_again()
    {
        var ui = KillNotice();
        var first = Animal(false, Vector3.Zero);
        var second = Animal(false, new Vector3(5f, 0f, 0f));
        Frames(1);

        first.Die();
        Run(1f);
        second.Die();
        Assert.True(ui.killTextContainer!.ActiveSelf);

        // The second kill came at 1 s. The notice is still up at 1.45 s and gone at 1.55 s, only
        // 0.55 s after that kill, so the first kill's timer hides it and the later one does not
        // extend it.
        Run(0.45f);
        Assert.True(ui.killTextContainer.ActiveSelf);
        Run(0.1f);
        Assert.False(ui.killTextContainer.ActiveSelf);
        Assert.Equal(2, GameManager.EnemyKilled);
    }

    [Fact]
    public void A_death_stops_the_animal_s_sequences_and_hides_its_bite()
    {
        Player(new Vector3(0f, 0f, 1.5f));
        var wolf = Animal(true, Vector3.Zero, name: "Wolf");
        // Inside the half second in which the strike shows its box, from about 2 to 2.5 s, so the
        // death interrupts it midway.
        Run(2.1f);
        Assert.True(wolf.attackTrigger!.ActiveSelf);

        wolf.Die();
        // Far longer than the rest of the strike would take: a sequence still running would have
        // ended by now and cleared isAttacking.
        Run(3f);

        Assert.False(wolf.attackTrigger.ActiveSelf);
        Assert.True(wolf.isAttacking, "the strike was cut short, never finished");
        Assert.Equal(S.Die, wolf._currentState);
    }

    [Fact]
    public void A_story_kill_with_no_objectives_is_logged_and_the_animal_still_dies()
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        // No checker is created, so the story kill finds nobody to report to; it must log that and
        // carry on with the death.
        var animal = Animal(false, Vector3.Zero);
        Frames(1);

        animal.Die();

        Assert.Contains(Log.History.Snapshot(), e => e.Message.Contains("no objectives", StringComparison.Ordinal));
        Assert.False(animal.Enabled);
        Assert.Equal(1, GameManager.EnemyKilled);
    }

    [Fact]
    public void A_carcass_disappears_half_a_second_after_it_is_eaten()
    {
        var animal = Animal(false, Vector3.Zero);
        Frames(1);
        animal.Die();

        animal.OnEating();
        // With the step below this brackets the half second: still there at 0.45 s, gone at 0.55
        // s.
        Run(0.45f);
        Assert.True(animal.GameObject.ActiveSelf);
        Run(0.1f);

        Assert.False(animal.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Sets up the objectives a story kill reports to. It must be called before the animal dies, as
    /// a kill that finds no checker is only logged.
    /// </summary>
    private static LevelObjectivesChecker Checker(int kills, string named)
    {
        var checker = new GameObject("Objectives").AddComponent<LevelObjectivesChecker>();
        checker.EnemiesToKill = kills;
        checker.EnemyNameTokill = named;
        return checker;
    }
}
