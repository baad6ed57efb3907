using System.Text;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// A label's text as the codepoints raylib draws, kept until the text changes, with the codepoint index of
/// every UTF-16 position so laid-out lines (in UTF-16 ranges) map straight onto it.
/// </summary>
internal sealed class LabelGlyphs
{
    private int[] _codepoints = new int[32];
    private int[] _map = new int[33];

    public string Text { get; private set; } = string.Empty;

    public int[] Codepoints => _codepoints;

    /// <summary>The codepoint index at each UTF-16 index (and one past the end).</summary>
    public int CodepointAt(int charIndex) => _map[Math.Clamp(charIndex, 0, Text.Length)];

    public void Set(string text, GlyphSet glyphs)
    {
        Text = text;
        if (_codepoints.Length < text.Length)
        {
            _codepoints = new int[text.Length * 2];
            _map = new int[(text.Length * 2) + 1];
        }

        int n = 0;
        int i = 0;
        var span = text.AsSpan();
        while (i < span.Length)
        {
            Rune.DecodeFromUtf16(span[i..], out var rune, out int used);
            for (int k = 0; k < used; k++)
            {
                _map[i + k] = n;
            }

            glyphs.Use(rune.Value);
            _codepoints[n++] = rune.Value;
            i += used;
        }

        _map[span.Length] = n;
    }
}
