using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

/// <summary>A save killed before its rename leaves a temporary file; the next start removes it, but never the file
/// of another copy of the game that is saving right now, nor anything that is not such a file.</summary>
public sealed class StaleTempFilesTests : IDisposable
{
    /// <summary>Above any process id the system hands out, so never a running process.</summary>
    private const int DeadProcess = 999_999_999;

    /// <summary>The first process of the system (or of the container): always running.</summary>
    private const int LiveProcess = 1;

    private readonly PrefsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, double, bool> Files => new()
    {
        { $".settings.json.{DeadProcess}.tmp", 0, true },
        { $".settings.json.{Environment.ProcessId}.tmp", 0, true },
        { $".settings.json.{LiveProcess}.tmp", 0, false },
        { $".settings.json.{LiveProcess}.tmp", 2, true },
        { ".settings.json.abc.tmp", 0, false },
        { ".settings.json.tmp", 0, false },
        { $".keys.json.{DeadProcess}.tmp", 0, false },
        { $"settings.json.{DeadProcess}.tmp", 0, false },
        { "settings.json", 0, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_stale_temporary_files_of_the_named_store_are_removed(string name, double hoursOld, bool removed)
    {
        string path = System.IO.Path.Combine(_folder.Path, name);
        File.WriteAllText(path, "{ half a save");
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-hoursOld));

        int count = StaleTempFiles.Sweep(_folder.Path, "settings.json");

        Assert.Equal(removed, !File.Exists(path));
        Assert.Equal(removed ? 1 : 0, count);
    }

    [Fact]
    public void A_missing_folder_is_no_fault() =>
        Assert.Equal(0, StaleTempFiles.Sweep(System.IO.Path.Combine(_folder.Path, "not-there"), "settings.json"));
}
