/*
 * Saves values through PlayerPrefs, opens the same folder again and compares what was read from
 * the file with what was written. Reads pass a default that differs from the tested value where a
 * lost entry could otherwise look like a correct one.
 */
using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

/// <summary>Every value comes back exactly after a save and a fresh read of the folder.</summary>
public sealed class PrefsRoundTripTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    public PrefsRoundTripTests() => PlayerPrefs.Open(_folder.Path);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The rows aim at what a line-based, tab-separated text file could confuse: separators,
    /// escapes, and text that imitates the header or the end line. Lone surrogates are included
    /// because plain UTF-8 cannot represent them.
    /// </summary>
    public static TheoryData<string, string> OddTexts => new()
    {
        { "empty", "" },
        { "spaces", "  two  spaces  " },
        { "tab", "a\tb" },
        { "line breaks", "one\ntwo\r\nthree\r" },
        { "backslashes that look like escapes", @"C:\new\table\u0041\\" },
        { "control characters", "\0nul\u0001\u001b[31m\u007f" },
        { "scripts", "Ünïcödé Ελληνικά Русский 中文 日本語 한국어 עברית العربية हिन्दी" },
        { "emoji", "🐯🔥🦁 👩‍👩‍👧 🏳️‍🌈" },
        { "lone high surrogate", "cut \ud83d" },
        { "lone low surrogate", "\ude00 cut" },
        { "surrogates in the wrong order", "\ude00\ud83d" },
        { "byte order mark and non-characters", "\ufeff\ufffe\uffff" },
        { "looks like the end line", "end\t3" },
        { "looks like the header", "skyclaw-prefs 1\ni\tcoins\t999999" },
    };

    [Theory]
    [MemberData(nameof(OddTexts))]
    public void Any_text_round_trips_exactly_as_a_value_and_as_a_key(string name, string text)
    {
        PlayerPrefs.SetString("PlayerName", text);
        // The same text is also used as a key, since keys pass through the file as well and may
        // hold tabs or line breaks.
        PlayerPrefs.SetInt(text, 42);
        PlayerPrefs.Save();

        PlayerPrefs.Open(_folder.Path);

        Assert.Equal(text, PlayerPrefs.GetString("PlayerName", "default"), StringComparer.Ordinal);
        Assert.Equal(42, PlayerPrefs.GetInt(text));
        // Exactly two entries must exist. Text such as a fake header with a coins line would add
        // to the count if it were read as structure.
        Assert.Equal(2, _folder.ReadBack().Count);
    }

    [Fact]
    public void A_text_of_several_megabytes_round_trips()
    {
        var big = string.Create(3_000_000, 0, (span, _) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                // Cycles through 90 characters from space to 'y'. The backslash is among them, so
                // escaping is exercised throughout the text.
                span[i] = (char)(' ' + (i % 90));
            }
        }) + "\n🐯";
        PlayerPrefs.SetString("big", big);
        PlayerPrefs.Save();

        PlayerPrefs.Open(_folder.Path);

        Assert.Equal(big, PlayerPrefs.GetString("big"));
    }

    [Theory]
    [InlineData(0x00000000u)] // 0
    [InlineData(0x80000000u)] // -0
    [InlineData(0x3F800000u)] // 1
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x3EAAAAABu)] // 1/3
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x807FFFFFu)] // largest negative subnormal
    [InlineData(0x7F7FFFFFu)] // largest finite
    [InlineData(0xFF7FFFFFu)] // most negative finite
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0xFFC00000u)] // the NaN of float.NaN
    [InlineData(0x7FC00001u)] // a NaN with a payload
    [InlineData(0x47F12065u)] // 123456.79
    public void Floats_round_trip_bit_exactly(uint bits)
    {
        // The cases are given as bits because several NaN patterns exist and -0 equals 0, which a
        // comparison of floats would not tell apart.
        float value = BitConverter.UInt32BitsToSingle(bits);
        PlayerPrefs.SetFloat("MusicValue", value);
        PlayerPrefs.Save();

        PlayerPrefs.Open(_folder.Path);

        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(PlayerPrefs.GetFloat("MusicValue", 12345f)));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void Integers_round_trip(int value)
    {
        PlayerPrefs.SetInt("coins", value);
        PlayerPrefs.Save();

        PlayerPrefs.Open(_folder.Path);

        // The default 12345 is not among the cases, so a missing entry fails the test even when
        // the value is 0.
        Assert.Equal(value, PlayerPrefs.GetInt("coins", 12345));
    }
}
