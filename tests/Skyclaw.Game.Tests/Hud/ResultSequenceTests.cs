/*
 * Follows a run from its end to its result panel: the reward, the coins, the unlocked level, the
 * sounds and the waits in between. A test starts a level or the free mode, writes the inputs it
 * needs into the game's state, calls the ending directly and runs game time to just before and
 * just after the expected moment. The inputs are set between the start and the ending, so that
 * they belong to the run being paid.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Hud;

public class ResultSequenceTests : GameplayRun
{
    [Fact]
    public void Level_complete_stops_the_countdown_and_controls_at_once_and_shows_its_panel_9_5_seconds_later()
    {
        StartLevel(3);
        ConfirmObjective();
        Run(1f);

        Ui.LevelCompleted();
        Assert.False(TimeManager.IstimeStart);
        Assert.False(Shown(Hud.JoyStick));
        Assert.False(Shown(Hud.AbilityButtons));
        var cam = Ui.AnimatedCameras[0]!;
        Assert.True(Shown(cam));
        Assert.True(cam.Transform.GetChild(0).GameObject.GetComponent<RotateCam>()!.Enabled);

        // 9.4 and then 9.6 seconds enclose the expected 9.5 and leave a tenth on each side for
        // whole frames.
        Run(9.4f);
        Assert.False(Shown(Hud.LevelComplete.Root));
        Run(0.2f);
        Assert.True(Shown(Hud.LevelComplete.Root));
        Assert.True(Shown(Hud.LevelComplete.Next!.GameObject));
    }

    /// <summary>
    /// The time reward is two coins for each whole second left, so 12.9 seconds count as 12 and
    /// give 24; level 2 then pays 24 + 200 + 0 = 224. Level 19 adds up to 600 + 1900 + 100 = 2600
    /// and is cut to 2500, while 0.4 seconds give nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 12.9f, 0, 24, 224)]
    [InlineData(7, 100.5f, 50, 200, 950)]
    [InlineData(19, 300f, 100, 600, 2500)]
    [InlineData(20, 0.4f, 0, 0, 2000)]
    public void The_level_reward_is_the_time_reward_the_level_reward_and_the_coins_picked_up_at_most_2500(
        int level, float remaining, int picked, int timeReward, int total)
    {
        StartLevel(level);
        PlayerPrefs.SetInt("coins", 1000);
        Ui.PickedCoins = picked;
        TimeManager.RemainingTime = remaining;

        Ui.LevelCompleted();
        Run(5.6f);

        Assert.Equal(timeReward, Ui.RemainingTimeReward);
        Assert.Equal(100 * level, Ui.FixedReward);
        Assert.Equal(total, Ui.TotalReward);
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.LevelComplete.Reward.Text);
        Assert.Equal(1000 + total, Coins);
    }

    /// <summary>
    /// The stored number is the highest open level. Winning level 6 raises 6 to 7 but leaves 9
    /// alone, and winning level 20 still raises it to 21. The write falls between 5.4 and 5.6
    /// seconds after the win, before the panel is up.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 7)]
    [InlineData(6, 9, 9)]
    [InlineData(20, 20, 21)]
    public void Winning_the_highest_open_level_opens_the_next_and_winning_an_earlier_one_opens_nothing(int level, int unlocked, int after)
    {
        StartLevel(level);
        PlayerPrefs.SetInt("lvlunlock", unlocked);
        Ui.LevelCompleted();
        Run(5.4f);
        Assert.Equal(unlocked, PlayerPrefs.GetInt("lvlunlock"));
        Run(0.2f);
        Assert.Equal(after, PlayerPrefs.GetInt("lvlunlock"));
    }

    [Fact]
    public void The_last_level_has_no_next_level_button()
    {
        StartLevel(20);
        Ui.LevelCompleted();
        // Checked right after the win and again with the panel up, so that showing the panel
        // cannot bring the button back.
        Assert.False(Shown(Hud.LevelComplete.Next!.GameObject));
        Run(9.6f);
        Assert.True(Shown(Hud.LevelComplete.Root));
        Assert.False(Shown(Hud.LevelComplete.Next.GameObject));
    }

    [Fact]
    public void The_fireworks_play_from_half_a_second_until_the_panel_has_been_up_for_one_and_a_half()
    {
        StartLevel(2);
        // Clips longer than the sequence, so only the sequence's own stop can end them (the real ones are a few
        // seconds long, and whether they have been made yet depends on the sound threads).
        foreach (string name in new[] { "FireWorks", "WinLevel" })
        {
            AudioManager.instance!.sounds.First(s => s.name == name).ClipArrived(Skyclaw.Engine.Audio.AudioClip.Create("long-" + name, new float[44100 * 20]));
        }

        Ui.LevelCompleted();
        Run(0.4f);
        Assert.False(IsPlayingOrDue("FireWorks"));
        Run(0.2f);
        Assert.True(IsPlayingOrDue("FireWorks"));
        // The runs add up to 10.8 seconds here and to 11.1 after the next one, around the stop at
        // 9.5 + 1.5 = 11.
        Run(10.2f);
        Assert.True(IsPlayingOrDue("FireWorks"));
        Run(0.3f);
        Assert.False(IsPlayingOrDue("FireWorks"));
        Assert.True(IsPlayingOrDue("WinLevel"));
    }

    [Fact]
    public void A_failed_level_pays_exactly_50_whatever_was_picked_up_and_shows_its_panel_5_seconds_later()
    {
        StartLevel(8);
        ConfirmObjective();
        PlayerPrefs.SetInt("coins", 10);
        Ui.PickedCoins = 475;
        // Shown by hand, so that its disappearance below is the work of the failure.
        Hud.Eat.GameObject.SetActive(true);

        Manager.LevelFailed();
        // The 50 coins are paid at once, 10 + 50 = 60, and the 475 picked up are ignored. The same
        // sum is checked after the panel, which must not pay again.
        Assert.Equal(60, Coins);
        Assert.Equal(50, Ui.TotalReward);
        Assert.Equal("50", Hud.LevelFailed.Reward.Text);
        Assert.False(TimeManager.IstimeStart);
        Assert.False(Shown(Hud.Eat.GameObject));
        Assert.False(Shown(Hud.JoyStick));
        Assert.False(IsPlayingOrDue("GamePlay"));

        Run(4.9f);
        Assert.False(Shown(Hud.LevelFailed.Root));
        Run(0.2f);
        Assert.True(Shown(Hud.LevelFailed.Root));
        Assert.Equal(60, Coins);
    }

    /// <summary>
    /// No kills and 25 coins give 25, raised to 50; 2 kills and 50 coins give 250; 29 kills and 200
    /// coins give 3100, cut to 3000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(0, 25, 50)]
    [InlineData(1, 0, 100)]
    [InlineData(2, 50, 250)]
    [InlineData(29, 200, 3000)]
    [InlineData(45, 0, 3000)]
    public void The_free_mode_pays_100_a_kill_plus_the_coins_picked_up_between_50_and_3000(int kills, int picked, int reward)
    {
        StartFreeMode();
        PlayerPrefs.SetInt("coins", 5);
        GameManager.EnemyKilled = kills;
        Ui.PickedCoins = picked;

        Ui.FreeMCompletePanel();
        // Unlike a failed level, the free mode pays nothing at first: the coins are untouched at
        // 5.9 seconds and paid by 6.1.
        Run(5.9f);
        Assert.False(Shown(Hud.FreeModeComplete.Root));
        Assert.Equal(5, Coins);
        Run(0.2f);

        Assert.True(Shown(Hud.FreeModeComplete.Root));
        Assert.Equal(reward, Ui.TotalReward);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.FreeModeComplete.Reward.Text);
        Assert.Equal(5 + reward, Coins);
    }

    /// <summary>
    /// Only a clock at zero counts as a time-out; with half a second left the headline already
    /// speaks of a death.
    /// </summary>
    [Theory]
    [InlineData(0f, "TIME's UP")]
    [InlineData(143.5f, "YOU DIED")]
    [InlineData(0.5f, "YOU DIED")]
    public void The_free_mode_headline_tells_a_time_out_from_a_death(float totalTime, string headline)
    {
        StartFreeMode();
        TimeManager.TotalTime = totalTime;
        Ui.FreeMCompletePanel();
        Assert.False(TimeManager.IstimeStart);
        Run(1.1f);
        Assert.Equal(headline, Hud.FreeModeComplete.Headline.Text);
    }

    [Fact]
    public void Doubling_the_reward_two_seconds_later_shows_twice_it_and_pays_the_difference()
    {
        StartLevel(2);
        PlayerPrefs.SetInt("coins", 0);
        Manager.LevelFailed();
        Assert.Equal(50, Coins);

        Ui.Reward2x();
        Run(1.9f);
        Assert.Equal("50", Hud.LevelFailed.Reward.Text);
        Run(0.2f);
        Assert.Equal(100, Ui.TotalReward);
        Assert.Equal("100", Hud.LevelFailed.Reward.Text);
        // The doubled sum is written to all three panels, not just the one in use, while the coins
        // grow only by the second 50.
        Assert.Equal("100", Hud.LevelComplete.Reward.Text);
        Assert.Equal("100", Hud.FreeModeComplete.Reward.Text);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void A_paused_game_holds_the_result_sequence_until_it_is_resumed()
    {
        StartLevel(2);
        ConfirmObjective();
        Manager.LevelFailed();
        Run(1f);
        Assert.True(Hud.Pause.Press());
        Assert.Equal(0f, Time.TimeScale);
        // At time scale 0 these ten seconds do not count. The second before the pause and the 3.9
        // after it make 4.9, just short of the panel's 5.
        Run(10f);
        Assert.False(Shown(Hud.LevelFailed.Root));

        Ui.ResumeButton();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Shown(Hud.PausePanel));
        Run(3.9f);
        Assert.False(Shown(Hud.LevelFailed.Root));
        Run(0.2f);
        Assert.True(Shown(Hud.LevelFailed.Root));
    }

    /// <summary>
    /// A sound still waiting for its clip counts as playing, so the answer does not depend on how
    /// fast clips are made. A missing manager, sound or source gives false, not an exception.
    /// </summary>
    private static bool IsPlayingOrDue(string name) =>
        AudioManager.instance?.sounds.FirstOrDefault(s => s.name == name) is { } s && ((s.source?.IsPlaying ?? false) || s.PlayWhenReady);
}
