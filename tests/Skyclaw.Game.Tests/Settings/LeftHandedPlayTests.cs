/*
 * Switches the keyboard to the left-handed bindings in a running level, then presses old and new
 * keys and reads the movement axes and the claw button.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>Playing with the left-handed keyboard: the right hand steers and acts, the old keys do nothing.</summary>
public class LeftHandedPlayTests : GameplayRun
{
    [Fact]
    public void The_right_hand_keys_move_and_claw_and_the_usual_ones_no_longer_do()
    {
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        ControlDefaults.UseLeftHanded(GameSettings.Current.Controls.Keyboard);
        // With camera-relative movement off, the vertical axis shows the forward key directly.
        GameSettings.Current.Controls.CameraRelative = false;

        Keys(Key.W);
        Assert.Equal(0f, TouchControls.GetAxis(TouchControls.Vertical));
        Keys(Key.I);
        Assert.Equal(ControlsRuntime.WalkPace, TouchControls.GetAxis(TouchControls.Vertical));
        Keys(Key.O);
        Assert.True(TouchControls.GetAxis(TouchControls.MouseX) > 0f);

        // The claw button stops being interactable once used, which shows whether a key reached
        // it.
        Tap(Key.J);
        Assert.True(Hud.Claw.Interactable);
        Tap(Key.H);
        Assert.False(Hud.Claw.Interactable);
    }
}
