namespace Skyclaw.Game;

/// <summary>Where the app hands over to the game: registers the scenes and opens the first one.</summary>
public static class GameEntry
{
    public static void Start(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
    }
}
