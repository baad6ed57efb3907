namespace Skyclaw.Engine.UI;

/// <summary>
/// Measures text as the backend draws it, so wrapping, fitting and the input caret match the screen. The
/// desktop installs one backed by its font; headless runs use <see cref="EstimatedTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Changes whenever measurements may have changed (a font loaded, glyphs added), so layouts refresh.</summary>
    int Version { get; }

    /// <summary>Advance width in pixels of one line of text at <paramref name="fontPixels"/>.</summary>
    float Measure(ReadOnlySpan<char> text, float fontPixels, bool bold);
}
