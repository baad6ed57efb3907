/*
 * Plays runs to their end and checks the result panel, the stars and the coins paid. Each test
 * starts a run, confirms the objective, forces an outcome by moving the animal, killing it or
 * shortening the clock, and then waits out the delay before the panel. Results are read from
 * PlayerPrefs, so the values seeded before the start decide what is expected afterwards.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Tests.Gameplay;

/// <summary>Whole runs on the real scene: from the start panel to a result panel, with what is stored at the end.</summary>
public class PlayedRunTests : GameplayRun
{
    [Fact]
    public void An_errand_level_walked_to_its_destination_and_home_stores_its_stars_opens_the_next_level_and_pays()
    {
        // Level 2 has to be the newest one open, so that finishing it raises the stored number to
        // 3.
        PlayerPrefs.SetInt("lvlunlock", 2);
        PlayerPrefs.SetInt("coins", 100);
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        var checker = LevelObjectivesChecker.Instance!;
        Run(2f);

        Assert.False(Shown(Hud.Task2.GameObject));
        MoveInto(checker.FirstTrigger!);
        Assert.True(checker.Obj1);
        Assert.False(Manager.IsCompleted);
        Assert.True(Shown(Hud.Task1CheckMark));
        Assert.True(Shown(Hud.Task2.GameObject));
        Assert.False(Shown(Hud.Task2CheckMark));
        MoveInto(Scene.World.HomeZone);
        Assert.True(Manager.IsCompleted);
        Assert.True(Shown(Hud.Task2CheckMark));
        float left = TimeManager.RemainingTime;
        Assert.False(TimeManager.IstimeStart);
        // Makes sure the run was quick enough for the three stars expected next.
        Assert.True(left > checker.forthreestarleveltime);
        Assert.Equal(3, PlayerPrefs.GetInt("levelStar2"));
        Assert.True(Shown(Manager.WinParticals!.GameObject));

        Run(9.6f);
        Assert.True(Shown(Hud.LevelComplete.Root));
        Assert.Equal(3, PlayerPrefs.GetInt("lvlunlock"));
        // Twice the whole seconds left, plus 200 and the picked coins, capped at 2500: 150.7 s
        // left and no coins give 500.
        int reward = Math.Min(2500, (2 * (int)left) + 200 + Ui.PickedCoins);
        Assert.Equal(reward, Ui.TotalReward);
        Assert.Equal(100 + reward, Coins);
        // Exact equality holds because the clock stopped at completion, although 9.6 s have passed
        // since.
        Assert.Equal(TimeManager.RemainingTime, left);
    }

    [Fact]
    public void A_free_run_that_ends_in_death_shows_YOU_DIED_and_pays_for_its_kills_and_coins()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        GameManager.EnemyKilled = 3;
        Ui.PicUpCoinsAdded();
        Run(1f);
        var health = Player.GetComponent<Kavo_Health>()!;
        health.ApplyDamage(health.HitPoints + 1f);
        Assert.False(Shown(Hud.JoyStick));

        // Two seconds of dying, then the six of the free-mode ending.
        Run(7.9f);
        Assert.False(Shown(Hud.FreeModeComplete.Root));
        Run(0.2f);
        Assert.True(Shown(Hud.FreeModeComplete.Root));
        Assert.Equal("YOU DIED", Hud.FreeModeComplete.Headline.Text);
        Assert.Equal(325, Ui.TotalReward);
        Assert.Equal(325, Coins);
    }

    [Fact]
    public void A_free_run_that_times_out_shows_TIMEs_UP_and_pays_at_least_50()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        TimeManager.TotalTime = 3f;
        // 2.1 s are enough for a clock set to 3 s: the run ends once less than a second is left,
        // and the total then drops to 0.
        Run(2.1f);
        Assert.Equal(0f, TimeManager.TotalTime);
        Assert.False(TimeManager.IstimeStart);

        Run(6.1f);
        Assert.True(Shown(Hud.FreeModeComplete.Root));
        Assert.Equal("TIME's UP", Hud.FreeModeComplete.Headline.Text);
        Assert.Equal(50, Coins);
    }

    [Fact]
    public void A_story_level_whose_time_runs_out_fails_and_pays_the_consolation()
    {
        StartLevel(5);
        Run(0.1f);
        ConfirmObjective();
        TimeManager.TotalTime = 2f;
        // Leaves about 0.9 s of the 2 s, which already ends the run; the next 5.1 s cover the wait
        // for the panel.
        Run(1.1f);
        Run(5.1f);
        Assert.True(Shown(Hud.LevelFailed.Root));
        Assert.Equal(50, Coins);
        Assert.False(PlayerPrefs.HasKey("levelStar5"));
    }

    /// <summary>Puts the animal inside a zone and lets the physics report it.</summary>
    private void MoveInto(GameObject zone)
    {
        // Jumps there instead of walking, slightly above the zone's origin, and then runs a few
        // frames because the zone reports the contact only when physics steps.
        var body = Player.Transform;
        body.Position = zone.Transform.Position + new Vector3(0f, 0.2f, 0f);
        Run(0.2f);
    }
}
