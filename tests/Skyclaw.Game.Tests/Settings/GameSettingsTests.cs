/*
 * Checks how GameSettings turns a JSON file, or bare JSON text, into usable values, and when it
 * writes the file back. The file tests put text into a SettingsFolder, call LoadFrom on its File
 * and look at three results: the values, the lines in Log.History and what is left on disk,
 * including the copies listed by Copies. The FromJson tests need no folder. The Load and LoadOnce
 * tests go through the static LaunchSettings.DataDir and GameSettings.Current, so they save both
 * first and put them back in a finally block.
 */
using Skyclaw.Engine.Core;
using System.Text.Json;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

public class GameSettingsTests
{
    /// <summary>
    /// Log.History is static and outlives a test case, while xUnit builds this class anew for each
    /// case. Without the clear, warnings from earlier cases would upset the Single and
    /// DoesNotContain assertions.
    /// </summary>
    public GameSettingsTests() => Log.History.Clear();

    [Fact]
    public void A_missing_file_gives_the_defaults_and_writes_them_for_the_player_to_edit()
    {
        using var folder = new SettingsFolder();

        var settings = GameSettings.LoadFrom(folder.File);

        Assert.True(settings.Ads.TestMode);
        Assert.Equal(PrimaryAdNetwork.TestBannerUnitId, settings.Ads.Primary.BannerAdId);
        Assert.Equal(string.Empty, settings.Ads.Video.ZolvyAdId);
        Assert.False(settings.Display.ShowFps);
        Assert.True(File.Exists(folder.File));
        // The second load reads the file the first one wrote. Equal JSON shows that the written
        // defaults read back to the same values, and the log assertion below covers both loads.
        var written = GameSettings.LoadFrom(folder.File);
        Assert.Equal(settings.ToJson(), written.ToJson());
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_partial_file_keeps_what_it_sets_and_takes_the_defaults_for_the_rest_without_rewriting()
    {
        using var folder = new SettingsFolder();
        // Primary sets Fill but not LatencySeconds, so the test tells a merge field by field from
        // one that replaces whole sections. 0.25 is exact in a float, which lets the assertion
        // compare without a tolerance.
        const string json = """{ "Ads": { "TestMode": false, "Primary": { "Fill": 0.25 } }, "Display": { "ShowFps": true } }""";
        folder.Write(json);

        var settings = GameSettings.LoadFrom(folder.File);

        Assert.False(settings.Ads.TestMode);
        Assert.Equal(0.25f, settings.Ads.Primary.Fill);
        Assert.Equal(1f, settings.Ads.Primary.LatencySeconds);
        Assert.Equal(PrimaryAdNetwork.TestInterstitialUnitId, settings.Ads.Primary.InterstitialAdId);
        Assert.True(settings.Display.ShowFps);
        Assert.Equal(StoreLinkSettings.DefaultRateUs, settings.StoreLinks.RateUs);
        // Missing fields alone are no reason to rewrite: writing the defaults in would change this
        // text, so the player's file must read back character for character, with no copy beside
        // it.
        Assert.Equal(json, File.ReadAllText(folder.File));
        Assert.Empty(folder.Copies());
    }

    /// <summary>
    /// Each row holds one bad value: a wrong type, or a number out of range such as 1.5 for Fill or
    /// -2 for LatencySeconds. In the last row a whole section is an array, so the warning names the
    /// section instead of a field.
    /// </summary>
    [Theory]
    [InlineData("""{ "Ads": { "Primary": { "Fill": "full" } } }""", "Ads.Primary.Fill", "using the default 1")]
    [InlineData("""{ "Ads": { "Primary": { "Fill": 1.5 } } }""", "Ads.Primary.Fill", "using the default 1")]
    [InlineData("""{ "Ads": { "Third": { "LatencySeconds": -2 } } }""", "Ads.Third.LatencySeconds", "using the default 1")]
    [InlineData("""{ "Ads": { "TestMode": "yes" } }""", "Ads.TestMode", "using the default true")]
    [InlineData("""{ "Ads": { "Video": { "ZolvyAdId": 42 } } }""", "Ads.Video.ZolvyAdId", "using the default \"\"")]
    [InlineData("""{ "Display": { "ShowFps": 1 } }""", "Display.ShowFps", "using the default false")]
    [InlineData("""{ "Ads": { "Primary": [1, 2] } }""", "Ads.Primary", "using the defaults of the whole section")]
    public void A_field_of_the_wrong_type_or_out_of_range_is_named_in_a_warning_and_only_it_takes_its_default(string json, string field, string fallback)
    {
        using var folder = new SettingsFolder();
        // Every bad field sits beside good ones that must survive.
        var doc = JsonDocument.Parse(json).RootElement;
        // The good link goes in first and the sections of the row are laid over it by name. A row
        // with its own StoreLinks section would replace the link and break the expected result
        // below.
        var merged = new Dictionary<string, object?>
        {
            ["StoreLinks"] = new Dictionary<string, string> { ["Ad1"] = "https://example.net/other-game" },
        };
        foreach (var p in doc.EnumerateObject())
        {
            merged[p.Name] = p.Value;
        }

        folder.Write(JsonSerializer.Serialize(merged));

        var settings = GameSettings.LoadFrom(folder.File);

        // Single fails on no match and on two, so the field must be reported exactly once. The "
        // must be" after the name keeps a search for Ads.Primary from matching a message about
        // Ads.Primary.Fill.
        var warning = Assert.Single(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(field + " must be", StringComparison.Ordinal));
        Assert.Contains(fallback, warning.Message, StringComparison.Ordinal);
        var expected = new GameSettings();
        expected.StoreLinks.Ad1 = "https://example.net/other-game";
        // Comparing the whole JSON covers every serialised field at once: the result may differ
        // from fresh defaults in Ad1 alone, so the bad field fell back and nothing else moved.
        Assert.Equal(expected.ToJson(), settings.ToJson());
    }

    [Fact]
    public void Good_fields_next_to_a_bad_one_in_the_same_section_are_kept()
    {
        var settings = GameSettings.FromJson("""{ "Ads": { "Primary": { "Fill": "lots", "LatencySeconds": 3, "BannerAdId": "unit-7" } } }""");

        Assert.Equal(1f, settings.Ads.Primary.Fill);
        Assert.Equal(3f, settings.Ads.Primary.LatencySeconds);
        Assert.Equal("unit-7", settings.Ads.Primary.BannerAdId);
    }

    /// <summary>
    /// The rows cover other schemes, an address without a scheme and an empty string. The empty
    /// link must give a warning too; it does not pass silently as a link left unset.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://skyclaw.example.org/store")]
    [InlineData("skyclaw.example.org/store")]
    [InlineData("")]
    public void A_store_link_that_is_not_http_or_https_is_refused_with_a_warning(string link)
    {
        // Serialize adds the quotes and escapes, so even the empty link forms valid JSON and is
        // refused as a link, not as broken text. With $$ the single braces are literal and the
        // double ones mark the inserted value. MoreGames shows that plain http is accepted in the
        // same section.
        var settings = GameSettings.FromJson($$"""{ "StoreLinks": { "RateUs": {{JsonSerializer.Serialize(link)}}, "MoreGames": "http://example.net/dev" } }""");

        Assert.Equal(StoreLinkSettings.DefaultRateUs, settings.StoreLinks.RateUs);
        Assert.Equal("http://example.net/dev", settings.StoreLinks.MoreGames);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("StoreLinks.RateUs must be an http or https link", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows are JSON cut short, plain text, an empty file, and valid JSON whose root is an
    /// array. The last one parses, yet counts as corrupt because the settings need an object at the
    /// root.
    /// </summary>
    [Theory]
    [InlineData("{ \"Ads\": { \"TestMode\": false ")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    public void A_corrupt_file_gives_the_defaults_keeps_a_copy_of_the_original_and_writes_a_valid_file(string text)
    {
        using var folder = new SettingsFolder();
        folder.Write(text);

        var settings = GameSettings.LoadFrom(folder.File);

        Assert.True(settings.Ads.TestMode);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.StartsWith("settings.json: the file", StringComparison.Ordinal));
        // The player's text must survive the rewrite unchanged, so the one copy is compared with
        // what was first written.
        var copy = Assert.Single(folder.Copies());
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Equal(new GameSettings().ToJson(), GameSettings.LoadFrom(folder.File).ToJson());
    }

    [Fact]
    public void A_file_with_one_bad_field_is_rewritten_with_the_rest_kept_and_the_original_copied_aside()
    {
        using var folder = new SettingsFolder();
        const string original = """{ "Ads": { "Primary": { "Fill": "x", "LatencySeconds": 4 } } }""";
        folder.Write(original);

        // The returned settings are dropped because this test is about what the load does to the
        // disk.
        GameSettings.LoadFrom(folder.File);

        Assert.Equal(original, File.ReadAllText(Assert.Single(folder.Copies())));
        var reread = GameSettings.LoadFrom(folder.File);
        Assert.Equal(4f, reread.Ads.Primary.LatencySeconds);
        Assert.Equal(1f, reread.Ads.Primary.Fill);
        // Still one copy after a second load: the rewritten file holds a valid Fill of 1 beside
        // the kept latency of 4, so there was nothing left to repair or set aside.
        Assert.Single(folder.Copies());
    }

    [Fact]
    public void Comments_and_trailing_commas_are_allowed_and_unknown_sections_survive_a_save()
    {
        using var folder = new SettingsFolder();
        // The text has a line comment and two trailing commas, which strict JSON forbids, and a
        // Trophies section that the settings do not know.
        folder.Write("""
            {
              // the player's note
              "Display": { "ShowFps": true, },
              "Trophies": { "Invert": true },
            }
            """);

        var settings = GameSettings.LoadFrom(folder.File);
        settings.Ads.Third.Fill = 0.5f;
        Assert.True(settings.Save());

        // JsonDocument.Parse refuses comments and trailing commas by default, so this line also
        // shows that Save wrote strict JSON.
        using var saved = JsonDocument.Parse(File.ReadAllText(folder.File));
        Assert.True(saved.RootElement.GetProperty("Trophies").GetProperty("Invert").GetBoolean());
        Assert.True(saved.RootElement.GetProperty("Display").GetProperty("ShowFps").GetBoolean());
        Assert.Equal(0.5, saved.RootElement.GetProperty("Ads").GetProperty("Third").GetProperty("Fill").GetDouble());
        Assert.Empty(folder.Copies());
    }

    [Fact]
    public void A_misspelt_field_is_mentioned_and_ignored()
    {
        // Names are matched with their case, so ShowFPS is not ShowFps: the value true is ignored
        // and the default false stays.
        var settings = GameSettings.FromJson("""{ "Display": { "ShowFPS": true } }""");

        Assert.False(settings.Display.ShowFps);
        Assert.Contains(Log.History.Snapshot(), l => l.Message.Contains("Display.ShowFPS is not a setting", StringComparison.Ordinal));
    }

    [Fact]
    public void The_launch_data_folder_holds_the_file_and_Load_makes_it_current()
    {
        using var folder = new SettingsFolder();
        folder.Write("""{ "Ads": { "Video": { "ZolvyAdId": "game-99" } } }""");
        // Both statics are read before either is changed, and the finally block restores them even
        // when an assertion throws, so later tests do not run against this test's folder.
        var before = LaunchSettings.DataDir;
        var current = GameSettings.Current;
        LaunchSettings.DataDir = folder.Path;
        try
        {
            var loaded = GameSettings.Load();

            Assert.Same(loaded, GameSettings.Current);
            Assert.Equal("game-99", GameSettings.Current.Ads.Video.ZolvyAdId);
            Assert.Equal(folder.File, loaded.FilePath);
        }
        finally
        {
            LaunchSettings.DataDir = before;
            GameSettings.Current = current;
        }
    }

    [Fact]
    public void LoadOnce_reads_and_reports_a_file_once_though_the_app_and_the_game_both_ask()
    {
        using var folder = new SettingsFolder();
        // A brightness of 4 draws a warning whenever the file is read, which makes the number of
        // reads countable in the log.
        folder.Write("""{ "Cues": { "Brightness": 4 } }""");
        var before = LaunchSettings.DataDir;
        var current = GameSettings.Current;
        LaunchSettings.DataDir = folder.Path;
        try
        {
            Log.History.Clear();
            var first = GameSettings.LoadOnce();
            var second = GameSettings.LoadOnce();

            // The same object comes back twice and the log holds one warning, so the second call
            // neither parsed the file again nor repeated its report.
            Assert.Same(first, second);
            Assert.Same(first, GameSettings.Current);
            Assert.Single(Log.History.Snapshot(), l => l.Message.Contains("Cues.Brightness must be", StringComparison.Ordinal));
        }
        finally
        {
            LaunchSettings.DataDir = before;
            GameSettings.Current = current;
        }
    }

    [Fact]
    public void A_settings_path_that_cannot_be_written_gives_the_defaults_with_a_warning_and_touches_nothing()
    {
        using var folder = new SettingsFolder();
        Directory.CreateDirectory(folder.File); // a folder stands where the file should be

        var settings = GameSettings.LoadFrom(folder.File);

        Assert.True(settings.Ads.TestMode);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("cannot write", StringComparison.Ordinal));
        Assert.True(Directory.Exists(folder.File));
        // Neither a copy nor a half-written file may be left beside the blocking folder.
        Assert.Empty(Directory.GetFiles(folder.Path));
        // Save reports the failure through its return value instead of throwing, so callers have
        // to look at it.
        Assert.False(settings.Save());
    }
}
