namespace Skyclaw.Game.Settings;

/// <summary>What the screen shows besides the game.</summary>
public sealed class DisplaySettings
{
    public bool ShowFps { get; set; }

    internal void ReadFrom(SettingsSection section)
    {
        ShowFps = section.Bool(nameof(ShowFps), ShowFps);
    }
}
