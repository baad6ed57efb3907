namespace Skyclaw.Game.Content.Levels;

/// <summary>What a level's first task is; the second is always reaching home, with the companion if there is one.</summary>
public enum LevelTask
{
    /// <summary>Level 1: the scripted walk through the controls.</summary>
    Tutorial,

    /// <summary>Kill a number of animals, of any kind.</summary>
    KillAny,

    /// <summary>Kill a number of animals, one of them of a named kind.</summary>
    KillNamed,

    /// <summary>Hunt a named kind, then reach a destination (entering the destination is what completes the task).</summary>
    HuntThenReach,

    /// <summary>Reach the mate, who then follows the player home.</summary>
    FindMate,

    /// <summary>Reach the cub, who then follows the player home.</summary>
    FindCub,

    /// <summary>Reach a destination.</summary>
    Reach,
}
