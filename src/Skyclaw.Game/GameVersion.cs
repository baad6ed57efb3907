using System.Reflection;

namespace Skyclaw.Game;

/// <summary>The game's version as the build stamped it (the one set in Directory.Build.props), for the log and
/// the settings screen.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";

    /// <summary>"Skyclaw 1.0.0", as the settings screen's footer shows it.</summary>
    public static string Title => $"Skyclaw {Text}";
}
