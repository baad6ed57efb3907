namespace Skyclaw.Game.Content.World;

/// <summary>The tags of the world's zones, as the game's behaviours compare them.</summary>
public static class WorldTags
{
    /// <summary>Walkable ground; entering it ends a flight.</summary>
    public const string Ground = "Ground";

    public const string Water = "Water";

    public const string Home = "Home";
}
