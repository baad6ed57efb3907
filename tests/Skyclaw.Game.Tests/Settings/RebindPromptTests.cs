/*
 * Checks the prompt that waits for a new binding on the settings screen. Pressing a binding's
 * button starts the listener, and the next key or mouse button becomes the binding, unless another
 * action uses it, in which case a second press confirms the swap. While listening, a cover keeps
 * clicks from the widgets below, so the tests aim their clicks at other buttons on purpose. A
 * prompt for the pad is cancelled by a click.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The rebind prompt takes mouse buttons like keys, without the clicks reaching the widgets below.</summary>
public class RebindPromptTests : SettingsScreenFixture
{
    public static TheoryData<MouseButton, Key, string> Buttons => new()
    {
        { MouseButton.Left, Engine.Key.MouseLeft, "MOUSE L" },
        { MouseButton.Right, Engine.Key.MouseRight, "MOUSE R" },
        { MouseButton.Middle, Engine.Key.MouseMiddle, "MOUSE M" },
        { MouseButton.Back, Engine.Key.MouseBack, "MOUSE 4" },
        { MouseButton.Forward, Engine.Key.MouseForward, "MOUSE 5" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_click_opens_the_prompt_and_the_next_click_becomes_the_binding_without_pressing_the_widget_under_it(MouseButton button, Key key, string name)
    {
        var screen = Open();
        Click(CenterOf(screen, "ClawKeys"));
        // One more frame after the opening click shows that the prompt does not take that click as
        // its answer: it still listens, and Claw is still on J.
        Loop.Step(Frame);
        Assert.True(screen.Listener.Listening);
        Assert.Equal([Engine.Key.J], Controls.Keyboard.Get(GameAction.Claw));

        // Over another binding's button: without the prompt's cover its release would start a rebind of fire.
        Click(CenterOf(screen, "FireKeys"), button);

        Assert.Equal([key], Controls.Keyboard.Get(GameAction.Claw));
        Assert.False(screen.Listener.Listening);
        Assert.Equal([Engine.Key.K], Controls.Keyboard.Get(GameAction.Fire));
        Assert.Equal(name, Label(screen, "ClawKeys"));
        Assert.Equal($"Claw: {name}", screen.Listener.Status);
        // The pointer must be let go once the click is over, or the screen would stay covered. The
        // left click that follows proves it by opening Fire's own prompt.
        Assert.False(screen.Listener.HoldsPointer);
        Click(CenterOf(screen, "FireKeys"));
        Assert.True(screen.Listener.Listening, "the cover went with the click that was taken");
    }

    [Fact]
    public void A_mouse_button_in_use_is_flagged_first_and_swapped_when_clicked_again()
    {
        Controls.Keyboard.Set(GameAction.Fire, [Engine.Key.MouseRight]);
        var screen = Open();
        Press(screen, "ClawKeys");

        // The first click only warns and leaves Claw on J. The second, on the same button, swaps,
        // so Fire receives J and no action loses its key.
        Click(CenterOf(screen, "JumpKeys"), MouseButton.Right);
        Assert.Contains("MOUSE R is used by Fire", screen.Listener.Status, StringComparison.Ordinal);
        Assert.Equal([Engine.Key.J], Controls.Keyboard.Get(GameAction.Claw));
        Click(CenterOf(screen, "JumpKeys"), MouseButton.Right);

        Assert.Equal([Engine.Key.MouseRight], Controls.Keyboard.Get(GameAction.Claw));
        Assert.Equal([Engine.Key.J], Controls.Keyboard.Get(GameAction.Fire));
        Assert.False(screen.Listener.Listening);
        Assert.Empty(Controls.Conflicts());
    }

    [Fact]
    public void A_click_cancels_a_pad_prompt_and_binds_nothing()
    {
        var screen = Open();
        Press(screen, "ClawPad");

        // The click lands on another pad binding, which must neither open nor change; both of
        // Claw's bindings keep their defaults.
        Click(CenterOf(screen, "FirePad"));

        Assert.False(screen.Listener.Listening);
        Assert.Equal("Cancelled", screen.Listener.Status);
        Assert.Equal([PadControl.West], Controls.Gamepad.Get(GameAction.Claw));
        Assert.Equal([Engine.Key.J], Controls.Keyboard.Get(GameAction.Claw));
    }

    [Fact]
    public void Enter_on_a_focused_binding_opens_the_prompt_and_the_next_enter_is_taken_as_the_key()
    {
        var screen = Open();
        var jump = Find(screen, "JumpKeys").GetComponent<Button>()!;
        // Enter presses the selected widget, so the button has to be selected before the key is
        // sent.
        UiSystem.Current.Select(jump);

        Key(Engine.Key.Enter);
        Assert.True(screen.Listener.Listening);
        // While the prompt listens, Enter is a key to bind and not a press of the button, so the
        // prompt must not open again.
        Key(Engine.Key.Enter);

        Assert.Equal([Engine.Key.Enter], Controls.Keyboard.Get(GameAction.Jump));
        Assert.False(screen.Listener.Listening);
        // The selection stays on the same button, so someone using only the keyboard can carry on
        // from there.
        Assert.Same(jump, UiSystem.Current.Selected);
    }

    [Fact]
    public void A_mouse_binding_made_on_the_screen_is_in_the_file_by_name_after_closing()
    {
        var screen = Open();
        Press(screen, "FireKeys");
        // The spot under the pointer is of no account while the prompt listens, so the status text
        // will do.
        Click(CenterOf(screen, "Status"), MouseButton.Middle);
        screen.Close();

        Assert.Contains("\"MouseMiddle\"", File.ReadAllText(Folder.File), StringComparison.Ordinal);
        Assert.Equal([Engine.Key.MouseMiddle], GameSettings.LoadFrom(Folder.File).Controls.Keyboard.Get(GameAction.Fire));
    }
}
