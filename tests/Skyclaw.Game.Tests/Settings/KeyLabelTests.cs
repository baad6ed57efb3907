/*
 * Checks where a key's shown name comes from: the KeyLabels section of the settings, or KeyLayout,
 * which learns from what a pressed key types. A learnt label wins over the file, and a key without
 * a label shows its US name. The tests follow a label from the keyboard to the settings screen,
 * into the file and back, through both closing the screen and the delayed save by KeyLabelSaver.
 * Bad entries in the file must cost only themselves and a warning.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>Keys named as the player's layout types them: from the settings file, or learnt while typing.</summary>
public class KeyLabelTests : SettingsScreenFixture
{
    private const string Azerty = """{ "Controls": { "KeyLabels": { "W": "Z", "A": "Q", "Q": "A", "Semicolon": "M" } } }""";

    [Fact]
    public void The_settings_rows_name_keys_as_the_file_says_the_layout_types_them()
    {
        GameSettings.Current = GameSettings.FromJson(Azerty);
        var screen = Open();

        Assert.Equal("Z / UP", Label(screen, "MoveForwardKeys"));
        Assert.Equal("Q / LEFT", Label(screen, "MoveLeftKeys"));
        // TurnLeft is on the Q key, which this layout types as A; the binding stays with the key
        // and only its name changes.
        Assert.Equal("A", Label(screen, "TurnLeftKeys"));
        Assert.Equal("S / DOWN", Label(screen, "MoveBackKeys"));
    }

    [Fact]
    public void The_prompt_learns_what_the_pressed_key_types_and_the_rows_follow()
    {
        var screen = Open();
        Press(screen, "ClawKeys");

        // One key press both binds Semicolon to the claw and teaches that it types M, so the
        // status and the row show M at once.
        Key(Engine.Key.Semicolon, "m");

        Assert.Equal([Engine.Key.Semicolon], Controls.Keyboard.Get(GameAction.Claw));
        Assert.Equal("Claw: M", screen.Listener.Status);
        Assert.Equal("M", Label(screen, "ClawKeys"));
        // The prompt has closed by now, so labels are learnt from ordinary typing as well.
        Key(Engine.Key.W, "z");
        Assert.Equal("Z / UP", Label(screen, "MoveForwardKeys"));
    }

    [Fact]
    public void Learnt_labels_go_to_the_file_and_name_the_keys_at_the_next_start()
    {
        var screen = Open();
        Key(Engine.Key.W, "z");
        Key(Engine.Key.Digit1, "&");
        // D types its own US name, so it must add no entry: three keys are pressed, but the count
        // below is 2.
        Key(Engine.Key.D, "d");
        screen.Close();
        Assert.True(GameSettings.Current.Save());
        // A new loop plays the part of the next start before the file is read again.
        _ = new EngineLoop();

        var reread = GameSettings.LoadFrom(Folder.File).Controls;

        Assert.Equal("Z", KeyNames.Of(Engine.Key.W, reread.KeyLabels));
        Assert.Equal("&", KeyNames.Of(Engine.Key.Digit1, reread.KeyLabels));
        Assert.Equal(2, reread.KeyLabels.Count);
        Assert.DoesNotContain("\"D\": \"D\"", File.ReadAllText(Folder.File), StringComparison.Ordinal);
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void What_the_keyboard_teaches_wins_over_the_file_and_a_us_label_clears_an_entry()
    {
        var c = GameSettings.FromJson(Azerty).Controls;
        // Taken before learning, so that the rise in the version can be seen further down.
        int version = c.KeyLabels.Version;

        // The file says W types Z, but the keyboard now types w. That equals the US name, so the
        // entry has to go rather than be stored as W. A, which the file calls Q, becomes X
        // instead.
        KeyLayout.Learn(Engine.Key.W, "w");
        KeyLayout.Learn(Engine.Key.A, "x");

        Assert.Equal("W", KeyNames.Of(Engine.Key.W, c.KeyLabels));
        Assert.Equal("X", KeyNames.Of(Engine.Key.A, c.KeyLabels));
        Assert.True(c.KeyLabels.Version > version);
        Assert.True(c.KeyLabels.HasUnsavedChanges);
        // Reading KeyLabelNames is what lowers HasUnsavedChanges, true just above and false just
        // below, so the order of these three checks matters.
        Assert.False(c.KeyLabelNames.ContainsKey("W"));
        Assert.False(c.KeyLabels.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(""" "W": 5 """, "W must be the one character")]
    [InlineData(""" "W": "ZZ" """, "W must be the one character")]
    [InlineData(""" "W": "" """, "W must be the one character")]
    [InlineData(""" "W": " " """, "W must be the one character")]
    [InlineData(""" "W": null """, "W must be the one character")]
    [InlineData(""" "F1": "X" """, "F1 is not a key that types")]
    [InlineData(""" "MouseLeft": "X" """, "MouseLeft is not a key that types")]
    [InlineData(""" "Banana": "X" """, "Banana is not a key that types")]
    public void A_corrupt_label_is_warned_about_and_its_key_keeps_the_us_name_while_the_others_are_kept(string entry, string message)
    {
        // The row's entry sits between a good label and InvertTurn, so both neighbours show that
        // reading goes on past the bad one.
        var c = GameSettings.FromJson($$"""{ "Controls": { "KeyLabels": { "A": "Q", {{entry}} }, "InvertTurn": true } }""").Controls;

        Assert.Equal("W", KeyNames.Of(Engine.Key.W, c.KeyLabels));
        Assert.Equal("F1", KeyNames.Of(Engine.Key.F1, c.KeyLabels));
        Assert.Equal("Q", KeyNames.Of(Engine.Key.A, c.KeyLabels));
        Assert.True(c.InvertTurn);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning
            && l.Message.Contains("Controls.KeyLabels: " + message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_labels_section_that_is_not_an_object_falls_back_to_the_us_names()
    {
        var c = GameSettings.FromJson("""{ "Controls": { "KeyLabels": ["W", "Z"] } }""").Controls;

        // The whole section is dropped, leaving no labels at all.
        Assert.Equal(0, c.KeyLabels.Count);
        Assert.Contains(Log.History.Snapshot(), l => l.Message.Contains("Controls.KeyLabels must be an object", StringComparison.Ordinal));
    }

    [Fact]
    public void Labels_learnt_during_play_are_written_a_few_seconds_later()
    {
        var settings = GameSettings.Current;
        KeyLayout.Learn(Engine.Key.Y, "z");
        // One second is still inside the delay, so the file must not have the label yet.
        // ReadAllText throws if the file is missing, so it has to exist beforehand.
        Tick(settings, 1f);
        Assert.DoesNotContain("\"Y\": \"Z\"", File.ReadAllText(Folder.File), StringComparison.Ordinal);

        Tick(settings, KeyLabelSaver.DelaySeconds);

        Assert.Contains("\"Y\": \"Z\"", File.ReadAllText(Folder.File), StringComparison.Ordinal);
        Assert.False(settings.Controls.KeyLabels.HasUnsavedChanges);
    }

    [Fact]
    public void Settings_never_read_from_a_file_are_not_written_for_new_labels()
    {
        // These settings were built in memory, so the saver has no path to write to. The flag must
        // stay raised even a second past the delay, as the label was never stored.
        var unfiled = new GameSettings();
        KeyLayout.Learn(Engine.Key.Y, "z");

        Tick(unfiled, KeyLabelSaver.DelaySeconds + 1f);

        Assert.Equal(string.Empty, unfiled.FilePath);
        Assert.True(unfiled.Controls.KeyLabels.HasUnsavedChanges);
    }

    private void Tick(GameSettings settings, float seconds)
    {
        // The saver ticks after each loop step. Running while t is below the wanted time rounds up
        // to whole frames, so a wait of DelaySeconds is not cut short.
        for (float t = 0f; t < seconds; t += Frame)
        {
            Loop.Step(Frame);
            KeyLabelSaver.Tick(settings);
        }
    }
}
