namespace Skyclaw.Game.Settings;

/// <summary>
/// A write of the settings file held back until the player stops changing something outside the settings screen
/// (a spin of the wheel is many changes and should be one write). It happens when the delay has passed, when a
/// scene is left and, at the latest, when the game quits, so a change made just before quitting is kept.
/// </summary>
public static class PendingSettingsSave
{
    private static GameSettings? _settings;
    private static float _due;

    public static bool IsPending => _settings is not null;

    /// <summary>Writes <paramref name="settings"/> once <paramref name="delaySeconds"/> of real time pass with no further request.</summary>
    public static void Request(GameSettings settings, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        _due = Time.UnscaledTime + delaySeconds;
    }

    /// <summary>Writes the waiting settings if their time has come.</summary>
    public static void Tick()
    {
        if (_settings is not null && Time.UnscaledTime >= _due)
        {
            Flush();
        }
    }

    /// <summary>Writes the waiting settings now, if any.</summary>
    public static void Flush()
    {
        if (_settings is not { } settings)
        {
            return;
        }

        _settings = null;
        // Settings never read from a file (a tool's, a test's) have no file of their own to update.
        if (settings.FilePath.Length > 0)
        {
            settings.Save();
        }
    }

    /// <summary>Drops a waiting write without making it (a fresh world in a test).</summary>
    public static void Forget() => _settings = null;

    /// <summary>Called by the game at start; calling it again changes nothing.</summary>
    public static void Install()
    {
        Application.Quitting -= Flush;
        Application.Quitting += Flush;
        SceneManager.SceneLoaded -= FlushOnLoad;
        SceneManager.SceneLoaded += FlushOnLoad;
    }

    private static void FlushOnLoad(Scene scene) => Flush();
}
