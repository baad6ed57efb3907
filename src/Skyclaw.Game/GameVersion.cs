using System.Reflection;

namespace Skyclaw.Game;

/// <summary>The game's version as the build stamped it (the one set in Directory.Build.props), as players see it:
/// without a source revision the build may append after a '+'. Shown by --version, the log and the settings
/// screen.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    /// <summary>"Skyclaw 1.0.0", as the settings screen's footer shows it.</summary>
    public static string Title => $"Skyclaw {Text}";

    private static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? version : version[..plus];
    }
}
