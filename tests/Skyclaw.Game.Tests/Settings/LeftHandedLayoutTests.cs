/*
 * Checks the left-handed key layout that ControlDefaults.UseLeftHanded writes into a keyboard
 * table. Two tests look at the table alone, for completeness, clashes, reserved keys and the
 * movement keys. The third presses the button on the settings screen, rebinds one action, closes
 * the screen and reads the file back.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The one-press left-handed keyboard: complete, free of clashes, and editable like any other.</summary>
public class LeftHandedLayoutTests : SettingsScreenFixture
{
    /// <summary>Keys the game or the window keep for themselves: objective OK, the focus, frame rate, full screen, screenshot.</summary>
    private static readonly Key[] Reserved = [Engine.Key.Enter, Engine.Key.KeypadEnter, Engine.Key.Tab, Engine.Key.F3, Engine.Key.F11, Engine.Key.F12];

    [Fact]
    public void The_layout_binds_every_action_without_a_conflict_or_a_reserved_key()
    {
        // UseLeftHanded rewrites the table it is given, so a fresh one keeps these checks apart
        // from the current settings.
        var keyboard = new ControlsSettings().Keyboard;
        ControlDefaults.UseLeftHanded(keyboard);

        Assert.Empty(keyboard.Conflicts());
        Assert.All(Enum.GetValues<GameAction>(), a => Assert.NotEmpty(keyboard.Get(a)));
        Assert.All(Enum.GetValues<GameAction>(), a => Assert.DoesNotContain(keyboard.Get(a), k => Reserved.Contains(k)));
        // An action must have at least one key and no more than the table has slots for.
        Assert.All(ControlDefaults.LeftHanded.Values, keys => Assert.InRange(keys.Length, 1, BindingTable<Key>.Slots));
    }

    [Fact]
    public void Moving_sits_on_i_j_k_l_and_the_arrows_under_the_right_hand()
    {
        var keyboard = new ControlsSettings().Keyboard;
        ControlDefaults.UseLeftHanded(keyboard);

        // Order counts: the letter is in the first slot and the arrow in the second.
        Assert.Equal(
            [[Engine.Key.I, Engine.Key.Up], [Engine.Key.K, Engine.Key.Down], [Engine.Key.J, Engine.Key.Left], [Engine.Key.L, Engine.Key.Right]],
            new[] { GameAction.MoveForward, GameAction.MoveBack, GameAction.MoveLeft, GameAction.MoveRight }.Select(a => keyboard.Get(a).ToArray()));
    }

    [Fact]
    public void One_press_puts_the_layout_on_the_keys_leaves_the_pad_and_can_then_be_edited_and_saved()
    {
        // Claw's pad control is moved off its default first, so a button that also reset the pad
        // would be noticed.
        Controls.Gamepad.Assign(GameAction.Claw, 0, PadControl.DpadDown);
        var screen = Open();

        Press(screen, "LeftHanded");
        Assert.Equal("I / UP", Label(screen, "MoveForwardKeys"));
        Assert.Equal("N / MOUSE M", Label(screen, "FireKeys"));
        Assert.Equal([PadControl.DpadDown], Controls.Gamepad.Get(GameAction.Claw));

        // The prompt fills only the first slot. Claw therefore ends as B and MouseBack, the second
        // key coming from the layout.
        Press(screen, "ClawKeys");
        Key(Engine.Key.B);
        screen.Close();

        var reread = GameSettings.LoadFrom(Folder.File).Controls.Keyboard;
        Assert.Equal([Engine.Key.B, Engine.Key.MouseBack], reread.Get(GameAction.Claw));
        Assert.Equal([Engine.Key.I, Engine.Key.Up], reread.Get(GameAction.MoveForward));
        Assert.Empty(reread.Conflicts());
    }
}
