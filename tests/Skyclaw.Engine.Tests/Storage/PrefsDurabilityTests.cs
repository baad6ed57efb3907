/*
 * Puts the preference store through failed saves, broken input and flush timing, and looks at the
 * result on disk. Failures come from FailingPrefsFile, which throws at the rename, from damaged
 * bytes written before Open, or from a path that cannot become a folder. Tests that concern timing
 * call Tick with chosen seconds, so nothing waits on a real clock. Warnings are read from the
 * shared Log.History, which the constructor clears.
 */
using System.Text;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

/// <summary>The store never loses data and never crashes the game: crashes mid-save, damaged files, folders that
/// cannot be written, and the delayed flush.</summary>
public sealed class PrefsDurabilityTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    public PrefsDurabilityTests()
    {
        // These tests provoke warnings on purpose, so they are kept off standard error. The
        // history is emptied because some tests search it or count its entries.
        Log.EchoToStandardError = false;
        Log.History.Clear();
    }

    /// <summary>
    /// Each row breaks the format in its own way, and the name only labels the case. For example,
    /// "wrong entry count" holds one entry but ends with 2, and 99999999999 does not fit in an int,
    /// whose maximum is 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "not UTF-8", [0xFF, 0xFE, 0x00, 0x41, 0xC3] },
        { "another program's file", Encoding.UTF8.GetBytes("{\"coins\": 100}") },
        { "header only", Encoding.UTF8.GetBytes("skyclaw-prefs 1\n") },
        { "cut off before the end line", Encoding.UTF8.GetBytes("skyclaw-prefs 1\ni\tcoins\t100\n") },
        { "cut off in the middle of a line", Encoding.UTF8.GetBytes("skyclaw-prefs 1\ni\tcoins\t100\ns\tPlayerNa") },
        { "wrong entry count", Encoding.UTF8.GetBytes("skyclaw-prefs 1\ni\tcoins\t100\nend\t2\n") },
        { "a newer format version", Encoding.UTF8.GetBytes("skyclaw-prefs 2\nend\t0\n") },
        { "bad number", Encoding.UTF8.GetBytes("skyclaw-prefs 1\ni\tcoins\tlots\nend\t1\n") },
        { "number out of range", Encoding.UTF8.GetBytes("skyclaw-prefs 1\ni\tcoins\t99999999999\nend\t1\n") },
        { "unknown type", Encoding.UTF8.GetBytes("skyclaw-prefs 1\nb\tcoins\ttrue\nend\t1\n") },
        { "bad escape", Encoding.UTF8.GetBytes("skyclaw-prefs 1\ns\tPlayerName\tx\\q\nend\t1\n") },
        { "short unicode escape", Encoding.UTF8.GetBytes("skyclaw-prefs 1\ns\tPlayerName\tx\\u12\nend\t1\n") },
    };

    public void Dispose()
    {
        Log.EchoToStandardError = true;
        _folder.Dispose();
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_data_readable()
    {
        PlayerPrefs.Open(_folder.Path);
        PlayerPrefs.SetInt("coins", 100);
        PlayerPrefs.Save();
        var crashing = new FailingPrefsFile(_folder.Path);
        // The good value 100 is already on disk. From here on the same folder is served by a file
        // whose rename throws.
        PlayerPrefs.Open(crashing);

        PlayerPrefs.SetInt("coins", 999);
        PlayerPrefs.Save();

        Assert.Equal(1, crashing.Attempts);
        // This has to be checked before ReadBack, because reading the folder removes the leftover
        // temporary file, as the later check confirms.
        Assert.True(File.Exists(crashing.TempPath));
        var afterCrash = _folder.ReadBack();
        Assert.True(afterCrash.TryGet("coins", out var coins));
        Assert.Equal(100, coins.Int);
        Assert.False(File.Exists(crashing.TempPath));
        // The store still holds the unsaved 999, and disposing the folder flushes it, so the
        // rename must work again by then.
        crashing.Failing = false;
    }

    [Fact]
    public void A_failed_save_keeps_the_values_in_memory_and_the_next_flush_writes_them()
    {
        var flaky = new FailingPrefsFile(_folder.Path);
        PlayerPrefs.Open(flaky);
        PlayerPrefs.SetInt("coins", 999);

        // Save does not throw when the write fails. The store stays marked as changed, which is
        // what lets the later Flush try again.
        PlayerPrefs.Save();
        Assert.Equal(999, PlayerPrefs.GetInt("coins"));
        Assert.True(PlayerPrefs.HasUnsavedChanges);

        flaky.Failing = false;
        Assert.True(PlayerPrefs.Flush());

        Assert.True(_folder.ReadBack().TryGet("coins", out var coins));
        Assert.Equal(999, coins.Int);
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_removed()
    {
        PlayerPrefs.Open(_folder.Path);
        PlayerPrefs.SetString("PlayerName", "Old");
        PlayerPrefs.Save();
        File.WriteAllText(_folder.FilePath + ".tmp", "skyclaw-prefs 1\ns\tPlayerName\tHalf-writ");

        PlayerPrefs.Open(_folder.Path);

        Assert.Equal("Old", PlayerPrefs.GetString("PlayerName"));
        Assert.False(File.Exists(_folder.FilePath + ".tmp"));
        // A leftover temporary file is an expected trace of a crash, not damage, so it is deleted
        // and not kept as a corrupt copy.
        Assert.Empty(_folder.SetAsideFiles());
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_game_starts_from_defaults(string name, byte[] contents)
    {
        File.WriteAllBytes(_folder.FilePath, contents);

        PlayerPrefs.Open(_folder.Path);

        Assert.False(PlayerPrefs.HasKey("coins"));
        var aside = Assert.Single(_folder.SetAsideFiles());
        // The damaged file is kept byte for byte, and the warning below must name its path, so a
        // player's data can still be recovered by hand.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(aside, StringComparison.Ordinal));
        PlayerPrefs.SetInt("coins", 50);
        PlayerPrefs.Save();
        // Saving must work again after the damage. The name is passed as the message so that a
        // failure tells which row it was.
        Assert.True(_folder.ReadBack().TryGet("coins", out var coins), name);
        Assert.Equal(50, coins.Int);
    }

    [Fact]
    public void A_second_damaged_file_is_set_aside_beside_the_first()
    {
        File.WriteAllText(_folder.FilePath, "junk 1");
        PlayerPrefs.Open(_folder.Path);
        // The first file was moved away, so its name is free for new junk. The second copy needs a
        // name of its own or it would overwrite the first.
        File.WriteAllText(_folder.FilePath, "junk 2");

        PlayerPrefs.Open(_folder.Path);

        Assert.Equal(2, _folder.SetAsideFiles().Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_warns_once_and_saves_when_it_can()
    {
        // An ordinary file stands where a parent folder is needed, so creating the folder fails
        // without any change to access rights.
        string blocker = Path.Combine(_folder.Path, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        string folder = Path.Combine(blocker, "skyclaw");
        PlayerPrefs.Open(folder);
        PlayerPrefs.SetInt("coins", 321);

        PlayerPrefs.Save();
        PlayerPrefs.Save();
        // Five seconds is past the flush delay, so this is a third chance to save after the two
        // Save calls. Together they may log only one warning.
        PlayerPrefs.Tick(5f);
        Assert.Equal(321, PlayerPrefs.GetInt("coins"));
        Assert.True(PlayerPrefs.HasUnsavedChanges);
        Assert.Single(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("Could not save", StringComparison.Ordinal));

        File.Delete(blocker);
        // With the blocker gone, the flush creates the missing folders itself and writes the value
        // kept in memory.
        Assert.True(PlayerPrefs.Flush());

        Assert.False(PlayerPrefs.HasUnsavedChanges);
        Assert.True(new PrefStore(new PrefsFile(folder)).TryGet("coins", out var coins));
        Assert.Equal(321, coins.Int);
    }

    [Fact]
    public void The_delayed_flush_comes_two_seconds_after_the_last_write()
    {
        PlayerPrefs.Open(_folder.Path);
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Tick(1.5f);
        PlayerPrefs.SetInt("coins", 2);
        // Three seconds have passed since the first write but only 1.5 since the second, which
        // restarted the delay. The next 0.6 s brings it to 2.1 and triggers the flush.
        PlayerPrefs.Tick(1.5f);
        Assert.False(File.Exists(_folder.FilePath));

        PlayerPrefs.Tick(0.6f);

        Assert.True(_folder.ReadBack().TryGet("coins", out var coins));
        Assert.Equal(2, coins.Int);
        Assert.False(PlayerPrefs.HasUnsavedChanges);
    }

    [Fact]
    public void Writes_that_never_pause_are_still_saved_within_ten_seconds()
    {
        PlayerPrefs.Open(_folder.Path);
        float elapsed = 0f;

        // A write every 0.5 s keeps restarting the 2 s delay, so only the upper limit can force a
        // save. The 30 s bound ends the loop if that never happens.
        while (!File.Exists(_folder.FilePath) && elapsed < 30f)
        {
            // The value grows on each pass because writing an equal value would not count as a
            // change.
            PlayerPrefs.SetFloat("MusicValue", elapsed);
            PlayerPrefs.Tick(0.5f);
            elapsed += 0.5f;
        }

        Assert.InRange(elapsed, PlayerPrefs.MaxUnsavedSeconds - 0.5f, PlayerPrefs.MaxUnsavedSeconds + 0.5f);
    }

    [Fact]
    public void Nothing_is_written_when_nothing_changed()
    {
        PlayerPrefs.Open(_folder.Path);
        _ = PlayerPrefs.GetInt("coins");

        PlayerPrefs.Save();
        // Ten seconds is beyond the 2 s delay, so a store wrongly marked as changed by the read
        // would create the file here.
        PlayerPrefs.Tick(10f);

        Assert.False(File.Exists(_folder.FilePath));
    }
}
