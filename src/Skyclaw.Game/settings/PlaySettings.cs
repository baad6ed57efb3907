namespace Skyclaw.Game.Settings;

/// <summary>How the game behaves around the player's comings and goings.</summary>
public sealed class PlaySettings
{
    /// <summary>A level or the free mode pauses, as with Esc, when the window loses the keyboard focus.</summary>
    public bool PauseOnFocusLoss { get; set; } = true;

    internal void ReadFrom(SettingsSection section)
    {
        PauseOnFocusLoss = section.Bool(nameof(PauseOnFocusLoss), PauseOnFocusLoss);
    }
}
