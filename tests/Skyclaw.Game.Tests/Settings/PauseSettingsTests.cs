/*
 * Checks the settings screen opened from the pause panel during a level. Escape pauses, the gear
 * button opens the screen inside the HUD's overlay, and a second Escape resumes play, which must
 * hide both the panel and the screen.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Settings;

public class PauseSettingsTests : GameplayRun
{
    [Fact]
    public void The_pause_panels_gear_opens_the_settings_and_resuming_with_escape_closes_them()
    {
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        Tap(Key.Escape);
        Assert.True(Hud.PausePanel.ActiveSelf);

        // Single throws unless exactly one button has this name, so a missing or doubled gear
        // fails here.
        var gear = Hud.PausePanel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "SettingsButton");
        Assert.True(gear.Press());
        Step();
        var screen = Hud.Overlay.GameObject.GetComponentInChildren<SettingsScreen>();
        Assert.NotNull(screen);
        Assert.True(screen.GameObject.ActiveInHierarchy);

        Tap(Key.Escape);
        Step();
        Assert.False(Hud.PausePanel.ActiveSelf);
        Assert.False(screen.GameObject.ActiveSelf);
    }
}
