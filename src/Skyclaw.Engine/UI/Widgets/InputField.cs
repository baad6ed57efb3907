using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// A one-line text box. A click (or Enter while focused by keys) gives it the focus; then typed text goes in at
/// the caret (control characters are dropped, everything else — spaces, accents, emoji — is kept exactly),
/// Backspace/Delete/Left/Right/Home/End edit and move, Enter submits and Esc or a click elsewhere leaves.
/// While it has the focus, button shortcuts and the back action do not see the keys.
/// </summary>
public sealed class InputField : Selectable
{
    private readonly KeyRepeat _repeat = new();
    private string _text = string.Empty;
    private int _caret;
    private int _limit;
    private Label? _textLabel;
    private Label? _placeholder;

    public InputField()
    {
        OnValueChanged = new UiEvent<string>(this);
        OnSubmit = new UiEvent<string>(this);
        OnEndEdit = new UiEvent<string>(this);
        PressedScale = 1f;
    }

    /// <summary>Runs after each change of the text.</summary>
    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Runs when Enter is pressed in the field.</summary>
    public UiEvent<string> OnSubmit { get; }

    /// <summary>Runs whenever the field loses the focus, for any reason.</summary>
    public UiEvent<string> OnEndEdit { get; }

    /// <summary>The label that shows the text; the field keeps it on one line and clipped.</summary>
    public Label? TextLabel
    {
        get => _textLabel;
        set
        {
            _textLabel = value;
            if (value is not null)
            {
                value.Wrap = false;
                value.Clip = true;
                value.Text = _text;
            }
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Label? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Refresh();
        }
    }

    /// <summary>Most characters (text elements) the field takes; 0 = no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            Text = TextEditing.Truncate(_text, _limit);
        }
    }

    public string Text
    {
        get => _text;
        set
        {
            string old = _text;
            SetTextWithoutNotify(value);
            if (_text != old)
            {
                OnValueChanged.Invoke(_text);
            }
        }
    }

    /// <summary>Caret position as an index into <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => UiSystem.Current.FocusedField == this;

    /// <summary>Seconds the caret has been shown since the last edit (the backend blinks it).</summary>
    public float CaretBlinkTime { get; private set; }

    public void SetTextWithoutNotify(string? value)
    {
        _text = TextEditing.Truncate(value ?? string.Empty, _limit);
        _caret = _text.Length;
        Refresh();
    }

    /// <summary>Takes the keyboard focus for typing; the caret goes to the end.</summary>
    public void Focus()
    {
        if (IsInteractable())
        {
            _caret = _text.Length;
            CaretBlinkTime = 0f;
            UiSystem.Current.FocusField(this);
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            UiSystem.Current.FocusField(null);
        }
    }

    internal void EndEdit() => OnEndEdit.Invoke(_text);

    protected internal override void PointerDown(Vector2 position)
    {
        bool wasFocused = IsFocused;
        Focus();
        if (wasFocused || IsFocused)
        {
            _caret = CaretFromPoint(position);
        }
    }

    protected internal override void Submit() => Focus();

    /// <summary>Handles this frame's typing and editing keys; returns true if Esc was used to leave.</summary>
    internal bool ProcessKeys(float dt)
    {
        CaretBlinkTime += dt;
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            Span<char> chars = typed.Length <= 256 ? stackalloc char[typed.Length] : new char[typed.Length];
            typed.CopyTo(0, chars, typed.Length);
            var (text, caret) = TextEditing.Insert(_text, _caret, chars, _limit);
            Edit(text, caret);
        }

        for (int n = _repeat.Poll(Key.Backspace, dt); n > 0; n--)
        {
            var (text, caret) = TextEditing.Backspace(_text, _caret);
            Edit(text, caret);
        }

        for (int n = _repeat.Poll(Key.Delete, dt); n > 0; n--)
        {
            Edit(TextEditing.Delete(_text, _caret), _caret);
        }

        for (int n = _repeat.Poll(Key.Left, dt); n > 0; n--)
        {
            MoveCaret(TextEditing.Previous(_text, _caret));
        }

        for (int n = _repeat.Poll(Key.Right, dt); n > 0; n--)
        {
            MoveCaret(TextEditing.Next(_text, _caret));
        }

        if (Input.GetKeyDown(Key.Home))
        {
            MoveCaret(0);
        }

        if (Input.GetKeyDown(Key.End))
        {
            MoveCaret(_text.Length);
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter))
        {
            OnSubmit.Invoke(_text);
            Unfocus();
            return false;
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            Unfocus();
            return true;
        }

        return false;
    }

    protected override void OnDisable()
    {
        Unfocus();
        base.OnDisable();
    }

    private void Edit(string text, int caret)
    {
        bool changed = text != _text;
        _text = text;
        MoveCaret(caret);
        if (changed)
        {
            Refresh();
            OnValueChanged.Invoke(_text);
        }
    }

    private void MoveCaret(int caret)
    {
        _caret = Math.Clamp(caret, 0, _text.Length);
        CaretBlinkTime = 0f;
    }

    private void Refresh()
    {
        if (_textLabel is not null)
        {
            _textLabel.Text = _text;
        }

        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }

    private int CaretFromPoint(Vector2 point)
    {
        if (_textLabel is null)
        {
            return _text.Length;
        }

        var rect = _textLabel.RectTransform.GetScreenRect();
        var layout = _textLabel.GetLayout(rect, _textLabel.RectTransform.UnitScale);
        if (layout.Lines.Count == 0)
        {
            return 0;
        }

        float x = layout.LineOrigin(0, rect, _textLabel.Alignment).X - _textLabel.ScrollPixels;
        int pos = 0;
        while (pos < _text.Length)
        {
            int next = TextEditing.Next(_text, pos);
            float w = TextLayout.Measure(_text.AsSpan(pos, next - pos), layout.FontPixels, _textLabel.Bold);
            if (point.X < x + (w * 0.5f))
            {
                break;
            }

            x += w;
            pos = next;
        }

        return pos;
    }
}
