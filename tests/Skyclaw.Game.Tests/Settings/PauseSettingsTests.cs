/*
 * Opens the settings from the pause panel of a running level and checks what Escape closes, and
 * that the sound page works there. Each test starts with OpenSettingsFromPause, which leaves the
 * game paused with the screen open. One Escape is handled by one layer: a binding waiting for its
 * key takes it first, otherwise the game resumes and the settings close with the pause panel.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Settings;

public class PauseSettingsTests : GameplayRun
{
    /// <summary>Starts level 2, confirms its task, pauses with Esc and presses the pause panel's gear.</summary>
    private SettingsScreen OpenSettingsFromPause()
    {
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        Tap(Key.Escape);
        Assert.True(Hud.PausePanel.ActiveSelf);
        // Single fails if the panel holds no such button or more than one, so the test can't press
        // a wrong one.
        var gear = Hud.PausePanel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "SettingsButton");
        Assert.True(gear.Press());
        Step();
        var screen = Hud.Overlay.GameObject.GetComponentInChildren<SettingsScreen>();
        Assert.NotNull(screen);
        return screen;
    }

    [Fact]
    public void The_pause_panels_gear_opens_the_settings_and_resuming_with_escape_closes_them()
    {
        var screen = OpenSettingsFromPause();
        Assert.True(screen.GameObject.ActiveInHierarchy);

        Tap(Key.Escape);
        Step();
        Assert.False(Hud.PausePanel.ActiveSelf);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_while_a_binding_waits_for_its_key_cancels_that_alone_and_the_next_escape_resumes()
    {
        var screen = OpenSettingsFromPause();
        var binding = screen.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "JumpKeys");
        Assert.True(binding.Press());
        Step();
        // While keys are captured, the next key belongs to the binding and not to the pause panel.
        Assert.True(UiSystem.Current.KeysCaptured);

        Tap(Key.Escape);
        Step();
        Assert.True(screen.GameObject.ActiveInHierarchy, "the settings screen closed");
        Assert.True(Hud.PausePanel.ActiveSelf, "the pause panel closed");
        // A time scale of 0 shows that the level is still paused, not merely that the panel is
        // drawn.
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(UiSystem.Current.KeysCaptured);

        Tap(Key.Escape);
        Step();
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.False(Hud.PausePanel.ActiveSelf);
    }

    [Fact]
    public void The_settings_screen_opened_from_the_pause_panel_has_the_sound_page_and_it_sets_the_volumes()
    {
        var screen = OpenSettingsFromPause();
        var tab = screen.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "SoundTab");

        Assert.True(tab.Press());
        Step();
        var music = Hud.PausePanel.GetComponentsInChildren<Slider>().Single(s => s.GameObject.Name == "MusicSlider");
        music.Value = -20f;
        // The volume is stored as soon as the slider moves, with no need to close the screen.
        Assert.Equal(-20f, Engine.Storage.PlayerPrefs.GetFloat("MusicValue"));

        Tap(Key.Escape);
        Step();
        Assert.False(Hud.PausePanel.ActiveSelf);
        // Looks at the whole hierarchy, since the slider may stay active itself while a parent is
        // hidden.
        Assert.False(music.GameObject.ActiveInHierarchy);
    }
}
