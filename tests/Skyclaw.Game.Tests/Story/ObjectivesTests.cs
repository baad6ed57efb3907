/*
 * Drives one LevelObjectivesChecker through its tasks in the bare scene that ObjectivesLevel sets
 * up. Each test fills in the checker's fields first, then steps two frames so that the level
 * starts with them, and only then reports kills or arrivals. Obj1 and Obj2 stand for the two
 * tasks; Obj0 records that the named kind was killed. Calls such as Kill and ObjCompleteCheck set
 * flags at once, while check marks and completion follow on a later frame, which is why many
 * checks come after another Step.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Story;

public sealed class ObjectivesTests : GameWorld
{
    // Made after the base has made the fresh world (field initialisers run before base constructors).
    private readonly ObjectivesLevel _level;

    public ObjectivesTests() => _level = new ObjectivesLevel();

    private LevelObjectivesChecker Checker => _level.Checker;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_start_sets_the_countdown_shows_the_destination_and_hides_the_fly_button_only_with_a_mate(bool mate)
    {
        Checker.FirstTrigger = _level.Destination();
        if (mate)
        {
            Checker.Mate = _level.Companion("Mate").GameObject;
        }

        Step(2);

        Assert.Same(Checker, LevelObjectivesChecker.Instance);
        Assert.Equal(200f, TimeManager.TotalTime);
        Assert.True(Checker.FirstTrigger.ActiveSelf);
        Assert.Equal(!mate, _level.Ui.FlyButton!.GameObject.ActiveSelf);
        // Looks again after five seconds, so a button that is switched later than the start is
        // caught too.
        Run(5f);
        Assert.Equal(!mate, _level.Ui.FlyButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The tasks may be done in either order: an early arrival home is remembered, and the second
    /// button still waits for task 1.
    /// </summary>
    [Fact]
    public void Home_reached_before_the_hunt_is_kept_the_second_check_mark_shows_at_once_and_the_level_completes_with_the_last_kill()
    {
        Checker.EnemiesToKill = 2;
        Step(2);

        Checker.ObjCompleteCheck();
        Step(1);
        Assert.True(Checker.Obj2);
        Assert.True(Checker.Task2CheckMark!.ActiveSelf);
        Assert.False(Checker.Task1CheckMark!.ActiveSelf);
        Assert.False(_level.Ui.TaskButton2!.ActiveSelf);

        ObjectivesLevel.Kill("Goat");
        Step(3);
        Assert.False(_level.Manager.IsCompleted);

        ObjectivesLevel.Kill("Goat");
        // The kill only finishes the hunt; the level completes on the frame after it.
        Assert.False(_level.Manager.IsCompleted);
        Step(1);
        Assert.True(_level.Manager.IsCompleted);
        Assert.True(Checker.Task1CheckMark.ActiveSelf);
        Assert.True(_level.Ui.TaskButton2.ActiveSelf);
        Assert.False(Checker.NotComplete);
    }

    /// <summary>
    /// The hunt needs three kills, at least one of them a "Wolf". In the fourth row the count is
    /// full at 3 but the wolf comes fourth, so the task is done at 4. The last row never finishes
    /// because names are compared with their case.
    /// </summary>
    public static TheoryData<string[], int> NamedHunts => new()
    {
        // kills in order → the kill after which task 1 is done (0: never)
        { ["Goat", "Goat", "Wolf"], 3 },
        { ["Wolf", "Goat", "Goat"], 3 },
        { ["Goat", "Wolf", "Goat", "Goat"], 3 },
        { ["Goat", "Goat", "Goat", "Wolf"], 4 },
        { ["Goat", "Goat", "Goat", "Goat", "Goat"], 0 },
        { ["Wolf", "Wolf"], 0 },
        { ["wolf", "Goat", "Goat", "WOLF"], 0 },
    };

    [Theory]
    [MemberData(nameof(NamedHunts))]
    public void A_named_hunt_is_done_once_the_count_is_reached_and_one_kill_was_of_that_kind(string[] kills, int doneAt)
    {
        Checker.EnemiesToKill = 3;
        Checker.EnemyNameTokill = "Wolf";
        Step(2);

        for (int i = 0; i < kills.Length; i++)
        {
            ObjectivesLevel.Kill(kills[i]);
            // Checked before the frame is stepped, because the kill itself sets the flag. i + 1 is
            // the number of kills so far, and a doneAt of 0 expects the flag to stay off
            // throughout.
            Assert.Equal(doneAt != 0 && i + 1 >= doneAt, Checker.Obj1);
            Step(1);
        }

        Assert.Equal(kills.Length, GameManager.EnemyKilled);
        Assert.Equal(kills.Contains("Wolf"), Checker.Obj0);
    }

    [Fact]
    public void A_named_hunt_with_a_destination_shows_the_destination_again_and_leaves_task_1_to_reaching_it()
    {
        Checker.EnemiesToKill = 2;
        Checker.EnemyNameTokill = "Boar";
        Checker.FirstTrigger = _level.Destination();
        Checker.SecondTrigger = new GameObject("SecondTrigger", _level.Level.Transform, active: false);
        Step(2);
        // Hidden by hand, so that finding it active below can only come from the finished hunt.
        Checker.FirstTrigger.SetActive(false);

        ObjectivesLevel.Kill("Boar");
        ObjectivesLevel.Kill("Goat");
        Step(1);

        // With a destination the hunt alone does not finish task 1; the flag is left for the
        // arrival.
        Assert.False(Checker.Obj1);
        Assert.True(Checker.FirstTrigger.ActiveSelf);
        Assert.True(Checker.SecondTrigger.ActiveSelf);
        Assert.True(Log.History.Contains("2"));

        // The player's trigger handler sets the flag, then tells the checker.
        Checker.Obj1 = true;
        Checker.FirstTriggerFunction();
        Step(1);
        Assert.False(Checker.FirstTrigger.ActiveSelf);
        Assert.True(Checker.Task1CheckMark!.ActiveSelf);
    }

    /// <summary>
    /// Calming needs both a friendly level and an empty name. The kills below finish the hunt in
    /// all three rows, so the third row shows that the name alone prevents it.
    /// </summary>
    [Theory]
    [InlineData(true, "", true)]
    [InlineData(false, "", false)]
    [InlineData(true, "Wolf", false)]
    public void A_friendly_level_calms_every_animal_once_its_unnamed_hunt_is_done(bool friend, string kind, bool calmed)
    {
        Checker.Friend = friend;
        Checker.EnemiesToKill = 2;
        Checker.EnemyNameTokill = kind;
        // The wolf needs a tagged player within reach to start chasing; without the chase there
        // would be nothing to calm.
        var player = new GameObject("Player") { Tag = "Player" };
        var wolf = new GameObject("Wolf").AddComponent<EnemyAI>();
        wolf.WildAnimal = true;
        wolf.Transform.Position = new System.Numerics.Vector3(0f, 0f, 6f);
        Step(3);
        Assert.Equal(EnemyAI.enemyStates.Chase, wolf._currentState);

        ObjectivesLevel.Kill("Wolf");
        ObjectivesLevel.Kill("Goat");
        // The shared flag changes with the last kill, while the wolf's state follows on the next
        // frame.
        Assert.Equal(calmed, EnemyAI.Dead);
        Step(1);

        Assert.Equal(calmed ? EnemyAI.enemyStates.Idle : EnemyAI.enemyStates.Chase, wolf._currentState);
        Assert.True(Checker.Obj1);
        GC.KeepAlive(player);
    }

    /// <summary>
    /// Mate and cub differ only in the reminder's text; the one MateIsHome flag reports the arrival
    /// of either.
    /// </summary>
    [Theory]
    [InlineData(true, " Bring Your Mate Home  ")]
    [InlineData(false, " Bring Your CUB Home  ")]
    public void Home_without_the_companion_only_reminds_and_the_companion_arriving_completes_task_2(bool mate, string reminder)
    {
        var companion = _level.Companion(mate ? "Mate" : "Cub").GameObject;
        if (mate)
        {
            Checker.Mate = companion;
        }
        else
        {
            Checker.CuB = companion;
        }

        Step(2);

        Checker.ObjCompleteCheck();
        Assert.False(Checker.Obj2);
        Assert.True(_level.Ui.TaskDetailPanel!.ActiveSelf);
        Assert.Equal(reminder, _level.Ui.TaskdetailsText!.Text);
        // The reminder closes by itself within 2.1 seconds, and the failed arrival must leave no
        // check mark behind.
        Run(2.1f);
        Assert.False(_level.Ui.TaskDetailPanel.ActiveSelf);
        Assert.False(Checker.Task2CheckMark!.ActiveSelf);

        // The companion's own arrival, as its follower reports it.
        Checker.MateIsHome = true;
        Checker.ObjCompleteCheck();
        Assert.True(Checker.Obj2);
        Step(1);
        Assert.True(Checker.Task2CheckMark.ActiveSelf);
    }

    /// <summary>
    /// The mate sets off after 2 seconds and the cub after 3. The way home shows at once, but the
    /// destination stays until the follower is switched on.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 3f)]
    public void Reaching_the_companion_switches_its_follower_on_after_its_wait_and_takes_the_destination_off_then(bool mate, float wait)
    {
        var follower = _level.Companion(mate ? "Mate" : "Cub");
        if (mate)
        {
            Checker.Mate = follower.GameObject;
        }
        else
        {
            Checker.CuB = follower.GameObject;
        }

        Checker.FirstTrigger = _level.Destination();
        Checker.SecondTrigger = new GameObject("SecondTrigger", _level.Level.Transform, active: false);
        Step(2);

        Checker.Obj1 = true;
        Checker.FirstTriggerFunction();
        Assert.True(Checker.SecondTrigger.ActiveSelf);
        // The two runs close in on the wait from both sides: for the mate nothing has changed at
        // 1.9 s and everything has at 2.1 s.
        Run(wait - 0.1f);
        Assert.False(follower.Enabled);
        Assert.True(Checker.FirstTrigger.ActiveSelf);

        Run(0.2f);
        Assert.True(follower.Enabled);
        Assert.False(Checker.FirstTrigger.ActiveSelf);
    }

    /// <summary>
    /// Without a companion there is no wait, so the zone is gone before another frame is stepped.
    /// </summary>
    [Fact]
    public void A_plain_destination_goes_at_once()
    {
        Checker.FirstTrigger = _level.Destination();
        Step(2);

        Checker.Obj1 = true;
        Checker.FirstTriggerFunction();

        Assert.False(Checker.FirstTrigger.ActiveSelf);
    }

    [Fact]
    public void Both_tasks_complete_the_level_once_and_store_its_stars()
    {
        PlayerPrefs.SetInt("lvlunlock", 2);
        Step(2);

        Checker.Obj1 = true;
        Checker.Obj2 = true;
        Step(1);
        Assert.True(_level.Manager.IsCompleted);
        Assert.Equal(1, PlayerPrefs.GetInt("levelStar2"));

        // Clears the stored star so that a second completion within the next ten seconds would
        // show by writing it again.
        PlayerPrefs.SetInt("levelStar2", 0);
        Run(10f);
        Assert.Equal(0, PlayerPrefs.GetInt("levelStar2"));
        Assert.True(_level.Ui.LevelCompletePanel!.ActiveSelf);
        // Winning level 2 raises the unlocked level from 2 to 3.
        Assert.Equal(3, PlayerPrefs.GetInt("lvlunlock"));
    }

    /// <summary>
    /// No kill count is set here, so even five kills must not finish task 1.
    /// </summary>
    [Fact]
    public void Kills_without_a_kill_task_change_nothing()
    {
        Step(2);

        for (int i = 0; i < 5; i++)
        {
            ObjectivesLevel.Kill("Goat");
        }

        Step(1);
        Assert.False(Checker.Obj1);
        Assert.False(_level.Manager.IsCompleted);
    }

    [Fact]
    public void The_enemies_leave_three_seconds_after_they_are_sent_off()
    {
        Checker.Enemies = new GameObject("Enemies", _level.Level.Transform);
        Step(2);

        Checker.TurnOffEnemies();
        // 2.9 s and then 0.2 s more put the two checks on either side of the three seconds.
        Run(2.9f);
        Assert.True(Checker.Enemies.ActiveSelf);
        Run(0.2f);
        Assert.False(Checker.Enemies.ActiveSelf);
    }
}
