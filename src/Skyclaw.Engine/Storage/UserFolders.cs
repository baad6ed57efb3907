namespace Skyclaw.Engine.Storage;

/// <summary>The desktop systems the game is released for; each keeps a user's files in its own place.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where the game keeps a user's files when no data folder was given on the command line. Linux follows the
/// XDG folders (progress under the data home, settings under the config home, both in "skyclaw"); Windows keeps
/// both in %APPDATA%\Skyclaw and macOS in ~/Library/Application Support/Skyclaw, where players and their
/// backup tools look for them.
/// </summary>
public static class UserFolders
{
    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>Folder of the preferences, the log and screenshots.</summary>
    public static string Data() => Data(Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>Folder of the settings file.</summary>
    public static string Config() => Config(Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    public static string Data(HostSystem system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder)
    {
        if (system != HostSystem.Linux)
        {
            return Shared(system, folder);
        }

        string? xdg = variable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) ? xdg : folder(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(folder(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, "skyclaw");
    }

    public static string Config(HostSystem system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder)
    {
        if (system != HostSystem.Linux)
        {
            return Shared(system, folder);
        }

        // A relative XDG_CONFIG_HOME is invalid and must be ignored.
        string? xdg = variable("XDG_CONFIG_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : folder(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(folder(Environment.SpecialFolder.UserProfile), ".config");
        }

        return Path.Combine(root, "skyclaw");
    }

    /// <summary>Windows and macOS keep progress and settings together in one folder named after the game.</summary>
    private static string Shared(HostSystem system, Func<Environment.SpecialFolder, string> folder)
    {
        string home = folder(Environment.SpecialFolder.UserProfile);
        if (system == HostSystem.MacOS)
        {
            return Path.Combine(home, "Library", "Application Support", "Skyclaw");
        }

        string appData = folder(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Skyclaw");
    }
}
