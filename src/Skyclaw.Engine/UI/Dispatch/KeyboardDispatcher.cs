/*
 * Turns the key and gamepad presses of one Run call into UI actions, relying on a walker that has
 * already recorded the current pass. Run first drops a stale selection, then stops if keys are
 * captured, or hands everything to the focused input field. Otherwise back, Tab, arrows, pressing
 * and shortcuts follow in that order, each reading the selection the earlier steps left. The
 * used-key table stops one press from acting twice.
 */
namespace Skyclaw.Engine.UI;

/// <summary>
/// Keys and gamepad buttons for the UI: typing into the focused input field; otherwise Tab/Shift+Tab and the
/// arrows (or the D-pad) move the focus, Enter/Space (or South) press the focused widget, Esc (or East) is
/// "back", and button shortcuts click their buttons.
/// </summary>
internal sealed class KeyboardDispatcher
{
    private readonly bool[] _keyUsed = new bool[(int)Key.Count];

    public void Run(UiSystem ui, UiTreeWalker walker, float dt)
    {
        // Comes before the capture check, so a widget missing from this pass or no longer
        // interactable loses the selection even while keys are captured.
        if (ui.Selected is { } selected && (selected.WalkPass != walker.Pass || !selected.IsInteractable()))
        {
            ui.Select(null);
        }

        if (ui.KeysCaptured)
        {
            return;
        }

        // Returning here keeps typed characters from also moving the focus or firing shortcuts.
        if (ui.FocusedField is { } field)
        {
            RunField(ui, walker, field, dt);
            return;
        }

        if (Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.East))
        {
            ui.RaiseBack();
        }

        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Tab))
        {
            MoveTo(ui, FocusNavigation.Step(walker, ui.Selected, shift));
        }

        Arrow(ui, walker, NavDirection.Up, Key.Up, GamepadButton.DpadUp);
        Arrow(ui, walker, NavDirection.Down, Key.Down, GamepadButton.DpadDown);
        Arrow(ui, walker, NavDirection.Left, Key.Left, GamepadButton.DpadLeft);
        Arrow(ui, walker, NavDirection.Right, Key.Right, GamepadButton.DpadRight);

        Array.Clear(_keyUsed);
        bool enter = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter);
        bool south = Input.GetGamepadButtonDown(GamepadButton.South);
        if (ui.Selected is { } focused && (enter || south || Input.GetKeyDown(Key.Space)))
        {
            ui.FocusVisible = true;
            // All three are marked whichever was pressed, so a Space shortcut stays quiet even
            // when South pressed the widget. With nothing focused none is marked, and an Enter
            // shortcut can still click.
            _keyUsed[(int)Key.Enter] = _keyUsed[(int)Key.KeypadEnter] = _keyUsed[(int)Key.Space] = true;
            focused.Submit();
        }
        else if (enter || south)
        {
            // The first press with nothing focused shows where the focus is instead of pressing blindly.
            MoveTo(ui, FocusNavigation.Step(walker, null, false));
        }

        Shortcuts(walker);
    }

    private static void RunField(UiSystem ui, UiTreeWalker walker, InputField field, float dt)
    {
        if (!field.IsInteractable() || field.WalkPass != walker.Pass)
        {
            field.Unfocus();
            return;
        }

        if (Input.GetKeyDown(Key.Tab))
        {
            field.Unfocus();
            bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
            // Steps from the field itself, so the result does not depend on what Unfocus leaves
            // selected.
            MoveTo(ui, FocusNavigation.Step(walker, field, shift));
            return;
        }

        if (Input.GetGamepadButtonDown(GamepadButton.East))
        {
            field.Unfocus();
            return;
        }

        field.ProcessKeys(dt);
    }

    private static void Arrow(UiSystem ui, UiTreeWalker walker, NavDirection direction, Key key, GamepadButton pad)
    {
        if (!Input.GetKeyDown(key) && !Input.GetGamepadButtonDown(pad))
        {
            return;
        }

        var current = ui.Selected;
        if (current is null)
        {
            MoveTo(ui, FocusNavigation.Step(walker, null, false));
        }
        else if (!current.Move(direction))
        {
            // Reached when the widget did not use the direction itself. Without a neighbour that
            // way it is selected again, which still makes the focus visible.
            MoveTo(ui, FocusNavigation.InDirection(walker, current, direction) ?? current);
        }
        else
        {
            ui.FocusVisible = true;
        }
    }

    private static void MoveTo(UiSystem ui, Selectable? target)
    {
        // No focusable widget was found, so the selection stays as it is.
        if (target is null)
        {
            return;
        }

        ui.Select(target);
        ui.FocusVisible = true;
    }

    /// <summary>Each shortcut key clicks one button: the top-most that is usable and not covered.</summary>
    private void Shortcuts(UiTreeWalker walker)
    {
        var shown = walker.Shown;
        // Shown is in drawing order, so going backwards meets the top-most first. If buttons 2 and
        // 5 share a key, 5 takes it; if 5 is covered, the key stays unmarked and 2 gets it.
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] is Button { Shortcut: not Key.None } b && !_keyUsed[(int)b.Shortcut]
                && Input.GetKeyDown(b.Shortcut) && b.IsInteractable() && walker.IsUncovered(b))
            {
                _keyUsed[(int)b.Shortcut] = true;
                b.Press();
            }
        }
    }
}
