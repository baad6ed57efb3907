/*
 * Drives an InputField with simulated clicks, typing and keys, and checks its text, caret, focus,
 * events and drawing. Make builds a field with its label and connects the two event lists; a test
 * then gives the field focus, by a click or by Focus, before it sends input through UiWorld. Text
 * is counted in characters as the player sees them, so an emoji made of two UTF-16 units is one
 * step for the limit, the caret and deletion. xUnit creates a new instance of the class for each
 * test case, so the lists start empty.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class InputFieldTests
{
    private readonly List<string> _submits = [];
    private readonly List<string> _changes = [];

    /// <summary>
    /// The label is inset by 10 and aligned left, so its text starts at the left edge of the
    /// label's rectangle; the two caret tests measure from that edge. With the default limit of 0
    /// the text isn't cut, as the test that types 30 letters needs.
    /// </summary>
    private InputField Make(UiWorld ui, int limit = 0)
    {
        var obj = ui.Node("field", null, AnchorPreset.TopLeft, new Vector2(100f, 100f), new Vector2(600f, 80f));
        obj.AddComponent<Image>();
        var text = new GameObject("text", obj.Transform);
        RectTransform.Of(text).Stretch(10f);
        var label = text.AddComponent<Label>();
        label.Alignment = TextAnchor.MiddleLeft;
        var field = obj.AddComponent<InputField>();
        field.TextLabel = label;
        field.CharacterLimit = limit;
        field.OnSubmit.AddListener(_submits.Add);
        field.OnValueChanged.AddListener(_changes.Add);
        return field;
    }

    [Fact]
    public void A_click_focuses_the_field_and_typing_fills_it_and_its_label()
    {
        var ui = new UiWorld();
        var field = Make(ui);
        ui.Click(UiWorld.CenterOf(field));
        Assert.True(field.IsFocused);

        ui.Type("Sa");
        ui.Type("bre");

        Assert.Equal("Sabre", field.Text);
        Assert.Equal("Sabre", field.TextLabel!.Text);
        // One change per frame of typing, with the whole text so far.
        Assert.Equal(["Sa", "Sabre"], _changes);
    }

    /// <summary>
    /// Control characters vanish without a space in their place, so "tab\there" becomes "tabhere".
    /// Leading, trailing and double spaces stay. The emoji is a surrogate pair, which a filter
    /// working on single chars must not break up.
    /// </summary>
    [Theory]
    [InlineData("  two  spaces  ", "  two  spaces  ")]
    [InlineData("tab\there\r\nline\u0007bell\u007f", "tabherelinebell")]
    [InlineData("Zoë 🦁 and 虎", "Zoë 🦁 and 虎")]
    public void Text_is_kept_exactly_as_typed_except_control_characters(string typed, string expected)
    {
        var ui = new UiWorld();
        var field = Make(ui);
        field.Focus();
        ui.Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_character_limit_counts_what_the_player_sees_and_drops_the_rest()
    {
        var ui = new UiWorld();
        var field = Make(ui, limit: 4);
        field.Focus();
        ui.Type("ab🦁cdef");

        // The four characters kept are a, b, the lion and c, although they take five UTF-16 units.
        Assert.Equal("ab🦁c", field.Text);
        // The limit also holds for text set from code, not just for typing.
        field.Text = "123456";
        Assert.Equal("1234", field.Text);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_whole_characters()
    {
        var ui = new UiWorld();
        var field = Make(ui);
        field.Focus();
        // Backspace in an empty field must do nothing, not fail.
        ui.Tap(Key.Backspace);
        Assert.Equal(string.Empty, field.Text);

        ui.Type("a🦁b");
        // Left puts the caret between the lion and b, so Backspace has to remove both halves of
        // the lion and leave the caret at 1.
        ui.Tap(Key.Left);
        ui.Tap(Key.Backspace);
        Assert.Equal("ab", field.Text);
        Assert.Equal(1, field.CaretPosition);

        // The text goes "Xab", then "XabY", then "abY" after Home and Delete. Right moves past the
        // a, so the dash lands at index 1.
        ui.Tap(Key.Home);
        ui.Type("X");
        ui.Tap(Key.End);
        ui.Type("Y");
        ui.Tap(Key.Home);
        ui.Tap(Key.Delete);
        ui.Tap(Key.Right);
        ui.Type("-");
        Assert.Equal("a-bY", field.Text);
    }

    [Fact]
    public void Holding_backspace_repeats_after_a_delay()
    {
        var ui = new UiWorld();
        var field = Make(ui);
        field.Focus();
        ui.Type(new string('x', 30));
        // Twenty frames at 60 per second are about 0.33 s, still inside the delay.
        for (int i = 0; i < 20; i++)
        {
            ui.Keys(Key.Backspace);
        }

        // One at the press, then nothing for the first 0.45 s...
        Assert.Equal(29, field.Text.Length);
        // The first repeat comes at 0.45 s, and 11 more fit in the 0.533 s left, since 0.533 /
        // 0.045 is about 11.8. With the deletion at the press, that makes 13.
        for (int i = 0; i < 40; i++)
        {
            ui.Keys(Key.Backspace);
        }

        ui.Keys();

        // ...then one every 0.045 s: held 59 frames = 0.983 s gives 12 repeats.
        Assert.Equal(30 - 13, field.Text.Length);
    }

    [Fact]
    public void Enter_submits_and_leaves_the_field_and_esc_leaves_without_going_back()
    {
        var ui = new UiWorld();
        var field = Make(ui);
        int backs = 0;
        ui.Ui.BackPressed += () => backs++;
        field.Focus();
        ui.Type("Guest");
        ui.Tap(Key.Enter);
        Assert.Equal(["Guest"], _submits);
        Assert.False(field.IsFocused);

        field.Focus();
        // The focused field uses up this Escape, so the back event must not fire as well.
        ui.Tap(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.Equal(0, backs);

        // With no field focused, the same key now reaches BackPressed.
        ui.Tap(Key.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_click_elsewhere_leaves_the_field_and_reports_the_end_of_editing()
    {
        var ui = new UiWorld();
        var field = Make(ui);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.Focus();
        ui.Type("x");
        // The field covers x 100 to 700 and y 100 to 180, so this point is well outside it.
        ui.Click(new Vector2(1500f, 900f));

        Assert.False(field.IsFocused);
        Assert.Equal(["x"], ended);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        var ui = new UiWorld();
        var field = Make(ui);
        var hint = new GameObject("hint", field.Transform).AddComponent<Label>();
        field.Placeholder = hint;
        Assert.True(hint.Enabled);
        field.Focus();
        ui.Type("z");
        Assert.False(hint.Enabled);
        // Deleting the last character has to bring the hint back, just as typing the first one hid
        // it.
        ui.Tap(Key.Backspace);
        Assert.True(hint.Enabled);
    }

    [Fact]
    public void The_caret_is_drawn_after_the_typed_text_while_focused()
    {
        var ui = new UiWorld();
        var field = Make(ui);
        field.Focus();
        ui.Type("abc");
        var list = ui.Ui.BuildDrawList();
        // In this scene the caret is the one command of kind Rect; Single fails if it is missing
        // or drawn twice.
        var caret = list.AsSpan().ToArray().Single(c => c.Kind == UiDrawKind.Rect);
        var label = field.TextLabel!;
        var rect = label.RectTransform.GetScreenRect();
        // Measured at the font size the label was laid out with, so the canvas scale is already
        // included.
        float width = TextLayout.Measure("abc", label.GetLayout().FontPixels, false);

        Assert.Equal(rect.X + width, caret.Rect.X, 2);
        field.Unfocus();
        Assert.DoesNotContain(ui.Ui.BuildDrawList().AsSpan().ToArray(), c => c.Kind == UiDrawKind.Rect);
    }

    /// <summary>
    /// The share is an offset from the gap after "abc", which is position 3, in widths of the
    /// neighbouring character. At 0.4 of the d that gap is still nearest; at 0.6 the click is past
    /// the middle of d and gives 4. A negative share goes back into the c, so -0.6 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 3)]
    [InlineData(0.6f, 4)]
    [InlineData(-0.6f, 2)]
    public void A_click_in_the_text_puts_the_caret_at_the_nearest_gap(float shareOfNextChar, int expected)
    {
        var ui = new UiWorld();
        var field = Make(ui);
        field.Text = "abcdef";
        var label = field.TextLabel!;
        var rect = label.RectTransform.GetScreenRect();
        float px = label.GetLayout().FontPixels;
        float gap = rect.X + TextLayout.Measure("abc", px, false);
        float next = TextLayout.Measure(shareOfNextChar > 0f ? "d" : "c", px, false);

        ui.Click(new Vector2(gap + (shareOfNextChar * next), rect.Center.Y));

        Assert.True(field.IsFocused);
        Assert.Equal(expected, field.CaretPosition);
    }
}
