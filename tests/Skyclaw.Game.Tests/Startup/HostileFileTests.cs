/*
 * Starts the real game on damaged, oversized or leftover files and judges the result by the log
 * history, the loaded state and the files left in the data folder. The StartupWorld constructor
 * makes that folder and clears the log, so a test writes its file after construction and before
 * StartToMenu, which steps frames until the main menu is open and fails if that takes over 60
 * seconds. The log, the current settings and the current journal are class-wide, so assertions
 * read them straight after the start. Utf8 and Prefs build the file contents.
 */
using System.Text;
using Skyclaw.Engine.Core;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Startup;

/// <summary>
/// No content of a file the game reads keeps it from starting: each case writes a hostile settings or progress
/// file into a fresh data folder and starts the real game headless, from the splash to the main menu.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// These must match the names the game reads in its data folder. Under another name the file
    /// would be ignored, and the cases that expect no warning would pass without testing anything.
    /// </summary>
    private const string Settings = "settings.json";
    private const string Progress = "prefs.txt";
    private const string Journal = "journal.json";

    /// <summary>
    /// xunit builds a new instance of the class for each case, so each one starts with its own
    /// empty folder and a cleared log.
    /// </summary>
    private readonly StartupWorld _world = new();

    /// <summary>
    /// Puts back the class-wide paths, settings and link opener that the start replaced, then
    /// deletes the folder, so the next test does not inherit them.
    /// </summary>
    public void Dispose() => _world.Dispose();

    /// <summary>File name, contents (null: a folder in its place), and a text the warning about it names.</summary>
    public static TheoryData<string, string, byte[]?, string> HostileFiles => new()
    {
        { "a lone surrogate escape as a field name", Settings, Utf8("{\"\\udc00\": 1, \"Display\": {\"ShowFps\": true}}"), "\\udc00" },
        { "a lone surrogate escape in a link", Settings, Utf8("{\"StoreLinks\":{\"Ad1\":\"\\ud800\"}}"), "StoreLinks.Ad1" },
        { "a lone surrogate escape in a key list", Settings, Utf8("{\"Controls\":{\"Keyboard\":{\"Jump\":[\"Space\",\"\\udfff\"]}}}"), "Controls.Keyboard.Jump[1]" },
        { "lone surrogates in a section this version does not know", Settings, Utf8("{\"Trophies\":{\"\\ud800\":\"\\udbff\", \"ok\": \"\\udc01\"}}"), "Trophies" },
        { "a lone surrogate as the whole file", Settings, Utf8("\"\\ud800\""), "must hold one object" },
        { "nesting ten thousand deep", Settings, Utf8(string.Concat(Enumerable.Repeat("{\"Ads\":", 10_000))), "not valid JSON" },
        { "huge numbers", Settings, Utf8("{\"Ads\":{\"Primary\":{\"Fill\":1e400,\"LatencySeconds\":-1e400}},\"Cues\":{\"Brightness\":123456789012345678901234567890}}"), "Ads.Primary.Fill" },
        { "a NaN", Settings, Utf8("{\"Ads\":{\"Primary\":{\"Fill\":NaN}}}"), "not valid JSON" },
        { "wrong types everywhere", Settings, Utf8("{\"Ads\":\"yes\",\"StoreLinks\":[1],\"Display\":{\"ShowFps\":\"maybe\"},\"Controls\":7,\"Graphics\":{\"Preset\":{}}}"), "Ads must be an object" },
        { "bytes that are not UTF-8", Settings, [0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D], "" },
        { "a folder in place of the file", Settings, null, "is a folder" },
        { "huge progress numbers", Progress, Prefs(('i', "coins", "2147483647"), ('i', "lvlunlock", "2147483647"), ('i', "levelStar", "2147483647"), ('i', "SelectedAvatar", "2147483647"), ('i', "ModeToPlay", "2147483647"), ('i', "Cars", "2147483647")), "" },
        { "negative progress numbers", Progress, Prefs(('i', "coins", "-2147483648"), ('i', "lvlunlock", "-2147483648"), ('i', "levelStar", "-2147483648"), ('i', "SelectedAvatar", "-2147483648"), ('i', "ModeToPlay", "-2147483648"), ('i', "Cars", "-2147483648")), "" },
        { "NaN and infinite volumes", Progress, Prefs(('f', "MasterValue", "NaN:FFC00000"), ('f', "MusicValue", "Infinity"), ('f', "SFXValue", "-Infinity")), "" },
        { "values of the wrong types", Progress, Prefs(('s', "coins", "lots"), ('s', "lvlunlock", "x"), ('f', "SelectedAvatar", "1.5"), ('i', "PlayerName", "5"), ('s', "MusicValue", "loud")), "" },
        { "a name of lone surrogates and control characters", Progress, Prefs(('s', "PlayerName", "\\uD800\\n\\u0007Ember\\uDFFF"), ('i', "firstTime", "2")), "" },
        { "a cut-off progress file", Progress, Utf8("skyclaw-prefs 1\ni\tcoins\t100\ns\tPlayerNa"), "is damaged" },
        { "a folder in place of the progress file", Progress, null, "is a folder" },
        { "a lone surrogate escape as a journal field name", Journal, Utf8("{\"\\udc00\": 1, \"PreyCaught\": 3}"), "\\udc00" },
        { "a lone surrogate escape as an animal's kind", Journal, Utf8("{\"Kills\":{\"\\ud800\":2,\"Deer\":1}}"), "Kills.\"\\ud800\"" },
        { "a lone surrogate escape where a count belongs", Journal, Utf8("{\"PreyCaught\":\"\\ud800\"}"), "PreyCaught" },
        { "a lone surrogate as the whole journal", Journal, Utf8("\"\\ud800\""), "one object" },
        { "a journal nested ten thousand deep", Journal, Utf8(string.Concat(Enumerable.Repeat("{\"Kills\":", 10_000))), "not valid JSON" },
        { "huge journal numbers", Journal, Utf8("{\"PreyCaught\":1e400,\"MetresWalked\":-1e400,\"Kills\":{\"Deer\":123456789012345678901234567890}}"), "PreyCaught, MetresWalked" },
        { "a NaN in the journal", Journal, Utf8("{\"MetresFlown\":NaN}"), "not valid JSON" },
        { "journal fields of the wrong types", Journal, Utf8("{\"Kills\":\"many\",\"PreyCaught\":[1],\"SecondsPlayed\":{},\"LongestFlight\":true}"), "Kills, PreyCaught, SecondsPlayed, LongestFlight" },
        { "a folder in place of the journal", Journal, null, "is a folder" },
    };

    /// <summary>
    /// Two arguments steer the checks. An empty named text, as for the bytes that are not UTF-8,
    /// means no particular warning is demanded and no set-aside copy is looked for; the game must
    /// still reach the menu without an error. Null contents put a folder at the path: the warning
    /// is still checked, but there are no bytes to compare.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void The_game_starts_to_the_menu_whatever_the_file_holds(string what, string fileName, byte[]? contents, string named)
    {
        string path = Path.Combine(_world.DataFolder, fileName);
        if (contents is null)
        {
            // A directory under the file's name makes opening it as a file fail, which is a
            // different failure from bad contents.
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllBytes(path, contents);
        }

        _world.StartToMenu();

        var log = Log.History.Snapshot();
        // Bad contents may cost a warning but never an error, even in the cases that name no
        // warning text.
        Assert.DoesNotContain(log, l => l.Level == LogLevel.Error);
        if (named.Length > 0)
        {
            // The text must appear exactly, in a single warning. Controls.Keyboard.Jump[1], for
            // example, demands that the warning point at the second key of the list and not just
            // at the section.
            Assert.True(log.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(named, StringComparison.Ordinal)), $"{what}: no warning names {named}");
        }

        if (contents is not null && named.Length > 0)
        {
            // The original is kept aside, byte for byte, and a sound file takes its place.
            string aside = Assert.Single(Directory.GetFiles(_world.DataFolder, "*.invalid-*").Concat(Directory.GetFiles(_world.DataFolder, "*.corrupt-*")));
            Assert.Equal(contents, File.ReadAllBytes(aside));
        }
    }

    /// <summary>
    /// Head and tail close a well-formed document around the filler, and the progress file's end
    /// line gives the right count of 1, so size is what sets these files apart from readable ones.
    /// </summary>
    [Theory]
    [InlineData(Settings, "{\"Display\":{\"Note\":\"", "\"}}")]
    [InlineData(Progress, "skyclaw-prefs 1\ns\tPlayerName\t", "\nend\t1\n")]
    [InlineData(Journal, "{\"Kills\":{\"", "\":1}}")]
    public void A_50_MB_file_is_set_aside_unread_and_the_game_starts(string fileName, string head, string tail)
    {
        string path = Path.Combine(_world.DataFolder, fileName);
        // The stream has to be closed before the game starts, since File.Create shares the file
        // with no other reader while it is open.
        using (var file = File.Create(path))
        {
            file.Write(Utf8(head));
            var filler = new byte[1024 * 1024];
            Array.Fill(filler, (byte)'a');
            for (int i = 0; i < 50; i++)
            {
                // Writing the same 1 MiB block 50 times avoids building the whole file in memory.
                file.Write(filler);
            }

            file.Write(Utf8(tail));
        }

        _world.StartToMenu();

        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("larger than", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Level == LogLevel.Error);
        string aside = Assert.Single(Directory.GetFiles(_world.DataFolder, "*.invalid-*").Concat(Directory.GetFiles(_world.DataFolder, "*.corrupt-*")));
        // Head and tail are plain ASCII, so their character counts equal their byte counts. For
        // the settings row that is 52,428,800 + 20 + 3 = 52,428,823 bytes, which shows the copy
        // was not cut short.
        Assert.Equal((50 * 1024 * 1024) + head.Length + tail.Length, new FileInfo(aside).Length);
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_settings_save_is_removed_at_the_next_start()
    {
        // What a save killed between writing and renaming leaves; its process is long gone.
        string left = Path.Combine(_world.DataFolder, ".settings.json.999999999.tmp");
        File.WriteAllText(left, "{ \"Display\": { \"ShowF");

        _world.StartToMenu();

        Assert.False(File.Exists(left));
        // Wider than the check above: the start must not leave a temporary file of its own either.
        Assert.Empty(Directory.GetFiles(_world.DataFolder, "*.tmp"));
    }

    [Fact]
    public void Sound_fields_beside_a_lone_surrogate_are_kept()
    {
        File.WriteAllText(Path.Combine(_world.DataFolder, Settings), "{\"\\udc00\": 1, \"Display\": {\"ShowFps\": true}, \"StoreLinks\": {\"Ad1\": \"\\ud800\", \"Ad2\": \"https://example.net/two\"}}");

        _world.StartToMenu();

        Assert.True(GameSettings.Current.Display.ShowFps);
        Assert.Equal("https://example.net/two", GameSettings.Current.StoreLinks.Ad2);
        // The unreadable link falls back to its default, taken from a fresh StoreLinkSettings so
        // that a changed default does not break the test.
        Assert.Equal(new StoreLinkSettings().Ad1, GameSettings.Current.StoreLinks.Ad1);
        // One warning for the field name and one for Ad1. Settings warn per bad spot, unlike the
        // journal, which gathers its bad fields into one warning.
        Assert.Equal(2, Log.History.Snapshot().Count(l => l.Level == LogLevel.Warning && l.Message.Contains("lone surrogate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Sound_journal_fields_beside_unreadable_ones_are_kept_with_one_warning_and_written_back_clean()
    {
        string path = Path.Combine(_world.DataFolder, Journal);
        File.WriteAllText(path, "{\"\\udc00\": 1, \"PreyCaught\": 3, \"Kills\": {\"\\ud800\": 2, \"Deer\": 4}, \"MetresFlown\": \"\\udfff\"}");

        _world.StartToMenu();

        var journal = Game.Journal.Journal.Current;
        Assert.Equal(3, journal.PreyCaught);
        // The 2 kills under the unreadable kind are dropped, not added to the total, which would
        // otherwise be 6.
        Assert.Equal(4, journal.TotalKills);
        Assert.Equal(0, journal.MetresFlown);
        // Three spots in the file are unreadable, yet exactly one warning may mention the journal
        // file.
        var warning = Assert.Single(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(Journal, StringComparison.Ordinal));
        Assert.Contains("MetresFlown", warning.Message, StringComparison.Ordinal);
        // Clearing here lets the last assertion see just what the second read logs. That read is
        // silent only if the start has already replaced the bad fields on disk.
        Log.History.Clear();
        var again = Game.Journal.JournalFile.Read(path);
        Assert.Equal(3, again.PreyCaught);
        Assert.Empty(Log.History.Snapshot());
    }

    /// <summary>
    /// The encoder would replace a real lone surrogate with U+FFFD, so the cases spell it as escape
    /// text, a backslash, u and four hex digits in ASCII, and leave the unescaping to the game's
    /// reader.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Builds a well-formed progress file, so that the values alone are hostile. One entry ('i',
    /// "coins", "5") gives the header, then i, coins and 5 parted by tabs, then an end line with
    /// the count 1. Values go in unescaped, so a raw tab or line break in one would break the
    /// layout.
    /// </summary>
    private static byte[] Prefs(params (char Type, string Key, string Value)[] entries)
    {
        var sb = new StringBuilder("skyclaw-prefs 1\n");
        foreach (var (type, key, value) in entries)
        {
            sb.Append(type).Append('\t').Append(key).Append('\t').Append(value).Append('\n');
        }

        return Utf8(sb.Append("end\t").Append(entries.Length).Append('\n').ToString());
    }
}
