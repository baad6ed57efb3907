/*
 * Exercises the static PlayerPrefs store through its public calls: typed reads and writes,
 * deletion, change tracking and the moments at which values reach the disk. The constructor opens
 * the store on a fresh PrefsFolder for each test. Reads through PlayerPrefs show what is in
 * memory, while _folder.ReadBack builds a separate store from the file, so comparing the two tells
 * whether a value has been saved.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    public PlayerPrefsTests() => PlayerPrefs.Open(_folder.Path);

    /// <summary>
    /// The folder flushes the store before deleting itself, so values a test left unsaved are not
    /// written later into a folder that is gone.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Missing_keys_read_as_the_defaults_of_their_type()
    {
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        Assert.Equal(1, PlayerPrefs.GetInt("lvlunlock", 1));
        Assert.Equal(0f, PlayerPrefs.GetFloat("MusicValue"));
        Assert.Equal(-20f, PlayerPrefs.GetFloat("MusicValue", -20f));
        Assert.Equal(string.Empty, PlayerPrefs.GetString("PlayerName"));
        Assert.Equal("Guest", PlayerPrefs.GetString("PlayerName", "Guest"));
    }

    [Fact]
    public void Values_read_back_with_their_type()
    {
        PlayerPrefs.SetInt("coins", 2500);
        PlayerPrefs.SetFloat("SFXValue", -12.5f);
        PlayerPrefs.SetString("PlayerName", "Nala");

        Assert.Equal(2500, PlayerPrefs.GetInt("coins", 7));
        Assert.Equal(-12.5f, PlayerPrefs.GetFloat("SFXValue", 7f));
        Assert.Equal("Nala", PlayerPrefs.GetString("PlayerName", "x"));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "text")]
    [InlineData("float", "int")]
    [InlineData("float", "text")]
    [InlineData("text", "int")]
    [InlineData("text", "float")]
    public void A_read_of_the_wrong_type_gives_the_default_and_keeps_the_value(string stored, string read)
    {
        switch (stored)
        {
            case "int": PlayerPrefs.SetInt("k", 5); break;
            case "float": PlayerPrefs.SetFloat("k", 5f); break;
            default: PlayerPrefs.SetString("k", "5"); break;
        }

        // The arms share no common type, so each result is boxed as its own type, and the
        // comparison below checks the type as well as the number.
        object got = read switch
        {
            "int" => PlayerPrefs.GetInt("k", -1),
            "float" => PlayerPrefs.GetFloat("k", -1f),
            _ => PlayerPrefs.GetString("k", "-1"),
        };

        // The cast to object makes the arms box separately. It keeps -1 an int and -1f a float, to
        // match how got was built.
        Assert.Equal(read switch { "int" => -1, "float" => -1f, _ => (object)"-1" }, got);
        Assert.True(PlayerPrefs.HasKey("k"));
        // Reads the entry with its stored type again, to show that the mismatched read neither
        // converted nor removed it.
        Assert.Equal(5, stored switch { "int" => PlayerPrefs.GetInt("k"), "float" => (int)PlayerPrefs.GetFloat("k"), _ => int.Parse(PlayerPrefs.GetString("k"), System.Globalization.CultureInfo.InvariantCulture) });
    }

    [Fact]
    public void Writing_another_type_replaces_the_entry()
    {
        PlayerPrefs.SetInt("k", 3);

        PlayerPrefs.SetString("k", "three");

        // A key holds one entry whatever its type, so the int is gone and the read falls back to
        // 0.
        Assert.Equal(0, PlayerPrefs.GetInt("k"));
        Assert.Equal("three", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        PlayerPrefs.SetInt("coins", 10);
        PlayerPrefs.SetInt("Coins", 3);

        Assert.Equal(10, PlayerPrefs.GetInt("coins"));
        Assert.Equal(3, PlayerPrefs.GetInt("Coins"));
        Assert.False(PlayerPrefs.HasKey("COINS"));
        Assert.Equal(0, PlayerPrefs.GetInt("COINS"));
    }

    [Fact]
    public void Values_persist_across_a_fresh_store_reading_the_same_folder()
    {
        PlayerPrefs.SetInt("lvlunlock", 6);
        PlayerPrefs.SetInt("levelStar10", 2);
        PlayerPrefs.SetFloat("MasterValue", -3.25f);
        PlayerPrefs.SetString("PlayerName", "Simba");
        PlayerPrefs.Save();

        // Opening the same folder again builds the store from the file, so the reads below cannot
        // be answered from the old memory.
        PlayerPrefs.Open(_folder.Path);

        Assert.Equal(6, PlayerPrefs.GetInt("lvlunlock"));
        Assert.Equal(2, PlayerPrefs.GetInt("levelStar10"));
        // Guards against matching by prefix: levelStar10 is stored, levelStar1 is not.
        Assert.False(PlayerPrefs.HasKey("levelStar1"));
        Assert.Equal(-3.25f, PlayerPrefs.GetFloat("MasterValue"));
        Assert.Equal("Simba", PlayerPrefs.GetString("PlayerName"));
    }

    [Fact]
    public void Writes_stay_in_memory_until_a_flush()
    {
        PlayerPrefs.SetInt("coins", 100);

        Assert.True(PlayerPrefs.HasUnsavedChanges);
        Assert.False(_folder.ReadBack().Contains("coins"));
        Assert.True(PlayerPrefs.Flush());

        Assert.False(PlayerPrefs.HasUnsavedChanges);
        Assert.True(_folder.ReadBack().Contains("coins"));
    }

    [Fact]
    public void Switching_folders_saves_the_unsaved_values_to_the_old_folder_first()
    {
        using var other = new PrefsFolder();
        PlayerPrefs.SetInt("coins", 77);

        // Open flushes the current store before it switches. The value must land in the old folder
        // and must not leak into the new one.
        PlayerPrefs.Open(other.Path);

        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.True(_folder.ReadBack().TryGet("coins", out var v));
        Assert.Equal(77, v.Int);
    }

    [Fact]
    public void Deleting_removes_keys_and_reaches_the_file()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        PlayerPrefs.Save();

        PlayerPrefs.DeleteKey("a");
        PlayerPrefs.Save();
        // A deletion counts as a change; otherwise Save would have nothing to do and the key would
        // return on the next start.
        Assert.False(_folder.ReadBack().Contains("a"));
        Assert.True(_folder.ReadBack().Contains("b"));

        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Assert.Equal(0, _folder.ReadBack().Count);
    }

    [Fact]
    public void A_null_key_or_text_is_refused_with_a_clear_error_and_changes_nothing()
    {
        PlayerPrefs.SetString("PlayerName", "Kiara");

        Assert.Throws<ArgumentNullException>(() => PlayerPrefs.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => PlayerPrefs.GetInt(null!));
        var e = Assert.Throws<ArgumentNullException>(() => PlayerPrefs.SetString("PlayerName", null!));

        // The parameter name shows that the text was refused and not the key. The check must come
        // before the write, since the old name has to survive.
        Assert.Equal("value", e.ParamName);
        Assert.Equal("Kiara", PlayerPrefs.GetString("PlayerName"));
    }

    [Fact]
    public void The_file_is_plain_text_a_person_can_read()
    {
        PlayerPrefs.SetInt("coins", 100);
        PlayerPrefs.SetString("PlayerName", "Guest");
        PlayerPrefs.Save();

        // The layout is a header with the format version, one tab-separated line per entry (type
        // letter, key, value), and an end line with the entry count, here 2. PlayerName comes
        // before coins although it was set later, so the order is not that of the writes.
        Assert.Equal("skyclaw-prefs 1\ns\tPlayerName\tGuest\ni\tcoins\t100\nend\t2\n", File.ReadAllText(_folder.FilePath));
    }

    [Fact]
    public void Rewriting_the_same_value_leaves_nothing_to_save()
    {
        PlayerPrefs.SetFloat("MusicValue", 0.5f);
        PlayerPrefs.Save();

        PlayerPrefs.SetFloat("MusicValue", 0.5f);

        // Setting a value equal to the stored one does not mark the store as changed, which spares
        // a needless write to disk.
        Assert.False(PlayerPrefs.HasUnsavedChanges);
        PlayerPrefs.SetFloat("MusicValue", 0.25f);
        Assert.True(PlayerPrefs.HasUnsavedChanges);
    }

    [Fact]
    public void The_frame_loop_flushes_two_real_seconds_after_a_write_even_while_the_game_is_paused()
    {
        var loop = new EngineLoop();
        // With game time stopped, only a flush timed by real seconds can pass this test.
        Time.TimeScale = 0f;
        PlayerPrefs.SetInt("coins", 5);

        // The checks sit at about 1.9 s and 2.1 s, on either side of the 2 s delay, so rounding in
        // the 0.1 s steps cannot decide the result.
        loop.RunFor(1.9f, 0.1f);
        Assert.True(PlayerPrefs.HasUnsavedChanges);
        loop.RunFor(0.2f, 0.1f);

        Assert.False(PlayerPrefs.HasUnsavedChanges);
        Assert.True(_folder.ReadBack().Contains("coins"));
    }
}
