/*
 * Checks how control bindings and turning settings are read from JSON, written back, repaired when
 * a value is bad, and edited in memory. Tests that need a file load and save it in a
 * SettingsFolder of their own; the others parse a string with FromJson or work on a new
 * ControlsSettings. Problems in the input show up as warnings in the class-wide Log.History, which
 * several tests search, so it is emptied before each test. Many expectations spell out default
 * bindings, such as J for Claw and K for Fire on the keyboard, and must change together with those
 * defaults.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

public class ControlsSettingsTests
{
    /// <summary>
    /// xunit makes a new instance for each test case, so this also runs before each row of a
    /// theory. Without it, a warning left by an earlier case would break the checks that expect
    /// none or exactly one.
    /// </summary>
    public ControlsSettingsTests() => Log.History.Clear();

    [Fact]
    public void Rebound_controls_and_the_turning_settings_survive_a_save_and_a_fresh_load()
    {
        using var folder = new SettingsFolder();
        var settings = GameSettings.LoadFrom(folder.File);
        var c = settings.Controls;
        c.Keyboard.Set(GameAction.Claw, [Key.L, Key.Semicolon]);
        c.Keyboard.Set(GameAction.MoveForward, [Key.I]);
        // An empty list means the action has no key. It must come back empty, not be taken for a
        // missing entry and filled with the default.
        c.Keyboard.Set(GameAction.TaskList, []);
        c.Gamepad.Set(GameAction.MoveForward, [PadControl.RightStickUp]);
        c.Gamepad.Set(GameAction.Fire, [PadControl.LeftShoulder, PadControl.DpadUp]);
        // The values from here on differ from the defaults (sensitivity 1, dead zone 0.15, Hold,
        // camera relative and aim assist on), so a setting that was lost in the save would come
        // back as its default and fail below.
        c.MouseSensitivity = 2.5f;
        c.InvertTurn = true;
        c.GamepadDeadZone = 0.3f;
        c.RunMode = RunMode.Toggle;
        c.CameraRelative = false;
        c.AimAssist = false;
        Assert.True(settings.Save());

        var reread = GameSettings.LoadFrom(folder.File).Controls;

        // The order of the keys counts too, since a position in the list is the slot that Assign
        // works on.
        Assert.Equal([Key.L, Key.Semicolon], reread.Keyboard.Get(GameAction.Claw));
        Assert.Equal([Key.I], reread.Keyboard.Get(GameAction.MoveForward));
        Assert.Empty(reread.Keyboard.Get(GameAction.TaskList));
        Assert.Equal([PadControl.RightStickUp], reread.Gamepad.Get(GameAction.MoveForward));
        Assert.Equal([PadControl.LeftShoulder, PadControl.DpadUp], reread.Gamepad.Get(GameAction.Fire));
        // Fire was rebound on the gamepad only, so its keyboard key is still the default K: the
        // two devices keep separate tables.
        Assert.Equal([Key.K], reread.Keyboard.Get(GameAction.Fire));
        Assert.Equal(2.5f, reread.MouseSensitivity);
        Assert.True(reread.InvertTurn);
        Assert.Equal(0.3f, reread.GamepadDeadZone);
        Assert.Equal(RunMode.Toggle, reread.RunMode);
        Assert.False(reread.CameraRelative);
        Assert.False(reread.AimAssist);
        // A warning here would mean that the loader rejects something Save itself wrote.
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_new_player_walks_unless_shift_is_held_with_the_keys_following_the_camera_and_aim_assist_on()
    {
        using var folder = new SettingsFolder();
        var fresh = GameSettings.LoadFrom(folder.File).Controls;
        // A second load with no Save in between must give the same values as the first.
        var written = GameSettings.LoadFrom(folder.File).Controls;

        Assert.Equal((RunMode.Hold, true, true), (fresh.RunMode, fresh.CameraRelative, fresh.AimAssist));
        Assert.Equal((RunMode.Hold, true, true), (written.RunMode, written.CameraRelative, written.AimAssist));
        // The mode is stored by its name, not as a number, which keeps the file readable and
        // independent of the enum's order.
        Assert.Contains("\"RunMode\": \"Hold\"", File.ReadAllText(folder.File), StringComparison.Ordinal);
    }

    /// <summary>A file from before walking became the default says "Always" (it was written with the defaults
    /// of then): it keeps running. Only a file that names no mode takes the new default.</summary>
    [Theory]
    [InlineData(""" "RunMode": "Always" """, RunMode.Always)]
    [InlineData(""" "RunMode": "Toggle" """, RunMode.Toggle)]
    [InlineData(""" "RunMode": "Hold" """, RunMode.Hold)]
    [InlineData(""" "MouseSensitivity": 1.5 """, RunMode.Hold)]
    public void A_settings_file_keeps_the_run_mode_it_names_and_one_without_takes_hold(string controls, RunMode expected)
    {
        using var folder = new SettingsFolder();
        // With two dollar signs only doubled braces insert a value; the single ones are the JSON's
        // own. The row supplies the inside of the Controls object.
        folder.Write($$"""{ "Controls": { {{controls}} } }""");

        var settings = GameSettings.LoadFrom(folder.File);
        Assert.Equal(expected, settings.Controls.RunMode);
        // Saving and loading once more shows that the mode is stable. The row with only
        // MouseSensitivity takes Hold on the first load, and must still have it after the file has
        // been rewritten.
        Assert.True(settings.Save());
        Assert.Equal(expected, GameSettings.LoadFrom(folder.File).Controls.RunMode);
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Names_are_read_in_any_letter_case_and_a_missing_action_keeps_its_default()
    {
        // Only Jump's key and the run mode are given. Claw is missing from a section that is
        // present, while the whole Gamepad section is absent; both cases must fall back to the
        // defaults.
        var c = GameSettings.FromJson("""{ "Controls": { "Keyboard": { "Jump": ["leftshift"] }, "RunMode": "hold" } }""").Controls;

        Assert.Equal([Key.LeftShift], c.Keyboard.Get(GameAction.Jump));
        Assert.Equal([Key.J], c.Keyboard.Get(GameAction.Claw));
        Assert.Equal([PadControl.South], c.Gamepad.Get(GameAction.Jump));
        Assert.Equal(RunMode.Hold, c.RunMode);
    }

    /// <summary>
    /// Each row holds the contents of the Controls object, the path the warning must name, and a
    /// piece of text the warning must contain, usually the default. "3" as a key and "2" as a run
    /// mode are refused although they are strings, because .NET's enum parsing would accept such
    /// digits as values.
    /// </summary>
    [Theory]
    [InlineData(""" "Keyboard": { "Fire": ["L"], "Claw": ["Banana"] } """, "Controls.Keyboard.Claw", "[\"J\"]")]
    [InlineData(""" "Keyboard": { "Fire": ["L"], "Claw": "J" } """, "Controls.Keyboard.Claw", "[\"J\"]")]
    [InlineData(""" "Keyboard": { "Fire": ["L"], "Claw": ["J", "M", "N"] } """, "Controls.Keyboard.Claw", "at most 2")]
    [InlineData(""" "Keyboard": { "Fire": ["L"], "Claw": ["J", 7] } """, "Controls.Keyboard.Claw", "7 is not one")]
    [InlineData(""" "Keyboard": { "Fire": ["L"], "Claw": ["3"] } """, "Controls.Keyboard.Claw", "[\"J\"]")]
    [InlineData(""" "Keyboard": { "Fire": ["L"], "Claw": ["None"] } """, "Controls.Keyboard.Claw", "[\"J\"]")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "Gamepad": { "Claw": ["Trigger"] } """, "Controls.Gamepad.Claw", "[\"West\"]")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "Gamepad": 5 """, "Controls.Gamepad", "defaults of the whole section")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "MouseSensitivity": 9 """, "Controls.MouseSensitivity", "default 1")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "GamepadDeadZone": "big" """, "Controls.GamepadDeadZone", "default 0.15")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "InvertTurn": "no" """, "Controls.InvertTurn", "default false")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "RunMode": "Sprint" """, "Controls.RunMode", "default \"Hold\"")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "RunMode": "2" """, "Controls.RunMode", "default \"Hold\"")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "CameraRelative": 1 """, "Controls.CameraRelative", "default true")]
    [InlineData(""" "Keyboard": { "Fire": ["L"] }, "AimAssist": "yes" """, "Controls.AimAssist", "default true")]
    public void A_bad_control_setting_is_named_in_a_warning_and_only_it_takes_its_default(string controls, string field, string fallback)
    {
        using var folder = new SettingsFolder();
        // Every bad field sits beside good ones that must survive: the display section and fire's key.
        folder.Write($$"""{ "Display": { "ShowFps": true }, "Controls": { {{controls}} } }""");

        var settings = GameSettings.LoadFrom(folder.File);

        // Exactly one warning may match. Adding " must be" to the path keeps "Controls.Gamepad"
        // from also matching a warning about "Controls.Gamepad.Claw".
        var warning = Assert.Single(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(field + " must be", StringComparison.Ordinal));
        Assert.Contains(fallback, warning.Message, StringComparison.Ordinal);
        var expected = new GameSettings();
        expected.Display.ShowFps = true;
        expected.Controls.Keyboard.Set(GameAction.Fire, [Key.L]);
        // Comparing the whole JSON catches a change in any setting it contains. For Claw given as
        // J, M and N the expected list is the default J alone, so a list that is too long is
        // dropped whole, not cut to its first two keys.
        Assert.Equal(expected.ToJson(), settings.ToJson());
        Assert.Single(folder.Copies());
    }

    [Fact]
    public void A_corrupt_controls_section_falls_back_whole_while_the_other_sections_are_kept()
    {
        // The section is valid JSON but an array where an object is needed, so no single field can
        // be rescued from it.
        var settings = GameSettings.FromJson("""{ "Display": { "ShowFps": true }, "Controls": [1, 2] }""");

        Assert.True(settings.Display.ShowFps);
        Assert.Equal(new GameSettings().Controls.KeyboardNames, settings.Controls.KeyboardNames);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("Controls must be an object", StringComparison.Ordinal));
    }

    [Fact]
    public void The_defaults_have_no_conflict_and_eat_and_drink_may_share_the_pads_button()
    {
        var c = new ControlsSettings();

        Assert.Empty(c.Conflicts());
        // Both actions have the same pad button, yet Conflicts() was empty above: this pair is
        // exempt from the conflict check.
        Assert.Equal(c.Gamepad.Get(GameAction.Eat), c.Gamepad.Get(GameAction.Drink));
    }

    [Fact]
    public void A_key_bound_to_two_actions_in_the_file_is_reported_as_a_conflict_and_kept()
    {
        // Each clash is between a binding in the file and the default of an action the file leaves
        // out: Claw still has J, and Jump still has South.
        var c = GameSettings.FromJson("""{ "Controls": { "Keyboard": { "Fire": ["J"] }, "Gamepad": { "Pause": ["South"] } } }""").Controls;

        // The order matters in this comparison: the keyboard's conflict comes before the
        // gamepad's, and the two actions within each must stand as written here.
        Assert.Equal(
            [new BindingConflict("J", GameAction.Claw, GameAction.Fire), new BindingConflict("South", GameAction.Jump, GameAction.Pause)],
            c.Conflicts());
        // Loading only reports the clash. Fire keeps J from the file and does not return to its
        // default K.
        Assert.Equal([Key.J], c.Keyboard.Get(GameAction.Fire));
        var warnings = Log.History.Snapshot().Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Contains(warnings, m => m.Contains("J is bound to both Claw and Fire", StringComparison.Ordinal));
        Assert.Contains(warnings, m => m.Contains("South is bound to both Jump and Pause", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives the action, its slot counted from 0, the key to assign, the action's keys
    /// afterwards, then another action and the keys it must end up with.
    /// </summary>
    [Theory]
    // Claw takes K from fire, which gets J back: a swap.
    [InlineData(GameAction.Claw, 0, Key.K, new[] { Key.K }, GameAction.Fire, new[] { Key.J })]
    // The second slot of claw was empty: fire loses K.
    [InlineData(GameAction.Claw, 1, Key.K, new[] { Key.J, Key.K }, GameAction.Fire, new Key[0])]
    // Forward's second key moves to the first slot: nothing else changes.
    [InlineData(GameAction.MoveForward, 0, Key.Up, new[] { Key.Up }, GameAction.MoveBack, new[] { Key.S, Key.Down })]
    // A free key takes the slot and the old key is simply gone.
    [InlineData(GameAction.Jump, 0, Key.B, new[] { Key.B }, GameAction.Claw, new[] { Key.J })]
    // Altitude-down's second key PageDown is swapped for altitude-up's PageUp.
    [InlineData(GameAction.AltitudeUp, 1, Key.PageDown, new[] { Key.X, Key.PageDown }, GameAction.AltitudeDown, new[] { Key.Z, Key.PageUp })]
    public void Assigning_a_key_in_use_swaps_it_with_the_slots_old_key(GameAction action, int slot, Key key, Key[] after, GameAction other, Key[] otherAfter)
    {
        var table = new ControlsSettings().Keyboard;
        // Asked before Assign, which moves the key. B is free and Up belongs to MoveForward
        // itself, so neither counts as used elsewhere; in the other rows the holder is the other
        // action.
        Assert.Equal(key == Key.B ? null : key == Key.Up ? null : other, table.UsedElsewhere(action, key));

        table.Assign(action, slot, key);

        Assert.Equal(after, table.Get(action));
        Assert.Equal(otherAfter, table.Get(other));
        // Whichever way the key moved, it must not stay bound to both actions.
        Assert.Empty(table.Conflicts());
    }

    [Fact]
    public void Reset_brings_back_one_devices_defaults_and_leaves_the_other_as_it_is()
    {
        var c = new ControlsSettings();
        c.Keyboard.Assign(GameAction.Claw, 0, Key.L);
        c.Gamepad.Assign(GameAction.Claw, 0, PadControl.DpadDown);
        // Read after the assignments, so the rise checked at the end can only come from the reset.
        int version = c.Keyboard.Version;

        c.Keyboard.ResetToDefaults();

        Assert.Equal([Key.J], c.Keyboard.Get(GameAction.Claw));
        Assert.Equal([PadControl.DpadDown], c.Gamepad.Get(GameAction.Claw));
        // The reset has to raise the version, as code that compares versions would otherwise miss
        // that the bindings changed.
        Assert.True(c.Keyboard.Version > version);
    }
}
