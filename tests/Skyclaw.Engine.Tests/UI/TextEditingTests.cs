/*
 * Pins down the text functions behind an editable field: counting, cleaning, moving the caret,
 * inserting and removing. Caret positions are UTF-16 indexes, while limits count characters as the
 * player sees them, so the two differ as soon as an emoji or a combining accent appears. A limit
 * of 0 means no limit.
 */
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class TextEditingTests
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("abc", 3)]
    [InlineData("🦁🐯", 2)]
    [InlineData("e\u0301", 1)]
    [InlineData("👍🏽", 1)]
    public void Count_counts_what_the_player_sees_as_characters(string text, int expected) =>
        Assert.Equal(expected, TextEditing.Count(text));

    /// <summary>
    /// Control characters and unpaired surrogate halves are dropped, while spaces at the ends,
    /// accents and emoji are kept.
    /// </summary>
    [Theory]
    [InlineData("Ember", 16, "Ember")]
    [InlineData("  Ember  ", 16, "  Ember  ")]
    [InlineData("Em\nb\te\u0007r\u007f", 16, "Ember")]
    [InlineData("{high}Em{low}ber{high}", 16, "Ember")]
    [InlineData("Ñandú 🦁 e\u0301", 16, "Ñandú 🦁 e\u0301")]
    [InlineData("🦁🦁🦁🦁", 3, "🦁🦁🦁")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", 16, "Abcdefghijklmnop")]
    [InlineData("Abc\ndef", 0, "Abcdef")]
    public void Clean_leaves_a_text_as_typing_would_have(string text, int limit, string expected) =>
        Assert.Equal(expected, TextEditing.Clean(WithLoneSurrogates(text), limit));

    /// <summary>Attribute texts cannot hold a lone surrogate half (they are stored as UTF-8), so they name them.</summary>
    private static string WithLoneSurrogates(string text) =>
        text.Replace("{high}", "\ud800", StringComparison.Ordinal).Replace("{low}", "\udfff", StringComparison.Ordinal);

    [Fact]
    public void Clean_cuts_a_huge_text_to_the_limit()
    {
        string huge = string.Concat(Enumerable.Repeat("Name\n", 20_000));

        // Sixteen letters come from four repeats, which hold 20 characters with their newlines, so
        // dropped characters do not use up the limit.
        Assert.Equal("NameNameNameName", TextEditing.Clean(huge, 16));
    }

    [Fact]
    public void Steps_of_the_caret_never_split_a_character()
    {
        // The character boundaries are 0, 1, 3 and 5: "a" takes one UTF-16 unit, the lion two, and
        // "e" with its accent two.
        const string text = "a🦁e\u0301";
        Assert.Equal(1, TextEditing.Next(text, 0));
        Assert.Equal(3, TextEditing.Next(text, 1));
        Assert.Equal(5, TextEditing.Next(text, 3));
        Assert.Equal(5, TextEditing.Next(text, 5));
        Assert.Equal(3, TextEditing.Previous(text, 5));
        Assert.Equal(1, TextEditing.Previous(text, 3));
        Assert.Equal(0, TextEditing.Previous(text, 0));
    }

    [Fact]
    public void Insert_puts_text_at_the_caret_and_respects_the_limit()
    {
        // With a limit of 4, "abc" has room for one more, so only "X" goes in; at 3 nothing fits
        // and the caret stays at 2. In the last case one lion fits, which moves the caret by two
        // units, from 1 to 3.
        Assert.Equal(("abXYc", 4), TextEditing.Insert("abc", 2, "XY", 0));
        Assert.Equal(("abXc", 3), TextEditing.Insert("abc", 2, "XY", 4));
        Assert.Equal(("abc", 2), TextEditing.Insert("abc", 2, "XY", 3));
        Assert.Equal(("a🦁", 3), TextEditing.Insert("a", 1, "🦁🐯", 2));
    }

    [Fact]
    public void Backspace_and_delete_remove_one_whole_character_and_do_nothing_at_the_ends()
    {
        Assert.Equal(("a", 1), TextEditing.Backspace("a🦁", 3));
        Assert.Equal(("x", 0), TextEditing.Backspace("x", 0));
        Assert.Equal("a", TextEditing.Delete("a🦁", 1));
        Assert.Equal("ab", TextEditing.Delete("ab", 2));
    }
}
