/*
 * Feeds key presses and typed text into Input by hand, steps the loop and looks at the labels
 * KeyLayout has learnt. A frame is BeginFrame, then keys and text, then Step, and learning takes
 * place within the step. Labels are static, and making a new EngineLoop clears them, which is why
 * the tests that look at them begin with one.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Devices;

/// <summary>The keyboard's layout is learnt from frames where one key went down and one character was typed.</summary>
public class KeyLayoutTests
{
    /// <summary>
    /// Keys stand for positions, so Key.Q may type "a". A null label marks a frame that teaches
    /// nothing: several keys or none, a modifier, a key that types no label, or text that is not
    /// one visible character.
    /// </summary>
    public static TheoryData<Key[], string, string?> Frames => new()
    {
        { [Key.Q], "a", "A" },
        { [Key.Digit2], "é", "É" },
        { [Key.Semicolon], "m", "M" },
        { [Key.LeftBracket], "ü", "Ü" },
        { [Key.Y], "z", "Z" },
        { [Key.W, Key.A], "z", null },
        { [], "z", null },
        { [Key.Q, Key.LeftShift], "A", null },
        { [Key.Digit1, Key.RightAlt], "@", null },
        { [Key.F1], "x", null },
        { [Key.Space], " ", null },
        { [Key.Q], "ab", null },
        { [Key.Q], "\t", null },
        { [Key.Q], "\u0301", null },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_key_is_learnt_only_when_it_alone_went_down_and_typed_one_printable_character(Key[] down, string typed, string? learnt)
    {
        _ = new EngineLoop();
        // With no key down there is nothing to look up, so Q stands in and must be found without a
        // label.
        var key = down.Length > 0 ? down[0] : Key.Q;

        Input.BeginFrame();
        foreach (var k in down)
        {
            Input.SetKey(k, true);
        }

        Input.AddTypedText(typed);
        EngineLoop.Current!.Step(0.02f);

        Assert.Equal(learnt, KeyLayout.Labels.GetValueOrDefault(key));
        // The count catches a label stored under some other key, such as the second one of a pair.
        Assert.Equal(learnt is null ? 0 : 1, KeyLayout.Labels.Count);
    }

    [Fact]
    public void A_held_key_repeating_its_character_teaches_nothing_and_a_new_world_forgets()
    {
        var loop = new EngineLoop();
        Input.BeginFrame();
        Input.SetKey(Key.Q, true);
        loop.Step(0.02f);
        Input.BeginFrame();
        // Q was already down in the frame before, so this is no new press and the typed character
        // must not be credited to it.
        Input.SetKey(Key.Q, true);
        Input.AddTypedChar('a');
        loop.Step(0.02f);
        Assert.Empty(KeyLayout.Labels);

        Assert.True(KeyLayout.Learn(Key.Q, "a"));
        int version = KeyLayout.Version;
        // "A" gives the label already stored: Learn still returns true, but Version stays, so
        // readers of Version see no change.
        Assert.True(KeyLayout.Learn(Key.Q, "A"));
        Assert.Equal(version, KeyLayout.Version);
        _ = new EngineLoop();

        Assert.Empty(KeyLayout.Labels);
        Assert.NotEqual(version, KeyLayout.Version);
    }

    [Theory]
    [InlineData("q", "Q")]
    [InlineData("ß", "ß")]
    [InlineData("😀", "😀")]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("\n", null)]
    [InlineData("\u00a0", null)]
    [InlineData("\ud83d", null)]
    public void A_typed_text_becomes_a_label_when_it_is_one_printable_character(string? typed, string? label) =>
        Assert.Equal(label, KeyLayout.Normalise(typed));
}
