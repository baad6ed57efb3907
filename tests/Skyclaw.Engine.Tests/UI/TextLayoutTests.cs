/*
 * Checks how text is broken into lines, placed, shrunk to fit and cached, using a fake measurer
 * that makes widths easy to predict. The measurer is a static of TextLayout, so the constructor
 * installs the fake and Dispose must put the estimating one back for later tests. The wrapping
 * tests call TextLayout.Build through Lines; the label tests build a UiWorld and read the result
 * of Label.GetLayout.
 */
using System.Numerics;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>Every character is half the font size wide, so expected breaks are easy to work out.</summary>
    private sealed class HalfEm : ITextMeasurer
    {
        /// <summary>
        /// Has to be raised after a change of Factor, because cached layouts are rebuilt on a new
        /// version and not on new widths.
        /// </summary>
        public int Version { get; set; }

        public float Factor { get; set; } = 0.5f;

        /// <summary>
        /// At the 20 px font that Lines uses, a character is 20 * 0.5 = 10 px wide.
        /// </summary>
        public float Measure(ReadOnlySpan<char> text, float fontPixels, bool bold) => TextEditing.Count(text) * fontPixels * Factor;
    }

    private readonly HalfEm _measurer = new();
    private readonly List<TextLine> _lines = [];

    public TextLayoutTests() => TextLayout.Measurer = _measurer;

    public void Dispose() => TextLayout.Measurer = EstimatedTextMeasurer.Instance;

    /// <summary>
    /// Refills the shared _lines list, so a test can look at the widths after the call. A line
    /// holds only a start and a length, which are cut from the source text here.
    /// </summary>
    private string[] Lines(string text, float width, bool wrap = true)
    {
        TextLayout.Build(text, 20f, false, wrap, width, _lines);
        return [.. _lines.Select(l => text.Substring(l.Start, l.Length))];
    }

    /// <summary>
    /// At 100 px a line holds ten characters: "the quick" has nine and " brown" would make it 15.
    /// The spaces at a break belong to neither line, but those at the ends of an unbroken text
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 60f, new[] { "the", "quick", "brown", "fox" })]
    [InlineData("abcdefghijklmno", 100f, new[] { "abcdefghij", "klmno" })]
    [InlineData("one\ntwo three", 500f, new[] { "one", "two three" })]
    [InlineData("a  b", 25f, new[] { "a", "b" })]
    [InlineData(" Go To Your Cave ", 500f, new[] { " Go To Your Cave " })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_spaces_or_inside_words_too_long_for_a_line(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
        Assert.All(_lines.Take(_lines.Count - 1), l => Assert.True(l.Width <= width));
    }

    // Ten characters of 10 px fit a line of 100 px.
    [Theory]
    [InlineData(" 10000", 40f, new[] { " 10000" })]
    [InlineData("x10000", 40f, new[] { "x", "10000" })]
    [InlineData("Price:12345678901", 100f, new[] { "Price:", "12345678901" })]
    [InlineData("ab123456789012cd", 100f, new[] { "ab", "123456789012", "cd" })]
    [InlineData("12 345", 30f, new[] { "12", "345" })]
    public void A_number_too_long_for_its_line_is_never_split_it_moves_down_whole_or_overflows(string text, float width, string[] expected)
    {
        // "12345678901" needs 110 px and overflows its 100 px line rather than being cut. " 10000"
        // stays on one line, since a break at its space would leave nothing before it.
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_each_paragraph_is_one_line_with_its_width()
    {
        Assert.Equal(["a long line of text", "x"], Lines("a long line of text\r\nx", 50f, wrap: false));
        // Nineteen characters of 10 px: without wrapping, the given width of 50 px does not limit
        // the line.
        Assert.Equal(190f, _lines[0].Width);
    }

    [Fact]
    public void A_label_scales_its_font_with_the_canvas_and_aligns_its_lines()
    {
        var ui = new UiWorld(960, 540);
        var obj = ui.Node("label", null, AnchorPreset.TopLeft, new Vector2(0f, 0f), new Vector2(400f, 200f));
        var label = obj.AddComponent<Label>();
        label.Text = "ab";
        label.FontSize = 40f;
        label.Alignment = TextAnchor.LowerRight;
        var layout = label.GetLayout();
        var rect = label.RectTransform.GetScreenRect();

        // This window halves the reference units, so the font of 40 becomes 20 px and the 400 by
        // 200 box becomes 200 by 100 px. "ab" is 20 px wide, so its line starts 20 px from the
        // right edge and one line height above the bottom.
        Assert.Equal(20f, layout.FontPixels);
        UiAssert.Near(new Vector2(200f - 20f, 100f - (20f * TextLayout.LineHeightFactor)), layout.LineOrigin(0, rect, label.Alignment));
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits_and_never_below_the_minimum()
    {
        var ui = new UiWorld();
        var obj = ui.Node("label", null, AnchorPreset.TopLeft, Vector2.Zero, new Vector2(200f, 50f));
        var label = obj.AddComponent<Label>();
        label.Wrap = false;
        label.FontSize = 40f;
        label.BestFit = true;
        label.MinFontSize = 4f;
        label.Text = "twenty characters!!!";

        // 20 characters at half the size each fit 200 wide at 20 px.
        Assert.InRange(label.GetLayout().FontPixels, 19f, 20f);
        label.MinFontSize = 30f;
        // At 30 px the text needs 20 * 15 = 300 px and no longer fits the 200 px box, yet the
        // minimum wins.
        Assert.Equal(30f, label.GetLayout().FontPixels);
    }

    [Fact]
    public void A_new_measurer_version_refreshes_cached_layouts()
    {
        var ui = new UiWorld();
        var obj = ui.Node("label", null, AnchorPreset.TopLeft, Vector2.Zero, new Vector2(100f, 200f));
        var label = obj.AddComponent<Label>();
        label.Text = "aaaa bbbb";
        Assert.Equal(2, label.GetLayout().Lines.Count);

        // A font with narrower glyphs loaded: the layout stays cached until the measurer says so.
        _measurer.Factor = 0.25f;
        Assert.Equal(2, label.GetLayout().Lines.Count);
        _measurer.Version++;
        Assert.Single(label.GetLayout().Lines);
    }
}
