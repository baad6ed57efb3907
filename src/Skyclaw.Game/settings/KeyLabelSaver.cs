namespace Skyclaw.Game.Settings;

/// <summary>
/// Writes the settings file a little after the keyboard has taught new key labels during play, so the labels
/// are right from the next start. Waiting lets a burst of new keys go out in one write.
/// </summary>
public static class KeyLabelSaver
{
    public const float DelaySeconds = 3f;

    private static float _due = -1f;

    /// <summary>Once a frame while playing.</summary>
    public static void Tick(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // Settings that were never read from a file (a tool's, a test's) have no file of their own to update.
        if (settings.FilePath.Length == 0 || !settings.Controls.KeyLabels.HasUnsavedChanges)
        {
            _due = -1f;
            return;
        }

        if (_due < 0f || _due > Time.UnscaledTime + DelaySeconds)
        {
            _due = Time.UnscaledTime + DelaySeconds;
        }
        else if (Time.UnscaledTime >= _due)
        {
            _due = -1f;
            settings.Save();
        }
    }
}
