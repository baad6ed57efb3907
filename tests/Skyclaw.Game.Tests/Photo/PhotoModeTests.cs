/*
 * Drives photo mode through key presses in a running game and checks that it freezes play, hides
 * overlays, requests screenshots and hands control back. Each test starts a level or free mode,
 * confirms the objective, enters with P or the pause panel's button and leaves with Escape. Where
 * Escape leads depends on the way in: back to play at normal speed, or back to the pause panel
 * with time still stopped. Screenshot requests live in the static ScreenCapture, which Dispose
 * clears between tests.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Photo;

public sealed class PhotoModeTests : GameplayRun, IDisposable
{
    [Fact]
    public void Photo_mode_freezes_time_and_every_timed_sequence_and_leaving_restores_everything_as_it_was()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        // Starts a timed sequence that locks the fly button, so photo mode is entered while a wait
        // is still pending.
        Assert.True(Hud.Fly.Press());
        Run(0.5f);
        var camera = Camera.Main!;
        Step();
        // The reference pose is read right before the key press, as the camera keeps following the
        // animal until then.
        var (place, turn, fov) = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);

        Tap(Key.P);
        float fill = Hud.FlyFill.FillAmount;
        float left = TimeManager.TotalTime;
        Assert.True(Hud.Photo.IsOn);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Hud.Canvas.GameObject.ActiveSelf);
        Keys(Key.W);
        // The camera must move although the time scale is 0, while the countdown and the fly
        // button's fill stay exactly as they were.
        Run(2f);
        Assert.NotEqual(place, camera.Transform.Position);
        Assert.Equal(left, TimeManager.TotalTime);
        Assert.Equal(fill, Hud.FlyFill.FillAmount);
        Assert.False(Hud.Fly.Interactable);

        Tap(Key.Escape);
        Assert.False(Hud.Photo.IsOn);
        // Escape opens the pause panel during play, so this makes sure that one press only leaves
        // photo mode and does not pause as well.
        Assert.False(Hud.PausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Hud.Canvas.GameObject.ActiveSelf);
        // Back where the game put it (the animal was still climbing in the frame of the key press) and followed again.
        Assert.True(Vector3.Distance(place, camera.Transform.Position) < 0.5f, $"{place} → {camera.Transform.Position}");
        // For unit quaternions a dot product of 0.999 means the two rotations differ by about five
        // degrees at most.
        Assert.True(Quaternion.Dot(turn, camera.Transform.Rotation) > 0.999f);
        Assert.Equal(fov, camera.FieldOfView);
        Assert.True(camera.GetComponent<Engine.Packages.Cameras.CameraBrain>()!.Enabled);
        // Together with the half second before photo mode this is 1.6 seconds of game time, enough
        // for the fly button to unlock; the frozen seconds did not count.
        Run(1.1f);
        Assert.True(Hud.Fly.Interactable);
        Assert.True(TimeManager.TotalTime < left - 1f);
    }

    [Fact]
    public void Photo_mode_takes_the_animals_names_and_the_threat_arrows_off_the_picture_and_brings_them_back()
    {
        StartLevel(3);
        ConfirmObjective();
        Run(0.5f);
        var names = Game.Scenes.Prefabs.AnimalNameLayer.Canvas.GameObject;
        var camera = Camera.Main!;
        // Thirty metres against the view direction puts the wolf out of sight, which is when an
        // arrow has to point to it.
        var behind = camera.Transform.Position - (camera.Transform.Forward * 30f);
        var wolf = Game.Scenes.Prefabs.AnimalPrefab.Build(Game.Content.Animals.Wild.WildKind.Wolf, null, behind).GetComponent<EnemyAI>()!;
        wolf.WildAnimal = true;
        Run(0.2f);
        // Held in the chase, well behind the camera, so that its arrow is wanted at the screen's edge.
        wolf.Enabled = false;
        wolf._currentState = EnemyAI.enemyStates.Chase;
        wolf.Transform.Position = behind;
        Run(0.5f);
        var arrows = Hud.Threats!.Arrows;
        Assert.True(names.ActiveInHierarchy);
        Assert.Contains(arrows, a => a.GameObject.ActiveSelf);

        Tap(Key.P);
        Run(0.5f);
        Assert.True(Hud.Photo.IsOn);
        Assert.False(names.ActiveInHierarchy);
        Assert.DoesNotContain(arrows, a => a.GameObject.ActiveSelf);

        Tap(Key.Escape);
        // Puts the wolf back at the same spot, so the arrow's return depends on leaving photo mode
        // and not on where the wolf ended up.
        wolf.Transform.Position = behind;
        Run(0.5f);
        Assert.True(names.ActiveInHierarchy);
        Assert.Contains(arrows, a => a.GameObject.ActiveSelf);
    }

    [Fact]
    public void F12_asks_for_a_photo_in_the_screenshots_folder_without_the_help_line_and_then_says_where()
    {
        StartLevel(3);
        ConfirmObjective();
        Tap(Key.P);

        Tap(Key.F12);
        // The test stands in for the renderer: it takes the pending path here and answers with
        // Report below. The help line must stay hidden between the two, or it would appear in the
        // picture.
        Assert.True(ScreenCapture.TakeRequest(out string path));
        Assert.Equal(Path.Combine(Application.DataPath, "screenshots"), Path.GetDirectoryName(path));
        Assert.EndsWith(".png", path, StringComparison.Ordinal);
        Assert.False(Hud.Photo.HintLabel.ActiveSelf);

        ScreenCapture.Report(saved: true);
        Assert.Equal(path, Hud.Photo.LastSaved);
        Assert.Contains(path, Hud.Photo.Status.Text, StringComparison.Ordinal);
        Assert.True(Hud.Photo.Status.GameObject.ActiveSelf);
        Assert.True(Hud.Photo.HintLabel.ActiveSelf);
    }

    [Fact]
    public void From_the_pause_panel_it_goes_back_to_the_paused_game()
    {
        StartLevel(3);
        ConfirmObjective();
        Tap(Key.Escape);
        // Inactive children are included in the search, and Single fails unless exactly one button
        // has this name.
        var button = Hud.PausePanel.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).Single(b => b.GameObject.Name == "PhotoButton");

        Assert.True(button.Press());
        Assert.True(Hud.Photo.IsOn);
        Assert.False(Hud.PausePanel.ActiveSelf);
        Step(2);
        Tap(Key.Escape);

        Assert.True(Hud.PausePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Hides the base method, so the class lists IDisposable again to make a call through the
    /// interface arrive here. The pending capture is dropped first, then the base class cleans up
    /// its own world.
    /// </summary>
    public new void Dispose()
    {
        ScreenCapture.Clear();
        base.Dispose();
    }
}
