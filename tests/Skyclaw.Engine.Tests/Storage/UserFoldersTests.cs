/*
 * Checks which data and configuration folders are chosen on Linux, Windows and macOS. The system,
 * the environment variables and the special folders are all passed in as arguments, so the rules
 * of all three can be tested on any machine. Folders and Variables build those lookups for the
 * theory, while the last test supplies one that knows only the home folder.
 */
using Skyclaw.Engine.Storage;
using Folder = System.Environment.SpecialFolder;

namespace Skyclaw.Engine.Tests.Storage;

public class UserFoldersTests
{
    private const string Home = "/home/ada";

    // What .NET reports for the special folders on each system, written out so each case reads on its own.
    private static Func<Folder, string> Folders(HostSystem system) => f => (system, f) switch
    {
        (_, Folder.UserProfile) => Home,
        (HostSystem.Windows, Folder.ApplicationData) => "C:/Users/ada/AppData/Roaming",
        (HostSystem.Windows, Folder.LocalApplicationData) => "C:/Users/ada/AppData/Local",
        (HostSystem.MacOS, Folder.ApplicationData) => Home + "/.config",
        (HostSystem.MacOS, Folder.LocalApplicationData) => Home + "/Library/Application Support",
        (HostSystem.Linux, Folder.ApplicationData) => Home + "/.config",
        (HostSystem.Linux, Folder.LocalApplicationData) => Home + "/.local/share",
        _ => "",
    };

    /// <summary>
    /// Any other name gives null, so code that asked for a misspelt variable would fall back on the
    /// default folder and fail the second Linux case.
    /// </summary>
    private static Func<string, string?> Variables(string? dataHome, string? configHome) =>
        name => name switch { "XDG_DATA_HOME" => dataHome, "XDG_CONFIG_HOME" => configHome, _ => null };

    /// <summary>
    /// On Linux, data and configuration have separate roots, and a relative XDG path is passed
    /// over: "relative/config" still gives .config under the home folder. Windows and macOS use one
    /// folder for both kinds, and its name starts with a capital there.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Linux, null, null, Home + "/.local/share/skyclaw", Home + "/.config/skyclaw")]
    [InlineData(HostSystem.Linux, "/xdg/data", "/xdg/config", "/xdg/data/skyclaw", "/xdg/config/skyclaw")]
    [InlineData(HostSystem.Linux, "", "relative/config", Home + "/.local/share/skyclaw", Home + "/.config/skyclaw")]
    // The XDG variables belong to Linux desktops: a Windows or Mac user who happens to have them set still
    // finds the game's files in the system's own place.
    [InlineData(HostSystem.Windows, "/xdg/data", "/xdg/config", "C:/Users/ada/AppData/Roaming/Skyclaw", "C:/Users/ada/AppData/Roaming/Skyclaw")]
    [InlineData(HostSystem.MacOS, "/xdg/data", "/xdg/config", Home + "/Library/Application Support/Skyclaw", Home + "/Library/Application Support/Skyclaw")]
    public void Each_system_keeps_the_files_in_its_own_place(HostSystem system, string? dataHome, string? configHome, string data, string config)
    {
        var folders = Folders(system);
        var variables = Variables(dataHome, configHome);

        Assert.Equal(data, UserFolders.Data(system, variables, folders));
        Assert.Equal(config, UserFolders.Config(system, variables, folders));
    }

    [Fact]
    public void A_system_that_reports_no_folders_falls_back_on_the_home_folder()
    {
        static string OnlyHome(Folder f) => f == Folder.UserProfile ? Home : "";
        var none = Variables(null, null);

        // With only the home folder known, the usual sub-path of each system is appended to it, so
        // the results match those of a system that does report its folders.
        Assert.Equal(Home + "/.local/share/skyclaw", UserFolders.Data(HostSystem.Linux, none, OnlyHome));
        Assert.Equal(Home + "/.config/skyclaw", UserFolders.Config(HostSystem.Linux, none, OnlyHome));
        Assert.Equal(Home + "/AppData/Roaming/Skyclaw", UserFolders.Data(HostSystem.Windows, none, OnlyHome));
    }
}
