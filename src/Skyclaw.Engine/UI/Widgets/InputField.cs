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
    private readonly InputFieldKeys _keys = new();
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
            _caret = _textLabel is null ? _text.Length : CaretHitTest.IndexAt(_textLabel, _text, position);
        }
    }

    protected internal override void Submit() => Focus();

    /// <summary>Handles this frame's typing and editing keys; returns true if Esc was used to leave.</summary>
    internal bool ProcessKeys(float dt)
    {
        CaretBlinkTime += dt;
        return _keys.Process(this, dt);
    }

    internal void Submitted() => OnSubmit.Invoke(_text);

    protected override void OnDisable()
    {
        Unfocus();
        base.OnDisable();
    }

    /// <summary>Replaces the text and moves the caret, telling the listeners when the text changed.</summary>
    internal void Edit(string text, int caret)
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

    internal void MoveCaret(int caret)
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
}
