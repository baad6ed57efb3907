/*
 * Drives the settings screen through the engine loop and checks the outcome in
 * GameSettings.Current, on the widgets' labels and in the settings file. Each test shows the
 * screen in the fixture's canvas, finds widgets by object name, then presses them or feeds input
 * while frames are stepped. The fixture loads the settings from a folder with no file in it yet,
 * so the starting values the tests rely on are the defaults, such as J for Claw and K for Fire.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Settings;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The settings screen as a whole: rebinding, saving, the UI scale and what it hides while open.</summary>
public class SettingsScreenTests : SettingsScreenFixture
{
    [Fact]
    public void Pressing_a_binding_then_a_free_key_rebinds_it_and_closing_writes_the_file()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        // Press steps a frame after the click, so the prompt is already listening when L arrives
        // in a later frame.
        Press(screen, "ClawKeys");
        Key(Skyclaw.Engine.Key.L);

        Assert.Equal([Skyclaw.Engine.Key.L], Controls.Keyboard.Get(GameAction.Claw));
        Assert.Equal("L", Label(screen, "ClawKeys"));
        screen.Close();
        // Loading the file afresh, instead of reading GameSettings.Current, shows that Close
        // itself wrote the change without waiting for the save delay.
        Assert.Equal([Skyclaw.Engine.Key.L], GameSettings.LoadFrom(Folder.File).Controls.Keyboard.Get(GameAction.Claw));
    }

    [Fact]
    public void The_press_that_opens_the_prompt_is_not_taken_as_the_new_key()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        Loop.Step(0.02f);
        // Enter clicks the button during the frame's UI pass; the same frame's Update must not take it.
        Find(screen, "JumpKeys").GetComponent<Button>()!.Shortcut = Skyclaw.Engine.Key.Enter;
        Input.BeginFrame();
        Input.SetKey(Skyclaw.Engine.Key.Enter, true);
        Loop.Step(0.02f);
        // Enter is not released here, so the second frame runs with the key still held; holding it
        // must not count as a new press either.
        Input.BeginFrame();
        Loop.Step(0.02f);

        // Still listening means the prompt did open and took nothing; Space on Jump means Enter
        // was not bound on the way.
        Assert.True(screen.Listener.Listening);
        Assert.Equal([Skyclaw.Engine.Key.Space], Controls.Keyboard.Get(GameAction.Jump));
    }

    [Fact]
    public void A_key_in_use_is_flagged_first_and_swapped_when_pressed_again()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        Press(screen, "ClawKeys");
        // K belongs to Fire by default, so this first press only sets the status text and leaves
        // Claw on J. The prompt stays open, which is why the second K needs no new press of the
        // button.
        Key(Skyclaw.Engine.Key.K);

        Assert.Equal([Skyclaw.Engine.Key.J], Controls.Keyboard.Get(GameAction.Claw));
        Assert.Contains("K is used by Fire", screen.Listener.Status, StringComparison.Ordinal);
        Key(Skyclaw.Engine.Key.K);

        Assert.Equal([Skyclaw.Engine.Key.K], Controls.Keyboard.Get(GameAction.Claw));
        // The two actions trade keys: Claw gives up J for K and Fire gets J, so neither is left
        // without a key.
        Assert.Equal([Skyclaw.Engine.Key.J], Controls.Keyboard.Get(GameAction.Fire));
        Assert.Equal("J", Label(screen, "FireKeys"));
    }

    [Fact]
    public void Escape_cancels_a_rebind_and_a_pad_binding_takes_a_pad_button()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        Press(screen, "ClawKeys");
        Key(Skyclaw.Engine.Key.Escape);
        // L would be bound if the prompt were still listening, so Claw staying on J shows that
        // Escape really closed it.
        Key(Skyclaw.Engine.Key.L);
        Assert.Equal([Skyclaw.Engine.Key.J], Controls.Keyboard.Get(GameAction.Claw));

        Press(screen, "ClawPad");
        // The Key helper covers only the keyboard, so the pad button is set by hand, in a freshly
        // begun input frame.
        Input.BeginFrame();
        Input.SetGamepadButton(GamepadButton.DpadDown, true);
        Loop.Step(0.02f);
        Assert.Equal([Engine.Packages.TouchControls.PadControl.DpadDown], Controls.Gamepad.Get(GameAction.Claw));
    }

    [Fact]
    public void Reset_pad_brings_back_the_pads_defaults_only()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        // Both devices are changed directly in the settings, so that the keyboard's L can show the
        // reset left it alone.
        Controls.Keyboard.Assign(GameAction.Claw, 0, Skyclaw.Engine.Key.L);
        Controls.Gamepad.Assign(GameAction.Claw, 0, Engine.Packages.TouchControls.PadControl.DpadDown);

        Press(screen, "ResetPad");

        Assert.Equal([Engine.Packages.TouchControls.PadControl.West], Controls.Gamepad.Get(GameAction.Claw));
        Assert.Equal([Skyclaw.Engine.Key.L], Controls.Keyboard.Get(GameAction.Claw));
        Assert.Equal("X", Label(screen, "ClawPad"));
    }

    [Theory]
    [InlineData(1, GraphicsPreset.High, 520f)]
    [InlineData(2, GraphicsPreset.Low, 180f)]
    [InlineData(3, GraphicsPreset.Medium, 320f)]
    public void Each_press_of_the_preset_takes_the_next_and_sets_its_view_distance(int presses, GraphicsPreset preset, float view)
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        screen.Open(2);
        // The presets form a ring starting from Medium: one press gives High, two wrap round to
        // Low and three come back to Medium.
        for (int i = 0; i < presses; i++)
        {
            Press(screen, "PresetChoice");
        }

        Assert.Equal(preset, GameSettings.Current.Graphics.Preset);
        Assert.Equal(view, GameSettings.Current.Graphics.ViewDistance);
        Assert.Equal(preset.ToString().ToUpperInvariant(), Label(screen, "PresetChoice"));
    }

    [Theory]
    [InlineData(0.75f, 2560f, 1440f)]
    [InlineData(1.5f, 1280f, 720f)]
    public void The_ui_scale_resizes_every_canvas_at_once(float scale, float width, float height)
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        screen.Open(2);
        // No frame is stepped after this, so the setting and the canvas must both change while the
        // value is being set.
        Find(screen, "UI scaleSlider").GetComponent<Slider>()!.Value = scale;

        Assert.Equal(scale, GameSettings.Current.Graphics.UiScale);
        // The reference size is 1920 × 1080 divided by the scale: 1920 / 0.75 = 2560 and 1080 /
        // 0.75 = 1440. A larger scale gives fewer units across the screen, so widgets look bigger.
        Assert.Equal(new Vector2(width, height), Canvas.ReferenceResolution);
    }

    [Fact]
    public void The_cue_toggles_switch_their_settings()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        screen.Open(3);
        Press(screen, "CaptionsChoice");
        // Captions start off and threat arrows start on, so one press of each covers both
        // directions of a toggle.
        Press(screen, "Threat arrowsChoice");

        Assert.True(GameSettings.Current.Cues.Captions);
        Assert.False(GameSettings.Current.Cues.ThreatArrows);
        Assert.Equal("ON", Label(screen, "CaptionsChoice"));
    }

    [Fact]
    public void A_change_reaches_the_file_a_moment_later_while_the_screen_stays_open()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        screen.Open(3);
        Press(screen, "CaptionsChoice");
        // Press has run a single 0.02 s frame since the change, so the delayed save has not
        // happened and the file still gives the old value.
        Assert.False(GameSettings.LoadFrom(Folder.File).Cues.Captions);

        Loop.RunFor(SettingsScreen.SaveDelay + 0.1f, 0.02f);

        Assert.True(screen.GameObject.ActiveSelf);
        Assert.True(GameSettings.LoadFrom(Folder.File).Cues.Captions);
    }

    [Fact]
    public void A_banner_is_hidden_while_the_screen_is_open_and_comes_back_after()
    {
        float latency = AdSimulation.Primary.LatencySeconds;
        // The simulation is shared by all tests, so its latency is put back in the finally block.
        // At zero the banner can load within the 0.1 s run below.
        AdSimulation.Primary.LatencySeconds = 0f;
        try
        {
            var banner = new BannerView("settings-test-banner", AdSize.Banner, AdPosition.Bottom);
            banner.LoadAd(new AdRequest());
            Loop.RunFor(0.1f, 0.02f);
            var strip = banner.Strip!.Root!;
            Assert.True(strip.ActiveInHierarchy);

            var screen = SettingsScreen.ShowIn(Canvas.Transform);
            Loop.Step(0.02f);
            Assert.False(strip.ActiveInHierarchy);

            screen.Close();
            Loop.Step(0.02f);
            // This is the strip object captured before the screen opened, so the banner was hidden
            // and shown again, not rebuilt.
            Assert.True(strip.ActiveInHierarchy);
            Assert.True(banner.IsDisplayed);
        }
        finally
        {
            AdSimulation.Primary.LatencySeconds = latency;
        }
    }
}
