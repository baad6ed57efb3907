namespace Skyclaw.Game.Content.Levels;

/// <summary>The HUD pieces a level's objectives show: the check marks of the two task entries.</summary>
public sealed record LevelHud(GameObject? Task1CheckMark, GameObject? Task2CheckMark)
{
    public static LevelHud None { get; } = new(null, null);
}
