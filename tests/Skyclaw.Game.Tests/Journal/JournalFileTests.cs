/*
 * Checks that JournalFile writes, reads and prepares the journal on a real disk, and that it
 * survives damage. xUnit makes a new instance for each test, so the constructor gives each one its
 * own empty folder and a cleared log, and Dispose removes the folder afterwards. The log must
 * start empty because several tests count its warnings. Two tests also measure the memory a save
 * allocates, which depends on buffers kept per thread.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Game.Journal;

namespace Skyclaw.Game.Tests.Journal;

public sealed class JournalFileTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps runs apart, so tests running side by side or a folder left
    /// behind cannot disturb the file counts.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyclaw-journal-" + Guid.NewGuid().ToString("N"));

    public JournalFileTests()
    {
        Directory.CreateDirectory(_folder);
        Log.History.Clear();
    }

    /// <summary>
    /// This property hides the System.IO class of the same name inside the tests, which is why that
    /// class is written out in full below.
    /// </summary>
    private string File => JournalFile.PathIn(_folder);

    [Fact]
    public void A_written_journal_reads_back_the_same()
    {
        var record = new JournalRecord { PreyCaught = 4, CarcassesEaten = 2, MetresWalked = 1234.5, MetresFlown = 99.25, LongestFlight = 60, SecondsPlayed = 3600 };
        record.Kills["Deer"] = 3;
        record.Kills["Wolf"] = 1;

        Assert.True(JournalFile.Write(File, record));
        var back = JournalFile.Read(File);

        // Comparing the JSON of both records covers whatever the journal stores in one step, kills
        // included.
        Assert.Equal(JournalFile.ToJson(record), JournalFile.ToJson(back));
        Assert.Empty(Directory.GetFiles(_folder, "*corrupt*"));
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_save_in_play_writes_the_new_counts_and_allocates_next_to_nothing()
    {
        var record = new JournalRecord { MetresWalked = 10 };
        record.Kills["Wolf"] = 1;
        record.Kills["Deer"] = 2;
        // This first write gets the thread's buffers ready, so the measured one below shows the
        // cost of a repeated save.
        JournalFile.Write(File, record);
        record.MetresWalked = 2048.75;
        record.Kills["Deer"] = 3;

        // The counter covers this thread alone and does not fall when garbage is collected, so
        // other threads cannot disturb the difference. Reading the file back comes after the
        // second sample to keep its cost out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(JournalFile.Write(File, record));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var back = JournalFile.Read(File);
        Assert.Equal(2048.75, back.MetresWalked);
        Assert.Equal(3, back.Kills["Deer"]);
        // A file handle and its stream are all a save may make (it once made some 30 KB of text and buffers).
        Assert.InRange(allocated, 0, 1024);
    }

    /// <summary>
    /// The unprepared row must allocate at least 1024 bytes. It proves that the limit in the
    /// prepared row is met because of Prepare and not because a first save is cheap anyway.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1024)]
    [InlineData(false, 1024, long.MaxValue)]
    public void The_first_save_after_the_journal_is_prepared_allocates_next_to_nothing(bool prepared, long least, long most)
    {
        var record = new JournalRecord { PreyCaught = 1 };
        record.Kills["Goat"] = 1;
        // Starts below both ranges, so a measurement that was never taken cannot pass.
        long allocated = -1;
        // A thread of its own: the buffers kept for saving are per thread, so none is ready beforehand.
        var thread = new Thread(() =>
        {
            if (prepared)
            {
                JournalFile.Prepare(File, record);
            }

            // Changed after Prepare, so reading back 2 shows that Write stores the record as it
            // stands now.
            record.PreyCaught = 2;
            long before = GC.GetAllocatedBytesForCurrentThread();
            JournalFile.Write(File, record);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        thread.Start();
        // Waiting for the thread makes sure the file is written and the figure is set before
        // either is checked.
        thread.Join();

        Assert.Equal(2, JournalFile.Read(File).PreyCaught);
        Assert.InRange(allocated, least, most);
    }

    [Fact]
    public void A_journal_is_written_with_its_kills_sorted_by_kind()
    {
        // Added out of alphabetical order on purpose, so insertion order would fail the checks.
        var record = new JournalRecord();
        record.Kills["Zebra"] = 1;
        record.Kills["Boar"] = 2;
        record.Kills["Deer"] = 3;
        string json = JournalFile.ToJson(record);
        Assert.True(json.IndexOf("Boar", StringComparison.Ordinal) < json.IndexOf("Deer", StringComparison.Ordinal));
        Assert.True(json.IndexOf("Deer", StringComparison.Ordinal) < json.IndexOf("Zebra", StringComparison.Ordinal));
        Assert.EndsWith("}" + Environment.NewLine, json, StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_cut_off_before_its_rename_leaves_the_old_journal_whole()
    {
        var old = new JournalRecord { PreyCaught = 7 };
        JournalFile.Write(File, old);
        // What a kill in the middle of the next write leaves: half a temporary file beside the journal.
        string half = JournalFile.ToJson(new JournalRecord { PreyCaught = 8 });
        System.IO.File.WriteAllText(Path.Combine(_folder, $".{JournalFile.FileName}.12345.tmp"), half[..(half.Length / 2)]);

        var read = JournalFile.Read(File);

        Assert.Equal(7, read.PreyCaught);
        Assert.Empty(Directory.GetFiles(_folder, "*corrupt*"));
    }

    /// <summary>
    /// A bad field falls back to zero or is dropped while its sound neighbours stay. In the first
    /// row Wolf's -3 is dropped and Deer's 2 remains, so the total is 2. In the second, 5.5 is no
    /// whole number, so the prey count is 0, yet the 10 metres survive. Text that is cut off or is
    /// an array loses everything.
    /// </summary>
    public static TheoryData<string, int, int, double, string> Damaged => new()
    {
        // file → kills kept, prey caught, metres walked, field named in the warning
        { "{ \"Kills\": { \"Deer\": 2, \"Wolf\": -3 }, \"PreyCaught\": 5, \"MetresWalked\": 10 }", 2, 5, 10, "Kills.Wolf" },
        { "{ \"Kills\": [1, 2], \"PreyCaught\": 5.5, \"MetresWalked\": 10 }", 0, 0, 10, "Kills, PreyCaught" },
        { "{ \"Kills\": { \"Deer\": 1 }, \"PreyCaught\": 2, \"MetresWalked\": \"far\" }", 1, 2, 0, "MetresWalked" },
        { "{ \"Kills\": { \"Deer\": 1 ", 0, 0, 0, "the whole file" },
        { "[1, 2, 3]", 0, 0, 0, "the whole file" },
        { "", 0, 0, 0, "the whole file" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_journal_keeps_what_is_sound_warns_once_naming_the_bad_fields_and_is_kept_aside(string text, int kills, int prey, double walked, string named)
    {
        System.IO.File.WriteAllText(File, text);

        var read = JournalFile.Read(File);

        Assert.Equal(kills, read.TotalKills);
        Assert.Equal(prey, read.PreyCaught);
        Assert.Equal(walked, read.MetresWalked);
        var warnings = Log.History.Snapshot().Where(l => l.Level == LogLevel.Warning).ToList();
        // One warning is expected even when two fields are bad; it names both.
        Assert.Single(warnings);
        Assert.Contains(named, warnings[0].Message, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(_folder, "journal.json.corrupt-*"));
        // The copy set aside must hold the damaged text unchanged, so nothing is lost to the
        // repair.
        Assert.Equal(text, System.IO.File.ReadAllText(aside));
    }

    [Fact]
    public void No_journal_yet_is_a_fresh_one_without_a_warning()
    {
        // A missing file is the normal first run: nothing at all may be logged, not even below
        // warning level.
        var read = JournalFile.Read(File);

        Assert.Equal(0, read.TotalKills);
        Assert.Empty(Log.History.Snapshot());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
