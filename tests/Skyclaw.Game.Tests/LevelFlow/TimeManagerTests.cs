/*
 * Covers the level countdown: its text format, its start-up, its running in game time and what
 * happens when it runs out. The constructor attaches a TimeManager to a label reading "--", so an
 * untouched display can be told from a written one. Most countdown tests step one frame, call
 * Start to fill the static TotalTime and IstimeStart, and then run frames. The stored ModeToPlay
 * decides which ending follows, and UseManager supplies the manager where a level is played.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Tests.Player;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.LevelFlow;

public sealed class TimeManagerTests : GameWorld
{
    private readonly TestHud _hud;
    private readonly TimeManager _timer;

    public TimeManagerTests()
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        _hud = new TestHud();
        _timer = new GameObject("Timer").AddComponent<TimeManager>();
        _timer.TimerText = new GameObject("TimerText").AddComponent<Label>();
        _timer.TimerText.Text = "--";
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 125.7 becomes 2 minutes and 5 whole seconds. Minutes do
    /// not roll over into hours, so 6000 reads as 100 minutes.
    /// </summary>
    [Theory]
    [InlineData(1500f, "25 : 00")]
    [InlineData(300f, "05 : 00")]
    [InlineData(125.7f, "02 : 05")]
    [InlineData(59.9f, "00 : 59")]
    [InlineData(0.4f, "00 : 00")]
    [InlineData(6000f, "100 : 00")]
    [InlineData(599.9f, "09 : 59")]
    [InlineData(600f, "10 : 00")]
    [InlineData(70f, "01 : 10")]
    [InlineData(69f, "01 : 09")]
    public void Seconds_show_as_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, TimeManager.ConvertTime(seconds));

    [Theory]
    [InlineData(0, "00 : 00")]
    [InlineData(69, "01 : 09")]
    [InlineData(600, "10 : 00")]
    [InlineData(TimerTexts.MaxCachedSeconds, "60 : 00")]
    [InlineData(6000, "100 : 00")]
    public void The_countdown_texts_read_as_the_time_and_are_made_once(int second, string text)
    {
        string first = TimerTexts.For(second);

        Assert.Equal(text, first);
        Assert.Equal(TimeManager.ConvertTime(second), first);
        // Only texts within the cached range must be the same string instance; 6000 lies above it,
        // so for that row equal content is enough.
        if (second is >= 0 and <= TimerTexts.MaxCachedSeconds)
        {
            Assert.Same(first, TimerTexts.For(second));
        }
    }

    [Fact]
    public void Starting_stops_the_countdown_and_clears_the_remaining_time_but_keeps_the_total()
    {
        TimeManager.TotalTime = 42f;
        TimeManager.IstimeStart = true;
        TimeManager.RemainingTime = 17f;

        // The values above are set before the timer's first frame, so these steps show what its
        // start-up overwrites: the flag and the remaining time, but not the total.
        Step(3);

        Assert.False(TimeManager.IstimeStart);
        Assert.Equal(0f, TimeManager.RemainingTime);
        Assert.Equal(42f, TimeManager.TotalTime);
        Assert.Equal("--", _timer.TimerText!.Text);
    }

    [Fact]
    public void The_countdown_runs_in_game_time_and_shows_the_time_left()
    {
        // The timer's start-up clears IstimeStart, so it has to happen before Start; in the other
        // order the countdown would be switched off again.
        Step(1);
        Start(10.5f);

        Run(2f);

        // 10.5 minus 2 leaves 8.5, compared to three decimals because the frame times add up with
        // rounding; the display drops the half second.
        Assert.Equal(8.5f, TimeManager.TotalTime, 3);
        Assert.Equal(TimeManager.TotalTime, TimeManager.RemainingTime);
        Assert.Equal("00 : 08", _timer.TimerText!.Text);
    }

    [Fact]
    public void With_101_seconds_left_and_a_frame_of_002_the_display_reads_zero_and_the_level_fails_in_that_frame()
    {
        UseManager();
        Step(1);
        Start(1.01f);

        Step(1);

        Assert.Equal("00 : 00", _timer.TimerText!.Text);
        Assert.Equal(0f, TimeManager.TotalTime);
        // 1.01 minus one 0.02 frame is 0.99. Being below one second ends the countdown and zeroes
        // TotalTime, while RemainingTime keeps the fraction that was left.
        Assert.Equal(0.99f, TimeManager.RemainingTime, 4);
        // The failure sequence stops the countdown and pays its 50 coins at once.
        Assert.False(TimeManager.IstimeStart);
        Assert.Equal(50, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void A_countdown_started_below_one_second_ends_at_once_without_touching_the_display()
    {
        UseManager();
        Step(1);
        Start(0.5f);

        Step(1);

        // The label still holds the constructor's marker, so this ending wrote no text, unlike the
        // 1.01 case, which shows zeros. RemainingTime also reads 0 here, not the fraction.
        Assert.Equal("--", _timer.TimerText!.Text);
        Assert.Equal(0f, TimeManager.TotalTime);
        Assert.Equal(0f, TimeManager.RemainingTime);
        Assert.False(TimeManager.IstimeStart);
    }

    [Fact]
    public void In_free_mode_the_time_running_out_ends_the_run_with_times_up()
    {
        PlayerPrefs.SetInt("ModeToPlay", 1);
        Step(1);
        Start(3f);

        // 3 minus 2.1 leaves 0.9, below the one-second limit, so the countdown has already
        // stopped; the further 1.1 seconds give the end sequence time to show its text.
        Run(2.1f);
        Assert.False(TimeManager.IstimeStart);
        Assert.Equal(0f, TimeManager.TotalTime);
        Run(1.1f);

        Assert.Equal("TIME's UP", _hud.Ui.LevelCompleteText!.Text);
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
    }

    /// <summary>
    /// Mode 4 has no ending tied to the clock: 1.5 seconds drop below one within the run and
    /// TotalTime becomes 0, yet the flag stays set and no coins are stored.
    /// </summary>
    [Fact]
    public void With_another_play_mode_the_time_runs_out_and_nothing_ends()
    {
        PlayerPrefs.SetInt("ModeToPlay", 4);
        UseManager();
        Step(1);
        Start(1.5f);

        Run(1f);

        Assert.Equal(0f, TimeManager.TotalTime);
        Assert.True(TimeManager.IstimeStart);
        Assert.False(PlayerPrefs.HasKey("coins"));
    }

    [Fact]
    public void While_paused_the_countdown_and_its_display_stand_still()
    {
        Step(1);
        Start(30f);
        Run(1f);
        string shown = _timer.TimerText!.Text;
        float left = TimeManager.TotalTime;

        // Frames keep being stepped, but at scale 0 each adds no game time, so neither the total
        // nor the text may move.
        Time.TimeScale = 0f;
        Run(5f);

        Assert.Equal(shown, _timer.TimerText.Text);
        Assert.Equal(left, TimeManager.TotalTime);
    }

    /// <summary>
    /// Call this only after the timer has had its first frame, because both values are static and
    /// start-up resets the flag.
    /// </summary>
    private static void Start(float seconds)
    {
        TimeManager.TotalTime = seconds;
        TimeManager.IstimeStart = true;
    }

    /// <summary>The level flow manager, switched off so that it starts no level: only the countdown ends the play.</summary>
    private static void UseManager() => new GameObject("GameManager").AddComponent<GameManager>().Enabled = false;
}
