/*
 * Checks the fly button through whole flights: each press swaps the sprite, the camera and the
 * controls, and starts a 1.5 s cooldown in which further presses are refused. Every test first
 * runs 2.1 s of free mode, since the controls appear after two seconds, and then confirms the
 * objective. Times are counted in frames of 0.02 s.
 */
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Hud;

public class FlyButtonTests : GameplayRun
{
    [Fact]
    public void Taking_off_switches_to_the_flight_camera_and_slider_and_the_button_refills_over_one_and_a_half_seconds()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        Assert.Same(Ui.FlyUp, Hud.Fly.GetComponent<Engine.UI.Image>()!.Sprite);

        Assert.True(Hud.Fly.Press());
        Assert.True(Player.IsFlying);
        Assert.False(Hud.Fly.Interactable);
        Assert.True(Shown(Hud.FlyFill.GameObject));
        Assert.Same(Ui.FlyDown, Hud.Fly.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.True(Shown(Hud.FlyingSlider.GameObject));
        Assert.False(Shown(Hud.AttackButtons));
        Assert.False(Shown(Manager.VirtucalCam!.GameObject));
        Assert.True(Shown(Manager.VirtualFlyCam!.GameObject));
        // The camera objects switch at the press, but the live camera is checked only after a
        // frame has run.
        Step();
        Assert.Same(Manager.VirtualFlyCam, FollowCameras.Live);

        // With the step above 0.76 s have passed, about half of 1.5 s. The later runs bring it to
        // 1.48 s, still locked, and 1.54 s, free again.
        Run(0.74f);
        Assert.Equal(0.5f, Hud.FlyFill.FillAmount, 0.03f);
        Assert.False(Hud.Fly.Press());
        Run(0.72f);
        Assert.False(Hud.Fly.Interactable);
        Run(0.06f);
        Assert.True(Hud.Fly.Interactable);
        Assert.False(Shown(Hud.FlyFill.GameObject));
    }

    [Fact]
    public void Pressing_in_the_air_starts_the_descent_with_the_ground_camera_and_the_same_cooldown()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        Hud.Fly.Press();
        // Outlasts the first cooldown, or the second press would be refused, and gives the animal
        // time to climb.
        Run(2f);
        float height = Player.Transform.Position.Y;

        Assert.True(Hud.Fly.Press());
        Assert.Same(Ui.FlyUp, Hud.Fly.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.True(Shown(Manager.VirtucalCam!.GameObject));
        Assert.False(Shown(Manager.VirtualFlyCam!.GameObject));
        Assert.False(Shown(Hud.FlyingSlider.GameObject));
        Assert.False(Hud.Fly.Interactable);
        Run(1.46f);
        Assert.False(Hud.Fly.Interactable);
        Run(0.06f);
        Assert.True(Hud.Fly.Interactable);
        Assert.True(height > 3f, $"the animal never rose: {height}");
    }

    [Fact]
    public void A_paused_game_holds_the_fly_cooldown()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        Hud.Fly.Press();
        Run(0.5f);
        float fill = Hud.FlyFill.FillAmount;
        Ui.PauseButton();
        // Twice the cooldown passes while paused, so a timer that ignored the pause would be
        // finished. Afterwards 0.5 + 1.1 = 1.6 s of play complete it.
        Run(3f);
        Assert.Equal(fill, Hud.FlyFill.FillAmount);
        Assert.False(Hud.Fly.Interactable);
        Ui.ResumeButton();
        Run(1.1f);
        Assert.True(Hud.Fly.Interactable);
    }

    [Fact]
    public void The_height_keys_move_the_slider_only_while_flying()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        float before = Hud.FlyingSlider.Value;
        for (int i = 0; i < 25; i++)
        {
            Keys(Engine.Key.X);
        }

        Assert.Equal(before, Hud.FlyingSlider.Value);
        Hud.Fly.Press();
        // 50 frames of 0.02 s are one second, which moves the slider by 30; the 25 frames down
        // take back 15.
        for (int i = 0; i < 50; i++)
        {
            Keys(Engine.Key.X);
        }

        Assert.Equal(before + 30f, Hud.FlyingSlider.Value, 1f);
        for (int i = 0; i < 25; i++)
        {
            Keys(Engine.Key.PageDown);
        }

        Assert.Equal(before + 15f, Hud.FlyingSlider.Value, 1f);
    }
}
