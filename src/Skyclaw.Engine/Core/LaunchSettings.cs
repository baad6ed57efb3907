namespace Skyclaw.Engine.Core;

/// <summary>How the app was started (from the command line); the game reads these once at start.</summary>
public static class LaunchSettings
{
    /// <summary>Story level to start straight in the gameplay scene (1-based), or 0.</summary>
    public static int StartLevel { get; set; }

    /// <summary>Start straight in the free mode.</summary>
    public static bool StartFree { get; set; }

    /// <summary>Animal index to play when starting straight in the gameplay scene, or -1 for the stored choice.</summary>
    public static int StartAnimal { get; set; } = -1;

    public static int? Seed { get; set; }

    /// <summary>Folder that holds both the preferences and the settings (tests, portable use), or null.</summary>
    public static string? DataDir { get; set; }
}
