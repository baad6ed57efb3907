/*
 * Checks that the device identifier, 32 lowercase hex digits, is stored per data folder and that a
 * bad file or folder still yields one. Each test points Application.DataPath at a prepared place
 * and then reads DeviceIdentity.UniqueId, which looks at the current path on the read.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Engine.Tests.Ads;

public class DeviceIdentityTests : AdWorld
{
    [Fact]
    public void The_identifier_is_made_once_kept_in_the_data_folder_and_read_back_on_later_runs()
    {
        string first = DeviceIdentity.UniqueId;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, File.ReadAllText(Path.Combine(DataFolder, DeviceIdentity.FileName)).Trim());
        Assert.Equal(first, DeviceIdentity.UniqueId);

        string other = Path.Combine(DataFolder, "other");
        Application.DataPath = other;
        string second = DeviceIdentity.UniqueId;
        // A different folder gives a different identifier, so the value follows the path and is
        // not fixed for the process.
        Assert.NotEqual(first, second);

        Application.DataPath = DataFolder;
        Assert.Equal(first, DeviceIdentity.UniqueId);
    }

    [Fact]
    public void A_damaged_identifier_file_is_replaced_with_a_warning()
    {
        // A folder of its own lets the damaged file be in place before the first read there.
        string folder = Path.Combine(DataFolder, "damaged");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, DeviceIdentity.FileName), "not an id");
        Application.DataPath = folder;

        string id = DeviceIdentity.UniqueId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(DeviceIdentity.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_gives_an_identifier_for_the_run()
    {
        // The data path names an existing file, so no folder can be made there and the identifier
        // cannot be saved; a warning is logged instead of an exception thrown.
        string blocked = Path.Combine(DataFolder, "blocked");
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(blocked, "a file where the folder should be");
        Application.DataPath = blocked;

        string id = DeviceIdentity.UniqueId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning);
    }
}
