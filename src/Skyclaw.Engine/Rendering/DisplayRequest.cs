namespace Skyclaw.Engine.Rendering;

/// <summary>
/// The display the game asks for. The game writes <see cref="Wanted"/> from its settings; the app applies each
/// change in the next frame and writes back what the player changed outside the game (full screen by F11).
/// It belongs to the run, not to a world, so a new loop keeps it.
/// </summary>
public static class DisplayRequest
{
    public static DisplayMode Wanted { get; set; } = DisplayMode.Default;
}
