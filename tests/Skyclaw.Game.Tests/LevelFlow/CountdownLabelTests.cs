/*
 * Runs a TimeManager against a bare label and reads the label's text after a set number of frames.
 * The clock is driven through the static TotalTime and IstimeStart.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Tests.Player;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.LevelFlow;

/// <summary>The countdown label is rebuilt only when the whole second changes, yet never shows a stale text.</summary>
public sealed class CountdownLabelTests : GameWorld
{
    private readonly Label _label;

    public CountdownLabelTests()
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        _ = new TestHud();
        var timer = new GameObject("Timer").AddComponent<TimeManager>();
        _label = new GameObject("TimerText").AddComponent<Label>();
        timer.TimerText = _label;
        Step(1);
        // Half a second above the whole number, so the first frames stay within 30 and a further
        // 0.5 seconds crosses into 29.
        TimeManager.TotalTime = 30.5f;
        TimeManager.IstimeStart = true;
    }

    [Fact]
    public void Within_one_second_the_label_keeps_the_same_text_and_the_next_second_shows()
    {
        Step(1);
        string first = _label.Text;

        Step(10);

        Assert.Equal("00 : 30", first);
        // Compares references, not characters: an equal but newly built string would fail.
        Assert.Same(first, _label.Text);

        Run(0.5f);

        Assert.Equal("00 : 29", _label.Text);
    }

    [Fact]
    public void A_text_written_over_the_label_is_replaced_on_the_next_frame_even_within_the_second()
    {
        Step(1);
        _label.Text = "paused";

        Step(1);

        Assert.Equal("00 : 30", _label.Text);
    }
}
