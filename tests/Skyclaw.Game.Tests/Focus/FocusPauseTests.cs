/*
 * Checks what losing the window's focus does to a running level, by setting Screen.Focused by hand
 * and then stepping frames so that the game can react. The pause depends on the setting, and time
 * and sound follow it. Focus and the held sound are reached through static members, so Dispose
 * puts them back for later tests.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Focus;

public sealed class FocusPauseTests : GameplayRun, IDisposable
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_the_focus_pauses_as_escape_does_and_holds_the_sound_until_the_player_is_back(bool freeMode, bool setting)
    {
        GameSettings.Current.Play.PauseOnFocusLoss = setting;
        if (freeMode)
        {
            StartFreeMode();
            Run(2.1f);
        }
        else
        {
            StartLevel(3);
        }

        ConfirmObjective();
        Run(0.5f);
        // The level clock counts down, so a smaller value later means that play went on.
        float left = TimeManager.TotalTime;

        Screen.Focused = false;
        Run(3f);

        Assert.Equal(setting, Hud.PausePanel.ActiveSelf);
        Assert.Equal(setting ? 0f : 1f, Time.TimeScale);
        Assert.Equal(setting, AudioSystem.Current.Held);
        if (setting)
        {
            // At most the frame in which the focus went is counted.
            Assert.InRange(TimeManager.TotalTime, left - Frame - 0.001f, left);
        }
        else
        {
            // Three seconds at scale 1 take about 3 off the clock; 2.9 leaves room for frame
            // rounding.
            Assert.True(TimeManager.TotalTime < left - 2.9f);
        }

        Screen.Focused = true;
        Step();
        Assert.False(AudioSystem.Current.Held);
        // Back at the window the panel waits for the player, as after Esc.
        Assert.Equal(setting, Hud.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Away_while_a_result_panel_is_up_leaves_it_as_it_is()
    {
        StartLevel(3);
        ConfirmObjective();
        Manager.LevelFailed();
        Run(10f);
        Assert.True(Shown(Hud.LevelFailed.Root));

        Screen.Focused = false;
        Step(5);

        Assert.False(Hud.PausePanel.ActiveSelf);
        Assert.True(Shown(Hud.LevelFailed.Root));
        Assert.True(AudioSystem.Current.Held);
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not on the
    /// hidden base method, which must therefore be called by hand.
    /// </summary>
    public new void Dispose()
    {
        Screen.Focused = true;
        AudioSystem.Current.Held = false;
        base.Dispose();
    }
}
