/*
 * Applies one frame of input to a field in a fixed order: typed text, deletions, caret moves, then
 * Enter or Esc. TextEditing works out the new text or caret position, and the field stores it.
 * With the closing keys last, Enter submits text typed in the same frame.
 */
namespace Skyclaw.Engine.UI;

/// <summary>The keys of a focused input field: typing, deleting and caret moves (held keys repeat), Enter and Esc.</summary>
internal sealed class InputFieldKeys
{
    /// <summary>
    /// Shared by the four repeating keys. It remembers one key, so the latest press takes over and
    /// an older held key stops repeating.
    /// </summary>
    private readonly KeyRepeat _repeat = new();

    /// <summary>Applies this frame's keys to <paramref name="field"/>; true when Esc closed it.</summary>
    public bool Process(InputField field, float dt)
    {
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            Span<char> chars = typed.Length <= 256 ? stackalloc char[typed.Length] : new char[typed.Length];
            typed.CopyTo(0, chars, typed.Length);
            var (text, caret) = TextEditing.Insert(field.Text, field.CaretPosition, chars, field.CharacterLimit);
            field.Edit(text, caret);
        }

        for (int n = _repeat.Poll(Key.Backspace, dt); n > 0; n--)
        {
            // Text and caret are read afresh on each pass because Edit can run listeners that
            // change them.
            var (text, caret) = TextEditing.Backspace(field.Text, field.CaretPosition);
            field.Edit(text, caret);
        }

        for (int n = _repeat.Poll(Key.Delete, dt); n > 0; n--)
        {
            field.Edit(TextEditing.Delete(field.Text, field.CaretPosition), field.CaretPosition);
        }

        for (int n = _repeat.Poll(Key.Left, dt); n > 0; n--)
        {
            field.MoveCaret(TextEditing.Previous(field.Text, field.CaretPosition));
        }

        for (int n = _repeat.Poll(Key.Right, dt); n > 0; n--)
        {
            field.MoveCaret(TextEditing.Next(field.Text, field.CaretPosition));
        }

        if (Input.GetKeyDown(Key.Home))
        {
            field.MoveCaret(0);
        }

        if (Input.GetKeyDown(Key.End))
        {
            field.MoveCaret(field.Text.Length);
        }

        // Enter is tested before Esc, so it wins when both go down; it returns false although the
        // field closes.
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter))
        {
            field.Submitted();
            field.Unfocus();
            return false;
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            field.Unfocus();
            return true;
        }

        return false;
    }
}
