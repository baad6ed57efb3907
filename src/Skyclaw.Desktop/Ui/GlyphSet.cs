namespace Skyclaw.Desktop.Ui;

/// <summary>
/// The characters the fonts are loaded with: printable ASCII, Latin-1, common punctuation and symbols, plus
/// every character met in a text since (added on first sight; the fonts are then reloaded).
/// </summary>
internal sealed class GlyphSet
{
    private static readonly int[] Extras =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192,
        0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2717, 0x00D7, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265,
    ];

    private readonly HashSet<int> _loaded = [];
    private readonly List<int> _all = [];
    private bool _grew;

    public GlyphSet()
    {
        for (int c = 32; c < 127; c++)
        {
            Add(c);
        }

        for (int c = 160; c < 256; c++)
        {
            Add(c);
        }

        foreach (int c in Extras)
        {
            Add(c);
        }

        _grew = false;
    }

    /// <summary>True when characters were added since the fonts were last loaded.</summary>
    public bool Grew => _grew;

    public int[] ToArray()
    {
        _grew = false;
        return [.. _all];
    }

    /// <summary>Notes a character a text uses; returns false if the fonts do not have it yet.</summary>
    public bool Use(int codepoint)
    {
        if (_loaded.Contains(codepoint))
        {
            return true;
        }

        // Control characters never become glyphs.
        if (codepoint < 32)
        {
            return true;
        }

        Add(codepoint);
        _grew = true;
        return false;
    }

    private void Add(int codepoint)
    {
        if (_loaded.Add(codepoint))
        {
            _all.Add(codepoint);
        }
    }
}
